using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Orvanthe.Wendmoor.Assets.Backups;
using Wendmoor.App;
using Wendmoor.Engine.Services;
using Wendmoor.Tests.Faults;
using Wendmoor.Tests.Window;

namespace Wendmoor.Tests.Cli;

/// <summary>
/// One game per data folder: a second game on a held folder is refused at once with who holds it, and
/// changes nothing there; a holder that was killed leaves the folder free.
/// </summary>
[Collection("Game")]
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wendmoor-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    /// <summary>The built program, run as its own process: "dotnet wendmoor.dll ARGS".</summary>
    private static Process StartProgram(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "wendmoor.dll"));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        return Process.Start(info)!;
    }

    /// <summary>Waits until the lock file names <paramref name="holder"/>, which has taken the folder by then.</summary>
    private void WaitUntilHeldBy(Process holder)
    {
        var lockFile = Path.Combine(_folder, DataFolderLock.FileName);
        var watch = Stopwatch.StartNew();
        while (!(File.Exists(lockFile) && ReadWithoutLocking(lockFile).StartsWith(holder.Id.ToString(CultureInfo.InvariantCulture) + " ", StringComparison.Ordinal)))
        {
            if (holder.HasExited)
            {
                Assert.Fail($"The first game ended before it held the folder: {holder.StandardError.ReadToEnd()}");
            }

            Assert.True(watch.Elapsed < WindowProcess.Patience, "The first game never took the folder.");
            Thread.Sleep(20);
        }
    }

    private static string ReadWithoutLocking(string path) => System.Text.Encoding.ASCII.GetString(BytesWithoutLocking(path));

    // The holder's lock is advisory: a plain read is not stopped by it, where a .NET open of the file by name would be.
    private static byte[] BytesWithoutLocking(string path)
    {
        using var handle = NoFollowFile.OpenWithoutSharingLock(path, readOnly: true);
        var bytes = new byte[RandomAccess.GetLength(handle)];
        return bytes[..RandomAccess.Read(handle, bytes, 0)];
    }

    private static void Signal(Process process, string signal)
    {
        var (code, output) = WindowEnvironment.Run("kill", TimeSpan.FromSeconds(10), "-" + signal, process.Id.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, output);
    }

    private static (int Code, string Out, string Err) Finish(Process process)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(WindowProcess.Patience), "wendmoor did not end.");
        return (process.ExitCode, output.Result, error.Result);
    }

    [Fact]
    public void OfTwoSimulationsOnOneFolderOneRunsAndTheOtherIsRefusedAtOnce()
    {
        using var first = StartProgram("simulate", "--seconds", "36000", "--seed", "1", "--data-dir", _folder, "--json");
        WaitUntilHeldBy(first);

        // Held still while the second starts, so the two surely meet however fast the first plays.
        Signal(first, "STOP");
        using var second = StartProgram("simulate", "--seconds", "600", "--seed", "2", "--data-dir", _folder, "--json");
        var refused = Finish(second);
        Signal(first, "CONT");

        Assert.Equal(CommandLine.DataFolderInUse, refused.Code);
        Assert.Equal($"wendmoor: a simulation is already running in {_folder} (process {first.Id}); only one game at a time can use a data folder.\n", refused.Err);
        Assert.Empty(refused.Out);

        var ran = Finish(first);
        Assert.True(ran.Code == 0, ran.Err);
        var summary = JsonDocument.Parse(ran.Out).RootElement;
        var dump = CliRun.Run("save", "dump", Path.Combine(_folder, "gamesave.save"));
        var save = JsonDocument.Parse(dump.Out).RootElement;
        Assert.Equal(summary.GetProperty("gold").GetInt64(), save.GetProperty("Money").GetInt64());
        Assert.Equal(summary.GetProperty("level").GetInt32(), save.GetProperty("Level").GetInt32());
    }

    /// <summary>Refused by a folder this test holds, a window, a simulation or a save import leaves every file there as it was.</summary>
    [Theory]
    [InlineData(DataFolderUser.Window, "the game window", "simulate", "--seconds", "60")]
    [InlineData(DataFolderUser.Simulation, "a simulation", "--screenshot", "shot.png")]
    [InlineData(DataFolderUser.SaveReplacement, "a save restore or import", "simulate", "--seconds", "60")]
    [InlineData(DataFolderUser.Window, "the game window", "save", "import", "{text}", "--yes")]
    public void ARefusedGameChangesNothingInTheFolder(DataFolderUser holder, string who, params string[] args)
    {
        Assert.Equal(0, CliRun.Run("simulate", "--seconds", "60", "--data-dir", _folder).Code);
        var text = _folder + ".txt";
        Assert.Equal(0, CliRun.Run("save", "export", text, "--data-dir", _folder).Code);

        using (DataFolderLock.Take(_folder, holder))
        {
            var before = Snapshot();
            var (code, _, err) = CliRun.Run([.. args.Select(arg => arg.Replace("{text}", text, StringComparison.Ordinal)), "--data-dir", _folder]);

            Assert.True(code == CommandLine.DataFolderInUse, err);
            Assert.Contains($"{who} is already running in {_folder} (process {Environment.ProcessId})", err);
            Assert.Equal(before, Snapshot());
        }

        File.Delete(text);
        Assert.Equal(0, CliRun.Run("simulate", "--seconds", "60", "--data-dir", _folder).Code);
    }

    [Fact]
    public void AKilledHoldersFolderIsFreeAndItsUnfinishedWritesAreCleared()
    {
        using (var killed = StartProgram("simulate", "--seconds", "360000", "--data-dir", _folder))
        {
            WaitUntilHeldBy(killed);
            killed.Kill();
            killed.WaitForExit();
        }

        // What a game killed while writing the save or a dated backup leaves.
        var backups = Directory.CreateDirectory(Path.Combine(_folder, SaveBackups.FolderName)).FullName;
        var backup = BackupName.At(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), 600, BackupKind.Timed).FileName;
        File.WriteAllText(Path.Combine(_folder, "gamesave.save.4242.0badf00d.tmp"), "half a save");
        File.WriteAllText(Path.Combine(backups, backup + ".4242.0badf00d.tmp"), "half a save");

        var (code, _, err) = CliRun.Run("simulate", "--seconds", "60", "--data-dir", _folder);

        Assert.True(code == 0, err);
        Assert.StartsWith($"{Environment.ProcessId} ", ReadWithoutLocking(Path.Combine(_folder, DataFolderLock.FileName)), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>Something else at the lock file's name is no lock of ours: it is replaced, never followed nor waited on.</summary>
    [Theory]
    [InlineData("a link to a file")]
    [InlineData("a link to nowhere")]
    [InlineData("a pipe")]
    public void ALinkOrAPipeInTheLockFilesPlaceIsReplacedNotFollowed(string what)
    {
        var outside = _folder + ".outside";
        File.WriteAllText(outside, "the player's own file");
        Directory.CreateDirectory(_folder);
        var lockFile = Path.Combine(_folder, DataFolderLock.FileName);
        if (what == "a pipe")
        {
            Assert.Equal(0, WindowEnvironment.Run("mkfifo", TimeSpan.FromSeconds(10), lockFile).ExitCode);
        }
        else
        {
            File.CreateSymbolicLink(lockFile, what == "a link to a file" ? outside : _folder + ".nowhere");
        }

        using (DataFolderLock.Take(_folder, DataFolderUser.Simulation))
        {
            Assert.Null(new FileInfo(lockFile).LinkTarget);
            Assert.StartsWith($"{Environment.ProcessId} ", ReadWithoutLocking(lockFile), StringComparison.Ordinal);
        }

        Assert.Equal("the player's own file", File.ReadAllText(outside));
        Assert.False(File.Exists(_folder + ".nowhere"));
        File.Delete(outside);
    }

    /// <summary>A folder at the lock file's name cannot be locked: it goes aside with what it holds, and the lock holds all the same.</summary>
    [Fact]
    public void AFolderInTheLockFilesPlaceIsMovedAsideAndTheFolderIsHeldAllTheSame()
    {
        var inPlace = Path.Combine(_folder, DataFolderLock.FileName);
        Directory.CreateDirectory(inPlace);
        File.WriteAllText(Path.Combine(inPlace, "note.txt"), "the player's own file");

        using (DataFolderLock.Take(_folder, DataFolderUser.Simulation))
        {
            Assert.True(File.Exists(inPlace));
            Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(_folder, DataFolderUser.Window));
        }

        var aside = Assert.Single(Directory.GetDirectories(_folder, KeptAside.Prefix(inPlace) + "*"));
        Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(aside, "note.txt")));
    }

    /// <summary>In a read-only folder the holder cannot write its line: one that a game now gone left there names neither it nor its kind.</summary>
    [SmallDiskTheory]
    [InlineData("Window")]
    [InlineData("SaveReplacement")]
    public void InAReadOnlyFolderALineLeftByAGameNowGoneNamesNobody(string goneUser)
    {
        using var disk = SmallDisk.Mount(64);
        File.WriteAllText(Path.Combine(disk.Folder, DataFolderLock.FileName), $"{int.MaxValue} {goneUser}\n");
        disk.MakeReadOnly();

        using (DataFolderLock.Take(disk.Folder, DataFolderUser.Simulation))
        {
            var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(disk.Folder, DataFolderUser.Window));
            Assert.StartsWith("another game is already running in ", refused.Message, StringComparison.Ordinal);
            Assert.Null(refused.ProcessId);
        }
    }

    private Dictionary<string, string> Snapshot() =>
        Directory.GetFiles(_folder, "*", SearchOption.AllDirectories).ToDictionary(file => Path.GetRelativePath(_folder, file), file => Convert.ToBase64String(BytesWithoutLocking(file)));
}
