/*
 * Checks the small extension helpers that switch, tint, hide and place widgets, on objects built
 * by hand without a running game. The button tests share NewButton, whose two separate images show
 * which one a helper colours. The remaining tests cover null receivers, panel groups, blank
 * removal and placing panels in world coordinates.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using Image = Wendmoor.Engine.Widgets.Image;

namespace Wendmoor.Tests.SceneLayout;

public sealed class WidgetHelperTests
{
    /// <summary>A button without an image of its own: its first image is its child's.</summary>
    private static (Button Button, Image Target, Image Child) NewButton()
    {
        // The target image hangs on no node, so a search through the button's children reaches
        // only the picture. A tint on one image therefore can't be mistaken for a tint on the
        // other.
        var node = new GameObject("Button");
        var child = node.AddChild("Picture").AddComponent(new Image());
        var target = new Image();
        var button = node.AddComponent(new Button { TargetImage = target });
        return (button, target, child);
    }

    [Fact]
    public void EnableOrDisableByBoolFalseThenTrueLeavesTheButtonClickableAndOpaqueWhite()
    {
        var (button, _, picture) = NewButton();
        button.EnableOrDisableByBool(false);
        Assert.False(button.IsClickable);
        Assert.Equal(StaticObjects.DefaultWhiteTransparentColor, picture.Color);

        // Enabling follows disabling on the same button, so it has to undo the transparent tint
        // and not merely leave a fresh button as it was.
        button.EnableOrDisableByBool(true);
        Assert.True(button.IsClickable);
        Assert.Equal(new Color(1, 1, 1, 1), picture.Color);
    }

    [Fact]
    public void EnableOrDisableByIntEnablesInWhiteFor5AndFadesTo40PercentFor0()
    {
        var (button, target, picture) = NewButton();
        button.EnableOrDisableByInt(0);
        // Both flags must be off: the "or" inside Assert.False fails if either is still on.
        Assert.False(button.Enabled || button.Interactable);
        Assert.Equal(0.4f, picture.Color.A);

        button.EnableOrDisableByInt(5);
        Assert.True(button.Enabled && button.Interactable);
        Assert.Equal(StaticObjects.DefaultWhiteColor, target.Color);
    }

    [Fact]
    public void TheTintingHelpersColourTheTargetImage()
    {
        var (button, target, picture) = NewButton();
        Assert.Same(button, button.Disable());
        Assert.Equal(StaticObjects.DefaultGreyColor, target.Color);
        button.DisableTransparent();
        Assert.Equal(StaticObjects.DefaultWhiteTransparentColor, target.Color);
        // The child's picture keeps its white, which shows that these helpers tint TargetImage
        // alone.
        Assert.Equal(Color.White, picture.Color);
        Assert.False(button.IsClickable);
    }

    [Fact]
    public void HelpersDoNothingForMissingWidgets()
    {
        // Extension methods can be called on null, so each helper must check its receiver itself;
        // the ones returning a button hand the null back.
        Button? missing = null;
        Assert.Null(missing.Enable());
        Assert.Null(missing.EnableOrDisableByBool(true));
        ((CanvasGroup?)null).Hide();
        ((Label?)null).NullSafeAssignText("x");
        CodeReducer.MultipleButtonEnabler(null, null);
    }

    [Fact]
    public void PanelGroupsHideAndShowWithoutTouchingInputBlocking()
    {
        // Blocking starts as false so that a Show which turned all three values on would be
        // caught.
        var group = new CanvasGroup { BlocksRaycasts = false };
        group.Hide();
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        group.Show();
        Assert.Equal((1f, true, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));
    }

    [Theory]
    [InlineData("Metal Sword", "MetalSword")]
    [InlineData("Orc", "Orc")]
    [InlineData("", "")]
    [InlineData(" Call  To Arms ", "CallToArms")]
    [InlineData(null, null)]
    public void RemoveSpacesRemovesEveryBlank(string? value, string? expected) => Assert.Equal(expected, value.RemoveSpaces());

    [Fact]
    public void PanelsAreParkedAtOneWorldPosition()
    {
        // The parent's scale tells world from local placing: a local X of 1050 under 0.82 would
        // end at 861 in the world, not at 1050.
        var parent = new GameObject("Parent") { LocalScale = new System.Numerics.Vector3(0.82f, 1, 1) };
        var a = parent.AddChild("A").AddComponent(new Panel());
        var b = new GameObject("B").AddComponent(new Panel());
        var place = new System.Numerics.Vector3(1050, 50, 1);
        CodeReducer.MultipleCanvasTransformPositionSetter(place, a, b);
        Assert.Equal(place, a.GameObject.WorldPosition);
        Assert.Equal(place, b.GameObject.WorldPosition);
    }
}
