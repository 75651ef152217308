using BenchmarkDotNet.Attributes;
using Wendmoor.Engine.Timing;

namespace Wendmoor.Benchmarks;

/// <summary>The game clock's now, read by every skill and cooldown step: the saturating move beside the plain one it replaced.</summary>
public class GameClockBenchmarks
{
    private readonly GameClock _clock = new(new DateTime(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc));
    private DateTime _start = new(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc);
    private long _ticks = TimeSpan.FromHours(5).Ticks;

    [Benchmark(Baseline = true)]
    public DateTime PlainAddTicks() => _start.AddTicks(_ticks);

    [Benchmark]
    public DateTime SaturatingAddTicks() => SaturatingDate.AddTicks(_start, _ticks);

    [Benchmark]
    public DateTime ClockUtcNow() => _clock.UtcNow;
}
