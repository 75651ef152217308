namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// Attaches tap handlers that can never take the game down: a handler that throws is written to the log
/// as an error and the game goes on, whoever delivered the tap (the window, a test or the autoplayer).
/// </summary>
public static class ClickHandlers
{
    /// <summary>Adds <paramref name="action"/> to the button's taps; a missing button is skipped.</summary>
    public static Button? OnClick(this Button? btn, Action action)
    {
        if (btn is null)
        {
            return null;
        }

        var name = btn.Name;
        btn.AddListener(() => Run(name, action));
        return btn;
    }

    /// <summary>Runs a tap handler, logging instead of throwing.</summary>
    public static void Run(string buttonName, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Log.Error($"The tap on {buttonName} failed: {ex}");
        }
    }
}
