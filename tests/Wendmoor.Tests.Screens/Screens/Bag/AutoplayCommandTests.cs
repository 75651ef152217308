/*
 * Runs the simulate command and checks its JSON output: with --autoplay the report gains an
 * autoplay section that is the same for the same seed, and without it that section is absent. Both
 * tests go through Simulate, which asserts exit code 0 before it hands back the output.
 */
using System.Text.Json;
using Wendmoor.Tests.Cli;

namespace Wendmoor.Tests.Screens.Bag;

[Collection("Game")]
public sealed class AutoplayCommandTests
{
    private static string Simulate(params string[] args)
    {
        var (code, output, _) = CliRun.Run(["simulate", .. args]);
        Assert.Equal(0, code);
        return output;
    }

    [Fact]
    public void AnAutoplayedRunReportsWhatThePlayerDidTheSameWayForTheSameSeed()
    {
        var first = Simulate("--seconds", "1800", "--seed", "1", "--json", "--autoplay");
        var second = Simulate("--seconds", "1800", "--seed", "1", "--json", "--autoplay");

        // The raw text is compared, so a clock time or a shifting order anywhere in the report
        // would fail here.
        Assert.Equal(first, second);
        using var json = JsonDocument.Parse(first);
        var autoplay = json.RootElement.GetProperty("autoplay");
        Assert.True(autoplay.GetProperty("pointsSpent").GetInt32() > 0);
        Assert.True(autoplay.GetProperty("itemsEquipped").GetInt32() > 0);
        Assert.Equal(0, autoplay.GetProperty("missingButtons").GetArrayLength());
        Assert.Equal(1800, json.RootElement.GetProperty("gameSeconds").GetDouble());
    }

    [Fact]
    public void APlainRunHasNoAutoplaySection()
    {
        using var json = JsonDocument.Parse(Simulate("--seconds", "60", "--seed", "1", "--json"));

        Assert.False(json.RootElement.TryGetProperty("autoplay", out _));
    }
}
