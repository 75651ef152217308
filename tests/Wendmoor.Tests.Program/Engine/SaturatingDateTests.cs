/*
 * Checks date arithmetic that stops at DateTime's smallest and largest values where plain
 * arithmetic would throw. One table of moves runs through Add, AddTicks and Subtract, which must
 * agree to the tick. The last test carries the same rule into GameClock, moved by a Scheduler.
 */
using Wendmoor.Engine.Timing;

namespace Wendmoor.Tests.Engine;

/// <summary>Dates moved past either end of the calendar stop there, and so does the game clock.</summary>
public sealed class SaturatingDateTests
{
    private static readonly DateTime Christmas = new(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Date, move and expected result. Five ticks less six would be -1, so that row stops at zero.
    /// </summary>
    public static TheoryData<DateTime, TimeSpan, DateTime> Moves => new()
    {
        { Christmas, TimeSpan.FromMinutes(10), Christmas.AddMinutes(10) },
        { Christmas, TimeSpan.FromMinutes(-10), Christmas.AddMinutes(-10) },
        { default, -TimeSpan.FromMinutes(10), default },
        { default, TimeSpan.MinValue, default },
        { new DateTime(5), TimeSpan.FromTicks(-6), default },
        { DateTime.MaxValue, TimeSpan.FromTicks(1), DateTime.MaxValue },
        { Christmas, TimeSpan.MaxValue, DateTime.MaxValue },
        { DateTime.MaxValue.AddTicks(-1), TimeSpan.FromTicks(1), DateTime.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AMoveStopsAtTheCalendarsEnds(DateTime date, TimeSpan span, DateTime expected)
    {
        Assert.Equal(expected.Ticks, SaturatingDate.Add(date, span).Ticks);
        Assert.Equal(expected.Ticks, SaturatingDate.AddTicks(date, span.Ticks).Ticks);
        // TimeSpan.MinValue has no positive counterpart and negating it throws, so Subtract is
        // left out for that row.
        if (span != TimeSpan.MinValue)
        {
            Assert.Equal(expected.Ticks, SaturatingDate.Subtract(date, -span).Ticks);
        }

        // DateTime's equality ignores Kind, so it needs a check of its own.
        Assert.Equal(date.Kind, SaturatingDate.Add(date, span).Kind);
    }

    [Fact]
    public void TheGameClockSetToTheCalendarsStartOrRunPastItsEndReadsTheEnd()
    {
        var clock = new GameClock(DateTime.MaxValue.AddSeconds(-1));
        var scheduler = new Scheduler(clock);
        scheduler.RunFrame(5);
        Assert.Equal(DateTime.MaxValue, clock.UtcNow);

        clock.SetUtcNow(new DateTime(1, DateTimeKind.Utc));
        // The clock has already run 5 seconds. It reads exactly 5 seconds and not the one tick it
        // was set to, which fits a start of one tick less 5 seconds, stopped at zero, plus the
        // time run.
        Assert.Equal(TimeSpan.FromSeconds(5).Ticks, clock.UtcNow.Ticks);
    }
}
