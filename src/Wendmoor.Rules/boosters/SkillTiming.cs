using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Boosters;

/// <summary>The countdown texts of activatable skills.</summary>
public static class SkillTiming
{
    /// <summary>"00:ss" with the seconds of the remaining effect; a passed end shows 00:00.</summary>
    public static string FormatActiveRemaining(TimeSpan remaining)
    {
        var seconds = remaining > TimeSpan.Zero ? remaining.Seconds : 0;
        return "00:" + TwoDigits(seconds);
    }

    /// <summary>"mm:ss" of the remaining wait; whole hours are dropped, a passed date shows 00:00.</summary>
    public static string FormatCooldownRemaining(TimeSpan remaining)
    {
        if (remaining <= TimeSpan.Zero)
        {
            return "00:00";
        }

        return TwoDigits(remaining.Minutes) + ":" + TwoDigits(remaining.Seconds);
    }

    /// <summary>The ready-made two-digit text, formatted on the spot before the table is filled.</summary>
    private static string TwoDigits(int value) =>
        StaticObjects.StringsForCooldowns[value] ?? value.ToString("00", CultureInfo.InvariantCulture);
}
