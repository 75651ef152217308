/*
 * Drives BaseTextAnimationEvent in a started headless game and checks where its numbers appear,
 * how they look and how their labels are reused. Each kind of number has a pool of at most three
 * labels under one panel, and a new number moves that panel to a random place near its start.
 * Tests add numbers directly and step the clock through _game, and most finish before the first
 * real blow could disturb the pools. DrawPlaces and AssertSpread gather many placements and check
 * their range.
 */
using Orvanthe.Wendmoor.Assets.Effects;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Effects;

/// <summary>The floating numbers of a started game, before its first fight (no blow falls before 4 s).</summary>
[Collection("Game")]
public sealed class FloatingTextTests : IDisposable
{
    /// <summary>
    /// Each test gets a newly started game, so pools are empty and the clock stands at the start.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The names cross over: this list holds the damage dealt by the enemy, and its labels hang
    /// under PlayerDamagePanel because the hero is the one hit. PlayerDamageTextList belongs to
    /// EnemyDamagePanel in the same way.
    /// </summary>
    private static List<Label> Pool => BaseTextAnimationEvent.EnemyDamageTextList;

    [Fact]
    public void AllFourPanelsAreRegisteredAtTheirStartPlaces()
    {
        Assert.True(BaseTextAnimationEvent.Started);
        Assert.Equal(4, BaseTextAnimationEvent.InitialTextTransform.Count);
        var place = BaseTextAnimationEvent.InitialTextTransform[BaseTextAnimationEvent.EnemyRegenPanel];
        var panel = GameHost.Scene!.Find(BaseTextAnimationEvent.EnemyRegenPanel)!.WorldPosition;
        // The stored place is compared with the live panel before any number is shown, since
        // showing one would move the panel.
        Assert.Equal(new System.Numerics.Vector2(panel.X, panel.Y), place);
    }

    [Fact]
    public void TheFirstThreeNumbersMakeLabelsAndLaterOnesTakeTheFirstFreeInCreationOrder()
    {
        BaseTextAnimationEvent.AddEnemyDamage(5);
        _game.AdvanceTo(0.5);
        BaseTextAnimationEvent.AddEnemyDamage(6);
        _game.AdvanceTo(0.6);
        BaseTextAnimationEvent.AddEnemyDamage(7);
        var (first, second, third) = (Pool[0], Pool[1], Pool[2]);
        Assert.Equal(["5", "6", "7"], Pool.Select(l => l.Text));
        Assert.All(Pool, l => Assert.Same(GameHost.Scene!.Find(BaseTextAnimationEvent.PlayerDamagePanel), l.GameObject.Parent));

        // Only the first has finished its float.
        _game.AdvanceTo(1.05);
        Assert.Equal(string.Empty, first.Text);
        BaseTextAnimationEvent.AddEnemyDamage(8);
        Assert.Equal("8", first.Text);

        // Now the second and third are free, the first busy again: the second comes first.
        _game.AdvanceTo(1.7);
        BaseTextAnimationEvent.AddEnemyDamage(9);
        Assert.Equal("9", second.Text);
        Assert.Equal(string.Empty, third.Text);
        // Reuse must not reorder the list, because the search for a free label goes by this order.
        Assert.Equal([first, second, third], Pool);
    }

    [Fact]
    public void WhenEveryLabelStillFloatsTheOldestStartsOverWithTheNewNumber()
    {
        BaseTextAnimationEvent.AddEnemyDamage(5);
        _game.AdvanceTo(0.2);
        BaseTextAnimationEvent.AddEnemyDamage(6);
        _game.AdvanceTo(0.4);
        BaseTextAnimationEvent.AddEnemyDamage(7);
        _game.AdvanceTo(0.5);

        // The three labels are 0.5, 0.3 and 0.1 s into their floats, so none is free and the
        // first, being the oldest, is taken over.
        BaseTextAnimationEvent.AddEnemyDamage(8);

        Assert.Equal(["8", "6", "7"], Pool.Select(l => l.Text));
        var animator = Pool[0].GameObject.GetComponent<Animator>()!;
        Assert.True(animator.Enabled);
        // A label taken over in mid-float must restart from time 0 and at full opacity, or the new
        // number would appear half risen and faded.
        Assert.Equal(0, animator.Time);
        Assert.Equal(1f, Pool[0].Color.A);
    }

