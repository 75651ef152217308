namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>The player's sound settings as the keys change them.</summary>
public static class SoundSettings
{
    /// <summary>Mutes the sound, or turns it back on; remembered with the other settings.</summary>
    public static void ToggleMute()
    {
        SettingsStore.Update(settings => settings.Muted = !settings.Muted);
        Log.Info(SettingsStore.Current.Muted ? "Sound muted." : "Sound on.");
    }
}
