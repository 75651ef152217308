using System.CommandLine;

namespace Wendmoor.App;

/// <summary>
/// The data folder option that the window, simulate and the save commands share, and the check of a folder
/// given on the command line before the game starts, so that a folder that can never exist (it is blank, a
/// file, or one of its parents is) is refused as a bad argument instead of saving nothing.
/// </summary>
internal static class DataFolderArgument
{
    public const string OptionName = "--data-dir";

    /// <summary>The data folder option; <paramref name="description"/> says what this command does with the folder.</summary>
    public static Option<string?> Option(string description) => new(OptionName) { HelpName = "folder", Description = description };

    /// <summary>The data folder given to <paramref name="option"/>, checked, as a full path; null when none was given.</summary>
    public static string? Value(ParseResult parse, Option<string?> option, bool mustExist) =>
        Check(parse.GetValue(option), OptionName, mustExist);

    /// <summary>The folder's full path; throws <see cref="UsageException"/> when it cannot be a folder.</summary>
    public static string? Check(string? folder, string option, bool mustExist)
    {
        if (folder is null)
        {
            return null;
        }

        if (folder.Trim().Length == 0)
        {
            throw new UsageException($"{option} needs a folder.");
        }

        var full = Path.GetFullPath(folder);
        if (File.Exists(full))
        {
            throw new UsageException($"{option} {folder} is a file, not a folder.");
        }

        if (mustExist && !Directory.Exists(full))
        {
            throw new UsageException($"{option} {folder} does not exist.");
        }

        for (var parent = Path.GetDirectoryName(full); parent is not null; parent = Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent))
            {
                throw new UsageException($"{option} {folder} cannot be a folder: {parent} is a file.");
            }

            if (Directory.Exists(parent))
            {
                break;
            }
        }

        return full;
    }
}
