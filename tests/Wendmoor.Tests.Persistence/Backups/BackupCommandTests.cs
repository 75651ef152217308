/*
 * Runs the `save` commands through CliRun against temporary data folders and checks the exit code,
 * the text shown and the files left behind. One folder holds the save under test with its backups;
 * the other is the empty target of an import or holds text files that must stay out of the first.
 * Tests of a refusal take a Snapshot before the command and compare it afterwards, so a file
 * added, lost or altered fails them. Flip and Packed build save texts that are wrong in one chosen
 * way.
 */
using Orvanthe.Wendmoor.Assets.Backups;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Persistence;
using Wendmoor.App;
using Wendmoor.Tests.Cli;
using Wendmoor.Tests.Persistence;

namespace Wendmoor.Tests.Backups;

/// <summary>
/// `save backups`, `save restore`, `save export` and `save import`: a reset undone, a game carried to an
/// empty folder, and every bad name or text refused with the save left byte for byte as it was.
/// </summary>
[Collection("Game")]
public sealed class BackupCommandTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly SaveFolder _other = new();

    public void Dispose()
    {
        _folder.Dispose();
        _other.Dispose();
    }

    private string Backups => Path.Combine(_folder.Path, SaveBackups.FolderName);

    private static (int Code, string Out, string Err) Run(params string[] args) => CliRun.Run(args);

    [Fact]
    public void AResetIsUndoneByRestoringTheBackupItKept()
    {
        _folder.StartGame();
        GameHost.Advance(30);
        PlayerScript.Instance.Level = 37;
        PlayerScript.Instance.Gold = 777_777;
        IdleEngine.PersistUserInfo();
        // The game is saved, cleared and stopped before the reset, so the backup can only come
        // from the save file on disk.
        IdleEngine.ClearUserInfo();
        SaveFolder.StopGame();
        GameReset.ResetAll();
        Assert.False(File.Exists(_folder.SavePath));

        var (listed, list, _) = Run("save", "backups", "--data-dir", _folder.Path);
        Assert.Equal(0, listed);
        // Assert.Single also proves that the reset kept exactly one backup.
        var kept = Assert.Single(SaveBackups.Names(Backups)).Name;
        Assert.Equal(BackupKind.BeforeReset, kept.Kind);
        Assert.Contains($"{kept.FileName}  2026-12-22 23:00 UTC  level 37, cave 1 stage ", list);
        Assert.Contains(", 777,777 gold, played 0 min (kept before a reset)", list);

        // The first 16 characters are the whole time stamp, as in 20261225T120007Z. The start of a
        // name is enough when only one backup begins with it.
        var (code, output, err) = Run("save", "restore", kept.FileName[..16], "--data-dir", _folder.Path, "--yes");

        Assert.True(code == 0, err);
        Assert.Contains("Restored " + kept.FileName + ": level 37, cave 1 stage ", output);
        // Starting the game again makes it load the restored file, so the level and gold compared
        // next come from there and not from memory.
        _folder.StartGame();
        Assert.Equal((37, 777_777), (PlayerScript.Instance.Level, PlayerScript.Instance.Gold));
    }

    [Fact]
    public void ARestoreKeepsTheSaveItReplacesAndDatesTheRestoredOneNow()
    {
        var earlier = SaveGraphs.Rich();
        var order = new BackupOrder(Backups, BackupName.At(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), 60, BackupKind.Timed));
        // Keep returns the path of the file it wrote, which the last check uses to see that
        // restoring did not use the backup up.
        var backup = SaveBackups.Keep(new SaveFileWriter().Write(earlier).ToArray(), order);
        _folder.WriteSave(SaveGraphs.Small());
        var current = File.ReadAllBytes(_folder.SavePath);

        var (code, output, err) = Run("save", "restore", order.Name.FileName, "--data-dir", _folder.Path, "--yes");

        Assert.True(code == 0, err);
        var replaced = SaveBackups.Names(Backups).Single(n => n.Name.Kind == BackupKind.BeforeRestore);
        Assert.Contains("kept as " + replaced.Name.FileName, output);
        Assert.Equal(current, File.ReadAllBytes(replaced.Path));
        // The replaced save ends up in two places, among the named backups and at the folder's own
        // backup path, both with the same bytes.
        Assert.Equal(current, File.ReadAllBytes(_folder.BackupPath));
        var restored = _folder.ReadSave()!;
        // The restored save gets a new date, so its bytes differ from the backup's; the level and
        // money are compared instead.
        Assert.Equal((earlier.Level, earlier.Money), (restored.Level, restored.Money));
        Assert.InRange(restored.StoredDate, DateTime.UtcNow.AddMinutes(-5), DateTime.UtcNow);
        Assert.True(File.Exists(backup), "The backup restored stays among the backups.");
    }

    [Theory]
    [InlineData("restore")]
    [InlineData("import FILE")]
    [InlineData("import -")]
    public void WithoutATerminalToAskOnAReplacementNeedsYesAndChangesNothingWithoutIt(string how)
    {
        var earlier = SaveGraphs.Rich();
        var bytes = new SaveFileWriter().Write(earlier).ToArray();
        var order = new BackupOrder(Backups, BackupName.At(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), 60, BackupKind.Timed));
        SaveBackups.Keep(bytes, order);
        var file = Path.Combine(_other.Path, "game.txt");
        File.WriteAllText(file, SaveText.Encode(bytes));
        _folder.WriteSave(SaveGraphs.Small());
        // The 5400 seconds of earlier play in the history file are what the name of the kept
        // backup must show at the end of the test.
        File.WriteAllBytes(Path.Combine(_folder.Path, Orvanthe.Wendmoor.Assets.Statistics.HistoryFile.FileName), Orvanthe.Wendmoor.Assets.Statistics.HistoryFile.ToBytes(new() { Counters = { EarlierPlaySeconds = 5400 } }));
        var before = Snapshot();
        (int Code, string Out, string Err) Replace(params string[] extra) => how switch
        {
            "restore" => Run(["save", "restore", order.Name.FileName, "--data-dir", _folder.Path, .. extra]),
            "import FILE" => Run(["save", "import", file, "--data-dir", _folder.Path, .. extra]),
            _ => CliRun.RunWithInput(File.ReadAllText(file), ["save", "import", "-", "--data-dir", _folder.Path, .. extra]),
        };

        // The first run has no --yes and must stop after showing what it would load. The second
        // differs only in that flag, so the flag alone accounts for the change.
        var (refused, shown, why) = Replace();

        Assert.Equal(CommandLine.NotConfirmed, refused);
        // The source is named differently for each case: the backup's file name, game.txt without
        // its folder, or "the standard input".
        Assert.Contains($"About to load {(how == "import -" ? "the standard input" : Path.GetFileName(how == "restore" ? order.Name.FileName : file))}: level {earlier.Level}, cave {earlier.Cave} stage ", shown);
        Assert.Contains("the save was not changed", why);
        Assert.Contains("--yes", why);
        Assert.Equal(before, Snapshot());

        var (code, _, err) = Replace("--yes");

        Assert.True(code == 0, err);
        Assert.Equal(earlier.Level, _folder.ReadSave()!.Level);
        // A restore and an import mark the kept save with different kinds. Single accepts either,
        // but fails if both or neither were made.
        var kept = SaveBackups.Names(Backups).Single(n => n.Name.Kind is BackupKind.BeforeRestore or BackupKind.BeforeImport).Name;
        Assert.Equal(5400, kept.PlaySeconds);
    }

    [Theory]
    [InlineData("", "there is no backup")]
    [InlineData("2027", "there is no backup")]
    [InlineData("2026", "could be any of 2 backups")]
    [InlineData("20260102T030405Z-play60.save", "unreadable")]
    public void ARestoreOfABackupThatIsNotThereOrCannotBeReadChangesNothing(string name, string message)
    {
        // This backup is from May and the unreadable one below from January, so "2026" fits both
        // and "2027" fits none. A backup that cannot be read still counts when a name is matched.
        SaveBackups.Keep(new SaveFileWriter().Write(SaveGraphs.Small()).ToArray(), new BackupOrder(Backups, BackupName.At(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc), 60, BackupKind.Timed)));
        File.WriteAllText(Path.Combine(Backups, "20260102T030405Z-play60.save"), "not a save at all");
        _folder.WriteSave(SaveGraphs.Rich());
        var before = Snapshot();

        // There is no --yes here, yet the code expected is SaveUnreadable and not NotConfirmed:
        // the backup is found and read before any confirmation matters.
        var (code, _, err) = Run("save", "restore", name, "--data-dir", _folder.Path);

        Assert.Equal(CommandLine.SaveUnreadable, code);
        Assert.Contains(message, err);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void AnUnreadableBackupIsListedAsSuch()
    {
        Directory.CreateDirectory(Backups);
        File.WriteAllText(Path.Combine(Backups, "20260102T030405Z-play60.save"), "not a save at all");
        File.WriteAllText(Path.Combine(Backups, "notes.txt"), "not a backup name");

        var (code, output, _) = Run("save", "backups", "--data-dir", _folder.Path);

        // One unreadable backup does not make the listing fail; its time still comes from its
        // name.
        Assert.Equal(0, code);
        Assert.Contains("20260102T030405Z-play60.save  2026-01-02 03:04 UTC  unreadable: ", output);
        Assert.DoesNotContain("notes.txt", output);
    }

    [Fact]
    public void AFolderFilledByHandListsOnlyItsNewestBackups()
    {
        Directory.CreateDirectory(Backups);
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The bound is inclusive, so one file more than MaxListed is written, and the one of
        // minute 0 must drop out.
        for (var i = 0; i <= BackupList.MaxListed; i++)
        {
            // The content is no save, so the files can be listed and ordered only by what their
            // names say.
            File.WriteAllText(Path.Combine(Backups, new BackupName(start.AddMinutes(i), i, BackupKind.Timed).FileName), "x");
        }

        var listed = BackupList.Read(Backups);

        Assert.Equal(BackupList.MaxListed, listed.Count);
        // The newest comes first. The last one listed is minute 1, which shows that the oldest
        // file was the one left out.
        Assert.Equal(start.AddMinutes(BackupList.MaxListed), listed[0].Name.Utc);
        Assert.Equal(start.AddMinutes(1), listed[^1].Name.Utc);
    }

    [Fact]
    public void AnExportedSaveImportedIntoAnEmptyFolderReadsTheSame()
    {
        _folder.WriteSave(SaveGraphs.Rich());
        var text = Path.Combine(_folder.Path, "game.txt");

        var (exported, _, exportErr) = Run("save", "export", "--data-dir", _folder.Path, text);
        var (imported, _, importErr) = Run("save", "import", text, "--data-dir", _other.Path, "--yes");

        Assert.True(exported == 0, exportErr);
        Assert.True(imported == 0, importErr);
        // The export is a single line of text, so it can be carried by copy and paste.
        Assert.Single(File.ReadAllLines(text));
        Assert.Equal(File.ReadAllBytes(_folder.SavePath), File.ReadAllBytes(_other.SavePath));
        // The output of the check holds the path of the save, which differs between the folders,
        // so it is replaced by X on both sides.
        Assert.Equal(Check(_folder.SavePath).Replace(_folder.SavePath, "X", StringComparison.Ordinal), Check(_other.SavePath).Replace(_other.SavePath, "X", StringComparison.Ordinal));
    }

    [Fact]
    public void ATextBrokenIntoLinesReadsFromTheStandardInputAndTheCurrentSaveIsKept()
    {
        var carried = new SaveFileWriter().Write(SaveGraphs.Rich()).ToArray();
        var text = SaveText.Encode(carried);
        // Cuts the text into lines of 76 characters with Windows line ends and a last plain one.
        // The import must pass over these breaks and still get the same bytes.
        var wrapped = string.Join("\r\n", text.Chunk(76).Select(c => new string(c))) + "\n";
        _folder.WriteSave(SaveGraphs.Small());
        var current = File.ReadAllBytes(_folder.SavePath);

        var (code, output, err) = CliRun.RunWithInput(wrapped, "save", "import", "-", "--data-dir", _folder.Path, "-y");

        Assert.True(code == 0, err);
        Assert.Contains("level 42", output);
        // Unlike a restore, an import writes the carried bytes unchanged, so whole files can be
        // compared.
        Assert.Equal(carried, File.ReadAllBytes(_folder.SavePath));
        Assert.Equal(current, File.ReadAllBytes(SaveBackups.Names(Backups).Single(n => n.Name.Kind == BackupKind.BeforeImport).Path));
    }

    /// <summary>Texts no import may take, each with a word of the reason it is refused for.</summary>
    public static TheoryData<string, string> HostileTexts()
    {
        var good = SaveText.Encode(new SaveFileWriter().Write(SaveGraphs.Small()).ToArray());
        // A good text has four parts divided by colons: the marker, the format number, the packed
        // save in Base64 and the checksum. The cases below reuse parts 2 and 3 so that only the
        // part under test is wrong.
        var parts = good.Split(':');
        // The cases go from the outer form inwards: missing parts, format number, checksum, packed
        // data, unpacked size and at last the content. A flipped checksum leaves the data good,
        // while 300 zero bytes are valid Base64 but no zlib stream. One byte over the size cap
        // packs into a short text, so it is refused for its unpacked size and not for its length.
        var data = new TheoryData<string, string>
        {
            { string.Empty, "no save text" },
            { "hello", "no save text" },
            { "wendmoor-save:", "cut short" },
            { "wendmoor-save:1:", "cut short" },
            { good[..(good.Length / 2)], "cut short" },
            { good[..^1], "cut short" },
            { good + ":extra", "cut short" },
            { $"wendmoor-save:2:{parts[2]}:{parts[3]}", "newer version" },
            { $"wendmoor-save:x:{parts[2]}:{parts[3]}", "no format" },
            { $"wendmoor-save:1:{parts[2]}:{Flip(parts[3])}", "checksum does not match" },
            { $"wendmoor-save:1:{Flip(parts[2][..40]) + parts[2][40..]}:{parts[3]}", "damaged" },
            { $"wendmoor-save:1:{parts[2][..^40]}:{parts[3]}", "damaged" },
            { $"wendmoor-save:1:!!!!{parts[2]}:{parts[3]}", "damaged" },
            { $"wendmoor-save:1:{Convert.ToBase64String(new byte[300])}:{parts[3]}", "does not unpack" },
            { Packed(new byte[(int)Orvanthe.Wendmoor.Assets.Persistence.DataFileCaps.Save + 1]), "more than any save" },
            { Packed("not a save at all"u8.ToArray()), "unreadable" },
            { new string('w', SaveText.MaxChars + 1), "far longer" },
        };
        foreach (var kind in NotASaveFiles.Kinds)
        {
            // Packed gives these a correct checksum, so they pass the checks of the text and are
            // refused for their content.
            data.Add(Packed(NotASaveFiles.Make(kind)), "not a save");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void AHostileTextIsRefusedAndTheSaveStaysByteForByte(string text, string reason)
    {
        _folder.WriteSave(SaveGraphs.Rich());
        var before = Snapshot();
        // The text lies in the other folder, since a file put in the first one would change the
        // snapshot.
        var file = Path.Combine(_other.Path, "text");
        File.WriteAllText(file, text);

        // Both imports have run by the time the array is built, before the first check. The same
        // text must be refused alike from a file and from the standard input.
        foreach (var (code, _, err) in new[] { Run("save", "import", file, "--data-dir", _folder.Path), CliRun.RunWithInput(text, "save", "import", "-", "--data-dir", _folder.Path) })
        {
            Assert.Equal(CommandLine.SaveUnreadable, code);
            Assert.Contains(reason, err);
            Assert.Contains("the save was not changed", err);
            // Lines of a .NET stack trace begin with "   at ", so this proves that the user sees a
            // message and not an exception.
            Assert.DoesNotContain("   at ", err);
            Assert.Equal(before, Snapshot());
        }
    }

    [Fact]
    public void AnythingButATextFileIsRefusedUnreadAndABackupNamedFileThatIsNoneIsListedUnreadable()
    {
        _folder.WriteSave(SaveGraphs.Rich());
        Directory.CreateDirectory(Backups);
        var before = Snapshot();
        foreach (var (kind, i) in HostileFiles.Kinds.Select((kind, i) => (kind, i)))
        {
            var file = Path.Combine(_other.Path, "hostile-" + i);
            HostileFiles.Make(kind, file);

            // The data folder named here does not exist, and a refused import must not create it.
            var (code, _, err) = Run("save", "import", file, "--data-dir", _other.Path + "-never");

            Assert.True(code == CommandLine.SaveUnreadable, kind);
            Assert.Contains("the save was not changed", err);
            Assert.False(Directory.Exists(_other.Path + "-never"), kind);
            // The index becomes the month, so the first kind gets 20260101T000000Z. This gives
            // valid names for at most twelve kinds; a month 13 would not be read as a backup name
            // and the count below would fall short.
            HostileFiles.Make(kind, Path.Combine(Backups, $"2026{i + 1:D2}01T000000Z-play60.save"));
        }

        var (listed, output, _) = Run("save", "backups", "--data-dir", _folder.Path);

        Assert.Equal(0, listed);
        Assert.Equal(HostileFiles.Kinds.Length, output.Split('\n').Count(line => line.Contains("unreadable: ", StringComparison.Ordinal)));
        // The backups folder was filled by the loop after the snapshot was taken, so it is left
        // out of the comparison.
        Assert.Equal(before, Snapshot(except: Backups));
    }

    [Fact]
    public void ExportWithoutASaveSaysSoAndWritesNothing()
    {
        var file = Path.Combine(_other.Path, "out.txt");

        var (code, output, err) = Run("save", "export", "--data-dir", _folder.Path, file);

        Assert.Equal(CommandLine.SaveUnreadable, code);
        Assert.Contains("there is no save yet", err);
        Assert.Equal(string.Empty, output);
        // A failed export must not leave an empty file behind that could be taken for a save.
        Assert.False(File.Exists(file));
    }

    private static string Check(string path) => Run("save", "check", path).Out;

    /// <summary>
    /// Changes only the first character, to A or, where it is A already, to B, so the result
    /// differs from the text but keeps its length. The text must not be empty.
    /// </summary>
    private static string Flip(string text) => (text[0] == 'A' ? 'B' : 'A') + text[1..];

    /// <summary>
    /// Wraps any bytes as a save text whose form and checksum are right, so that a test reaches the
    /// checks behind them. The checksum is the first 16 hex digits of the SHA-256 of the unpacked
    /// bytes.
    /// </summary>
    private static string Packed(byte[] bytes)
    {
        using var packed = new MemoryStream();
        // The inner block closes the zlib stream before the packed bytes are taken, because its
        // last data is written only on closing.
        using (var zlib = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write(bytes);
        }

        var checksum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes))[..16];
        return $"wendmoor-save:1:{Convert.ToBase64String(packed.ToArray())}:{checksum}";
    }

    /// <summary>Every file in the data folder and its backups (but under <paramref name="except"/>), by name, with its bytes.</summary>
    private string Snapshot(string? except = null) => string.Join(
        "\n",
        Directory.EnumerateFiles(_folder.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Where(f => except is null || !f.StartsWith(except, StringComparison.Ordinal))
            .Select(f => f + " " + Convert.ToBase64String(File.ReadAllBytes(f))));
}
