/*
 * Switches a button's input flags and its picture's tint in one step. The public methods differ
 * only in the picture, colour and state they hand to Set, which does the work. A null button
 * passes through untouched, and the button is returned so calls can be chained.
 */
namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>Switches buttons on and off together with the look of their picture.</summary>
public static class ButtonExtensions
{
    public static Button? Enable(this Button? btn) => Set(btn, btn?.TargetImage, StaticObjects.DefaultWhiteColor, true);

    public static Button? Disable(this Button? btn) => Set(btn, btn?.TargetImage, StaticObjects.DefaultGreyColor, false);

    public static Button? DisableTransparent(this Button? btn) => Set(btn, btn?.TargetImage, StaticObjects.DefaultWhiteTransparentColor, false);

    /// <summary>
    /// Despite the name this does set a colour: white, on the first image found rather than on
    /// TargetImage. DisableImageWithoutColor tints that same image, so the two undo each other.
    /// </summary>
    public static Button? EnableWithoutColor(this Button? btn) => Set(btn, FirstImage(btn), StaticObjects.DefaultWhiteColor, true);

    public static Button? DisableImageWithoutColor(this Button? btn) => Set(btn, FirstImage(btn), StaticObjects.DefaultWhiteTransparentColor, false);

    public static Button? EnableOrDisableByBool(this Button? btn, bool enable) =>
        enable ? btn.EnableWithoutColor() : btn.DisableImageWithoutColor();

    /// <summary>
    /// Any value but 0 enables, negative ones included.
    /// </summary>
    public static Button? EnableOrDisableByInt(this Button? btn, int val) =>
        val != 0 ? btn.Enable() : btn.DisableImageWithoutColor();

    /// <summary>The first image on the button's object itself or, failing that, below it.</summary>
    private static Image? FirstImage(Button? btn) => btn?.GameObject.GetComponentInChildren<Image>();

    private static Button? Set(Button? btn, Image? image, Color color, bool on)
    {
        if (btn is null)
        {
            return btn;
        }

        // A button without a picture is still switched.
        if (image is not null)
        {
            image.Color = color;
        }

        // Both flags change together; the earlier saves' focus ring, for one, reads Interactable
        // to decide whether a button is a stop.
        btn.Enabled = on;
        btn.Interactable = on;
        return btn;
    }
}
