/*
 * Declares the `simulate` command and plays the headless run behind it. The command's action packs
 * the parsed options into a SimulationOptions; Run then checks the length, settles on a data
 * folder, locks it and hands over to Play. Play starts the game host, moves the clock on through
 * the autoplayer or in fixed frames, stops the host and prints the summary. That summary reads the
 * game's static state, so it must be printed before another run starts. A folder made for the run
 * is removed at the end, however the run ends.
 */
using System.CommandLine;
using System.Diagnostics;
using Orvanthe.Wendmoor.Assets.Engine;
using Wendmoor.Engine.Services;

namespace Wendmoor.App;

/// <summary>`wendmoor simulate`: plays the real game headless on the virtual clock, as fast as the machine allows.</summary>
public static partial class CommandLine
{
    private static void AddSimulateCommand(RootCommand root)
    {
        var seconds = new Option<double>("--seconds") { Description = "Game time to play, in seconds.", Required = true };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random generator, for a reproducible run." };
        var dataDir = DataFolderArgument.Option("Load and auto-save in this folder like the window does (default: a fresh temporary folder).");
        var json = new Option<bool>("--json") { Description = "Print one JSON object on stdout." };
        var autoplay = new Option<bool>("--autoplay") { Description = "Play as a player would, by clicking the screens' buttons." };
        var verbose = new Option<bool>("--verbose") { Description = "Show every log line on stderr, the game's own lines too, not only warnings and errors." };
        var start = OfflineOptions.StartOption();
        var offlineCap = OfflineOptions.CapOption();
        var faultAt = GameCrash.FaultOption();

        var command = new Command("simulate", "Run the game headless on a virtual clock and print a summary.")
        {
            seconds, seed, dataDir, json, autoplay, start, offlineCap, faultAt, verbose,
        };
        HistoryOutputs.AddTo(command);
        command.SetAction(parse =>
        {
            // Taken from the parse result before the run, but written only after it.
            var history = HistoryOutputs.From(parse);
            var options = new SimulationOptions(
                parse.GetValue(seconds),
                parse.GetValue(seed),
                DataFolderArgument.Value(parse, dataDir, mustExist: false),
                parse.GetValue(json),
                parse.GetValue(autoplay),
                OfflineOptions.Start(parse.GetValue(start)),
                OfflineOptions.Cap(parse.GetValue(offlineCap)),
                parse.GetValue(faultAt),
                parse.GetValue(verbose));
            var code = Simulation.Run(options);
            // The history is written only after a run that returned 0, and its own result then
            // becomes the exit code. A failed run keeps its code and writes no history.
            return code == 0 ? history.Write(Orvanthe.Wendmoor.Assets.Statistics.PlayHistory.Samples, Console.Error) : code;
        });
        root.Subcommands.Add(command);
    }
}

/// <summary>
/// Holds the options as parsed; Run does the range check on Seconds. A null DataDir asks for a
/// throw-away folder.
/// </summary>
public sealed record SimulationOptions(double Seconds, int? Seed, string? DataDir, bool Json, bool Autoplay, DateTime? Start = null, double? OfflineCapHours = null, double? FaultAt = null, bool Verbose = false);

/// <summary>Runs a headless game and reports what happened.</summary>
public static partial class Simulation
{
    /// <summary>Game time advanced per frame: fine enough for animation end events and per-frame effects.</summary>
    public const double FrameSeconds = 0.1;

    /// <summary>
    /// Returns the process exit code: 0, or the crash code from Play. Bad arguments leave as a
    /// UsageException before any folder is locked.
    /// </summary>
    public static int Run(SimulationOptions options)
    {
        // Written as a negated comparison so that NaN is refused too, since NaN >= 0 is false. The
        // upper limit is 10 * 365 * 86400 = 315,360,000 seconds, itself still allowed; zero is
        // allowed as well.
        if (!(options.Seconds >= 0) || double.IsInfinity(options.Seconds) || options.Seconds > 10 * 365 * 86400.0)
        {
            throw new UsageException("--seconds must be a number of seconds from 0 to ten years.");
        }

        string? temporary = null;
        var dataDir = options.DataDir;
        if (dataDir is null)
        {
            // The random name keeps simulations running side by side out of each other's folders.
            // A non-null `temporary` also marks the folder as ours to delete.
            temporary = Path.Combine(TemporaryRoot(), "wendmoor-simulate-" + Guid.NewGuid().ToString("N"));
            dataDir = temporary;
        }
        else
        {
            dataDir = DataFolderArgument.Check(dataDir, DataFolderArgument.OptionName, mustExist: false)!;
        }

        try
        {
            // Held to the end of the run; a throw-away folder is locked too, harmlessly.
            using var hold = DataFolderLock.Take(dataDir, DataFolderUser.Simulation);
            // The lock is released as this block is left, before the finally below deletes the
            // folder. The log counts as kept only in a folder the user named, because the other
            // one is about to vanish.
            return Play(options, dataDir, keepsLog: temporary is null);
        }
        finally
        {
            // Runs after a crash or a failed lock too, and never touches a folder the user gave.
            if (temporary is not null)
            {
                TryDelete(temporary);
            }
        }
    }

