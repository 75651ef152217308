namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The button under the player's pointer, told by the window whenever it changes. The window lights it
/// up; the bag shows the tooltip of a hovered slot's item.
/// </summary>
public static class PointerHover
{
    public static Button? Hovered { get; private set; }

    public static void Hover(Button? button)
    {
        if (ReferenceEquals(button, Hovered))
        {
            return;
        }

        Hovered = button;
        BagTooltip.ShowFor(button);
    }

    internal static void Reset() => Hovered = null;
}
