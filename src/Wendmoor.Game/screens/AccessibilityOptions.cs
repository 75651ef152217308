namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>Puts the accessibility settings in play at start and whenever the settings change: the text shades and the rarity marks.</summary>
public static class AccessibilityOptions
{
    public static void Start()
    {
        Apply();
        SettingsStore.Changed.Listen(Apply);
    }

    private static void Apply()
    {
        TextShades.Use(SettingsStore.Read(static s => s.HighContrastText));
        RarityMarks.Refresh();
    }
}
