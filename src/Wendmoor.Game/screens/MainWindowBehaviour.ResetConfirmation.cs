namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The reset button erases every bit of progress, so a single tap only asks "Erase all progress and quit?";
/// the erasing itself (<see cref="ShopOnClick"/>) runs on Yes alone.
/// </summary>
public static partial class MainWindowBehaviour
{
    private static GameObject? ResetConfirmPanel;

    /// <summary>Whether the reset question is on screen.</summary>
    public static bool IsResetConfirmationShown => ResetConfirmPanel is { Active: true } panel &&
        (panel.GetComponent<CanvasGroup>() is not { } group || group.Alpha > 0);

    private static void BindResetConfirmation()
    {
        ResetConfirmPanel = SceneLookup.Object(MainScreenNames.ResetConfirmPanel);
        SceneLookup.Widget<Button>(MainScreenNames.ResetConfirmYesButton).OnClick(ResetConfirmYesClick);
        SceneLookup.Widget<Button>(MainScreenNames.ResetConfirmNoButton).OnClick(HideResetConfirmation);
        HideResetConfirmation();
    }

    /// <summary>The reset button's tap: asks first. Without the question in the scene nothing is erased.</summary>
    public static void ShowResetConfirmation()
    {
        if (ResetConfirmPanel is null)
        {
            Log.Warning("The reset question is missing; nothing was erased.");
            return;
        }

        ResetConfirmPanel.Active = true;
        ResetConfirmPanel.GetComponent<CanvasGroup>().Show();
        GameUiSounds.WindowOpened();
    }

    public static void HideResetConfirmation()
    {
        if (ResetConfirmPanel is null)
        {
            return;
        }

        if (IsResetConfirmationShown)
        {
            GameUiSounds.WindowClosed();
        }

        ResetConfirmPanel.GetComponent<CanvasGroup>().Hide();
        ResetConfirmPanel.Active = false;
    }

    private static void ResetConfirmYesClick()
    {
        HideResetConfirmation();
        ShopOnClick();
    }

    private static void ResetConfirmation() => ResetConfirmPanel = null;
}
