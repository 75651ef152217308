/*
 * Runs the simulate command inside the test process and reads the JSON it prints. Simulate
 * captures the console output and demands exit code 0, and the tests compare or parse the returned
 * text. They cover a run with autoplay, repeated with the same seed, and a run without it.
 */
using System.Text.Json;
using Wendmoor.App;

namespace Wendmoor.Tests.Screens.Bag;

[Collection("Game")]
public sealed class AutoplayCommandTests
{
    private static string Simulate(params string[] args)
    {
        // The console writers are shared by the whole process, so they are kept here and put back
        // in the finally block even when the assert fails.
        var oldOut = Console.Out;
        var oldErr = Console.Error;
        using var output = new StringWriter();
        Console.SetOut(output);
        Console.SetError(TextWriter.Null);
        try
        {
            Assert.Equal(0, CommandLine.Run(["simulate", .. args]));
            return output.ToString();
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
        }
    }

    [Fact]
    public void AnAutoplayedRunReportsWhatThePlayerDidTheSameWayForTheSameSeed()
    {
        var first = Simulate("--seconds", "1800", "--seed", "1", "--json", "--autoplay");
        var second = Simulate("--seconds", "1800", "--seed", "1", "--json", "--autoplay");

        // Compares the whole text, so a time stamp or an unstable order in the report would fail
        // here.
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