    /// <summary>Plays the run and prints its summary; an unexpected fault ends it with <see cref="GameCrash.ExitCode"/>.</summary>
    private static int Play(SimulationOptions options, string dataDir, bool keepsLog)
    {
        // Tells a fault inside GameHost.Start from one during play: only a host that finished
        // starting is stopped in the catch below.
        var started = false;
        var wall = new Stopwatch();
        try
        {
            GameHost.Start(new GameOptions
            {
                Seed = options.Seed,
                DataDir = dataDir,
                ConsoleLogLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning,
                ClockStartUtc = options.Start,
                OfflineCapHours = options.OfflineCapHours,
                AutoSaveBehind = true,
                StopOnFault = true,
            });
            started = true;
            GameCrash.InjectFault(options.FaultAt);
            wall.Start();
            AdvanceGame(options);
            wall.Stop();
        }
        catch (Exception fault)
        {
            // Recorded first, while the host has not yet been stopped.
            GameCrash.Record(fault);
            if (started)
            {
                GameHost.Stop();
            }

            // With a throw-away folder null is passed, so the message does not name a folder that
            // will be gone.
            Console.Error.WriteLine(GameCrash.PlayerLine(fault, started, keepsLog ? dataDir : null));
            return GameCrash.ExitCode;
        }

        // Stopped before the summary is built, so the figures include whatever stopping changes.
        GameHost.Stop();
        var summary = new SimulationSummary(options.Seconds, wall.Elapsed.TotalSeconds);
        if (options.Json)
        {
            // In JSON mode stdout carries the object alone; the timing goes to stderr so that the
            // output can be piped into a parser.
            Console.Out.WriteLine(summary.ToJson());
            Console.Error.WriteLine(summary.TimingLine());
        }
        else
        {
            Console.Out.Write(summary.ToText());
        }

        if (SimulationSummary.OfflineTimingLine() is { } offlineTiming)
        {
            Console.Error.WriteLine(offlineTiming);
        }

        return 0;
    }

    /// <summary>
    /// The autoplayer advances the clock itself, so the plain advance runs only when Autoplay
    /// returns false. Doing both would play the requested time twice.
    /// </summary>
    private static void AdvanceGame(SimulationOptions options)
    {
        if (!Autoplay(options))
        {
            GameHost.Advance(options.Seconds, FrameSeconds);
        }
    }

    /// <summary>
    /// A throw-away game saves every 15 game seconds, hundreds of times a simulated hour; in a memory-backed
    /// folder its flushes to disk cost nothing. Falls back to the usual temporary folder.
    /// </summary>
    internal static string TemporaryRoot()
    {
        const string memoryBacked = "/dev/shm";
        try
        {
            if (Directory.Exists(memoryBacked))
            {
                // The folder existing does not prove that it can be written to, so a uniquely
                // named probe folder is created and removed first.
                var probe = Path.Combine(memoryBacked, "wendmoor-probe-" + Guid.NewGuid().ToString("N"));
                Directory.CreateDirectory(probe);
                Directory.Delete(probe);
                return memoryBacked;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Not writable here: use the ordinary temporary folder.
        }

        return Path.GetTempPath();
    }

    /// <summary>
    /// Called from a finally block, where an exception would replace the run's result or its real
    /// error. IO and access failures therefore become a warning on stderr; a folder that was never
    /// created ends up there too.
    /// </summary>
    internal static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"wendmoor: could not remove the temporary folder {folder}: {ex.Message}");
        }
    }
}
