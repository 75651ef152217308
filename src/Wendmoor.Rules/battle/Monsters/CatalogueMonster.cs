namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>A monster template whose name, base stats and loot come from its kind's row in <see cref="MonsterKinds"/>.</summary>
public class CatalogueMonster : BaseMonster
{
    private readonly MonsterKind _kind;

    public CatalogueMonster(MonsterTypeEnum type, MonsterModifierEnum modifier)
    {
        _kind = MonsterKinds.Of(type);
        Name = _kind.Name;
        Modifier = modifier;
        SetBaseStatus();
    }

    public override void SetBaseStatus()
    {
        var stats = _kind.Stats;
        _hp = stats.HP;
        _damage = stats.Damage;
        _def = stats.Defense;
        _luck = stats.Luck;
        _exp = stats.Exp;
        _gold = stats.Gold;
    }

    public override List<MonsterLoot> GetMonsterLoot() => LootFrom(_kind.Loot);
}
