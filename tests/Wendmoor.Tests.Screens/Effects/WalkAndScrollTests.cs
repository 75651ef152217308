/*
 * Checks the hero's walk between fights, the backgrounds that scroll along with it and the drift
 * of the experience bar's fill. Some tests play a whole HeadlessGame on its turn timing, while
 * others build a bare scene with one background and advance Time.Scheduler by hand. Walking,
 * scrolling and the fight are tied together through static state: WalkAnimationEvent.Status,
 * BackgroundRollingImage.st and BattleEngine.BattleIsOver. That shared state is why the bare
 * scenes start with a reset and why each test ends with one.
 */
using Orvanthe.Wendmoor.Assets.Effects;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Timing;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Effects;

[Collection("Game")]
public sealed class WalkAndScrollTests : IDisposable
{
    /// <summary>
    /// Tests on a bare scene have no HeadlessGame to dispose, so the static scene and clock are
    /// reset here.
    /// </summary>
    public void Dispose() => GameReset.ResetAll();

    [Fact]
    public void TheWalkGoesFromWalkingThroughStoppingToStoppedBeforeTheNextMonster()
    {
        using var game = HeadlessGame.Start();
        var hero = WalkAnimationEvent.Player!;
        Assert.Same(GameHost.Scene!.Find(BattleFieldNames.Hero), hero.GameObject);
        AssertState(walking: true, stopRequested: false);

        // The third turn of the pause asks for the stop; the cycle in progress still plays.
        game.NextTurn();
        game.NextTurn();
        AssertState(walking: true, stopRequested: false);
        game.NextTurn();
        AssertState(walking: true, stopRequested: true);

        // The stop takes effect only at the end of a cycle, so one full walk length after the
        // request is enough to see the hero stand, wherever in the cycle it came.
        game.Advance(EffectClips.WalkLength);
        AssertState(walking: false, stopRequested: true);
        Assert.Equal("Idle", hero.GameObject.GetComponent<Image>()!.Sprite!.Name);
        // The hero already stands while the pause still lasts, so the walk ends before the next
        // monster appears.
        Assert.True(BattleEngine.BattleIsOver);

        // The kill of the first monster starts the walk again.
        var kills = BattleEngine.Kills;
        while (BattleEngine.Kills == kills)
        {
            game.NextTurn();
        }

        AssertState(walking: true, stopRequested: false);
    }

    [Fact]
    public void AStartRequestWhileStoppingKeepsTheHeroWalkingWithoutAPause()
    {
        using var game = HeadlessGame.Start();
        // The turn at 3 s, the third of the pause, has asked for the stop.
        game.AdvanceTo(3.05);
        Assert.False(WalkAnimationEvent.Status);
        var hero = WalkAnimationEvent.Player!;
        // The play count and the position in the clip are kept to tell a walk that carries on from
        // one that was restarted.
        var plays = hero.CompletedPlays;
        var time = hero.Time;

        WalkAnimationEvent.ScheduleToStartAnimation();

        // An unchanged time shows that the request did not rewind the clip, which would make the
        // hero's step jump.
        Assert.Equal(time, hero.Time);
        // The cycle ending at 3.36 s is followed by the next; the monster shows at 3.5 s.
        game.AdvanceTo(3.45);
        Assert.True(hero.Enabled);
        Assert.True(WalkAnimationEvent.Status);
        Assert.True(BackgroundRollingImage.st!.IsRunning);
        // Just one cycle ends between 3.05 s and 3.45 s, hence plus one. The hero is still enabled
        // afterwards, so the next cycle followed at once.
        Assert.Equal(plays + 1, hero.CompletedPlays);
    }

