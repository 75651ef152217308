/*
 * Runs a headless battle and checks, frame by frame, that the rectangle of a floating damage
 * number does not cross the rectangle of the monster's HP frame. The theory runs once for an
 * ordinary monster and once for a boss. It first plays turns until the wanted kind of monster
 * stands in an unfinished battle, and only then measures the bar.
 */
using Orvanthe.Wendmoor.Assets.Effects;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Effects;

/// <summary>The hero's damage numbers float clear of the monster's HP bar, a boss's as well as an ordinary monster's.</summary>
[Collection("Game")]
public sealed class BossNumbersTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DamageNumbersNeverTouchTheMonstersHpBarWhileTheyFloat(bool boss)
    {
        if (boss)
        {
            StageEngine.Stage = StageEngine.CurrentCaveStages;
        }

        // Setting the stage is not relied on alone: turns go on until the monster is of the wanted
        // kind and its battle still runs.
        while (BattleEngine.BattleIsOver || MonsterTypeHelper.IsBoss(EnemyScript.Instance.MonsterType) != boss)
        {
            _game.NextTurn();
        }

        var (barMin, barMax) = Scene.Current!.Find(BattleFieldNames.EnemyHPFrame)!.GetComponent<RectTransform>()!.WorldCorners();
        // Sixty steps of 1/30 second cover two seconds, cut short when the battle ends.
        for (var frame = 0; frame < 60 && !BattleEngine.BattleIsOver; frame++)
        {
            _game.Advance(1 / 30.0);
            foreach (var number in BaseTextAnimationEvent.PlayerDamageTextList.Where(l => l.Text.Length > 0))
            {
                // The glyphs fill the label's line, which is 1.2 times its font size high.
                var at = number.GameObject.WorldPosition;
                // Half of 1.2 times the font size: size 20 reaches 12 above and below the centre.
                var half = number.FontSize * 0.6f;
                // The width is an estimate of 0.6 of the font size per character.
                var width = number.Text.Length * number.FontSize * 0.6f;
                // The comparisons are strict, so edges that merely meet do not count as an
                // overlap.
                var overlaps = at.Y - half < barMax.Y && at.Y + half > barMin.Y && at.X - (width / 2) < barMax.X && at.X + (width / 2) > barMin.X;
                Assert.False(overlaps, $"\"{number.Text}\" at {at} over the bar {barMin}..{barMax}");
            }
        }
    }
}
