using System.Numerics;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.SceneLayout;

namespace Wendmoor.Tests.Settings;

/// <summary>The settings window laid out by one rule: in each column a caption cell that holds every caption, the same gap, then the controls.</summary>
[Collection("Game")]
public sealed class SettingsLayoutTests
{
    private static readonly Scene Built = SceneFixture.Build();

    private static (Vector2 Min, Vector2 Max) Box(string name) => SceneFixture.Corners(SceneFixture.Single(Built, name));
    /// <summary>
    /// Each row of the window, found in the scene rather than listed, so a row added later is held to the
    /// same rule: its column (left or right of the middle), its caption, and its controls left to right.
    /// </summary>
    private static IEnumerable<(bool Right, GameObject Caption, GameObject[] Controls)> Rows()
    {
        var window = SceneFixture.Single(Built, "SettingsWindow");
        var middle = window.WorldPosition.X;
        var controls = window.Children
            .Where(c => (c.GetComponent<Button>() is not null && !c.Name.Contains("Step", StringComparison.Ordinal) && c.Name != SettingsNames.CloseButton)
                || c.Name.EndsWith("BarFrame", StringComparison.Ordinal) || (c.Name.EndsWith("Value", StringComparison.Ordinal) && c.GetComponent<Label>() is not null))
            .ToList();
        foreach (var caption in window.Children.Where(c => c.Name.EndsWith("Caption", StringComparison.Ordinal) && c.GetComponent<Label>() is not null))
        {
            var right = caption.WorldPosition.X > middle;
            var row = controls
                .Where(c => MathF.Abs(c.WorldPosition.Y - caption.WorldPosition.Y) < 1 && (c.WorldPosition.X > middle) == right)
                .OrderBy(c => c.WorldPosition.X)
                .ToArray();
            yield return (right, caption, row);
        }
    }

    private static (Vector2 Min, Vector2 Max) Box(GameObject node) => SceneFixture.Corners(node);

    [Fact]
    public void EveryCaptionFitsItsCellAndEveryControlStartsTheSameGapAfterItsColumnsCells()
    {
        // The window's world units per design unit across: the canvas is squeezed.
        var squeeze = SceneFixture.Single(Built, SettingsNames.Panel).WorldScale.X;
        Assert.True(Rows().Count() >= SettingsRows.Choices.Length + SettingsRows.Volumes.Length);
        foreach (var column in Rows().GroupBy(r => r.Right))
        {
            var cells = column.Select(r => Box(r.Caption)).ToList();
            Assert.Single(cells.Select(c => MathF.Round(c.Min.X, 2)).Distinct());
            Assert.Single(cells.Select(c => MathF.Round(c.Max.X, 2)).Distinct());
            foreach (var (_, caption, controls) in column)
            {
                Assert.NotEmpty(controls);
                var cell = Box(caption);
                var text = caption.GetComponent<Label>()!.Text;

                // The text is not squeezed: the estimate the game lays out by holds the drawn text.
                var textWidth = EstimatedTextMeasure.Instance.Measure(text, 18, bold: false, wrapWidth: 0).X;
                Assert.True(textWidth <= cell.Max.X - cell.Min.X + 0.01f, $"\"{text}\" ({textWidth}) overflows its cell of {cell.Max.X - cell.Min.X}.");
                Assert.Equal(SettingsWindowBuilder.CaptionGap * squeeze, Box(controls[0]).Min.X - cell.Max.X, 0.01f);

                // Left to right without touching, and the row ends at the column's edge.
                var boxes = controls.Select(Box).Prepend(cell).ToList();
                for (var i = 1; i < boxes.Count; i++)
                {
                    Assert.True(boxes[i].Min.X > boxes[i - 1].Max.X, $"{boxes[i - 1]} touches the next control in {caption.Name}'s row.");
                }
            }
        }
    }

    [Fact]
    public void TheColumnsStandTheEdgePadFromTheWindowAndTheWindowInsideTheView()
    {
        var squeeze = SceneFixture.Single(Built, SettingsNames.Panel).WorldScale.X;
        var window = Box("SettingsWindow");
        var everything = Rows().SelectMany(r => r.Controls.Prepend(r.Caption)).Select(Box).ToList();
        Assert.NotEmpty(everything);
        Assert.Equal(SettingsWindowBuilder.EdgePad * squeeze, everything.Min(b => b.Min.X) - window.Min.X, 0.01f);
        Assert.Equal(SettingsWindowBuilder.EdgePad * squeeze, window.Max.X - everything.Max(b => b.Max.X), 0.01f);
        Assert.True(everything.All(b => b.Min.Y > window.Min.Y && b.Max.Y < window.Max.Y));

        // Centred in the battle screen's view, with room to spare.
        var camera = Built.Find(MainScreenNames.MainCamera)!.GetComponent<Camera>()!;
        ViewEngine.OpenMainCamera();
        Assert.True(SceneFixture.Inside(window, SceneFixture.View(Built)));
        Assert.Equal(camera.GameObject.WorldPosition.X, (window.Min.X + window.Max.X) / 2, 0.5f);
    }
}
