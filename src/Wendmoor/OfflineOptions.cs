using System.CommandLine;
using System.Globalization;

namespace Wendmoor.App;

/// <summary>The command-line options of the progress while away, shared by the window and simulate.</summary>
internal static class OfflineOptions
{
    /// <summary>The longest cap the command line takes: a year.</summary>
    public const double LongestCapHours = 24 * 366;

    private static readonly string[] IsoFormats =
    [
        "yyyy-MM-dd'T'HH:mm:ssK",
        "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK",
        "yyyy-MM-dd'T'HH:mmK",
        "yyyy-MM-dd",
    ];

    public static Option<double?> CapOption() => new("--offline-cap")
    {
        HelpName = "hours",
        Description = "Play at most this many hours of the time away at start (0: none; default: the setting, 24).",
    };

    public static Option<string?> StartOption() => new("--start")
    {
        HelpName = "UTC",
        Description = "Start the virtual clock at this moment (ISO 8601, for example 2026-12-24T08:00:00Z) instead of now.",
    };

    public static double? Cap(double? hours)
    {
        if (hours is { } h && !(h >= 0 && h <= LongestCapHours))
        {
            throw new UsageException(string.Create(CultureInfo.InvariantCulture, $"--offline-cap takes hours from 0 to {LongestCapHours}."));
        }

        return hours;
    }

    /// <summary>The moment as UTC; a time without a zone is taken as UTC.</summary>
    public static DateTime? Start(string? text)
    {
        if (text is null)
        {
            return null;
        }

        if (DateTimeOffset.TryParseExact(text.Trim(), IsoFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var moment)
            && moment.UtcDateTime.Year is >= 1970 and <= 9000)
        {
            return moment.UtcDateTime;
        }

        throw new UsageException($"--start takes a UTC moment in ISO 8601, for example 2026-12-24T08:00:00Z, not '{text}'.");
    }
}
