namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The dragon (boss) kind of monster.</summary>
public class Dragon : BaseMonster
{
    public Dragon(MonsterModifierEnum modifier)
    {
        Name = "Dragon";
        Modifier = modifier;
        SetBaseStatus();
    }

    public override void SetBaseStatus()
    {
        _hp = 40;
        _damage = 12;
        _def = 4;
        _luck = 35;
        _exp = 35;
        _gold = 12;
    }

    public override List<MonsterLoot> GetMonsterLoot()
    {
        var loot = new List<MonsterLoot>();
        if (!HasSingleModifier)
        {
            return loot;
        }

        loot.AddRange(ItemMapper.WristguardEquipmentMapper.DefaultMonsterLoot);
        loot.AddRange(ItemMapper.WeaponEquipmentMapper.DefaultMonsterLoot);
        loot.AddRange(ItemMapper.ChestEquipmentMapper.DefaultMonsterLoot);
        loot.AddRange(ItemMapper.BootsEquipmentMapper.DefaultMonsterLoot);
        loot.AddRange(ItemMapper.HeadEquipmentMapper.DefaultMonsterLoot);
        return loot;
    }
}
