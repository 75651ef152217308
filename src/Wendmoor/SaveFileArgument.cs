using System.CommandLine;
using System.CommandLine.Parsing;
using Orvanthe.Wendmoor.Assets.Persistence;
using Wendmoor.Engine.Services;

namespace Wendmoor.App;

/// <summary>Which save file `save check` and `save dump` read: the one named, or the one in the data folder given, or the player's own.</summary>
internal static class SaveFileArgument
{
    public static string Of(FileInfo? path, string? dataDir)
    {
        if (path is not null && dataDir is not null)
        {
            throw new UsageException($"give a save file or {DataFolderArgument.OptionName}, not both.");
        }

        if (path is not null)
        {
            return path.FullName;
        }

        var folder = DataFolderArgument.Check(dataDir, DataFolderArgument.OptionName, mustExist: true) ?? Application.DataPath;
        return Path.Combine(folder, IdleEngine.FileName);
    }

    /// <summary>A --data-dir given before the command's name (`wendmoor --data-dir D save check`).</summary>
    public static string? RootDataDir(ParseResult parse) =>
        parse.RootCommandResult.Children.OfType<OptionResult>().FirstOrDefault(o => o.Option.Name == DataFolderArgument.OptionName)?.GetValueOrDefault<string?>();
}
