/*
 * Runs the static Log against a temporary folder and a StringWriter that stands in for
 * Console.Error, then compares the terminal's text with the file's. Each test calls Log.Configure
 * with a folder and a terminal level, writes lines, and calls Log.Flush before it reads either
 * output. Log and Console.Error belong to the whole process, so the class sits in the "Game"
 * collection, whose tests do not run in parallel with one another, and Dispose puts both back. The
 * later tests place links or a plain file where the log wants to write.
 */
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Engine;

/// <summary>The debug log's two outputs: every line in the file, the terminal from a level up, and faults of the file told once.</summary>
[Collection("Game")]
public sealed class LogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wendmoor-log-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _terminal = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the real error writer
    /// and not the one the constructor sets.
    /// </summary>
    private readonly TextWriter _oldError = Console.Error;

    public LogTests()
    {
        Directory.CreateDirectory(_folder);
        Console.SetError(_terminal);
    }

    private string LogFile => Path.Combine(_folder, "wendmoor.log");

    public void Dispose()
    {
        // The log is reset before its folder is deleted, so that it is no longer set to write
        // there.
        Log.Reset();
        Console.SetError(_oldError);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Splitting at n occurrences gives n + 1 pieces: "a-b-c" split at "-" gives three, so the
    /// count is 2.
    /// </summary>
    private static int CountOf(string text, string part) => text.Split(part).Length - 1;

    private static string ReadShared(string path)
    {
        // Sharing both writing and deletion lets the test read while the log may still have the
        // file open.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Each row gives the terminal's level, the lines it must not show and those it must, separated
    /// by '|'. A line from Log.Rules does not follow the level alone: it is an error, yet it stays
    /// hidden at Warning and Error and appears at Info. With null the terminal shows none of the
    /// four lines.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Warning, "[INF] an info line|[ERR] the rules' error", "[WRN] a warning|[ERR] an error")]
    [InlineData(LogLevel.Info, "", "[INF] an info line|[WRN] a warning|[ERR] an error|[ERR] the rules' error")]
    [InlineData(LogLevel.Error, "[INF] an info line|[WRN] a warning|[ERR] the rules' error", "[ERR] an error")]
    [InlineData(null, "[INF] an info line|[WRN] a warning|[ERR] an error|[ERR] the rules' error", "")]
    public void TheTerminalShowsLinesFromItsLevelUpAndTheFileKeepsEveryLine(LogLevel? terminalLevel, string hidden, string shown)
    {
        Log.Configure(_folder, terminalLevel);
        Log.Info("an info line");
        Log.Warning("a warning");
        Log.Error("an error");
        Log.Rules(LogLevel.Error, "the rules' error");
        Log.Flush();

        var terminal = _terminal.ToString();
        foreach (var line in shown.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.Contains(line, terminal);
        }

        foreach (var line in hidden.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.DoesNotContain(line, terminal);
        }

        var file = File.ReadAllText(LogFile);
        Assert.Contains("[INF] an info line", file);
        Assert.Contains("[WRN] a warning", file);
        Assert.Contains("[ERR] an error", file);
        Assert.Contains("[ERR] the rules' error", file);
    }

    [Fact]
    public void AWarningRepeatedEverySaveIsShownOnceOnTheTerminalAndKeptEveryTimeInTheFile()
    {
        Log.Configure(_folder, LogLevel.Warning);
        // The repeated warning alternates with a new one on each pass, so leaving out only a line
        // equal to the one just before it would not be enough. The terminal ends with one copy of
        // the first and all five of the others, while the file has five copies of the first.
        for (var i = 0; i < 5; i++)
        {
            Log.Warning("The game could not be saved: the disk is full");
            Log.Warning($"A different warning {i}");
        }

        Log.Flush();

        var terminal = _terminal.ToString();
        Assert.Equal(1, CountOf(terminal, "could not be saved"));
        Assert.Equal(5, CountOf(terminal, "A different warning"));
        Assert.Equal(5, CountOf(File.ReadAllText(LogFile), "could not be saved"));
    }

    [Fact]
    public void TheBufferedFileKeepsEveryLineAndIsWrittenOutAboutOnceASecond()
    {
        Log.Configure(_folder, terminalLevel: null);
        Log.Info("first line");

        // Written out by the file's own timer, without waiting for the end of the game.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The file's existence is checked first because ReadShared opens it with FileMode.Open,
        // which throws when nothing is there. The loop polls every 50 ms without calling Flush,
        // and fails after 20 seconds.
        while (!(File.Exists(LogFile) && ReadShared(LogFile).Contains("first line", StringComparison.Ordinal)))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "The log file was not written out.");
            Thread.Sleep(50);
        }

        for (var i = 0; i < 20_000; i++)
        {
            Log.Info($"kill {i}");
        }

        Log.Flush();
        var lines = File.ReadAllLines(LogFile);
        // The first line and the 20,000 that follow make 20,001; counting from zero, the last is
        // kill 19999.
        Assert.Equal(20_001, lines.Length);
        Assert.EndsWith("[INF] kill 19999", lines[^1]);
    }

    [Theory]
    [InlineData("a link to a full device")]
    [InlineData("inside a file")]
    public void ALogFileThatCannotBeWrittenIsToldOnceAndItsWarningsGoToTheTerminal(string fault)
    {
        var folder = _folder;
        if (fault == "a link to a full device")
        {
            // Where the system has no such device, this case ends here without checking anything.
            if (!File.Exists("/dev/full"))
            {
                return;
            }

            File.CreateSymbolicLink(LogFile, "/dev/full");
        }
        else
        {
            // A plain file stands where a parent folder is needed, so file/data cannot be created.
            File.WriteAllText(Path.Combine(_folder, "file"), "x");
            folder = Path.Combine(_folder, "file", "data");
        }

        // No terminal at all while the file works, as `simulate --json` runs.
        Log.Configure(folder, terminalLevel: null);
        for (var i = 0; i < 200; i++)
        {
            Log.Info(new string('x', 100));
            Log.Warning("The game could not be saved: no space");
        }

        Log.Error("an error");
        Log.Flush();

        var terminal = _terminal.ToString();
        // The terminal level is null, yet once the file fails the terminal takes over for warnings
        // and errors. The fault is told once, the 200 equal warnings appear once, and the
        // information lines stay out.
        Assert.Equal(1, CountOf(terminal, "cannot be written"));
        Assert.Contains(Path.Combine(folder, "wendmoor.log"), terminal);
        Assert.Equal(1, CountOf(terminal, "[WRN] The game could not be saved: no space"));
        Assert.Contains("[ERR] an error", terminal);
        Assert.DoesNotContain("[INF]", terminal);
    }

    /// <summary>A link in the log file's place (or in its older one's) is never written through: told once, and the game goes on.</summary>
    [Theory]
    [InlineData("outside.log")]
    [InlineData("nowhere.log")]
    public void ALinkInTheLogFilesPlaceIsRefusedAndItsTargetStaysUntouched(string leadsTo)
    {
        var outside = Path.Combine(_folder, "outside.log");
        File.WriteAllText(outside, "the player's own file");
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.CreateSymbolicLink(Path.Combine(data, "wendmoor.log"), Path.Combine(_folder, leadsTo));

        Log.Configure(data, terminalLevel: null);
        Log.Warning("a warning");
        Log.Flush();

        var terminal = _terminal.ToString();
        Assert.Equal(1, CountOf(terminal, "cannot be written (" + NoFollowFile.LinkReason + ")"));
        Assert.Contains("[WRN] a warning", terminal);
        Assert.Equal("the player's own file", File.ReadAllText(outside));
        Assert.False(File.Exists(Path.Combine(_folder, "nowhere.log")));
    }

    [Fact]
    public void AFullLogFileMakesWayForAFreshOneWithoutFollowingALinkAtTheOlderName()
    {
        var outside = Path.Combine(_folder, "outside.log");
        File.WriteAllText(outside, "the player's own file");
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.CreateSymbolicLink(Path.Combine(data, "wendmoor.log.1"), outside);

        Log.Configure(data, terminalLevel: LogLevel.Warning);
        var line = new string('x', 1000);
        // The 9,216 lines hold at least 9,216,000 bytes, more than 8 MiB (8,388,608), so the log
        // must start a fresh file on the way.
        for (var i = 0; i < 9 * 1024; i++)
        {
            Log.Info($"{i} {line}");
        }

        Log.Flush();

        Assert.Equal("the player's own file", File.ReadAllText(outside));
        var older = new FileInfo(Path.Combine(data, "wendmoor.log.1"));
        // No link target means that a regular file has taken the link's place at the older name.
        // Its size shows that the change came after 7 MiB and no later than 8 MiB, and the last
        // line, number 9215, is in the fresh file.
        Assert.Null(older.LinkTarget);
        Assert.InRange(older.Length, 7 * 1024 * 1024, 8 * 1024 * 1024);
        Assert.EndsWith($"[INF] {9 * 1024 - 1} {line}", File.ReadAllLines(Path.Combine(data, "wendmoor.log"))[^1]);
        Assert.DoesNotContain("cannot be written", _terminal.ToString());
    }
}
