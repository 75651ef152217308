namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>A row of the settings window with one button that shows the value and steps to the next.</summary>
public sealed record ChoiceRow(string Button, string Caption, Func<GameSettings, string> Show, Action<GameSettings> Step)
{
    /// <summary>The row's bare area, caption and button, which the keyboard's focus mark surrounds.</summary>
    public string Row => Button + "Row";
}

/// <summary>A volume row: a bar of ten steps, a button down and a button up, and the value in per cent.</summary>
public sealed record VolumeRow(string Name, string Caption, Func<GameSettings, float> Get, Action<GameSettings, float> Set)
{
    public const int Steps = 10;

    public string Bar => Name + "Bar";

    /// <summary>The row's bare area, caption to value, which the keyboard's focus mark surrounds.</summary>
    public string Row => Name + "Row";

    public string Down => Name + "DownButton";

    public string Up => Name + "UpButton";

    public string Value => Name + "Value";

    /// <summary>The invisible button over the bar's step <paramref name="step"/> (1 to 10), which sets that volume.</summary>
    public string StepButton(int step) => $"{Name}Step{step}";
}

/// <summary>
/// The rows of the settings window, in the order they show: the game's and then the accessibility's on the
/// left, the sound's on the right.
/// </summary>
public static class SettingsRows
{
    public static readonly ChoiceRow Fullscreen = new("SettingsFullscreenButton", "Fullscreen (F11)", s => SettingsChoices.OnOff(s.Fullscreen), s => s.Fullscreen = !s.Fullscreen);

    public static readonly ChoiceRow[] Game =
    [
        Fullscreen,
        new("SettingsBackgroundFpsButton", "Background fps", s => SettingsChoices.FrameRate(s.BackgroundFrameRate), s => s.BackgroundFrameRate = SettingsChoices.Next(SettingsChoices.BackgroundFrameRates, s.BackgroundFrameRate)),
        new("SettingsOfflineCapButton", "Offline replay", s => SettingsChoices.OfflineCap(s.OfflineCapHours), s => s.OfflineCapHours = SettingsChoices.Next(GameSettings.OfflineCapChoices, s.OfflineCapHours)),
    ];

    public static readonly ChoiceRow[] Accessibility =
    [
        new("SettingsHighContrastButton", "High-contrast text", s => SettingsChoices.OnOff(s.HighContrastText), s => s.HighContrastText = !s.HighContrastText),
        new("SettingsRarityMarksButton", "Rarity marks", s => SettingsChoices.OnOff(s.ShowRarityMarks), s => s.ShowRarityMarks = !s.ShowRarityMarks),
        new("SettingsFloatingNumbersButton", "Floating numbers", s => SettingsChoices.OnOff(s.FloatingNumbers), s => s.FloatingNumbers = !s.FloatingNumbers),
    ];

    public static readonly VolumeRow[] Volumes =
    [
        new("SettingsMasterVolume", "Master volume", s => s.MasterVolume, (s, v) => s.MasterVolume = v),
        new("SettingsEffectsVolume", "Effects", s => s.EffectsVolume, (s, v) => s.EffectsVolume = v),
        new("SettingsMusicVolume", "Music", s => s.MusicVolume, (s, v) => s.MusicVolume = v),
    ];

    public static readonly ChoiceRow[] Sound =
    [
        new("SettingsMuteButton", "Mute", s => SettingsChoices.OnOff(s.Muted), s => s.Muted = !s.Muted),
        new("SettingsSoundInBackgroundButton", "Sound in background", s => SettingsChoices.OnOff(s.SoundInBackground), s => s.SoundInBackground = !s.SoundInBackground),
    ];

    /// <summary>Every row with one button, in the order they show.</summary>
    public static readonly ChoiceRow[] Choices = [.. Game, .. Accessibility, .. Sound];
}
