namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>
/// The game's start-up, all of it in one list and in its order: the battle's start-up steps as the rules
/// fix them, with the game's own screen parts bound where they join, then the timers, the play history and
/// the statistics. It runs once the scene has started its components, the battle driver's last.
/// The hero window, the album and the upgrade dialog bind when first opened; the while-away window when first shown.
/// </summary>
public static class GameStartup
{
    public static void StartAll()
    {
        Startup.Start();
        StaticObjects.Start();
        MainWindowBehaviour.Start();
        StartScreenParts();
        PlayerScript.Start();
        MainWindowBehaviour.SkillCooldownUpdater();
        ChatBehaviour.Start();
        StageEngine.SetCaveNavigation();
        BagWindowBehaviour.Start();
        SkillWindowBehaviour.Start();
        MonsterPanel.Bind();
        EnemyScript.Start();
        BattleEngine.StartWalking();
        BattleEngine.StartTimers();
        PlayHistory.Start();
        StatisticsWindowBehaviour.Start();
    }

    /// <summary>The game's own parts of the main screen, bound with it, before the save is loaded.</summary>
    internal static void StartScreenParts()
    {
        if (Scene.Current is null)
        {
            return;
        }

        SettingsWindowBehaviour.Bind();
        EarlierSavesWindowBehaviour.Bind();
        AccessibilityOptions.Start();
        MuteMark.Start();
        MoneyCounters.Start();
        KeysOverlay.Start();
        Tooltip.Start();
        Badges.Start();
    }
}
