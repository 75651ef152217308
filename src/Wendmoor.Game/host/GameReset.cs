namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>
/// The one place that puts all class-level state of the game and the engine back to its start, so
/// tests run in isolation and a second game in one process starts clean: the rules' reset, then each
/// folder of the presentation by its own part in its own file, called here by name (a part that goes
/// missing breaks the build; the reset test fails on any class-level value that no part puts back).
/// </summary>
public static partial class GameReset
{
    private static readonly List<Action> OuterParts = [];

    /// <summary>Resets everything; <paramref name="seed"/> seeds the shared random generator.</summary>
    public static void ResetAll(int? seed = null, DateTime? clockStartUtc = null)
    {
        // The engine and the rules first, which the presentation leans on.
        RulesReset.ResetAll(seed, clockStartUtc);

        // Then one part per folder of the presentation, each putting back its own folder's values.
        GameHost.Reset();
        ResetScreens();
        ResetEffects();
        ResetArt();
        ResetSound();
        ResetOffline();
        ResetExplain();

        // The presentation listens to the rules again, now that both stand at their start.
        PresentationListeners.ListenAll();

        // Last, the programs built on the game (the executable's own values), in the order they joined.
        foreach (var part in OuterParts)
        {
            part();
        }
    }

    /// <summary>
    /// Adds the reset of a program built on the game, whose class-level values the game cannot name;
    /// it runs at the end of every <see cref="ResetAll"/> from then on. Adding the same part again does nothing.
    /// </summary>
    public static void AddOuterPart(Action reset)
    {
        if (!OuterParts.Contains(reset))
        {
            OuterParts.Add(reset);
        }
    }
}
