/*
 * Plays the real game headless until a battle is running, rigs both sides' health so that the next
 * turn kills the hero, and compares the lines that turn adds to the log.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Screens;

namespace Wendmoor.Tests.Audit;

/// <summary>The battle log lines of a fighting turn, as the real loop writes them.</summary>
[Collection("Game")]
public sealed class BattleLinesTests
{
    [Fact]
    public void AFatalTurnLogsBothBlowsThenTheDeathWithTheMonstersName()
    {
        using var game = HeadlessGame.Start();
        while (BattleEngine.BattleIsOver)
        {
            game.NextTurn();
        }

        var hero = PlayerScript.Instance;
        var enemy = EnemyScript.Instance;
        var name = enemy.MonsterMetadata.Monster.DisplayName;
        // With this much health the enemy outlives the hero's blow and strikes back, and at 1 HP
        // the hero falls to that blow, so one turn yields all three lines.
        enemy.HP = 100000;
        hero.HP = 1;
        var lines = ChatBehaviour.Messages.Count();

        game.NextTurn();

        var written = ChatBehaviour.Messages.Skip(lines).ToList();
        var dealt = 100000 - enemy.HP;
        var received = 1 - hero.HP;
        Assert.Equal(
            [$"You dealt {dealt} damage to {name}.\n", $"You received {received} damage.\n", $"Your have been killed by {name}.\n"],
            written);
        Assert.True(BattleEngine.PlayerIsDead);
        Assert.Equal(1, StageEngine.Stage);
    }
}
