/*
 * Sets the dragon's unscaled figures on construction, trading the Brutus's higher health and
 * defense for damage and luck, and shares its BossLoot.
 */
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

    public override List<MonsterLoot> GetMonsterLoot() => LootFrom(BossLoot);
}