    [Fact]
    public void TheWalkCycleShowsTheSixFramesInTurn()
    {
        using var game = HeadlessGame.Start();
        var image = WalkAnimationEvent.Player!.GameObject.GetComponent<Image>()!;
        var seen = new List<string>();
        // Samples two whole cycles at 30 frames a second. The end point is excluded, so the first
        // frame of a third cycle is not recorded.
        for (var frame = 0; frame < 2 * 30 * EffectClips.WalkLength; frame++)
        {
            var name = image.Sprite!.Name;
            // A picture stays up for several samples, so only changes are recorded. That leaves
            // twelve names for two cycles of six.
            if (seen.Count == 0 || seen[^1] != name)
            {
                seen.Add(name);
            }

            game.Advance(1.0 / 30);
        }

        Assert.Equal(["Walk0", "Walk1", "Walk2", "Walk3", "Walk4", "Walk5", "Walk0", "Walk1", "Walk2", "Walk3", "Walk4", "Walk5"], seen);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 95)]
    [InlineData(190, 5)]
    [InlineData(200, 0)]
    public void ABackgroundSlidesLeftAndWrapsOncePerPeriod(double walkSeconds, float offset)
    {
        var layer = ScrollingScene(startX: 40, y: 7);
        if (walkSeconds > 0)
        {
            BackgroundRollingImage.StartAnimation();
        }

        // The whole walk is taken in a single frame, so the wrap must hold for large steps too.
        // The minimum of 0.1 keeps the frame length positive when the walk is zero.
        Time.Scheduler.Advance(walkSeconds, frameSeconds: Math.Max(walkSeconds, 0.1));

        Assert.Equal(40 + offset, layer.GameObject.WorldPosition.X, 3);
        Assert.Equal(7, layer.GameObject.WorldPosition.Y);
    }

    [Fact]
    public void DuringAFightTheBackgroundStandsAndTheNextWalkContinuesFromThere()
    {
        var layer = ScrollingScene(startX: 0, y: 0);
        // Setting the flag is enough to start the scrolling here, with no call to StartAnimation.
        BattleEngine.BattleIsOver = true;
        Time.Scheduler.Advance(10, frameSeconds: 10);
        Assert.Equal(95, layer.Offset, 3);

        BattleEngine.BattleIsOver = false;
        // Thirty seconds would move a walking layer by 15, so an unchanged 95 shows that it stood
        // still.
        Time.Scheduler.Advance(30, frameSeconds: 1);
        Assert.Equal(95, layer.Offset, 3);
        Assert.Equal(95, layer.GameObject.WorldPosition.X, 3);

        BattleEngine.BattleIsOver = true;
        Time.Scheduler.Advance(10, frameSeconds: 10);
        // Another 5 units to the left from 95 gives 90. A layer that began again from rest would
        // show 95.
        Assert.Equal(90, layer.Offset, 3);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(-1, 100)]
    [InlineData(float.NaN, 100)]
    public void ABackgroundWithoutAPeriodStaysAtRest(float offset, double walkSeconds)
    {
        // A zero, negative or NaN period cannot be used for wrapping, so the layer must keep its
        // start position even after StartAnimation.
        var layer = ScrollingScene(startX: 12, y: 0, scrollOffset: offset);
        BackgroundRollingImage.StartAnimation();
        Time.Scheduler.Advance(walkSeconds, frameSeconds: 1);
        Assert.Equal(12, layer.GameObject.WorldPosition.X);
    }

    [Fact]
    public void EveryBackgroundOfTheBattleScreenScrollsByOnePeriodOfItsRepeatingPicture()
    {
        using var game = HeadlessGame.Start();
        var layers = GameHost.Scene!.AllObjects().Select(o => o.GetComponent<BackgroundRollingImage>()).OfType<BackgroundRollingImage>().ToList();
        // Compares names in sequence, so a layer that is missing, added or out of order fails.
        Assert.Equal(BattleFieldBuilder.ScrollingLayers().Select(l => l.Name), layers.Select(l => l.Name));
        foreach (var layer in layers)
        {
            var image = layer.GameObject.GetComponent<Image>()!;
            var width = layer.GameObject.GetComponent<RectTransform>()!.Width;
            Assert.True(layer.scrollOffset > 0);
            // The part of the picture shown tells how often it repeats across the layer. A layer
            // 300 wide with a UV width of 3 repeats every 100, and scrolling by any other distance
            // would show a jump at the wrap.
            Assert.Equal(layer.scrollOffset, width / image.UvRect.Width, 2);
        }
    }

    [Fact]
    public void TheExperienceFillDriftsAFifthOfItsTexturePerSecond()
    {
        using var game = HeadlessGame.Start();
        var fill = GameHost.Scene!.Find(MainScreenNames.ExpFill)!.GetComponent<Image>()!;
        var before = fill.UvRect;

        game.Advance(1);
        Assert.Equal(before.X + 0.2f, fill.UvRect.X, 3);
        game.Advance(5);
        // Six seconds at 0.2 make 1.2 textures, and the whole one drops out. From 0 the fill ends
        // at 0.2.
        Assert.Equal((before.X + 1.2f) % 1, fill.UvRect.X, 3);
        Assert.Equal((before.Y, before.Width, before.Height), (fill.UvRect.Y, fill.UvRect.Width, fill.UvRect.Height));
    }

    /// <summary>
    /// Status is true as long as no stop is requested, so it is compared with the negation. The
    /// hero and the background must agree on walking.
    /// </summary>
    private static void AssertState(bool walking, bool stopRequested)
    {
        Assert.Equal(walking, WalkAnimationEvent.Player!.Enabled);
        Assert.Equal(!stopRequested, WalkAnimationEvent.Status);
        Assert.Equal(walking, BackgroundRollingImage.st!.IsRunning);
    }

    /// <summary>A scene with one scrolling background (speed 1, period 100 unless told), started.</summary>
    private static BackgroundRollingImage ScrollingScene(float startX, float y, float scrollOffset = 100)
    {
        // The reset comes first because it clears static state. The scene is then made current and
        // started only once the layer is attached, so that the layer takes part in the start.
        GameReset.ResetAll();
        var scene = new Scene();
        var node = scene.AddRoot("Background");
        node.LocalPosition = new System.Numerics.Vector3(startX, y, 3);
        var layer = node.AddComponent(new BackgroundRollingImage { scrollOffset = scrollOffset });
        Scene.Current = scene;
        scene.Start();
        return layer;
    }
}
