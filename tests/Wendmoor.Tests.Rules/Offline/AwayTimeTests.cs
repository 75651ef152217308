/*
 * Checks how the time since the last save becomes a verdict and a capped replay length, and how
 * durations are worded for the player. The current time is passed in as a fixed value, so the
 * results do not depend on the machine's clock.
 */
using Orvanthe.Wendmoor.Assets.Offline;

namespace Wendmoor.Tests.Offline;

/// <summary>The time away and the part of it played again, whatever the clocks say.</summary>
public sealed class AwayTimeTests
{
    private static readonly DateTime Now = new(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A cap of 0 gives Off even for a date in the future, so that check comes before the others.
    /// One minute away is still TooShort.
    /// </summary>
    [Theory]
    [InlineData(null, 24, AwayVerdict.NoDate, 0)]
    [InlineData(-1.0, 24, AwayVerdict.Future, 0)]
    [InlineData(-24 * 365.0, 24, AwayVerdict.Future, 0)]
    [InlineData(0.0, 24, AwayVerdict.TooShort, 0)]
    [InlineData(1 / 60.0, 24, AwayVerdict.TooShort, 0)]
    [InlineData(2.0, 24, AwayVerdict.Replay, 2)]
    [InlineData(2.0, 1, AwayVerdict.Replay, 1)]
    [InlineData(30.0, 24, AwayVerdict.Replay, 24)]
    [InlineData(24 * 365 * 50.0, 72, AwayVerdict.Replay, 72)]
    [InlineData(2.0, 0, AwayVerdict.Off, 0)]
    [InlineData(-1.0, 0, AwayVerdict.Off, 0)]
    public void TheReplayIsTheAbsenceUpToTheCapAndNeverNegative(double? hoursAgo, double capHours, AwayVerdict verdict, double replayedHours)
    {
        // A null row becomes the default date, which stands for no save; negative hours put the
        // save after Now.
        var saved = hoursAgo is { } h ? Now - TimeSpan.FromHours(h) : default;

        var away = AwayTime.Measure(saved, Now, TimeSpan.FromHours(capHours));

        Assert.Equal(verdict, away.Verdict);
        Assert.Equal(TimeSpan.FromHours(replayedHours), away.Replayed);
        // Comparing with a null hoursAgo gives false, so the row without a date expects no cap.
        Assert.Equal(replayedHours > 0 && replayedHours < hoursAgo, away.IsCapped);
    }

    [Fact]
    public void TheOldestPossibleDateIsCappedToo()
    {
        // One tick is the smallest date that differs from the default, so it counts as a real
        // save.
        var away = AwayTime.Measure(new DateTime(1, DateTimeKind.Utc), Now, TimeSpan.FromHours(24));

        Assert.Equal((AwayVerdict.Replay, TimeSpan.FromHours(24)), (away.Verdict, away.Replayed));
    }

    /// <summary>
    /// Durations are cut, not rounded: 59 seconds read as 0 min. Parts that are zero are left out,
    /// and once days appear the minutes go: 76 hours are 3 d 4 h. The longest text is
    /// TimeSpan.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, "0 min")]
    [InlineData(59, "0 min")]
    [InlineData(60 * 12, "12 min")]
    [InlineData((60 * 60 * 7) + (60 * 12) + 30, "7 h 12 min")]
    [InlineData(60 * 60 * 24, "24 h")]
    [InlineData(60 * 60 * 47, "47 h")]
    [InlineData(60 * 60 * 76, "3 d 4 h")]
    [InlineData(60 * 60 * 72, "3 d")]
    [InlineData(-60, "0 min")]
    [InlineData(1e300, "10675199 d 2 h")]
    [InlineData(double.PositiveInfinity, "10675199 d 2 h")]
    [InlineData(double.NegativeInfinity, "0 min")]
    public void DurationsReadAsAPlayerReadsThem(double seconds, string text)
    {
        // A count of seconds beyond any length of time (a stored counter) reads as the longest.
        Assert.Equal(text, AwayText.Duration(seconds));
        // TimeSpan.FromSeconds throws on the huge and infinite rows, so only the overload taking
        // seconds is tested with them.
        if (Math.Abs(seconds) < 1e9)
        {
            Assert.Equal(text, AwayText.Duration(TimeSpan.FromSeconds(seconds)));
        }
    }

    [Fact]
    public void TheProgressCaptionNamesTheTimePlayedAgain()
    {
        Assert.Equal("Catching up on 7 h 12 min…", AwayText.CatchingUp(TimeSpan.FromMinutes((7 * 60) + 12)));
    }
}
