/*
 * Sets the dino egg's unscaled figures on construction, the same whatever the modifier, and builds
 * its loot from two equipment mappers, head and boots.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The dino egg kind of monster.</summary>
public class DinoEgg : BaseMonster
{
    public DinoEgg(MonsterModifierEnum modifier)
    {
        Name = "DinoEgg";
        Modifier = modifier;
        SetBaseStatus();
    }

    public override void SetBaseStatus()
    {
        _hp = 20;
        _damage = 8;
        _def = 8;
        _luck = 10;
        _exp = 8;
        _gold = 5;
    }

    public override List<MonsterLoot> GetMonsterLoot() => LootFrom(ItemMapper.HeadEquipmentMapper, ItemMapper.BootsEquipmentMapper);
}
