namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The crossed-out speaker at the battle screen's top right: shown while the sound is muted, from the
/// settings, the key M or the last game; a tap on it turns the sound back on.
/// </summary>
public static class MuteMark
{
    private static GameObject? _mark;

    public static void Start()
    {
        _mark = SceneLookup.Object(MainScreenNames.MuteMark);
        SceneLookup.On<Button>(_mark).AddListener(SoundSettings.ToggleMute);
        Apply();
        SettingsStore.Changed.Listen(Apply);
    }

    private static void Apply() => _mark?.Active = SettingsStore.Read(static s => s.Muted);

    internal static void Reset() => _mark = null;
}
