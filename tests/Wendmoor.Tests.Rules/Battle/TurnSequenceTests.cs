/*
 * Steps the battle loop on the virtual clock and counts turns between its events: the first
 * monster, the gap after a kill, the gap after the hero's death, and a whole hour in one advance.
 * Tests move time with AdvanceTo or NextTurn, then read BattleEngine, the shared hero and enemy,
 * and the scene. A monster counts as present when its canvas has alpha 1.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Battle;

/// <summary>The battle loop's turn counts, driven by the real timers on the virtual clock.</summary>
[Collection("Game")]
public sealed class TurnSequenceTests
{
    private static bool MonsterShown => Scene.Current!.Find(BattleFieldNames.EnemyCanvas)!.GetComponent<CanvasGroup>()!.Alpha == 1;

    /// <summary>
    /// Returns the turns counted from the call, not from the kill or death, so callers must add the
    /// turns they have already stepped. The limit of 50 turns a missing monster into a failure
    /// instead of an endless loop.
    /// </summary>
    private static long TurnsUntilMonsterShown(HeadlessGame game)
    {
        var start = BattleEngine.Turns;
        while (!MonsterShown)
        {
            game.NextTurn();
            Assert.True(BattleEngine.Turns - start < 50, "no monster appeared");
        }

        return BattleEngine.Turns - start;
    }

    [Fact]
    public void TheFirstTurnFiresAfterTwoSecondsAndTheFirstMonsterComesAtTheFourth()
    {
        using var game = HeadlessGame.Start();
        // The first turn comes at 2.0 seconds and the next ones every half second, so the fourth
        // falls at 3.5. The checks just before each moment catch a turn that fires early.
        game.AdvanceTo(1.99);
        Assert.Equal(0, BattleEngine.Turns);
        game.AdvanceTo(2.0);
        Assert.Equal(1, BattleEngine.Turns);
        game.AdvanceTo(3.4);
        Assert.False(MonsterShown);
        game.AdvanceTo(3.5);
        Assert.Equal(4, BattleEngine.Turns);
        Assert.True(MonsterShown);
        Assert.False(BattleEngine.BattleIsOver);
    }

    [Fact]
    public void AfterAKillTheNextMonsterComesFiveTurnsAfterItFell()
    {
        using var game = HeadlessGame.Start();
        game.AdvanceTo(3.5);
        var enemy = EnemyScript.Instance;
        var hero = PlayerScript.Instance;
        // With 1 HP left the monster falls to the next blow, and the hero's unchanged HP shows
        // that a fallen monster does not strike back.
        enemy.HP = 1;
        var heroHp = hero.HP;

        game.NextTurn();
        Assert.Equal(0, enemy.HP);
        Assert.Equal(heroHp, hero.HP);
        Assert.False(BattleEngine.BattleIsOver);
        // Read between the killing turn and the next, because the reward and the stage change come
        // one turn after the monster falls. That turn plus the four counted below makes five.
        var goldBefore = hero.Gold;

        game.NextTurn();
        Assert.True(BattleEngine.BattleIsOver);
        Assert.Equal(goldBefore + enemy.Gold, hero.Gold);
        Assert.Equal((1, 2), (StageEngine.Cave, StageEngine.Stage));
        Assert.False(MonsterShown);

        Assert.Equal(4, TurnsUntilMonsterShown(game));
    }

    [Fact]
    public void AfterADeathTheNextMonsterComesEightTurnsLaterAtStageOne()
    {
        using var game = HeadlessGame.Start();
        StageEngine.Stage = 4;
        game.AdvanceTo(3.5);
        var hero = PlayerScript.Instance;
        var enemy = EnemyScript.Instance;
        // The monster is made too strong to fall and the hero is left with 1 HP, so the next turn
        // can only end in his death.
        enemy.MaxHP = 100000;
        enemy.HP = 100000;
        hero.HP = 1;

        game.NextTurn();
        Assert.True(BattleEngine.PlayerIsDead);
        Assert.Equal(1, StageEngine.Stage);
        var warrior = Scene.Current!.Find(BattleFieldNames.Hero)!;

        // Four turns pass from the death to the hero's return: the first puts him at the dead
        // position, the fourth back at his place with full HP. Four more bring the monster, eight
        // in total.
        game.NextTurn();
        Assert.Equal(StaticObjects.PlayerDeadPosition, warrior.WorldPosition);
        game.NextTurn();
        game.NextTurn();
        game.NextTurn();
        Assert.False(BattleEngine.PlayerIsDead);
        Assert.Equal(hero.MaxHP, hero.HP);
        Assert.Equal(StaticObjects.PlayerScreenPosition, warrior.WorldPosition);
        Assert.False(MonsterShown);

        Assert.Equal(4, TurnsUntilMonsterShown(game));
        Assert.Equal(1, StageEngine.Stage);
    }

    [Fact]
    public void AnHourAdvancedAtOnceRunsEveryTurn()
    {
        using var game = HeadlessGame.Start();
        // A single frame covers the hour, yet no turn may be merged or lost: one at 2 seconds plus
        // 3598 / 0.5 later ones makes 7197.
        GameHost.Advance(3600, frameSeconds: 3600);
        Assert.Equal(7197, BattleEngine.Turns);
        Assert.True(BattleEngine.Kills > 100);
    }
}
