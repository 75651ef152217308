/*
 * Runs the `simulate` command and reads its exit code, JSON output and error text. The catch-up
 * tests need at least two runs on one folder: the first finds no save and leaves one dated at its
 * end, and a later `--start` on the same folder makes the time between an absence. Fixed start
 * times make that absence an exact number of seconds. The last test gives options that must be
 * refused.
 */
using System.Text.Json;
using Wendmoor.Tests.Cli;

namespace Wendmoor.Tests.Offline;

/// <summary>`simulate` with a save in its folder: the catch-up first, its figures in the JSON, and its options.</summary>
[Collection("Game")]
public sealed class SimulateOfflineTests : IDisposable
{
    private static readonly string[] OfflineNames =
        ["awaySeconds", "replayedSeconds", "kills", "deaths", "levelsGained", "exp", "gold", "diamonds", "itemsFound", "itemsLost", "achievementLevels", "stage", "cave"];

    /// <summary>
    /// xUnit builds a new instance for each test, so each gets a folder of its own and finds no
    /// save of another.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "wendmoor-offline-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The tests of bad options do not use the folder, and deleting one that is missing would
        // throw.
        if (Directory.Exists(_dataDir))
        {
            Directory.Delete(_dataDir, recursive: true);
        }
    }

    private static (int Code, string Out, string Err) Run(params string[] args) => CliRun.Run(args);

    [Fact]
    public void ASaveFromThreeHoursAgoIsCaughtUpBeforeTheRun()
    {
        var first = Run("simulate", "--start", "2026-12-24T05:00:00Z", "--seconds", "600", "--seed", "4", "--data-dir", _dataDir, "--json");
        var second = Run("simulate", "--start", "2026-12-24T08:00:00Z", "--seconds", "1", "--seed", "4", "--data-dir", _dataDir, "--json");

        Assert.Equal((0, 0), (first.Code, second.Code));
        using var before = JsonDocument.Parse(first.Out);
        using var after = JsonDocument.Parse(second.Out);
        Assert.Equal(JsonValueKind.Null, before.RootElement.GetProperty("offline").ValueKind);
        var offline = after.RootElement.GetProperty("offline");
        // Names outside the list are filtered out first, so a new figure may be added, but a
        // missing one or a changed order fails.
        Assert.Equal(OfflineNames, offline.EnumerateObject().Select(p => p.Name).Where(OfflineNames.Contains));
        // The first run ends at 05:10 and the second starts at 08:00: 2 hours 50 minutes, or
        // 10,200 seconds.
        Assert.Equal(10_200, offline.GetProperty("awaySeconds").GetDouble());
        Assert.Equal(10_200, offline.GetProperty("replayedSeconds").GetDouble());
        Assert.True(offline.GetProperty("kills").GetInt64() > 0 && offline.GetProperty("gold").GetInt64() > 0);
        Assert.True(after.RootElement.GetProperty("level").GetInt32() >= before.RootElement.GetProperty("level").GetInt32());
        Assert.True(after.RootElement.GetProperty("gold").GetInt64() >= before.RootElement.GetProperty("gold").GetInt64());
        Assert.Contains("offline replay 10200 game-seconds", second.Err, StringComparison.Ordinal);

        // The run's own figures are its own second of play, not the catch-up's.
        Assert.True(after.RootElement.GetProperty("kills").GetInt64() <= 1);
    }

    [Fact]
    public void TheCapOptionLimitsTheCatchUpAndZeroTurnsItOff()
    {
        Run("simulate", "--start", "2026-12-24T05:00:00Z", "--seconds", "60", "--data-dir", _dataDir, "--json");

        // The save is dated 05:01, nearly three hours before, so the cap of one hour decides and
        // 3,600 seconds are played.
        var capped = Run("simulate", "--start", "2026-12-24T08:00:00Z", "--seconds", "1", "--offline-cap", "1", "--data-dir", _dataDir, "--json");
        var off = Run("simulate", "--start", "2026-12-24T12:00:00Z", "--seconds", "1", "--offline-cap", "0", "--data-dir", _dataDir, "--json");

        using var cappedJson = JsonDocument.Parse(capped.Out);
        Assert.Equal(3600, cappedJson.RootElement.GetProperty("offline").GetProperty("replayedSeconds").GetDouble());
        using var offJson = JsonDocument.Parse(off.Out);
        Assert.Equal(JsonValueKind.Null, offJson.RootElement.GetProperty("offline").ValueKind);
    }

    /// <summary>
    /// Month 13 and the year 1 are refused like plain words. NaN needs its own row because it
    /// compares false with any number and can slip through a simple range check.
    /// </summary>
    [Theory]
    [InlineData("--start", "yesterday")]
    [InlineData("--start", "2026-13-01T00:00:00Z")]
    [InlineData("--start", "0001-01-01T00:00:00Z")]
    [InlineData("--offline-cap", "-1")]
    [InlineData("--offline-cap", "100000")]
    [InlineData("--offline-cap", "NaN")]
    public void BadOfflineOptionsExitWithCode2(string option, string value)
    {
        var (code, _, err) = Run("simulate", "--seconds", "1", option, value);

        Assert.Equal(2, code);
        Assert.StartsWith("wendmoor:", err, StringComparison.Ordinal);
        Assert.Contains(option, err, StringComparison.Ordinal);
    }
}
