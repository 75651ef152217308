using Orvanthe.Wendmoor.Assets.Effects;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Effects;

/// <summary>
/// The floating numbers keep clear: the hero's damage numbers of the monster's HP bar, a boss's as well as an
/// ordinary monster's, and the numbers of successive blows, and the hero's healing beside the blows he takes, of each other.
/// </summary>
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

        while (BattleEngine.BattleIsOver || MonsterTypeHelper.IsBoss(EnemyScript.Instance.MonsterType) != boss)
        {
            _game.NextTurn();
        }

        var (barMin, barMax) = Scene.Current!.Find(BattleFieldNames.EnemyHPFrame)!.GetComponent<RectTransform>()!.WorldCorners();
        for (var frame = 0; frame < 60 && !BattleEngine.BattleIsOver; frame++)
        {
            _game.Advance(1 / 30.0);
            foreach (var number in BaseTextAnimationEvent.PlayerDamageTextList.Where(l => l.Text.Length > 0))
            {
                // The glyphs fill the label's line, which is 1.2 times its font size high.
                var at = number.GameObject.WorldPosition;
                var half = number.FontSize * 0.6f;
                var width = number.Text.Length * number.FontSize * 0.6f;
                var overlaps = at.Y - half < barMax.Y && at.Y + half > barMin.Y && at.X - (width / 2) < barMax.X && at.X + (width / 2) > barMin.X;
                Assert.False(overlaps, $"\"{number.Text}\" at {at} over the bar {barMin}..{barMax}");
            }
        }
    }

    [Theory]
    [InlineData(MonsterTypeEnum.Orc, 7)]
    [InlineData(MonsterTypeEnum.Orc, 9999)]
    [InlineData(MonsterTypeEnum.Dragon, 9)]
    [InlineData(MonsterTypeEnum.Brutus, 99999)]
    public void NumbersOfSuccessiveTurnsNeverOverlap(MonsterTypeEnum monster, int largest)
    {
        EnemyScript.Instance.MonsterType = monster;
        var random = new Random(4);

        // No blow of the game's own falls in the first four seconds: one of each kind every battle turn.
        for (var turn = 0; turn < 7; turn++)
        {
            BaseTextAnimationEvent.AddPlayerRegen(random.Next(1, 1000));
            BaseTextAnimationEvent.AddEnemyDamage(random.Next(largest / 2, largest + 1));
            BaseTextAnimationEvent.AddPlayerDamage(random.Next(largest / 2, largest + 1));
            for (var frame = 0; frame < 15; frame++)
            {
                AssertApart(BaseTextAnimationEvent.PlayerDamageTextList);
                AssertApart([.. BaseTextAnimationEvent.EnemyDamageTextList, .. BaseTextAnimationEvent.PlayerRegenTextList]);
                _game.Advance(BattleEngine.BattleSpeed / 15);
            }
        }
    }

    private static void AssertApart(List<Label> numbers)
    {
        var shown = numbers.Where(l => l.Text.Length > 0).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                var (a, b) = (Ink(shown[i]), Ink(shown[j]));
                var overlap = a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinY < b.MaxY && b.MinY < a.MaxY;
                Assert.False(overlap, $"\"{shown[i].Text}\" {a} covers \"{shown[j].Text}\" {b}");
            }
        }
    }

    /// <summary>Where a number's digits are drawn: 0.6 of the size wide each, its line 1.2 of the size high, popped by its scale.</summary>
    private static (float MinX, float MaxX, float MinY, float MaxY) Ink(Label number)
    {
        var node = number.GameObject;
        var at = node.WorldPosition;
        var scale = node.WorldScale.Y;
        var half = (number.FontSize * FloatingNumberSize.LineHeight * scale) / 2;
        var width = number.Text.Length * number.FontSize * 0.6f * scale;
        return (at.X - (width / 2), at.X + (width / 2), at.Y - half, at.Y + half);
    }
}
