namespace Orvanthe.Wendmoor.Assets.Settings;

/// <summary>
/// The player's settings, kept in "settings.json" in the data folder. Every value has a default, and a
/// value the game cannot use is replaced by its default when the file is read (<see cref="Checked"/>).
/// </summary>
public sealed class GameSettings
{
    /// <summary>The offline replay's caps a player can choose, in hours; 0 turns the replay off.</summary>
    public static readonly int[] OfflineCapChoices = [0, 1, 8, 24, 72];

    public bool Fullscreen { get; set; }

    /// <summary>Where the window was when it last closed; null until then.</summary>
    public WindowPlacement? Window { get; set; }

    /// <summary>Frames per second while the window is not focused (minimised or hidden windows draw nothing).</summary>
    public int BackgroundFrameRate { get; set; } = 2;

    /// <summary>The longest absence the offline replay plays, in hours; 0 turns it off.</summary>
    public int OfflineCapHours { get; set; } = 24;

    /// <summary>Whether blows and heals show as floating numbers over the fighters.</summary>
    public bool FloatingNumbers { get; set; } = true;

    /// <summary>Whether red and green texts take lightened shades, so every text reads at 4.5 to 1 or more on its panel.</summary>
    public bool HighContrastText { get; set; }

    /// <summary>Whether every item slot, item name and tooltip also shows the item's rarity as a mark of letters.</summary>
    [System.Text.Json.Serialization.JsonPropertyName("rarityMarks")]
    public bool ShowRarityMarks { get; set; }

    public float MasterVolume { get; set; } = 0.8f;

    public float EffectsVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 0.5f;

    public bool Muted { get; set; }

    /// <summary>Whether sound plays on while the window is minimised or in the background.</summary>
    public bool SoundInBackground { get; set; }

    /// <summary>A copy in which every value the game cannot use is its default; <paramref name="problems"/> names them.</summary>
    public GameSettings Checked(List<string> problems)
    {
        var defaults = new GameSettings();
        var result = (GameSettings)MemberwiseClone();
        if (Window is { } window && !window.IsPlausible)
        {
            problems.Add("Window");
            result.Window = null;
        }

        if (BackgroundFrameRate is < 1 or > 60)
        {
            problems.Add(nameof(BackgroundFrameRate));
            result.BackgroundFrameRate = defaults.BackgroundFrameRate;
        }

        if (Array.IndexOf(OfflineCapChoices, OfflineCapHours) < 0)
        {
            problems.Add(nameof(OfflineCapHours));
            result.OfflineCapHours = defaults.OfflineCapHours;
        }

        result.MasterVolume = CheckedVolume(MasterVolume, defaults.MasterVolume, nameof(MasterVolume), problems);
        result.EffectsVolume = CheckedVolume(EffectsVolume, defaults.EffectsVolume, nameof(EffectsVolume), problems);
        result.MusicVolume = CheckedVolume(MusicVolume, defaults.MusicVolume, nameof(MusicVolume), problems);
        return result;
    }

    public GameSettings Copy() => (GameSettings)MemberwiseClone();

    private static float CheckedVolume(float value, float fallback, string name, List<string> problems)
    {
        if (value is >= 0f and <= 1f)
        {
            return value;
        }

        problems.Add(name);
        return fallback;
    }
}

/// <summary>The window's place and size on the desktop, in screen pixels.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Maximised)
{
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsPlausible => Width is >= 320 and <= 16384 && Height is >= 180 and <= 16384
        && X is > -16384 and < 32768 && Y is > -16384 and < 32768;
}
