namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>
/// The one place that puts all class-level state of the game and the engine back to its start, so
/// tests run in isolation and a second game in one process starts clean. Each folder of the game
/// implements its own part in its own file.
/// </summary>
public static partial class GameReset
{
    /// <summary>Resets everything; <paramref name="seed"/> seeds the shared random generator.</summary>
    public static void ResetAll(int? seed = null, DateTime? clockStartUtc = null)
    {
        EngineRuntime.Reset(clockStartUtc);
        StaticObjects.ResetState(seed);
        ResetBattle();
        ResetItems();
        ResetBoosters();
        ResetPersistence();
        ResetScreens();
        ResetEffects();
        ResetArt();
        ResetSettings();
        ResetStatistics();
        ResetSound();
        ResetOffline();
    }

    static partial void ResetBattle();

    static partial void ResetItems();

    static partial void ResetBoosters();

    static partial void ResetPersistence();

    static partial void ResetScreens();

    static partial void ResetEffects();

    static partial void ResetArt();

    static partial void ResetSettings();

    static partial void ResetStatistics();

    static partial void ResetSound();

    static partial void ResetOffline();
}
