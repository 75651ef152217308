namespace Orvanthe.Wendmoor.Assets.Offline;

/// <summary>What the game makes of the time between the last save and now.</summary>
public enum AwayVerdict
{
    /// <summary>The save has no date (older saves, a new game): nothing is known about the absence.</summary>
    NoDate,

    /// <summary>The save is dated after now: a clock set back, a clock ahead elsewhere, a virtual clock.</summary>
    Future,

    /// <summary>Away for a minute or less.</summary>
    TooShort,

    /// <summary>The player turned the replay off.</summary>
    Off,

    /// <summary>The time away is played again.</summary>
    Replay,
}

/// <summary>
/// The absence since the save was written, and how much of it is played again: all of it up to the cap.
/// Whatever the clocks say, the replay is never negative and never longer than the cap.
/// </summary>
public readonly record struct AwayTime(AwayVerdict Verdict, TimeSpan Away, TimeSpan Replayed)
{
    /// <summary>An absence up to this long is no absence.</summary>
    public static readonly TimeSpan Shortest = TimeSpan.FromMinutes(1);

    public bool IsCapped => Verdict == AwayVerdict.Replay && Replayed < Away;

    public static AwayTime Measure(DateTime savedUtc, DateTime nowUtc, TimeSpan cap)
    {
        if (savedUtc.Ticks == 0)
        {
            return new AwayTime(AwayVerdict.NoDate, TimeSpan.Zero, TimeSpan.Zero);
        }

        // With the replay off the clocks do not matter, so a clock fault is not worth a warning either.
        var away = nowUtc - savedUtc;
        if (cap <= TimeSpan.Zero)
        {
            return new AwayTime(AwayVerdict.Off, away, TimeSpan.Zero);
        }

        if (away < TimeSpan.Zero)
        {
            return new AwayTime(AwayVerdict.Future, away, TimeSpan.Zero);
        }

        if (away <= Shortest)
        {
            return new AwayTime(AwayVerdict.TooShort, away, TimeSpan.Zero);
        }

        return new AwayTime(AwayVerdict.Replay, away, away < cap ? away : cap);
    }
}
