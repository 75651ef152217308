/*
 * Sets the Brutus's unscaled figures on construction, with more health but less damage than the
 * Dragon, and takes its loot from the same BossLoot.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The Brutus (boss) kind of monster.</summary>
public class Brutus : BaseMonster
{
    public Brutus(MonsterModifierEnum modifier)
    {
        Name = "Brutus";
        Modifier = modifier;
        SetBaseStatus();
    }

    public override void SetBaseStatus()
    {
        _hp = 60;
        _damage = 5;
        _def = 7;
        _luck = 25;
        _exp = 40;
        _gold = 10;
    }

    public override List<MonsterLoot> GetMonsterLoot() => LootFrom(BossLoot);
}
