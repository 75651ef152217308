/*
 * Tests the tooltip at three depths: the placement arithmetic of Tooltip.PlaceBeside on plain
 * rectangles, the frame's size for short and long texts, and then the explained objects of the
 * real screens. For the last, the game is filled first so that slots, skills and album tiles have
 * something to explain, and WalkTheView hovers over what each camera position shows. The set of
 * objects seen is carried across the views, so that an object no view reached can be reported at
 * the end.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.SceneLayout;
using Wendmoor.Tests.Screens.Bag;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Explain;

/// <summary>The one tooltip: sized to its text, wrapped at its width, beside what it explains and inside the view.</summary>
[Collection("Game")]
public sealed class TooltipTests : IDisposable
{
    /// <summary>
    /// A 960 × 540 view centred on the origin, with y growing upwards, used for the placement tests
    /// alone; the screen walk takes its view from the scene.
    /// </summary>
    private static readonly (Vector2 Min, Vector2 Max) View = (new Vector2(-480, -270), new Vector2(480, 270));

    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Below is preferred, then above, then the sides. At the bottom only 10 units remain under the
    /// anchor, so the 100 high box goes above. At the right edge the anchor's centre is x 445, and
    /// a box 200 wide centred there would reach 545, so it has to slide left to stay within 480.
    /// </summary>
    public static TheoryData<string, float, float, float, float, string> Places() => new()
    {
        // Anchor (min x, min y, max x, max y) in a 960 × 540 view, and where a 200 × 100 box goes.
        { "room below", -50, 100, 50, 140, "below" },
        { "at the bottom", -50, -260, 50, -220, "above" },
        { "as tall as the view, on the left", -400, -270, -300, 270, "right" },
        { "as tall as the view, on the right", 300, -270, 400, 270, "left" },
        { "at the right edge", 420, 100, 470, 140, "below" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheBoxGoesBesideTheThingAndStaysInTheView(string where, float minX, float minY, float maxX, float maxY, string side)
    {
        var anchor = (new Vector2(minX, minY), new Vector2(maxX, maxY));
        var size = new Vector2(200, 100);
        var centre = Tooltip.PlaceBeside(anchor, size, View);
        var box = (centre - (size / 2), centre + (size / 2));

        Assert.True(SceneFixture.Inside(box, View, 0.01f), $"{where}: {box} leaves the view.");
        Assert.False(SceneFixture.Overlap(box, anchor), $"{where}: {box} covers the thing it explains.");
        // The overlap check above has already shown that the box is clear of the anchor, so when
        // it is not below, above or to the right, left is the one side remaining.
        var found = box.Item2.Y <= minY ? "below" : box.Item1.Y >= maxY ? "above" : box.Item1.X >= maxX ? "right" : "left";
        Assert.Equal(side, found);
    }

    [Fact]
    public void ABoxLargerThanTheViewStandsInItsMiddle()
    {
        var centre = Tooltip.PlaceBeside((new Vector2(-10, -10), new Vector2(10, 10)), new Vector2(2000, 100), View);
        // Only x is checked: 2000 is wider than the view's 960, so neither edge can be kept and
        // the centre falls on 0, while a height of 100 still fits.
        Assert.Equal(0, centre.X, 3);
    }

    [Fact]
    public void TheFrameIsAsWideAsItsTextTitleIncludedAndWrapsAtItsWidth()
    {
        var anchor = Ui.Object(MainScreenNames.StageValue);
        var frame = Ui.Object(TooltipBuilder.TooltipName).GetComponent<RectTransform>()!;
        var body = Ui.Object(TooltipBuilder.BodyLabel).GetComponent<RectTransform>()!;

        Tooltip.Show(anchor, new Explanation("A", "Short."));
        // Kept as a number because the one frame is resized by every Show, so its Size must be
        // read before the next call.
        var narrow = frame.Size.X;
        Assert.True(narrow < 120, $"A short text gets a frame {narrow} wide.");

        // A title longer than its lines widens the frame to hold it.
        var title = "Uncommon Metal Armor + 10";
        Tooltip.Show(anchor, new Explanation(title, "Def 16"));
        var titleWidth = TextMeasure.Measure(title, TooltipBuilder.TitleFont, bold: true).X;
        Assert.True(frame.Size.X >= titleWidth + (2 * Tooltip.Padding), $"The frame ({frame.Size.X}) is narrower than its title ({titleWidth}).");

        var longText = string.Join(' ', Enumerable.Repeat("Every word of a long explanation.", 12));
        Tooltip.Show(anchor, new Explanation("Long", longText));
        // Measured at the same wrap width the tooltip is held to, so the expected height comes
        // from the text itself and not from the frame under test.
        var lines = TextMeasure.Measure(longText, TooltipBuilder.BodyFont, false, Tooltip.MaxTextWidth);
        Assert.True(frame.Size.X <= Tooltip.MaxTextWidth + (2 * Tooltip.Padding) + 3, $"The frame ({frame.Size.X}) runs past the widest line allowed.");
        Assert.True(body.Size.Y >= lines.Y && frame.Size.Y > body.Size.Y, "The frame holds every wrapped line.");
        Assert.True(lines.Y > 4 * TooltipBuilder.BodyFont, "The long text wraps into several lines.");
    }

    [Fact]
    public void EveryExplainedThingShowsItsTooltipInsideTheViewAndOffTheThingItself()
    {
        // Slots explain the item they hold: every one gets one.
        foreach (var kind in new[] { ItemTypeEnum.Head, ItemTypeEnum.Weapon, ItemTypeEnum.Chest, ItemTypeEnum.Wristguard, ItemTypeEnum.Boots })
        {
            BagScreen.Wear(BagScreen.Item(kind, defense: 2));
        }

        // Fills the bag to its last slot, since a slot's explanation comes from the item in it.
        while (BagScreen.Hero.GetBagCount() < BagScreen.Hero.MaxBagSlots)
        {
            BagScreen.Put(BagScreen.Item(ItemTypeEnum.Chest, defense: 3));
        }

        // The battle screen with a monster on it and both activatable skills on the bar.
        Said.LevelUpTo(20);
        foreach (var skill in new[] { "Sword Mastery", "Call To Arms", "Longevity", "Regeneration" })
        {
            Assert.True(SkillLearning.TryLearnLevel(SkillLearning.ResolveSkill(skill)), skill);
        }

        while (BattleEngine.BattleIsOver)
        {
            _game.NextTurn();
        }

        // The album builds its tiles when it opens.
        Ui.Tap(MainScreenNames.AlbumButton);

        var camera = Ui.Camera;
        // Gathered only after the album has opened, because tiles built later would be missing
        // from the list and so go untested.
        var explained = Scene.Current!.AllObjects().Where(o => o.GetComponent<Explained>() is not null).ToList();
        var seen = new HashSet<GameObject>();
        foreach (var place in new[] { ViewEngine.MainCameraVec, ViewEngine.HeroCameraVec, ViewEngine.AchievementCameraVec, ViewEngine.BagCameraVec, ViewEngine.StatisticsCameraVec })
        {
            camera.GameObject.WorldPosition = place;
            WalkTheView(explained, seen);
        }

        // The skill window shows one tree at a time.
        camera.GameObject.WorldPosition = ViewEngine.HeroSkillsCameraVec;
        foreach (var tree in SkillWindowBuilder.Trees)
        {
            Ui.Button(SkillWindowNames.TreeTab(tree)).Click(); // the tree shown already refuses it
            WalkTheView(explained, seen);
        }

        // Objects inactive at this point are left out, such as those belonging to a tree not shown
        // now. An active one fails here if no view above held it completely.
        var missed = explained.Where(n => n.ActiveInHierarchy && !seen.Contains(n)).Select(n => n.Name);
        Assert.Empty(missed);
    }

    /// <summary>Rests the pointer on every explained object the view shows, and checks where its tooltip goes.</summary>
    private static void WalkTheView(List<GameObject> explained, HashSet<GameObject> seen)
    {
        var view = SceneFixture.View(Scene.Current!);
        foreach (var node in explained.Where(n => n.ActiveInHierarchy && SceneFixture.Inside(SceneFixture.Corners(n), view)))
        {
            PointerHover.Over(node);
            var shown = Tooltip.Shown;
            Assert.True(shown is not null, $"{node.Name} explains nothing.");
            Assert.False(string.IsNullOrWhiteSpace(shown.Title), $"{node.Name} has no title.");
            var area = Tooltip.Area!.Value;
            Assert.True(SceneFixture.Inside(area, view), $"The tooltip of {node.Name} leaves the view: {area}.");
            Assert.False(SceneFixture.Overlap(area, SceneFixture.Corners(node)), $"The tooltip of {node.Name} covers it.");
            seen.Add(node);
            // Clears the tooltip before the next object, so that one explaining nothing cannot
            // pass on its neighbour's text.
            PointerHover.Over(null);
            Assert.Null(Tooltip.Shown);
        }
    }

    [Fact]
    public void EveryObjectTheTableNamesIsBuilt()
    {
        var scene = Scene.Current!;
        foreach (var (name, _) in ExplainedElements.Table())
        {
            // The null-conditional makes a missing object and an object without the Explained
            // component fail alike.
            Assert.True(scene.Find(name)?.GetComponent<Explained>() is not null, $"{name} is not explained in the scene.");
        }
    }
}
