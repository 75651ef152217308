namespace Wendmoor.Engine.Timing;

/// <summary>
/// Date arithmetic that stops at the calendar's first and last moment instead of throwing. Dates come back
/// from files and clocks that can hold anything, and a date past either end is as good as that end.
/// </summary>
public static class SaturatingDate
{
    private static readonly Int128 LastTick = DateTime.MaxValue.Ticks;

    /// <summary><paramref name="date"/> moved by <paramref name="span"/>, kept within the calendar; the kind stays.</summary>
    public static DateTime Add(DateTime date, TimeSpan span) => AddTicks(date, span.Ticks);

    /// <summary><paramref name="date"/> moved back by <paramref name="span"/>, kept within the calendar; the kind stays.</summary>
    public static DateTime Subtract(DateTime date, TimeSpan span) => new((long)Int128.Clamp((Int128)date.Ticks - span.Ticks, 0, LastTick), date.Kind);

    /// <summary><paramref name="date"/> moved by <paramref name="ticks"/>, kept within the calendar; the kind stays.</summary>
    public static DateTime AddTicks(DateTime date, long ticks) => new((long)Int128.Clamp((Int128)date.Ticks + ticks, 0, LastTick), date.Kind);
}
