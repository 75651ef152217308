using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Offline;

/// <summary>The texts of the catch-up: a length of time as a player reads it.</summary>
public static class AwayText
{
    /// <summary>"12 min", "7 h 12 min", "24 h", "3 d 4 h"; under a minute, "0 min".</summary>
    public static string Duration(TimeSpan span)
    {
        if (span < TimeSpan.Zero)
        {
            span = TimeSpan.Zero;
        }

        var minutes = (long)span.TotalMinutes;
        var hours = minutes / 60;
        if (hours >= 48)
        {
            var days = hours / 24;
            return Join(days, "d", hours % 24, "h");
        }

        return hours > 0 ? Join(hours, "h", minutes % 60, "min") : Invariant($"{minutes} min");
    }

    /// <summary>The same for a count of seconds, which a stored counter may hold beyond any length of time: those read as the longest.</summary>
    public static string Duration(double seconds) =>
        Duration(seconds < TimeSpan.MaxValue.TotalSeconds ? TimeSpan.FromSeconds(Math.Max(0, seconds)) : TimeSpan.MaxValue);

    /// <summary>The progress bar's caption.</summary>
    public static string CatchingUp(TimeSpan replayed) => "Catching up on " + Duration(replayed) + "…";

    private static string Join(long big, string bigUnit, long small, string smallUnit) =>
        small > 0 ? Invariant($"{big} {bigUnit} {small} {smallUnit}") : Invariant($"{big} {bigUnit}");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
