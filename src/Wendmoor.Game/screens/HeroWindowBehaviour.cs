namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>The hero window: attribute points, allocated with plus and minus buttons and confirmed.</summary>
public static partial class HeroWindowBehaviour
{
    /// <summary>Refreshes the free attribute points shown on the hero window.</summary>
    public static void UpdateAttributePoints()
    {
        // Hook(screens): the hero window's point display.
    }
}
