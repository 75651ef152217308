namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>
/// Puts the engine and every class-level value of the rules back to their start. Each folder of the rules has
/// its own part in its own file, called here by name: a part that goes missing breaks the build. The game's
/// reset (<c>GameReset.ResetAll</c>) runs this first, then the presentation's parts.
/// </summary>
public static partial class RulesReset
{
    /// <summary>Resets the engine and the rules; <paramref name="seed"/> seeds the shared random generator.</summary>
    public static void ResetAll(int? seed = null, DateTime? clockStartUtc = null)
    {
        // The engine first: scene, clock, services and log, which the rules lean on.
        EngineRuntime.Reset(clockStartUtc);

        // The shared random generator and the layout values, before any part rolls or places anything.
        StaticObjects.ResetState(seed);

        // One part per folder, in a fixed order so that every reset runs the same way. (items/ has none: its
        // tables are fixed once made, and the loot counters are the session's, in offline/.)
        ResetBattle();
        ResetBoosters();
        ResetPersistence();
        ResetSettings();
        ResetStatistics();
        ResetOffline();
    }
}
