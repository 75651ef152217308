/*
 * Makes the settings load again from disk on next use.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class RulesReset
{
    private static void ResetSettings() => SettingsStore.Reset();
}
