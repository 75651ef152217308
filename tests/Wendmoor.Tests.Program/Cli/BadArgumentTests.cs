/*
 * Runs the command line in-process with arguments it must refuse, and checks the exit code and the
 * text on the error stream. Each test builds an argument array, passes it through Run and reads
 * back code, output and errors. The cases cover numbers that do not parse, data folders that are
 * blank or lie under a file, and a folder given where a save file belongs. One test goes the other
 * way and proves that unusual but valid numbers are still taken.
 */
using Wendmoor.App;

namespace Wendmoor.Tests.Cli;

/// <summary>Bad arguments are refused before anything runs, with a message that names the option and what it takes.</summary>
[Collection("Game")]
public sealed class BadArgumentTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wendmoor-args-" + Guid.NewGuid().ToString("N"));

    public BadArgumentTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (int Code, string Out, string Err) Run(params string[] args) => CliRun.Run(args);

    [Theory]
    [InlineData("--seed abc", "--seed takes a whole number, not 'abc'.")]
    [InlineData("--seed 1.5", "--seed takes a whole number, not '1.5'.")]
    [InlineData("--after soon", "--after takes a number, not 'soon'.")]
    [InlineData("simulate --seconds abc", "--seconds takes a number, not 'abc'.")]
    [InlineData("simulate --seconds 5 --seed 99999999999", "--seed takes a whole number, not '99999999999'.")]
    [InlineData("art export out --scale big", "--scale takes a whole number, not 'big'.")]
    public void ANumberThatDoesNotParseIsNamedWithItsOption(string line, string message)
    {
        // Splitting on single spaces means that no argument in these lines can itself hold a
        // space.
        var (code, _, err) = Run(line.Split(' '));

        Assert.Equal(CommandLine.BadArguments, code);
        Assert.Contains(message, err);
        // A .NET type name in the message would mean that a raw exception text reached the player.
        Assert.DoesNotContain("System.", err);
    }

    [Fact]
    public void NumbersStillParseInEveryFormTheyTook()
    {
        // 1.5e1 is 15, and -3 must be read as the seed's value, not as another option.
        var (code, output, err) = Run("simulate", "--seconds", "1.5e1", "--seed", "-3", "--json");

        Assert.True(code == 0, err);
        Assert.Contains("\"gameSeconds\": 15", output);
    }

    [Theory]
    [InlineData("simulate", "--seconds", "1", "--data-dir")]
    [InlineData("--screenshot", "{dir}/shot.png", "--data-dir")]
    public void ADataFolderInsideAFileIsRefused(params string[] args)
    {
        var file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "x");
        // The path goes two levels below a plain file, so the message has to name the file that
        // blocks it, not the full path asked for.
        var line = args.Select(a => a.Replace("{dir}", _folder, StringComparison.Ordinal)).Append(Path.Combine(file, "data", "deeper")).ToArray();

        var (code, output, err) = Run(line);

        Assert.Equal(CommandLine.BadArguments, code);
        Assert.Contains($"{file} is a file", err);
        Assert.Equal(string.Empty, output);
    }

    [Theory]
    [InlineData("simulate --seconds 1")]
    [InlineData("--screenshot {dir}/shot.png")]
    [InlineData("save check")]
    [InlineData("save backups")]
    [InlineData("save export")]
    public void ABlankDataFolderIsRefusedByEveryCommandThatTakesOne(string line)
    {
        foreach (var blank in new[] { string.Empty, "  " })
        {
            // The blank is appended after the split, which would otherwise cut the two spaces into
            // three empty arguments.
            var args = line.Replace("{dir}", _folder, StringComparison.Ordinal).Split(' ').Append("--data-dir").Append(blank).ToArray();

            var (code, output, err) = Run(args);

            Assert.Equal(CommandLine.BadArguments, code);
            Assert.Contains("--data-dir needs a folder.", err);
            Assert.Equal(string.Empty, output);
        }
    }

    [Fact]
    public void SaveCheckOnAFolderSaysItIsAFolder()
    {
        var (code, _, err) = Run("save", "check", _folder);

        Assert.Equal(CommandLine.SaveUnreadable, code);
        Assert.Contains("is a folder", err);
        Assert.DoesNotContain("denied", err);
    }
}
