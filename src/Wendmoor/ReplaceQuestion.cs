using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.Statistics;
using Wendmoor.Engine.Services;

namespace Wendmoor.App;

/// <summary>
/// The Yes/No a restore or an import asks before it replaces the save. It is asked only on a terminal
/// (standard input and standard error both one); where it cannot be asked — a script, or the text itself
/// read from the standard input — the command needs `--yes` and otherwise changes nothing.
/// </summary>
public static partial class CommandLine
{
    /// <summary>The exit code of a restore or an import that was not confirmed: no Yes was given, nothing changed.</summary>
    public const int NotConfirmed = 2;

    private static System.CommandLine.Option<bool> YesOption() =>
        new("--yes", "-y") { Description = "Replace the save without asking (needed when there is no terminal to ask on)." };

    /// <summary>Whether the save may be replaced: `--yes`, or a Yes typed on the terminal; prints why not when not.</summary>
    private static bool Confirmed(bool yes, bool textFromInput)
    {
        if (yes)
        {
            return true;
        }

        if (textFromInput || Console.IsInputRedirected || Console.IsErrorRedirected)
        {
            Console.Error.WriteLine("wendmoor: the save was not changed: there is no terminal to ask on; add --yes to replace it.");
            return false;
        }

        Console.Error.Write("Replace the current save with it? [y/N] ");
        var answer = Console.In.ReadLine()?.Trim();
        if (string.Equals(answer, "y", StringComparison.OrdinalIgnoreCase) || string.Equals(answer, "yes", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        Console.Error.WriteLine("The save was not changed.");
        return false;
    }

    /// <summary>
    /// The play time the history in <paramref name="data"/> last noted, for the name of the backup kept; null
    /// when there is none or it cannot be read (the name then has no play time, as before).
    /// </summary>
    private static double? PlayTimeIn(string data)
    {
        try
        {
            var path = Path.Combine(data, HistoryFile.FileName);
            return DataFileReader.ReadAll(path, DataFileCaps.History) is { } bytes
                ? HistoryFile.FromBytes(bytes).Counters.EarlierPlaySeconds
                : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or
            System.Text.Json.JsonException or FormatException or InvalidOperationException or OverflowException or NotSupportedException)
        {
            return null;
        }
    }
}
