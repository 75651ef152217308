namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The names of the settings window's scene objects, shared by its builder, its behaviour, the keys and
/// the tests. The rows' own names stand in their table (<see cref="Screens.SettingsRows"/>).
/// </summary>
public static class SettingsNames
{
    /// <summary>The settings button among the battle screen's buttons.</summary>
    public const string OpenButton = "SettingsButton";

    public const string CloseButton = "SettingsCloseButton";

    /// <summary>The window with its veil: active exactly while the window is open.</summary>
    public const string Panel = "SettingsPanel";

    /// <summary>The corner brackets around the row the keyboard's focus is on.</summary>
    public const string FocusMark = "SettingsFocusMark";
}