    [Fact]
    public void ANumberEndsWithinThreeBattleTurnsAndLeavesItsLabelFree()
    {
        BaseTextAnimationEvent.AddEnemyDamage(12);
        // This limit is what makes three labels enough: with one blow each turn, the first label
        // is free again when the fourth blow falls.
        _game.AdvanceTo(3 * BattleEngine.BattleSpeed);
        Assert.Equal(string.Empty, Pool[0].Text);
        Assert.False(Pool[0].GameObject.GetComponent<Animator>()!.Enabled);
    }

    /// <summary>
    /// Zero and negative amounts show nothing. The larger amounts must show plain digits on both
    /// sides of 2000 and far above it.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-4, "")]
    [InlineData(1999, "1999")]
    [InlineData(2000, "2000")]
    [InlineData(123456, "123456")]
    public void AmountsShowTheirDigitsAndNothingBelowOne(int amount, string shown)
    {
        BaseTextAnimationEvent.AddEnemyDamage(amount);
        Assert.Equal(shown, Pool[0].Text);
    }

    [Fact]
    public void AnAmountOfZeroLeavesItsLabelFreeAtOnce()
    {
        BaseTextAnimationEvent.AddEnemyDamage(0);
        BaseTextAnimationEvent.AddEnemyDamage(5);
        // The pool grows to three labels before it reuses any, so 5 and 6 get new labels although
        // the first one is already free.
        BaseTextAnimationEvent.AddEnemyDamage(6);

        BaseTextAnimationEvent.AddEnemyDamage(7);

        // The empty first label takes the 7, while 5 and 6 go on floating undisturbed.
        Assert.Equal(["7", "5", "6"], Pool.Select(l => l.Text));
    }

    /// <summary>
    /// The ranges are offsets from the panel's start place. For the two bosses the numbers sit 110
    /// above it, give or take 5, in size 22; for an ordinary monster they scatter within 3 on both
    /// axes in size 32.
    /// </summary>
    [Theory]
    [InlineData(MonsterTypeEnum.Dragon, -5, 5, 105, 115, 22)]
    [InlineData(MonsterTypeEnum.Brutus, -5, 5, 105, 115, 22)]
    [InlineData(MonsterTypeEnum.Orc, -3, 3, -3, 3, 32)]
    public void TheHerosBlowsShowAboveABossAndAroundOthers(MonsterTypeEnum type, float minX, float maxX, float minY, float maxY, float fontSize)
    {
        // The type is set before any number is shown, because it decides both the place and the
        // font size.
        EnemyScript.Instance.MonsterType = type;
        var panel = GameHost.Scene!.Find(BaseTextAnimationEvent.EnemyDamagePanel)!;
        var places = DrawPlaces(panel, BaseTextAnimationEvent.EnemyDamagePanel, () => BaseTextAnimationEvent.AddPlayerDamage(10));

        AssertSpread(places, minX, maxX, minY, maxY);
        Assert.All(BaseTextAnimationEvent.PlayerDamageTextList, l => Assert.Equal(fontSize, l.FontSize));
        Assert.All(BaseTextAnimationEvent.PlayerDamageTextList, l => Assert.Equal(new Color(1, 0, 0, 1), l.Color));
    }

    [Fact]
    public void TheHerosNumbersScatterAroundHisPanelsRedForDamageAndGreenForHealth()
    {
        EnemyScript.Instance.MonsterType = MonsterTypeEnum.Dragon;
        var scene = GameHost.Scene!;
        // Healing keeps the font size of the prefab, so the expected size is read from it, while
        // damage to the hero is expected at 32 even with a boss present.
        var template = scene.FindComponent<PrefabEngine>()!.FloatingNumberPrefab!.GetComponent<Label>()!;

        var hits = DrawPlaces(scene.Find(BaseTextAnimationEvent.PlayerDamagePanel)!, BaseTextAnimationEvent.PlayerDamagePanel, () => BaseTextAnimationEvent.AddEnemyDamage(4));
        var heals = DrawPlaces(scene.Find(BaseTextAnimationEvent.PlayerRegenPanel)!, BaseTextAnimationEvent.PlayerRegenPanel, () => BaseTextAnimationEvent.AddPlayerRegen(3));

        AssertSpread(hits, -3, 3, -3, 3);
        AssertSpread(heals, -3, 3, -3, 3);
        Assert.All(BaseTextAnimationEvent.EnemyDamageTextList, l => Assert.Equal((new Color(1, 0, 0, 1), 32f), (l.Color, l.FontSize)));
        Assert.All(BaseTextAnimationEvent.PlayerRegenTextList, l => Assert.Equal((new Color(0, 1, 0, 1), template.FontSize), (l.Color, l.FontSize)));
    }

