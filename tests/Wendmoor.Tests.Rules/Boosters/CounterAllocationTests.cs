/*
 * Warms up the battle loop with regeneration running, then measures the bytes allocated by a long
 * run of further turns. Both fighters get huge health so that the fight goes on throughout.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;

namespace Wendmoor.Tests.Boosters;

/// <summary>The counters run on every blow: once warm, a fighting turn allocates nothing on the game's thread.</summary>
[Collection("Game")]
public sealed class CounterAllocationTests
{
    [Fact]
    public void FightingTurnsWithEveryCounterAllocateNothing()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        hero.Level = 30;
        foreach (var name in new[] { "Longevity", "Regeneration" })
        {
            SkillLearning.Learn(SkillLearning.ResolveSkill(name));
        }

        GameHost.Advance(3.5);
        var enemy = EnemyScript.Instance;
        enemy.MaxHP = int.MaxValue;
        enemy.HP = int.MaxValue;
        // Half the int range leaves room to add a heal to HP without passing int.MaxValue.
        hero.MaxHP = int.MaxValue / 2;
        hero.HP = int.MaxValue / 2;
        hero.IsRegenerating = true;
        hero.RegenerationSkill = hero.GetPlayerSkill("Regeneration");
        // These turns are not measured, so one-time allocations on first use do not count.
        for (var i = 0; i < 2000; i++)
        {
            BattleEngine.ExecuteBattleTurn();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20000; i++)
        {
            BattleEngine.ExecuteBattleTurn();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 2000 warm-up turns and 20000 measured ones, each healing Regeneration's first-level
        // value of 5.
        Assert.True(hero.Achievements.Single(a => a.Name == "Regenerator").CurrentProgress >= 22000 * 5);
    }
}
