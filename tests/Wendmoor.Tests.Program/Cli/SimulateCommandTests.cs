
/*
 * Runs the simulate command in-process and checks what a caller can rely on: repeatable output for
 * a seed, which stream or file each kind of text goes to, and exit code 2 with a short message for
 * bad arguments. Tests that need a data folder or file create a temporary one and delete it even
 * when an assertion fails.
 */
namespace Wendmoor.Tests.Cli;

[Collection("Game")]
public sealed class SimulateCommandTests
{
    private static (int Code, string Out, string Err) Run(params string[] args) => CliRun.Run(args);

    [Fact]
    public void TheSameSeedPrintsTheSameSummary()
    {
        var first = Run("simulate", "--seconds", "600", "--seed", "7", "--json");
        var second = Run("simulate", "--seconds", "600", "--seed", "7", "--json");
        Assert.Equal(0, first.Code);
        // Only standard output is compared: the speed line depends on the machine, and with --json
        // it goes to the error stream.
        Assert.Equal(first.Out, second.Out);
        // A change to the game's timing or rules can move this count even when both runs still
        // agree.
        Assert.Contains("\"battleTurns\": 1197", first.Out);
        Assert.Contains("game-seconds per wall-second", first.Err);
    }

    [Fact]
    public void TheGamesOwnLogLinesGoToTheLogFileAndToTheTerminalOnlyWithVerbose()
    {
        // Seed 3's hour of autoplay fills the bag: the bag's rules write their error line.
        const string Full = "BAG IS FULL OR NO EMPTY SLOT!";
        var folder = Directory.CreateTempSubdirectory("wendmoor-test-").FullName;
        try
        {
            var quiet = Run("simulate", "--seconds", "3600", "--autoplay", "--seed", "3", "--data-dir", folder);
            Assert.Equal(0, quiet.Code);
            Assert.Equal(string.Empty, quiet.Err);
            Assert.Contains("[ERR] " + Full, File.ReadAllText(Path.Combine(folder, "wendmoor.log")));

            // One second is enough here, since any information line on the error stream proves the
            // switch works.
            var verbose = Run("simulate", "--seconds", "1", "--autoplay", "--seed", "3", "--data-dir", folder, "--verbose");
            Assert.Equal(0, verbose.Code);
            Assert.Contains("[INF] ", verbose.Err);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("simulate")]
    [InlineData("simulate", "--seconds", "abc")]
    [InlineData("simulate", "--seconds", "-5")]
    [InlineData("simulate", "--seconds", "10", "--bogus")]
    [InlineData("no-such-command")]
    public void BadArgumentsExitWithCode2AndAMessage(params string[] args)
    {
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        Assert.StartsWith("wendmoor:", err);
        // Stack trace lines begin this way in .NET.
        Assert.DoesNotContain("   at ", err);
    }

    [Fact]
    public void ADataDirThatIsAFileIsRefused()
    {
        // GetTempFileName also creates the file, so the path exists as a file when the command
        // sees it.
        var file = Path.GetTempFileName();
        try
        {
            var (code, _, err) = Run("simulate", "--seconds", "1", "--data-dir", file);
            Assert.Equal(2, code);
            Assert.Contains("is a file", err);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
