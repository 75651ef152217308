/*
 * Sets the orc's unscaled figures on construction, before EnemyScript scales them by level and
 * cave, and builds its loot from the wristguard and weapon mappers.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The orc kind of monster.</summary>
public class Orc : BaseMonster
{
    public Orc(MonsterModifierEnum modifier)
    {
        Name = "Orc";
        Modifier = modifier;
        SetBaseStatus();
    }

    public override void SetBaseStatus()
    {
        _hp = 16;
        _damage = 8;
        _def = 5;
        _luck = 10;
        _exp = 6;
        _gold = 3;
    }

    public override List<MonsterLoot> GetMonsterLoot() => LootFrom(ItemMapper.WristguardEquipmentMapper, ItemMapper.WeaponEquipmentMapper);
}
