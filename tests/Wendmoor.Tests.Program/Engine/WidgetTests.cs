/*
 * Checks buttons, rectangles, world places, template copies and labels on small object trees built
 * by hand. Most tests need no scene; only the copying test makes one, because Instantiate and Find
 * belong to it. Clicks are counted through listeners, and geometry is compared with exact values
 * chosen to come out even.
 */
using System.Numerics;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Engine;

/// <summary>
/// The static Log is reset and read here, so the class shares a collection with the other tests
/// that use it.
/// </summary>
[Collection("Game")]
public sealed class WidgetTests
{
    /// <summary>
    /// The first row has everything on and each of the others turns one condition off. The group
    /// sits on the panel and the active flag on the row, so the button has to heed its ancestors as
    /// well as itself.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, true)]
    [InlineData(false, true, true, true, false)]
    [InlineData(true, false, true, true, false)]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, true, true, false, false)]
    public void AClickRunsOnlyThroughEnabledButtonsInInteractableGroups(bool enabled, bool interactable, bool groupInteractable, bool active, bool runs)
    {
        var root = new GameObject("Panel");
        root.AddComponent(new CanvasGroup { Interactable = groupInteractable });
        var holder = root.AddChild("Row");
        holder.Active = active;
        var button = holder.AddChild("Ok").AddComponent(new Button { Enabled = enabled, Interactable = interactable });
        var clicks = 0;
        button.AddListener(() => clicks++);

        Assert.Equal(runs, button.Click());
        Assert.Equal(runs ? 1 : 0, clicks);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheNextOneStillRuns()
    {
        Log.Reset();
        var button = new GameObject("Broken").AddComponent(new Button());
        var second = false;
        button.AddListener(() => throw new InvalidOperationException("tap fault"));
        button.AddListener(() => second = true);

        // A click counts as done even when one of its listeners throws.
        Assert.True(button.Click());
        Assert.True(second);
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("tap fault", StringComparison.Ordinal));
    }

    [Fact]
    public void OffsetsMoveAndSizeTheRectangleAroundItsAnchor()
    {
        var parent = new GameObject("Parent");
        parent.AddComponent(new RectTransform { Size = new Vector2(400, 200) });
        var child = parent.AddChild("Child");
        var rect = child.AddComponent(new RectTransform { Size = new Vector2(100, 50), Anchor = new Vector2(0.5f, 0) });
        rect.AnchoredPosition = new Vector2(10, 25);
        // The anchor is the middle of the parent's lower edge, at (0, -100) from its centre;
        // adding (10, 25) gives (10, -75). The lower corner's offset is the position less half the
        // size: (10 - 50, 25 - 25).
        Assert.Equal(new Vector3(10, -75, 0), child.LocalPosition);
        Assert.Equal(new Vector2(-40, 0), rect.OffsetMin);

        rect.OffsetMin = new Vector2(-250, 75);
        rect.OffsetMax = new Vector2(0, 75);
        // The width is 0 - (-250) = 250 and the height 75 - 75 = 0; the position is the midpoint
        // between the two offsets.
        Assert.Equal(new Vector2(250, 0), rect.Size);
        Assert.Equal(new Vector2(-125, 75), rect.AnchoredPosition);
    }

    [Fact]
    public void WorldPositionsFollowParentsAndScales()
    {
        var parent = new GameObject("Canvas") { LocalPosition = new Vector3(100, 50, 0), LocalScale = new Vector3(0.5f, 1, 1) };
        var child = parent.AddChild("Label");
        child.LocalPosition = new Vector3(40, 10, 0);
        // 100 + 0.5 × 40 = 120 and 50 + 1 × 10 = 60. The way back divides by the scale: (0 - 100)
        // / 0.5 = -200.
        Assert.Equal(new Vector3(120, 60, 0), child.WorldPosition);
        child.WorldPosition = new Vector3(0, 0, 0);
        Assert.Equal(new Vector3(-200, -50, 0), child.LocalPosition);
    }

    [Fact]
    public void ACopyOfATemplatePointsAtItsOwnParts()
    {
        var scene = new Scene();
        var container = scene.AddRoot("Container");
        var template = new GameObject("Tile");
        var picture = template.AddChild("Frame").AddChild("Picture").AddComponent(new Image());
        var button = template.AddComponent(new Button { TargetImage = picture });
        var clicks = 0;
        button.AddListener(() => clicks++);

        var copy = scene.Instantiate(template, container, new Vector3(-1550, 958, 1));
        var copiedButton = copy.GetComponent<Button>()!;
        copiedButton.AddListener(() => clicks += 10);

        // The copied button must point at the image in its own tree; still pointing at the
        // template's, it would change the wrong picture.
        Assert.Same(copy.Children[0].Children[0].GetComponent<Image>(), copiedButton.TargetImage);
        Assert.Equal(new Vector3(-1550, 958, 1), copy.WorldPosition);
        button.Click();
        // Clicking the template's button adds 1 only, so the copy's listener, which adds 10, is
        // not attached to it.
        Assert.Equal(1, clicks);
        // The template was never put into the scene, so the name finds the copy, and finds nothing
        // once the container's children are destroyed.
        Assert.Same(copy, scene.Find("Tile"));
        container.DestroyChildren();
        Assert.Null(scene.Find("Tile"));
    }

    [Fact]
    public void ALabelFedFromABuilderReadsBackItsText()
    {
        var label = new GameObject("Log").AddComponent(new Label());
        var text = new System.Text.StringBuilder("You dealt 9 damage to Orc.\n");
        label.SetText(text);
        // The builder is reused after the call, so the label must keep the text as it was when
        // set.
        text.Clear().Append("changed");
        Assert.Equal("You dealt 9 damage to Orc.\n", label.Text);
        label.SetText("12 / 50".AsSpan());
        Assert.Equal("12 / 50", label.Text);
    }
}
