namespace Wendmoor.Engine.Timing;

/// <summary>The clock and scheduler of the running game (class-level, reset by <see cref="EngineRuntime.Reset"/>).</summary>
public static class Time
{
    private static GameClock _clock = new(DateTime.UtcNow);
    private static Scheduler _scheduler = new(_clock);

    /// <summary>The running game's clock.</summary>
    public static GameClock Clock => _clock;

    /// <summary>The running game's scheduler, on <see cref="Clock"/>.</summary>
    public static Scheduler Scheduler => _scheduler;

    /// <summary>The game's UTC now.</summary>
    public static DateTime UtcNow => _clock.UtcNow;

    /// <summary>Starts a fresh clock at the given UTC date-time (default: the real now) with an empty scheduler.</summary>
    public static void Reset(DateTime? startUtc = null)
    {
        _clock = new GameClock(startUtc ?? DateTime.UtcNow);
        _scheduler = new Scheduler(_clock);
    }
}
