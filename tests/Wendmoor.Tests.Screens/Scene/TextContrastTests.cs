using System.Numerics;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.SceneLayout;

/// <summary>
/// With high-contrast text on, every text of every screen reaches a contrast of 4.5 to 1 (the WCAG AA
/// level) against what is drawn under it, in each colour it can take. The backdrop is worked out from the scene and its palette: the
/// panels and plain rectangles drawn before the text at its centre, and for a picture beneath it the
/// picture's average colour. A text with an outline is measured against its outline instead.
/// </summary>
[Collection("Game")]
public sealed class TextContrastTests : IDisposable
{
    private const double Required = 4.5;

    private readonly HeadlessGame _game = StartHighContrast();

    public void Dispose() => _game.Dispose();

    private static HeadlessGame StartHighContrast()
    {
        var game = HeadlessGame.Start();
        Orvanthe.Wendmoor.Assets.Settings.SettingsStore.Update(s => s.HighContrastText = true);
        return game;
    }

    /// <summary>The colours a label takes besides its own: the named colours the screens write into it.</summary>
    public static TheoryData<string, string> ChangingColours()
    {
        var rarities = Enum.GetValues<ItemRarityEnum>().Select(r => "rarity " + r).ToArray();
        var table = new TheoryData<string, string>();
        void Add(string label, params string[] colours)
        {
            foreach (var colour in colours)
            {
                table.Add(label, colour);
            }
        }

        Add("BonusValue0", "green", "red", "white");
        Add("BonusUpgrade0", "green", "red", "white");
        Add(BagNames.BagItemText, rarities);
        Add("UpgradeValue0", "green");
        Add("UpgradeBonus0", "green");
        Add(BagNames.UpgradeItemText, rarities);
        Add(SkillWindowNames.NextLevelText, "green");
        Add(SkillWindowNames.RequiredLevelText, "green", "red");
        Add(SkillWindowNames.RequiredSkillText, "green", "red");
        Add(AlbumNames.AchievementCurrentCountText, "green");
        Add(AlbumNames.AchievementNextCountText, "green");
        Add(MainScreenNames.SkillText, "red");
        return table;
    }

    [Theory]
    [MemberData(nameof(ChangingColours))]
    public void EachNamedColourAScreenWritesIntoATextIsReadableOnItsPanel(string label, string colourName)
    {
        var text = Find(label);
        var colour = colourName.StartsWith("rarity ", StringComparison.Ordinal)
            ? RarityColors.Of(Enum.Parse<ItemRarityEnum>(colourName["rarity ".Length..]))
            : Named(colourName);
        var (ratio, against) = Contrast(text, colour);
        Assert.True(ratio >= Required, $"{colourName} on \"{label}\" ({against}): {ratio:0.00} to 1");
    }

    [Fact]
    public void EveryTextOfEveryScreenIsReadableInItsOwnColour()
    {
        var failures = new List<string>();
        foreach (var label in Labels())
        {
            var (ratio, against) = Contrast(label, label.Color);
            if (ratio < Required)
            {
                failures.Add($"\"{label.GameObject.Name}\" {label.Color} on {against}: {ratio:0.00}");
            }
        }

        Assert.Empty(failures);
    }

    [Theory]
    [InlineData(0, 0, 0, 1, 1, 1, 21)]
    [InlineData(1, 1, 1, 1, 1, 1, 1)]
    [InlineData(0.5f, 0.5f, 0.5f, 0, 0, 0, 5.28)]
    public void TheContrastIsTheRatioOfTheLighterAndDarkerLuminance(float r1, float g1, float b1, float r2, float g2, float b2, double expected)
    {
        Assert.Equal(expected, Ratio(new Color(r1, g1, b1), new Color(r2, g2, b2)), 2);
    }

    private static Color Named(string name) => TextColors.TryGet(name, out var colour) ? colour : throw new ArgumentException(name);

    private static Label Find(string name) =>
        Wendmoor.Engine.SceneGraph.Scene.Current!.Find(name)?.GetComponent<Label>() ?? throw new Xunit.Sdk.XunitException($"no label \"{name}\"");

    /// <summary>The contrast of a colour on what lies under the label, or on its outline when it has one.</summary>
    private static (double Ratio, string Against) Contrast(Label label, Color colour)
    {
        if (label.Outline.A > 0)
        {
            return (Ratio(colour, label.Outline with { A = 1 }), "its outline");
        }

        var backdrop = Backdrop(label.GameObject);
        return (Ratio(colour, backdrop), backdrop.ToString());
    }

    /// <summary>Every label of the scene in drawing order; hidden objects and panel groups count as shown, since each one is shown at some time.</summary>
    private static IEnumerable<Label> Labels() =>
        Nodes().Select(n => n.GetComponent<Label>()).OfType<Label>();

    private static IEnumerable<GameObject> Nodes()
    {
        foreach (var root in Wendmoor.Engine.SceneGraph.Scene.Current!.Roots)
        {
            foreach (var node in Below(root))
            {
                yield return node;
            }
        }

        static IEnumerable<GameObject> Below(GameObject node)
        {
            yield return node;
            foreach (var child in node.Children)
            {
                foreach (var below in Below(child))
                {
                    yield return below;
                }
            }
        }
    }

    /// <summary>The colour drawn at the label's centre before the label: panels, plain rectangles and pictures by their average.</summary>
    private static Color Backdrop(GameObject labelNode)
    {
        var at = new Vector2(labelNode.WorldPosition.X, labelNode.WorldPosition.Y);
        var colour = Color.Black;
        foreach (var node in Nodes())
        {
            if (node == labelNode)
            {
                break;
            }

            if (SceneWalk.WorldRect(node) is not { } rect || at.X < rect.Min.X || at.X > rect.Max.X || at.Y < rect.Min.Y || at.Y > rect.Max.Y)
            {
                continue;
            }

            if (node.GetComponent<Panel>() is { } panel)
            {
                colour = Over(panel.Color, colour);
            }

            if (node.GetComponent<Image>() is { Color.A: > 0 } image)
            {
                var fill = image.Sprite is null ? Color.White : Average(image.Sprite);
                colour = Over(new Color(fill.R * image.Color.R, fill.G * image.Color.G, fill.B * image.Color.B, fill.A * image.Color.A), colour);
            }

            if (node.GetComponent<Slider>() is { } slider)
            {
                colour = Over(slider.BackgroundColor, colour);
            }
        }

        return colour;
    }

    private static Color Average(Sprite sprite)
    {
        var pixels = sprite.Pixels;
        double r = 0, g = 0, b = 0, a = 0;
        for (var i = 0; i + 3 < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3] / 255.0;
            r += pixels[i] / 255.0 * alpha;
            g += pixels[i + 1] / 255.0 * alpha;
            b += pixels[i + 2] / 255.0 * alpha;
            a += alpha;
        }

        var n = pixels.Length / 4.0;
        return a <= 0 ? Color.Clear : new Color((float)(r / a), (float)(g / a), (float)(b / a), (float)(a / n));
    }

    private static Color Over(Color top, Color under) => new(
        (top.R * top.A) + (under.R * (1 - top.A)),
        (top.G * top.A) + (under.G * (1 - top.A)),
        (top.B * top.A) + (under.B * (1 - top.A)),
        1);

    private static double Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
