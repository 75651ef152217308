/*
 * Turns the root command line into a game in the window. ConfigurePlay declares the options and
 * sets an action that checks the parsed values and gathers them into one PlayOptions; a value it
 * refuses raises UsageException before the folder is locked or the window opened. PlayPicture then
 * settles the data folder, and PlayHoldingTheFolder takes that folder's lock and runs the window.
 * The window's result comes back through both as the action's exit code.
 */
using System.CommandLine;
using System.Globalization;
using Wendmoor.App.Window;
using Wendmoor.Engine.Services;

namespace Wendmoor.App;

/// <summary>The root command: play in the game window.</summary>
public static partial class CommandLine
{
    /// <summary>The root command's options and action: play in the window.</summary>
    private static void ConfigurePlay(RootCommand root)
    {
        var dataDir = DataFolderArgument.Option("The folder of the save and the log (default: the system's data folder, for example ~/.local/share/Wendmoor).");
        // Nullable, so that no seed given stays distinct from a seed of 0.
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random draws, for a reproducible game." };
        var screenshot = new Option<string?>("--screenshot") { HelpName = "file.png", Description = "Play for --after seconds of game time, write the window's picture to this PNG file and quit." };
        var after = new Option<double>("--after")
        {
            HelpName = "seconds",
            Description = "Seconds of game time before the screenshot; the clock may run faster than real time until then.",
            DefaultValueFactory = _ => 4,
        };
        var shots = new Option<string?>("--shots") { Description = "Test hook: write a shot to this folder after --after seconds and after every key or click handled.", Hidden = true };
        var frameStats = new Option<bool>("--frame-stats") { Description = "Print frame timings on stderr when the window closes.", Hidden = true };
        var verbose = new Option<bool>("--verbose") { Description = "Show every log line on the terminal, not only warnings and errors." };
        var size = new Option<string?>("--window-size") { Description = "The window's first size, WIDTHxHEIGHT (default 1280x720).", Hidden = true };
        var offlineCap = OfflineOptions.CapOption();
        var faultAt = GameCrash.FaultOption();
        root.Options.Add(dataDir);
        root.Options.Add(seed);
        root.Options.Add(screenshot);
        root.Options.Add(after);
        root.Options.Add(shots);
        root.Options.Add(frameStats);
        root.Options.Add(size);
        root.Options.Add(verbose);
        root.Options.Add(offlineCap);
        root.Options.Add(faultAt);

        // The option objects above are captured here and used as keys into the parse result, so a
        // new option has to be both added to the root and read below.
        root.SetAction(parse =>
        {
            var afterSeconds = parse.GetValue(after);
            // Written as a negated comparison because NaN compares false with everything:
            // `afterSeconds < 0` would let it through. The number parser accepts NaN and infinity
            // as text, so both have to be stopped here.
            if (!(afterSeconds >= 0) || double.IsInfinity(afterSeconds))
            {
                throw new UsageException("--after takes a number of seconds, 0 or more.");
            }

            // An absent option gives the default size, so the numbers alone cannot tell whether
            // the player chose them; SizeGiven below looks at the raw text instead. An explicit
            // 1280x720 yields the same width and height, but with SizeGiven true.
            var (width, height) = ParseSize(parse.GetValue(size));
            var options = new PlayOptions
            {
                Seed = parse.GetValue(seed),
                DataDir = DataFolderArgument.Value(parse, dataDir, mustExist: false),
                ScreenshotPath = CheckOutputFile(parse.GetValue(screenshot)),
                After = afterSeconds,
                ShotsDir = DataFolderArgument.Check(parse.GetValue(shots), "--shots", mustExist: true),
                FrameStats = parse.GetValue(frameStats),
                Verbose = parse.GetValue(verbose),
                Width = width,
                Height = height,
                SizeGiven = parse.GetValue(size) is not null,
                OfflineCapHours = OfflineOptions.Cap(parse.GetValue(offlineCap)),
                FaultAt = parse.GetValue(faultAt),
            };
            return PlayPicture(options);
        });
    }

    /// <summary>
    /// Plays in the window; a picture run without --data-dir plays a new game in a temporary folder, as
    /// `simulate` does, so the player's own save, history and log are neither read nor written.
    /// </summary>
    private static int PlayPicture(PlayOptions options)
    {
        // Only a screenshot run without a data folder goes on to the temporary one. A run with
        // --shots alone returns here and plays in the default folder.
        if (options.ScreenshotPath is null || options.DataDir is not null)
        {
            return PlayHoldingTheFolder(options);
        }

        // The GUID gives each run a folder of its own, so two screenshot runs at once do not
        // compete for one lock.
        var temporary = Path.Combine(Simulation.TemporaryRoot(), "wendmoor-screenshot-" + Guid.NewGuid().ToString("N"));
        try
        {
            return PlayHoldingTheFolder(options with { DataDir = temporary });
        }
        finally
        {
            // Runs after a failure too, when the folder may not have been created yet. By now
            // PlayHoldingTheFolder has returned and disposed its hold, so the lock is released
            // before the folder is deleted.
            if (Directory.Exists(temporary))
            {
                Simulation.TryDelete(temporary);
            }
        }
    }

    /// <summary>Plays in the window while holding its data folder: a second game there is refused until the window closes.</summary>
    private static int PlayHoldingTheFolder(PlayOptions options)
    {
        // The hold lasts until Play has returned. The options go on with DataDir still null when
        // none was given, so the window must resolve the default to the same folder as the one
        // locked here.
        using var hold = DataFolderLock.Take(options.DataDir ?? Application.DefaultDataPath(), DataFolderUser.Window);
        return GameWindow.Play(options);
    }

    /// <summary>
    /// Gives the screenshot's absolute path, or null when none was asked for. Checking before play
    /// means a bad name is told at once, not after the --after seconds have run; an existing file
    /// is accepted.
    /// </summary>
    private static string? CheckOutputFile(string? path)
    {
        if (path is null)
        {
            return null;
        }

        if (path.Trim().Length == 0 || Directory.Exists(path))
        {
            throw new UsageException($"--screenshot needs the name of a PNG file, not '{path}'.");
        }

        // Made absolute before the parent is looked up: a bare `shot.png` has an empty directory
        // name, which would count as a missing folder.
        var full = Path.GetFullPath(path);
        if (!Directory.Exists(Path.GetDirectoryName(full)))
        {
            throw new UsageException($"the folder of the screenshot {path} does not exist.");
        }

        return full;
    }

    private static (int Width, int Height) ParseSize(string? text)
    {
        if (text is null)
        {
            return (1280, 720);
        }

        // Exactly two parts of plain digits pass: NumberStyles.None refuses signs and spaces, so
        // `1280 x 720` fails, as does `1280x720x2` with its three parts. Width must be 320 to 8192
        // and height 180 to 8192, so `320x179` is refused as well.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 320 and <= 8192 && h is >= 180 and <= 8192)
        {
            return (w, h);
        }

        throw new UsageException($"--window-size takes WIDTHxHEIGHT, for example 1280x720, not '{text}'.");
    }
}
