namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// A window or question over the screens: its veil (the object with a panel group) is shown and hidden
/// with the window's sounds, the closing sound only when it was open.
/// </summary>
public static class WindowVeils
{
    public static void ShowVeil(this GameObject veil)
    {
        veil.Active = true;
        veil.GetComponent<CanvasGroup>().Show();
        GameUiSounds.WindowOpened();
    }

    public static void HideVeil(this GameObject veil)
    {
        if (veil.Active)
        {
            GameUiSounds.WindowClosed();
        }

        veil.GetComponent<CanvasGroup>().Hide();
        veil.Active = false;
    }
}
