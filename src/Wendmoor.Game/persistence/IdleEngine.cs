namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>The save game: loading at start-up, the auto-save and the reset.</summary>
public static class IdleEngine
{
    /// <summary>Loads the save into the hero and the stage engine; without a save, a new game.</summary>
    public static void LoadUserInfo()
    {
        // Placeholder until the save file lands: always a new game.
        StageEngine.MaxCave = 1;
        StageEngine.Cave = 1;
        StageEngine.Stage = 1;
        var hero = PlayerScript.Instance;
        hero.Level = 1;
        hero.Exp = 0;
    }

    public static void PersistUserInfo()
    {
    }

    public static void ClearUserInfo()
    {
    }
}
