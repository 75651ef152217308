namespace Wendmoor.Tests.Audit;

/// <summary>
/// The class-level values the reset may leave as they are, each with the reason it is safe. A name is
/// one field, or a whole class when all its fields share the reason. Anything else that differs after
/// a reset from a fresh start is a fault.
/// </summary>
internal static class ResetAllowList
{
    public static readonly Dictionary<string, string> Kept = new(StringComparer.Ordinal)
    {
        // Caches: filled on first use from fixed inputs, never holding anything of one game.
        ["Wendmoor.Engine.SceneGraph.MessageDispatcher.Cache"] = "the compiled handler of each (component class, message) pair; the same for every game",
        ["Orvanthe.Wendmoor.Assets.Statistics.HistoryJson.Default"] = "the history file's generated JSON context, which builds each type's reader once",

        // Scratch space: every use writes before it reads.
        ["Orvanthe.Wendmoor.Assets.Screens.NumberLabels.Scratch"] = "the characters of the one number being written; each use fills what it shows",

        // The window's own process: installed before the game starts (and so before the reset that starts it), they must outlive that reset.
        ["Wendmoor.App.Window.Platform.DisplayLoss"] = "the display's fault handlers: the farewell that saves and the lost-window flags, set up once before the window opens",
        ["Wendmoor.App.Audio.AudioMessages._opening"] = "true while the audio device opens on its own thread, beside the game's start",
    };

    /// <summary>Whether the field of that name is kept, by its own name or its class's.</summary>
    public static bool Keeps(string field) =>
        Kept.ContainsKey(field) || Kept.ContainsKey(field[..field.LastIndexOf('.')]);
}
