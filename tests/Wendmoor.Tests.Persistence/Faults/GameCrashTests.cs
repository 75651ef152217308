/*
 * Makes a timer throw in a running game and follows the fault to its end: the log entry, the save
 * tried on quitting, the line for the player and the exit code. The first two tests do this in
 * process through PlayUntilATimerFails; the others run the simulate command and the window program
 * with a fault set by --fault-at. The stored date tells which save is on disk: 30 s after the
 * start means the one made on quitting, 20 s means the last auto-save.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Persistence;
using Wendmoor.App;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Timing;
using Wendmoor.Tests.Cli;
using Wendmoor.Tests.Persistence;
using Wendmoor.Tests.Window;

namespace Wendmoor.Tests.Faults;

/// <summary>
/// An unexpected fault in a timer stops the game: logged with its stack, saved when what it saves reads back
/// as a save (the last good save stays otherwise), one line for the player and its own exit code.
/// </summary>
[Collection("Game")]
public sealed class GameCrashTests : IDisposable
{
    /// <summary>
    /// The in-process game's clock starts here, and simulate is given the same moment by --start,
    /// so stored dates can be checked as offsets from it.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc);

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Plays 20 s (auto-saves at 5 s and 20 s), then a timer does <paramref name="harm"/> and throws at 30 s; returns the fault after the game's quit hooks ran.</summary>
    private Exception PlayUntilATimerFails(Action harm)
    {
        // StopOnFault lets the timer's exception leave Advance as a GameFaultException, which the
        // assertion below catches.
        GameHost.Start(new GameOptions { Seed = 1, DataDir = _folder.Path, ConsoleLogLevel = null, LogToFile = false, ClockStartUtc = Start, StopOnFault = true });
        GameHost.Advance(20);
        // Set at 20 s with a first delay of 10 s, so it fires at 30 s; the repeat after 60 s is
        // not reached.
        Time.Scheduler.InvokeRepeating("Broken", () =>
        {
            harm();
            throw new InvalidOperationException("boom");
        }, 10, 60);

        var fault = Assert.Throws<GameFaultException>(() => GameHost.Advance(60));

        // Advance was asked for 60 s, but time must stand still at the moment of the fault.
        Assert.Equal(30, Time.Clock.Time, 6);
        // The fault is recorded while the game is still up; Stop then runs the quit hooks, which
        // try the save whose result PlayerLine reports.
        GameCrash.Record(fault);
        GameHost.Stop();
        return fault;
    }

    [Fact]
    public void AFaultInATimerIsLoggedWithItsStackAndTheGameIsSaved()
    {
        var fault = PlayUntilATimerFails(() => { });

        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Message.StartsWith("The game stopped on an unexpected error:", StringComparison.Ordinal) && e.Message.Contains("   at ", StringComparison.Ordinal));
        // No auto-save falls at 30 s (they come at 5, 20 and 35 s), so this date proves the save
        // made on quitting.
        Assert.Equal(Start.AddSeconds(30), _folder.ReadSave()!.StoredDate);
        Assert.Equal(
            $"wendmoor: the game stopped on an unexpected error (Timer 'Broken' failed: InvalidOperationException: boom); the game was saved. The details are in the log in {_folder.Path}.",
            GameCrash.PlayerLine(fault, saveTried: true, _folder.Path));
    }

    [Fact]
    public void AFaultThatLeftAStateNoSaveHoldsKeepsTheLastSave()
    {
        // Negative gold reads back as 0, so the state and its save differ and the new save must be
        // refused, leaving the auto-save from 20 s.
        var fault = PlayUntilATimerFails(() => PlayerScript.Instance.Gold = -1);

        Assert.Equal(Start.AddSeconds(20), _folder.ReadSave()!.StoredDate);
        Assert.Contains("does not read back as a save (gold -1 → 0)", IdleEngine.LastSaveFailure, StringComparison.Ordinal);
        // Without a log folder the line ends here, with no sentence about where the details are.
        Assert.EndsWith("; the last save was kept as it was.", GameCrash.PlayerLine(fault, saveTried: true, logFolder: null), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SimulateStopsOnTheFaultSavesAndExitsWithItsOwnCode(bool ownFolder)
    {
        string[] folder = ownFolder ? ["--data-dir", _folder.Path] : [];

        var (code, output, error) = CliRun.Run(["simulate", "--seconds", "60", "--start", "2026-12-24T08:00:00Z", "--fault-at", "30", .. folder]);

        Assert.Equal(GameCrash.ExitCode, code);
        // The fault ends the run before a summary, so standard output stays empty.
        Assert.Empty(output);
        // Standard error also carries the stack, so only lines with the program's prefix are
        // compared, and there must be exactly one.
        var told = error.Split('\n').Where(line => line.StartsWith("wendmoor:", StringComparison.Ordinal)).ToList();
        var details = ownFolder ? $" The details are in the log in {_folder.Path}." : string.Empty;
        Assert.Equal([$"wendmoor: the game stopped on an unexpected error (Timer 'TestFault' failed: InvalidOperationException: a fault made for a test); the game was saved.{details}"], told);
        Assert.Contains("   at ", error, StringComparison.Ordinal);
        if (ownFolder)
        {
            Assert.Equal(Start.AddSeconds(30), _folder.ReadSave()!.StoredDate);
            Assert.Contains("The game stopped on an unexpected error", File.ReadAllText(Path.Combine(_folder.Path, "wendmoor.log")), StringComparison.Ordinal);
        }
    }

    [WindowFact]
    public void TheWindowStopsOnTheFaultSavesAndExitsWithItsOwnCode()
    {
        WindowEnvironment.Require();
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1", "--fault-at", "3"]);

        // The process must have ended before its log and save are read below.
        Assert.Equal(GameCrash.ExitCode, run.WaitForExit());

        Assert.Contains($"wendmoor: the game stopped on an unexpected error (Timer 'TestFault' failed: InvalidOperationException: a fault made for a test); the game was saved. The details are in the log in {run.DataDir}.", run.Output, StringComparison.Ordinal);
        // Shows that the quit hooks ran even though a fault ended the game.
        Assert.Contains("Quitting Application!", File.ReadAllText(Path.Combine(run.DataDir, "wendmoor.log")), StringComparison.Ordinal);
        Assert.Contains("   at ", File.ReadAllText(Path.Combine(run.DataDir, "wendmoor.log")), StringComparison.Ordinal);
        Assert.Equal(0, CliRun.Run("save", "check", Path.Combine(run.DataDir, IdleEngine.FileName)).Code);
    }
}
