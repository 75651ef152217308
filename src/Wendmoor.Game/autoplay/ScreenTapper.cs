namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>Finds the screens' buttons by name and taps them; a button the scene lacks is noted once and skipped.</summary>
internal sealed class ScreenTapper(AutoplayReport report)
{
    public Button? Find(string name)
    {
        var button = Scene.Current?.Find(name)?.GetComponent<Button>();
        if (button is null)
        {
            report.MissingButtons.Add(name);
        }

        return button;
    }

    /// <summary>Taps the named button; false when it is missing or refuses the tap.</summary>
    public bool Tap(string name) => Find(name)?.Click() ?? false;

    public static bool Tap(Button? button) => button?.Click() ?? false;

    public bool IsClickable(string name) => Find(name)?.IsClickable ?? false;
}
