/*
 * Puts a strong hero at the top level in the last cave, lets the headless game run, and checks
 * that kills go on while level, cave, experience and gold hold at their ceilings.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Audit;

/// <summary>Play at the far ends of the tables: the last level and the last stage of the last cave.</summary>
[Collection("Game")]
public sealed class TableEndsTests
{
    [Fact]
    public void TheLastCavePlaysOnPastItsLastStageWithoutAFailingTurn()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        hero.Level = PlayerEngine.MaxLevel;
        hero.StatusAttributes = new StatusAttributes { Strength = 5000, Vitality = 5000 };
        // One below the int ceiling, so a gain of 2 no longer fits; the exact int.MaxValue
        // expected below shows that the sum is capped, not wrapped.
        hero.Exp = int.MaxValue - 1;
        hero.Gold = int.MaxValue - 1;
        hero.Heal();
        StageEngine.MaxCave = StageEngine.LastCave;
        StageEngine.Cave = StageEngine.LastCave;
        StageEngine.Stage = StageEngine.StagesOf(StageEngine.LastCave) - 1;
        var kills = BattleEngine.Kills;

        game.Advance(120);

        Assert.True(BattleEngine.Kills - kills >= 3);
        Assert.Equal((StageEngine.LastCave, StageEngine.LastCave), (StageEngine.Cave, StageEngine.MaxCave));
        Assert.InRange(StageEngine.Stage, 1, 100);
        Assert.Equal((PlayerEngine.MaxLevel, int.MaxValue, int.MaxValue), (hero.Level, hero.Exp, hero.Gold));
        // Other error lines, such as the one for a full bag, do not count.
        Assert.DoesNotContain(Log.Recent, line => line.Level == LogLevel.Error && line.Message.Contains("failed", StringComparison.Ordinal));
    }
}