    [Fact]
    public void ANewNumberMovesItsPanelAndTheNumbersStillFloatingInIt()
    {
        var panel = GameHost.Scene!.Find(BaseTextAnimationEvent.PlayerDamagePanel)!;
        BaseTextAnimationEvent.AddEnemyDamage(5);
        _game.AdvanceTo(0.3);
        var floating = Pool[0].GameObject;
        var before = (Panel: panel.WorldPosition, Number: floating.WorldPosition);

        // No time passes between the two readings, so the older number's own animation adds
        // nothing and any shift comes from the panel, its parent.
        BaseTextAnimationEvent.AddEnemyDamage(6);

        var moved = panel.WorldPosition - before.Panel;
        Assert.NotEqual(System.Numerics.Vector3.Zero, moved);
        Assert.Equal(before.Number + moved, floating.WorldPosition);
    }

    [Fact]
    public void FightsShowTheBlowsFromTheSharedNumberTextsInPoolsOfThree()
    {
        while (BattleEngine.Kills < 5)
        {
            _game.NextTurn();
            // Only a wounded enemy in a running battle is sure to have been hit, so other turns
            // are skipped.
            if (!BattleEngine.BattleIsOver && EnemyScript.Instance.HP < EnemyScript.Instance.MaxHP)
            {
                var shown = BaseTextAnimationEvent.PlayerDamageTextList.Where(l => l.Text.Length > 0);
                // An index above 0 rules out both a text that is not in the shared array, which
                // gives -1, and its first entry.
                Assert.Contains(shown, l => Array.IndexOf(StaticObjects.StringsForDamage, l.Text) > 0);
            }
        }

        Assert.Equal(3, BaseTextAnimationEvent.PlayerDamageTextList.Count);
        Assert.Equal(3, BaseTextAnimationEvent.EnemyDamageTextList.Count);
        var panel = GameHost.Scene!.Find(BaseTextAnimationEvent.EnemyDamagePanel)!;
        // Counting the panel's children shows that after five kills labels were reused and none
        // were left behind in the scene.
        Assert.Equal(3, panel.Children.Count);
    }

    /// <summary>Shows many numbers and returns the panel's places relative to its start place.</summary>
    private static List<System.Numerics.Vector2> DrawPlaces(GameObject panel, string name, Action show)
    {
        // Subtracting the start place turns positions into offsets. If each number moved the panel
        // on from its last place instead, the offsets would drift out of the range the callers
        // check.
        var start = BaseTextAnimationEvent.InitialTextTransform[name];
        var places = new List<System.Numerics.Vector2>();
        for (var i = 0; i < 400; i++)
        {
            // The clock stands still here, so after the first three calls each number takes over a
            // label that is still floating.
            show();
            var at = panel.WorldPosition;
            places.Add(new System.Numerics.Vector2(at.X, at.Y) - start);
        }

        return places;
    }

    private static void AssertSpread(List<System.Numerics.Vector2> places, float minX, float maxX, float minY, float maxY)
    {
        // Offsets come from subtracting floats, so a value on the edge of the range may miss it by
        // a rounding error.
        const float slack = 1e-3f;
        Assert.All(places, p => Assert.InRange(p.X, minX - slack, maxX + slack));
        Assert.All(places, p => Assert.InRange(p.Y, minY - slack, maxY + slack));

        // The draws cover the range rather than sitting in one spot.
        var width = maxX - minX;
        var height = maxY - minY;
        // A range 10 wide needs draws more than 8 apart. With 400 draws an even scatter easily
        // gets there, while a fixed or bunched position fails.
        Assert.True(places.Max(p => p.X) - places.Min(p => p.X) > 0.8f * width);
        Assert.True(places.Max(p => p.Y) - places.Min(p => p.Y) > 0.8f * height);
    }
}
