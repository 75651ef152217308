/*
 * Sets the magma golem's unscaled figures on construction, the modifier being stored without
 * changing them, and builds its loot from the chest mapper alone.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The magma golem kind of monster.</summary>
public class MagmaGolem : BaseMonster
{
    public MagmaGolem(MonsterModifierEnum modifier)
    {
        Name = "Magma Golem";
        Modifier = modifier;
        SetBaseStatus();
    }

    public override void SetBaseStatus()
    {
        _hp = 24;
        _damage = 6;
        _def = 10;
        _luck = 2;
        _exp = 9;
        _gold = 3;
    }

    public override List<MonsterLoot> GetMonsterLoot() => LootFrom(ItemMapper.ChestEquipmentMapper);
}
