using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Settings;

/// <summary>The values the settings window steps through, and how it writes them.</summary>
public static class SettingsChoices
{
    /// <summary>Frames per second the player can choose for the window in the background.</summary>
    public static readonly int[] BackgroundFrameRates = [1, 2, 5, 10, 30];

    public const float VolumeStep = 0.1f;

    public static string OnOff(bool on) => on ? "On" : "Off";

    public static string FrameRate(int fps) => string.Create(CultureInfo.InvariantCulture, $"{fps} fps");

    public static string OfflineCap(int hours) => hours == 0 ? "Off" : string.Create(CultureInfo.InvariantCulture, $"{hours} h");

    public static string Volume(float volume) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(volume * 100):0}%");

    /// <summary>The choice after <paramref name="current"/>, round to the first; a value between choices goes to the next one up.</summary>
    public static int Next(int[] choices, int current)
    {
        foreach (var choice in choices)
        {
            if (choice > current)
            {
                return choice;
            }
        }

        return choices[0];
    }

    /// <summary>The volume one step up, and from full back to silence, for a key that only steps one way.</summary>
    public static float CycleVolume(float volume) => volume >= 1f - (VolumeStep / 2) ? 0f : StepVolume(volume, 1);

    /// <summary>The volume one step up or down, on the steps of the bar, within 0 and 1.</summary>
    public static float StepVolume(float volume, int steps) =>
        Math.Clamp(MathF.Round((volume / VolumeStep) + steps) * VolumeStep, 0f, 1f);
}
