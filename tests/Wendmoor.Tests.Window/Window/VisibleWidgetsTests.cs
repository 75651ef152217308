/*
 * Checks which widgets are collected for drawing a frame and in what order. The fixture builds a
 * small scene under a canvas, runs VisibleWidgets over it and returns the names of the collected
 * nodes, along with whether something covers the whole view. The theory puts one kind of backdrop
 * between a lower and an upper panel and looks at whether the lower one is dropped. The last test
 * mixes two covers, an object out of view and a label.
 */
using System.Numerics;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Window;

/// <summary>Which objects a frame draws: those in view, from the last one that hides everything before it.</summary>
public class VisibleWidgetsTests
{
    private static readonly WorldView View = new(Vector2.Zero, 960, 540, 1280, 720);
    /// <summary>
    /// The cover tests rely on this colour having full alpha; the translucent case lowers it to
    /// 0.9.
    /// </summary>
    private static readonly Color Opaque = new(0.2f, 0.3f, 0.4f);

    private sealed class Fixture
    {
        public Scene Scene { get; } = new();

        public GameObject Root { get; }

        public Fixture()
        {
            Root = Scene.AddRoot("Canvas");
            Root.AddComponent(new RectTransform { Size = new Vector2(960, 540) });
        }

        /// <summary>
        /// The position defaults to the parent's middle, so a node of at least 960 x 540 added
        /// without one covers the view.
        /// </summary>
        public GameObject Add(GameObject parent, string name, Vector2 size, Vector2 at = default)
        {
            var node = parent.AddChild(name);
            node.LocalPosition = new Vector3(at, 0);
            node.AddComponent(new RectTransform { Size = size });
            return node;
        }

        /// <summary>
        /// Collects the scene anew on each call and lists the names in drawing order. The canvas
        /// itself carries nothing to draw, so its name does not turn up.
        /// </summary>
        public List<string> Drawn(out bool covered)
        {
            var widgets = new VisibleWidgets(new TextureCache(Path.GetTempPath()));
            widgets.Collect(Scene, View, new HashSet<Image>(ReferenceEqualityComparer.Instance));
            covered = widgets.Covered;
            return [.. Enumerable.Range(0, widgets.Count).Select(i => widgets[i].Node.Name)];
        }
    }

    /// <summary>
    /// The texts are matched again inside the test. One that matches no case there gets the plain
    /// opaque panel, which is intended for the faded group and the short panel: they differ in
    /// parent or size instead.
    /// </summary>
    public static TheoryData<string, bool> Backdrops => new()
    {
        { "opaque panel", true },
        { "opaque plain picture", true },
        { "translucent panel", false },
        { "rounded panel", false },
        { "opaque panel in a faded group", false },
        { "opaque panel short of the view", false },
        { "bar fill", false },
    };

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void OnlyAnOpaqueCoverOfTheWholeViewHidesWhatCameBefore(string backdrop, bool hides)
    {
        var f = new Fixture();
        f.Add(f.Root, "Below", new Vector2(100, 100)).AddComponent(new Panel { Color = Opaque });
        var parent = f.Root;
        if (backdrop == "opaque panel in a faded group")
        {
            parent = f.Add(f.Root, "Group", new Vector2(960, 540));
            parent.AddComponent(new CanvasGroup { Alpha = 0.5f });
        }

        // 1000 x 600 reaches past the view on all sides. 960 x 530 leaves a strip of 5 units open
        // above and below, enough for "Below" to be kept.
        var size = backdrop == "opaque panel short of the view" ? new Vector2(960, 530) : new Vector2(1000, 600);
        var cover = f.Add(parent, "Cover", size);
        switch (backdrop)
        {
            case "opaque plain picture":
                cover.AddComponent(new Image { Color = Opaque });
                break;
            case "translucent panel":
                cover.AddComponent(new Panel { Color = Opaque with { A = 0.9f } });
                break;
            case "rounded panel":
                cover.AddComponent(new Panel { Color = Opaque, CornerRadius = 4 });
                break;
            case "bar fill":
                var fill = cover.AddComponent(new Image { Color = Opaque });
                // The image is opaque and large enough, and the slider is full, but being a
                // slider's fill is enough to keep it from counting as a cover.
                f.Root.AddComponent(new Slider { FillImage = fill, Value = 1 });
                break;
            default:
                cover.AddComponent(new Panel { Color = Opaque });
                break;
        }

        f.Add(f.Root, "Above", new Vector2(50, 50)).AddComponent(new Panel { Color = Opaque });

        var drawn = f.Drawn(out var covered);

        Assert.Equal(hides, covered);
        // "Below" must be missing exactly when the backdrop hides it, while "Cover" and "Above"
        // are drawn in that order in all cases.
        Assert.Equal(!hides, drawn.Contains("Below"));
        Assert.Equal(["Cover", "Above"], drawn.Where(n => n is "Cover" or "Above"));
    }

    [Fact]
    public void ObjectsOutsideTheViewAreNotDrawnAndTheLastCoverWins()
    {
        var f = new Fixture();
        f.Add(f.Root, "First cover", new Vector2(960, 540)).AddComponent(new Panel { Color = Opaque });
        f.Add(f.Root, "Between", new Vector2(10, 10)).AddComponent(new Panel { Color = Opaque });
        f.Add(f.Root, "Second cover", new Vector2(960, 540)).AddComponent(new Panel { Color = Opaque });
        // Centred at x = 2000 and 100 wide, this panel starts at 1950, far beyond the view's right
        // edge at 480.
        f.Add(f.Root, "Beside the view", new Vector2(100, 100), new Vector2(2000, 0)).AddComponent(new Panel { Color = Opaque });
        f.Add(f.Root, "Label", new Vector2(100, 20)).AddComponent(new Label { Text = "x" });

        // The second cover drops the first one and "Between", although the first would cover the
        // view too. Both are exactly 960 x 540, so matching the view's edges is enough. The label
        // comes after the cover and stays.
        Assert.Equal(["Second cover", "Label"], f.Drawn(out var covered));
        Assert.True(covered);
    }
}
