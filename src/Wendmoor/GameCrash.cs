using System.CommandLine;
using Orvanthe.Wendmoor.Assets.Persistence;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Timing;

namespace Wendmoor.App;

/// <summary>
/// An unexpected fault that stops the window or simulate: a timer or a frame update that threw, or anything
/// else that escaped the game. Its stack goes to the log; the game's quit hooks then save, but only a state
/// that reads back as a save the game loads as it is (the fault may have stopped a change half-way), so a
/// good save is never replaced by a broken one; the player reads one line and the program ends with
/// <see cref="ExitCode"/>. A fault before the game stood (loading, the catch-up) saves nothing.
/// </summary>
public static class GameCrash
{
    /// <summary>The exit code after an unexpected fault (3 is the window's lost display, 4 a data folder in use).</summary>
    public const int ExitCode = 5;

    /// <summary>Test hook: a timer that throws at the given game time, as an unexpected fault would.</summary>
    public static Option<double?> FaultOption() => new("--fault-at")
    {
        HelpName = "seconds",
        Description = "Test hook: a timer fails at this game time, as an unexpected fault would.",
        Hidden = true,
    };

    /// <summary>Starts the throwing timer of <see cref="FaultOption"/>, when asked for; the game has started.</summary>
    public static void InjectFault(double? atSeconds)
    {
        if (atSeconds is { } at)
        {
            Time.Scheduler.InvokeRepeating("TestFault", static () => throw new InvalidOperationException("a fault made for a test"), at, 3600);
        }
    }

    /// <summary>Logs the fault with its stack and makes the quit hooks' save write only what reads back; call before they run.</summary>
    public static void Record(Exception fault)
    {
        Log.Error($"The game stopped on an unexpected error: {fault}");
        IdleEngine.SaveOnlyWhatReadsBack();
    }

    /// <summary>
    /// The player's one line, once the quit hooks ran (<paramref name="saveTried"/>) or not; <paramref name="logFolder"/>
    /// is where the log with the details stays (null for a folder that is thrown away).
    /// </summary>
    public static string PlayerLine(Exception fault, bool saveTried, string? logFolder)
    {
        var what = fault is GameFaultException ? fault.Message : $"{fault.GetType().Name}: {fault.Message}";
        var saved = saveTried && IdleEngine.LastSaveFailure is null && !IdleEngine.IsReset
            ? "the game was saved"
            : "the last save was kept as it was";
        var details = logFolder is null ? string.Empty : $" The details are in the log in {logFolder}.";
        return $"wendmoor: the game stopped on an unexpected error ({what.ReplaceLineEndings(" ")}); {saved}.{details}";
    }
}
