namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// Attaches tap handlers to buttons that may be missing from the scene. A handler that throws never takes
/// the game down: the button itself logs the failure and the game goes on.
/// </summary>
public static class ClickHandlers
{
    /// <summary>Adds <paramref name="action"/> to the button's taps; a missing button is skipped.</summary>
    public static Button? OnClick(this Button? btn, Action action)
    {
        btn?.AddListener(action);
        return btn;
    }
}
