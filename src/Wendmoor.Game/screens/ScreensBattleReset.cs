/*
 * Runs one Reset after another; a class that keeps static state and is left out here would carry
 * it past the game's reset.
 */
namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>Resets the class-level state of the battle-screen classes (called from the game's reset).</summary>
internal static class ScreensBattleReset
{
    public static void Reset()
    {
        MainWindowBehaviour.Reset();
        ChatBehaviour.Reset();
        SkillWindowBehaviour.Reset();
        AchievementWindowBehaviour.Reset();
        HeroWindowBehaviour.Reset();
        BagWindowBehaviour.Reset();
        BagDialogWindowBehaviour.Reset();
        MoneyCounters.Reset();
        BagSlotFrames.Reset();
        // Drops the bound panel and rows, so Open does nothing until Bind runs again.
        SettingsWindowBehaviour.Reset();
        EarlierSavesWindowBehaviour.Reset();
        PointerHover.Reset();
        KeysOverlay.Reset();
        MuteMark.Reset();
        MonsterPanel.Reset();
    }
}
