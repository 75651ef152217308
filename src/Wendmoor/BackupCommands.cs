/*
 * Builds the four `save` subcommands and runs them. Each builder makes its own options and a
 * handler that reads them back from the parse and returns the exit code. Listing and export only
 * read the data folder and take no lock. Restore and import differ in where the save comes from
 * and meet in ReplaceSave, which is handed the reading and the question as functions, so that it
 * sets the order: read and check, ask, lock, replace. An unusable save surfaces as
 * UnusableSaveException and ends in SaveUnreadable.
 */
using System.CommandLine;
using System.Globalization;
using Orvanthe.Wendmoor.Assets.Backups;
using Orvanthe.Wendmoor.Assets.Offline;
using Orvanthe.Wendmoor.Assets.Persistence;
using Wendmoor.Engine.Services;

namespace Wendmoor.App;

/// <summary>
/// `wendmoor save backups|restore|export|import`: the earlier saves kept in the data folder, and the save as
/// one line of text to carry to another machine. Restore and import replace the save, so they take the data
/// folder's lock and are refused while a game plays in it; the current save is kept as a backup first.
/// </summary>
public static partial class CommandLine
{
    private static void AddBackupCommands(Command save)
    {
        save.Subcommands.Add(BackupsCommand());
        save.Subcommands.Add(RestoreCommand());
        save.Subcommands.Add(ExportCommand());
        save.Subcommands.Add(ImportCommand());
    }

    private static Option<string?> DataDirOption() =>
        DataFolderArgument.Option("The data folder (default: the system's data folder, for example ~/.local/share/Wendmoor).");

    /// <summary>
    /// Only a missing option falls back to Application.DataPath. A folder that does not exist
    /// passes, as mustExist is false; a blank path or one that is a file throws UsageException,
    /// which Run turns into exit code 2.
    /// </summary>
    private static string DataFolderFrom(ParseResult parse, Option<string?> option) =>
        DataFolderArgument.Value(parse, option, mustExist: false) ?? Application.DataPath;

    private static Command BackupsCommand()
    {
        var dataDir = DataDirOption();
        var command = new Command("backups", "List the earlier saves kept in the data folder, newest first.") { dataDir };
        command.SetAction(parse =>
        {
            var folder = SaveBackups.FolderIn(DataFolderFrom(parse, dataDir));
            var entries = BackupList.Read(folder);
            if (entries.Count == 0)
            {
                Console.Out.WriteLine($"No backups in {folder}.");
                return 0;
            }

            Console.Out.WriteLine($"Backups in {folder}, newest first:");
            foreach (var entry in entries)
            {
                Console.Out.WriteLine(ListLine(entry));
            }

            return 0;
        });
        return command;
    }

