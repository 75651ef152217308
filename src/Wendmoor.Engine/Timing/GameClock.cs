namespace Wendmoor.Engine.Timing;

/// <summary>
/// The game's time. The window advances it by real frame time; headless runs advance it by any amount.
/// The UTC "now" and every stopwatch of the game read this clock, so fast-forwarding moves them too.
/// </summary>
public sealed class GameClock
{
    /// <summary>Starts game time at 0 on <paramref name="startUtc"/>.</summary>
    public GameClock(DateTime startUtc)
    {
        StartUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
    }

    /// <summary>The UTC date-time at game time 0.</summary>
    public DateTime StartUtc { get; private set; }

    /// <summary>Seconds of game time since the clock started.</summary>
    public double Time { get; internal set; }

    /// <summary>The game's UTC date-time: the start plus the game time passed (at most the calendar's last moment).</summary>
    public DateTime UtcNow => SaturatingDate.AddTicks(StartUtc, ElapsedTicks);

    /// <summary>Game time passed, in ticks of <see cref="TimeSpan"/>.</summary>
    public long ElapsedTicks => (long)(Time * TimeSpan.TicksPerSecond);

    /// <summary>
    /// Sets the calendar so that the clock reads <paramref name="utcNow"/>, without moving game time: timers
    /// and stopwatches keep their due times, only the dates they are compared with move. A moment so early
    /// that the start would fall before the calendar's first one starts the calendar there.
    /// </summary>
    public void SetUtcNow(DateTime utcNow) =>
        StartUtc = SaturatingDate.Subtract(DateTime.SpecifyKind(utcNow, DateTimeKind.Utc), TimeSpan.FromTicks(ElapsedTicks));
}
