using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Statistics;
using Wendmoor.Engine.Timing;

namespace Wendmoor.Benchmarks;

/// <summary>
/// An hour of game time played headless once the code is warm: every battle turn, timer and frame, with
/// nothing written to disk (as while an absence is played again). Frames of half a second are the
/// catch-up's, frames of a tenth of a second those of simulate. A day away costs 24 of these.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 3, iterationCount: 15)]
public class HeadlessHourBenchmarks
{
    private string _dataDir = string.Empty;

    [Params(0.5, 0.1)]
    public double FrameSeconds { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "wendmoor-bench-" + Guid.NewGuid().ToString("N"));
        GameHost.Start(new GameOptions { Seed = 1, DataDir = _dataDir, ConsoleLogLevel = null, LogToFile = false });
        foreach (var timer in Time.Scheduler.Timers.Where(t => t.Name == nameof(BattleEngine.AutoSave)))
        {
            timer.Cancel();
        }

        PlayHistory.BeginOffline();
        GameHost.Advance(3600, FrameSeconds);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameReset.ResetAll();
        if (Directory.Exists(_dataDir))
        {
            Directory.Delete(_dataDir, recursive: true);
        }
    }

    [Benchmark]
    public void PlayAnHour() => GameHost.Advance(3600, FrameSeconds);
}