    /// <summary>
    /// An unreadable backup is still listed, with its problem where the summary and play time would
    /// stand, so the player sees that the file is there.
    /// </summary>
    private static string ListLine(BackupEntry entry)
    {
        var date = entry.Name.Utc.ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture);
        var play = entry.Name.PlaySeconds is { } seconds ? "played " + AwayText.Duration(seconds) : "play time not known";
        var what = entry.Summary is { } summary ? $"{summary.Line}, {play}" : "unreadable: " + entry.Problem;
        var why = entry.Name.Kind switch
        {
            BackupKind.BeforeReset => " (kept before a reset)",
            BackupKind.BeforeRestore => " (kept before a restore)",
            BackupKind.BeforeImport => " (kept before an import)",
            _ => string.Empty,
        };
        return $"  {entry.FileName}  {date}  {what}{why}";
    }

    private static Command RestoreCommand()
    {
        var name = new Argument<string>("NAME") { Description = "The backup, by its file name or the start of it (as `save backups` lists them)." };
        var dataDir = DataDirOption();
        var yes = YesOption();
        var command = new Command("restore", "Put an earlier save back in place of the current one, which is kept as a backup.") { name, dataDir, yes };
        command.SetAction(parse =>
        {
            var data = DataFolderFrom(parse, dataDir);
            var folder = SaveBackups.FolderIn(data);
            var wanted = parse.GetValue(name)!;
            var matches = SaveBackups.Names(folder).Where(entry => Path.GetFileName(entry.Path).StartsWith(wanted, StringComparison.Ordinal)).ToList();
            // An empty name is the start of every file name, so with a single backup it would
            // match exactly one; the length test refuses it instead of restoring a backup nobody
            // named. Three matches for a longer name give the second message, with the last match
            // as its example.
            if (matches.Count != 1 || wanted.Length == 0)
            {
                Console.Error.WriteLine(matches.Count == 0 || wanted.Length == 0
                    ? $"wendmoor: there is no backup {wanted} in {folder}; `wendmoor save backups` lists them."
                    : $"wendmoor: {wanted} could be any of {matches.Count} backups, such as {Path.GetFileName(matches[^1].Path)}; give more of the name.");
                return SaveUnreadable;
            }

            var path = matches[0].Path;
            // The file is read only when ReplaceSave calls the function. A backup deleted since
            // the listing comes back as null and becomes an UnusableSaveException, which
            // ReplaceSave catches and reports.
            return ReplaceSave(data, path, () => CheckedSave.FromFile(path) ?? throw new UnusableSaveException("it is gone"), BackupKind.BeforeRestore, () => Confirmed(parse.GetValue(yes), textFromInput: false));
        });
        return command;
    }

    private static Command ExportCommand()
    {
        var file = new Argument<FileInfo?>("FILE") { Description = "Where to write the text (default: the standard output).", Arity = ArgumentArity.ZeroOrOne };
        var dataDir = DataDirOption();
        var command = new Command("export", "Write the save as one line of text, to carry the game to another machine (`save import` reads it).") { file, dataDir };
        command.SetAction(parse =>
        {
            var savePath = Path.Combine(DataFolderFrom(parse, dataDir), IdleEngine.FileName);
            CheckedSave save;
            try
            {
                // A missing save comes back as null and joins the unusable ones, so both end in
                // the same message form and exit code.
                save = CheckedSave.FromFile(savePath) ?? throw new UnusableSaveException("there is no save yet");
            }
            catch (UnusableSaveException ex)
            {
                Console.Error.WriteLine($"wendmoor: {savePath}: {ex.Message}");
                return SaveUnreadable;
            }

            var text = SaveText.Encode(save.Bytes);
            // With a file, the text goes there and the message to stderr; without one, the
            // standard output carries only the text, so it can be piped straight into `save import
            // -`.
            if (parse.GetValue(file) is { } target)
            {
                AtomicFile.Write(target.FullName, System.Text.Encoding.UTF8.GetBytes(text + "\n"));
                Console.Error.WriteLine($"Exported the save ({save.Summary.Line}) to {target.FullName}.");
            }
            else
            {
                Console.Out.WriteLine(text);
            }

            return 0;
        });
        return command;
    }

    private static Command ImportCommand()
    {
        var file = new Argument<string>("FILE") { Description = "The text `save export` wrote, or - to read it from the standard input." };
        var dataDir = DataDirOption();
        var yes = YesOption();
        var command = new Command("import", "Put a save read from its text in place of the current one, which is kept as a backup.") { file, dataDir, yes };
        command.SetAction(parse =>
        {
            var source = parse.GetValue(file)!;
            // The standard input cannot carry both the save and the player's answer, so Confirmed
            // is told through this flag when the text came from there.
            var fromInput = source == "-";
            return ReplaceSave(DataFolderFrom(parse, dataDir), fromInput ? "the standard input" : source, () => CheckedSave.FromBytes(SaveText.Decode(ReadText(source))), BackupKind.BeforeImport, () => Confirmed(parse.GetValue(yes), fromInput));
        });
        return command;
    }

    /// <summary>The text to import, read up to the longest a save's text can be.</summary>
    private static string ReadText(string source)
    {
        if (source == "-")
        {
            var buffer = new char[SaveText.MaxChars + 1];
            var total = 0;
            int read;
            // Reading goes on until ReadBlock returns 0 at the end of the input or the buffer is
            // full. If the longest were 10, the buffer would hold 11, and an input of 25
            // characters would return 11.
            while (total < buffer.Length && (read = Console.In.ReadBlock(buffer, total, buffer.Length - total)) > 0)
            {
                total += read;
            }

            // One character over the longest is enough to refuse it: the rest is never read.
            return new string(buffer, 0, total);
        }

        try
        {
            // The player's own file: a link is followed; a pipe or a device is refused, never waited on.
            var bytes = DataFileReader.ReadAll(source, SaveText.MaxChars, followLink: true) ?? throw new UnusableSaveException("no such file");
            return SaveText.FromBytes(bytes);
        }
        catch (RefusedFileException ex) when (ex.Reason == DataFileReader.TooLargeReason(SaveText.MaxChars))
        {
            // The reason is compared with the one made for this same limit, so only a refusal for
            // size gets the SaveText.TooLong message.
            throw new UnusableSaveException(SaveText.TooLong, ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The system's message for a folder opened as a file may not say that it is a folder,
            // hence the check. ReplaceSave catches the new exception type, since this runs inside
            // its read.
            throw new UnusableSaveException(Directory.Exists(source) ? "a folder, not a file" : ex.Message, ex);
        }
    }

    /// <summary>
    /// Reads and checks the save to put in place, shows what it holds and asks, then (holding the data folder)
    /// keeps the current save as a backup and puts the new one in its place; a save that cannot be used, or a
    /// replacement not confirmed, changes nothing.
    /// </summary>
    private static int ReplaceSave(string data, string source, Func<CheckedSave> read, BackupKind keptAs, Func<bool> confirmed)
    {
        CheckedSave chosen;
        try
        {
            // Reading comes first, so an unusable save is refused before the player is asked and
            // before the folder is locked.
            chosen = read();
        }
        catch (UnusableSaveException ex)
        {
            Console.Error.WriteLine($"wendmoor: {source}: {ex.Message}; the save was not changed.");
            return SaveUnreadable;
        }

        Console.Out.WriteLine($"About to load {Path.GetFileName(source)}: {chosen.Summary.Line}.");
        if (!confirmed())
        {
            return NotConfirmed;
        }

        // Taken after the answer, so waiting for the player locks out no game, and kept until the
        // method returns. It stands outside the try: DataFolderInUseException passes to Run, which
        // has its own exit code for it.
        using var hold = HoldDataFolder(data);
        var now = DateTime.UtcNow;
        string? kept;
        try
        {
            // A restored save is dated with the same moment the replacement gets; an imported one
            // goes in with the bytes it was read with.
            var bytes = keptAs == BackupKind.BeforeRestore ? chosen.DatedNow(now) : chosen.Bytes;
            // Arguments are worked out before the call, so PlayTimeIn looks at the folder while
            // the old save is still in it. A null result leaves the closing line without its
            // sentence about the kept save.
            kept = SaveReplacement.Replace(data, bytes, keptAs, now, PlayTimeIn(data));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or UnusableSaveException)
        {
            Console.Error.WriteLine($"wendmoor: the save was not changed: {ex.Message}");
            return SaveUnreadable;
        }

        var keptLine = kept is null ? string.Empty : $" The save it replaced is kept as {Path.GetFileName(kept)}.";
        var done = keptAs == BackupKind.BeforeRestore ? "Restored" : "Imported";
        Console.Out.WriteLine($"{done} {Path.GetFileName(source)}: {chosen.Summary.Line}.{keptLine}");
        return 0;
    }

    /// <summary>The data folder held while its save is replaced, so no game plays in it meanwhile.</summary>
    private static DataFolderLock HoldDataFolder(string data) => DataFolderLock.Take(data, DataFolderUser.SaveReplacement);
}
