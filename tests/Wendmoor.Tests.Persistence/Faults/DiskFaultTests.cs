using System.Text.Json;
using Wendmoor.Tests.Cli;

namespace Wendmoor.Tests.Faults;

/// <summary>
/// A full disk and a read-only data folder under a running game: play goes on, the last good save stays,
/// the summary is printed, the exit code is 0, and the player is told once on stderr.
/// </summary>
[Collection("Game")]
public sealed class DiskFaultTests
{
    private static (int Code, string Out, string Err) Run(params string[] args) => CliRun.Run(args);

    private static int CountOf(string text, string part) => text.Split(part).Length - 1;

    [SmallDiskTheory]
    [InlineData("full", "No space left on device")]
    [InlineData("read-only", "Read-only file system")]
    public void PlayGoesOnTheLastSaveStaysAndThePlayerIsToldOnce(string fault, string reason)
    {
        using var disk = SmallDisk.Mount(256);
        var data = Path.Combine(disk.Folder, "data");
        var first = Run("simulate", "--seconds", "60", "--seed", "1", "--data-dir", data);
        Assert.True(first.Code == 0, first.Err);
        var save = Path.Combine(data, "gamesave.save");
        var lastGood = File.ReadAllBytes(save);

        if (fault == "full")
        {
            disk.Fill();
        }
        else
        {
            disk.MakeReadOnly();
        }

        // Ten minutes: forty failed auto-saves, and more log lines than the disk's last page can take.
        var (code, output, err) = Run("simulate", "--seconds", "600", "--seed", "2", "--data-dir", data, "--json");

        Assert.True(code == 0, err);
        Assert.Equal(600, JsonDocument.Parse(output).RootElement.GetProperty("gameSeconds").GetDouble());
        Assert.Equal(1, CountOf(err, "The game could not be saved: " + reason));
        Assert.Equal(1, CountOf(err, "The log file " + Path.Combine(data, "wendmoor.log") + " cannot be written"));
        Assert.DoesNotContain("   at ", err);
        Assert.Equal(lastGood, File.ReadAllBytes(save));
        Assert.Equal(0, Run("save", "check", save).Code);
    }
}
