/*
 * Adds the history options to a command, checks their values before the run and writes the files
 * after it. AddTo must have registered the options before From reads them back by name; From then
 * builds the object whose paths and size Write uses. A null path means that output was not asked
 * for. Bad values throw UsageException, while a failed write is reported on the given writer and
 * through the return value.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using Orvanthe.Wendmoor.Assets.Statistics;

namespace Wendmoor.App;

/// <summary>`simulate --plot FILE.png` and `--csv FILE`: the run's history as a picture and as a table.</summary>
public sealed class HistoryOutputs
{
    /// <summary>
    /// From looks the options up by these names, as AddTo keeps no reference to them.
    /// </summary>
    private const string PlotName = "--plot";
    private const string PlotSizeName = "--plot-size";
    private const string CsvName = "--csv";

    private HistoryOutputs(string? plot, int width, int height, string? csv)
    {
        PlotPath = plot;
        Width = width;
        Height = height;
        CsvPath = csv;
    }

    public string? PlotPath { get; }

    public int Width { get; }

    public int Height { get; }

    public string? CsvPath { get; }

    /// <summary>Adds the three options; each command gets options of its own, so no command line outlives its run.</summary>
    public static void AddTo(Command command)
    {
        command.Options.Add(new Option<string?>(PlotName)
        {
            HelpName = "file.png",
            Description = "Draw the run's curves (level, gold, cave and stage over game time, deaths marked) to this PNG file.",
        });
        command.Options.Add(new Option<string?>(PlotSizeName)
        {
            HelpName = "WIDTHxHEIGHT",
            Description = "The size of the --plot picture (default 1200x900).",
        });
        command.Options.Add(new Option<string?>(CsvName)
        {
            HelpName = "file.csv",
            Description = "Write the run's samples (one a minute of game time) to this CSV file.",
        });
    }

    /// <summary>The outputs asked for, checked before the run so a bad path costs no play.</summary>
    public static HistoryOutputs From(ParseResult parse)
    {
        // The size is checked even when no picture is asked for, so a malformed --plot-size is
        // refused on its own too.
        var (width, height) = ParseSize(parse.GetValue<string?>(PlotSizeName));
        return new HistoryOutputs(
            CheckFile(parse.GetValue<string?>(PlotName), PlotName),
            width,
            height,
            CheckFile(parse.GetValue<string?>(CsvName), CsvName));
    }

    /// <summary>Writes what was asked for; a file that cannot be written is told on stderr and fails the run.</summary>
    public int Write(IReadOnlyList<HistorySample> samples, TextWriter error)
    {
        try
        {
            // The picture comes first: if writing it fails, the table is not tried.
            if (PlotPath is not null)
            {
                HistoryPlot.Save(samples, PlotPath, Width, Height);
            }

            if (CsvPath is not null)
            {
                File.WriteAllText(CsvPath, ToCsv(samples));
            }

            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"wendmoor: cannot write the history: {ex.Message}");
            return 1;
        }
    }

    public static string ToCsv(IReadOnlyList<HistorySample> samples)
    {
        var text = new StringBuilder("playSeconds,level,exp,expTotal,gold,goldEarned,diamonds,cave,stage,kills,deaths,offline\n");
        foreach (var s in samples)
        {
            // The values must stay in the header's order. The invariant culture keeps a decimal
            // comma from splitting a column, and 0.# drops a zero fraction: 60 stays 60 and 90.5
            // stays 90.5.
            text.AppendLine(CultureInfo.InvariantCulture, $"{s.PlaySeconds:0.#},{s.Level},{s.Exp},{s.ExpTotal},{s.Gold},{s.GoldEarned},{s.Diamonds},{s.Cave},{s.Stage},{s.Kills},{s.Deaths},{(s.Offline ? 1 : 0)}");
        }

        return text.ToString();
    }

    private static string? CheckFile(string? path, string option)
    {
        if (path is null)
        {
            return null;
        }

        if (path.Trim().Length == 0 || Directory.Exists(path))
        {
            throw new UsageException($"{option} needs the name of a file, not '{path}'.");
        }

        // A bare name such as run.csv has no folder part until it is made a full path; its folder
        // is then the current one, which the check below can find.
        var full = Path.GetFullPath(path);
        if (!Directory.Exists(Path.GetDirectoryName(full)))
        {
            throw new UsageException($"the folder of {option} {path} does not exist.");
        }

        return full;
    }

    private static (int Width, int Height) ParseSize(string? text)
    {
        if (text is null)
        {
            return (1200, 900);
        }

        // 1200x900 splits into 1200 and 900. Both parts must be plain digits: 1200x leaves an
        // empty part, 1x2x3 gives three parts and -800x600 has a sign, so they fall through to the
        // error, as does 199x900, which is below the least width.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 200 and <= 8000 && h is >= 150 and <= 8000)
        {
            return (w, h);
        }

        throw new UsageException($"--plot-size takes WIDTHxHEIGHT from 200x150 to 8000x8000, for example 1200x900, not '{text}'.");
    }
}
