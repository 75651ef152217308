/*
 * Pins the shape of the command line and of the simulate summary, so that adding, dropping or
 * reordering an entry fails until the lists here are changed too. The command tests walk the tree
 * that CommandLine.Build returns, without running any command. The summary tests run short
 * simulations through CliRun and look at the JSON property names or at phrases of the text form.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.Text.Json;
using Wendmoor.App;

namespace Wendmoor.Tests.Cli;

/// <summary>
/// Every command and every summary section is registered by a call in one list: a registration that is
/// emptied or lost must show here, not only as a command that is quietly gone.
/// </summary>
[Collection("Game")]
public sealed class CommandListTests
{
    /// <summary>Each command by its path, with its arguments and options (the library's --help and --version left out).</summary>
    private static readonly string[] Expected =
    [
        "wendmoor: --data-dir --seed --screenshot --after --shots --frame-stats --window-size --verbose --offline-cap --fault-at",
        "simulate: --seconds --seed --data-dir --json --autoplay --start --offline-cap --fault-at --verbose --plot --plot-size --csv",
        "save: ",
        "save dump: PATH --data-dir",
        "save check: PATH --data-dir",
        "save backups: --data-dir",
        "save restore: NAME --data-dir --yes",
        "save export: FILE --data-dir",
        "save import: FILE --data-dir --yes",
        "art: ",
        "art export: DIR --scale",
        "art sheet: FILE --folder --scale",
        "art icon: FILE --size",
        "sound: ",
        "sound export: DIR",
    ];

    [Fact]
    public void TheCommandLineHasExactlyItsCommands()
    {
        var found = new List<string>();
        // Adds a command before its subcommands, so the list comes out in registration order,
        // which the comparison with Expected also checks.
        void Walk(Command command, string path)
        {
            var options = command.Options.Where(o => o is not HelpOption and not VersionOption);
            // Arguments come before options; a group with neither, such as save, gives "save: "
            // with the space left at the end.
            var parts = command.Arguments.Select(a => a.Name).Concat(options.Select(o => o.Name));
            found.Add($"{path}: {string.Join(' ', parts)}");
            foreach (var sub in command.Subcommands)
            {
                // The root's name is dropped from the paths below it: "save", then "save dump",
                // not "wendmoor save dump".
                Walk(sub, path == "wendmoor" ? sub.Name : $"{path} {sub.Name}");
            }
        }

        Walk(CommandLine.Build(), "wendmoor");

        Assert.Equal(Expected, found);
    }

    [Fact]
    public void EveryCommandThatTakesNoSubcommandHasAnAction()
    {
        // Yields the command itself, then its whole subtree.
        static IEnumerable<Command> All(Command command) => command.Subcommands.SelectMany(All).Prepend(command);

        var root = CommandLine.Build();
        // The root has subcommands, so the filter below passes over it; it needs its own check
        // because it also runs by itself.
        Assert.NotNull(root.Action);
        Assert.All(All(root).Where(c => c.Subcommands.Count == 0), c => Assert.NotNull(c.Action));
    }

    [Fact]
    public void TheSummaryHasEverySection()
    {
        string[] plain =
        [
            "gameSeconds", "battleTurns", "kills", "deaths", "level", "exp", "gold", "diamonds", "stage", "cave", "maxCave",
            "maxHP", "damage", "defense", "itemsDropped", "itemsLostToFullBag", "killsWithFullBag", "bag", "equipment",
            "skills", "achievements", "boosterBonuses", "offline",
        ];

        Assert.Equal(plain, Sections(CliRun.Run("simulate", "--seconds", "10", "--seed", "1", "--json").Out));
        // Autoplay adds one section just before the last: plain[..^1] is everything up to
        // "boosterBonuses", then come "autoplay" and "offline".
        Assert.Equal([.. plain[..^1], "autoplay", "offline"], Sections(CliRun.Run("simulate", "--seconds", "10", "--seed", "1", "--json", "--autoplay").Out));
    }

    [Fact]
    public void TheTextSummaryHasTheAutoplayAndTheTimeAwayLines()
    {
        var folder = Directory.CreateTempSubdirectory("wendmoor-test-").FullName;
        try
        {
            // Leaves a save behind in the folder; the second run starts ten minutes later by its
            // --start, which gives it time away to report.
            Assert.Equal(0, CliRun.Run("simulate", "--seconds", "10", "--data-dir", folder, "--start", "2030-01-01T00:00:00Z").Code);
            var (code, text, _) = CliRun.Run("simulate", "--seconds", "10", "--autoplay", "--data-dir", folder, "--start", "2030-01-01T00:10:00Z");

            Assert.Equal(0, code);
            Assert.Contains("points spent", text);
            Assert.Contains("caves back / forward", text);
            Assert.Contains("offline: away", text);
            Assert.Contains("offline: items found / lost", text);
            Assert.Contains("game-seconds per wall-second", text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<string> Sections(string json)
    {
        using var summary = JsonDocument.Parse(json);
        // The names are copied into a list before the document they are read from is disposed.
        return [.. summary.RootElement.EnumerateObject().Select(p => p.Name)];
    }
}
