using Wendmoor.Tests.Window;

namespace Wendmoor.Tests.Sound;

/// <summary>The real window with whatever audio the machine has (none on CI and under a virtual display).</summary>
[Collection("Game")]
public class WindowAudioTests
{
    [WindowFact]
    public void TheWindowPlaysOnWithOrWithoutAnAudioDeviceAndSaysWhichInOneLine()
    {
        WindowEnvironment.Require();
        using var run = WindowProcess.Start(["--screenshot", "{dir}/shot.png", "--after", "4", "--seed", "1"]);
        Assert.True(run.WaitForExit() == 0, run.Output);
        Assert.True(File.Exists(Path.Combine(run.Folder, "shot.png")));

        var log = File.ReadAllLines(Path.Combine(run.DataDir, "wendmoor.log"));
        var deviceLines = log.Where(line => line.Contains("audio device", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.True(deviceLines.Count == 1, string.Join(Environment.NewLine, log));
        Assert.Contains("[INF]", deviceLines[0], StringComparison.Ordinal);
        Assert.DoesNotContain(log, line => line.Contains("Sound:", StringComparison.Ordinal) || line.Contains("AUDIO:", StringComparison.Ordinal));

        // The system's own sound library says nothing on the terminal either.
        Assert.DoesNotContain("ALSA lib", run.Output, StringComparison.Ordinal);
    }
}
