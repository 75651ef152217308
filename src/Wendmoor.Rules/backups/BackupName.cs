using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanthe.Wendmoor.Assets.Backups;

/// <summary>Why a backup was kept: by the clock of play, or just before the save was replaced or erased.</summary>
public enum BackupKind
{
    /// <summary>One of the copies kept every ten minutes of play, thinned as they age.</summary>
    Timed,

    /// <summary>The save the reset erased.</summary>
    BeforeReset,

    /// <summary>The save an earlier one was restored over.</summary>
    BeforeRestore,

    /// <summary>The save an imported one replaced.</summary>
    BeforeImport,
}

/// <summary>
/// The name of a backup file, which says all the list needs besides the save itself: the UTC time it was
/// made, the play time of the game then (when known: a command outside the game does not know it), and
/// why it was kept, as in "20261225T063800Z-play3600.save" or "20261225T070000Z-play4200-before-reset.save";
/// a number follows when two were made in one second.
/// </summary>
public sealed partial record BackupName(DateTime Utc, long? PlaySeconds, BackupKind Kind, int Number = 1)
{
    public const string Extension = ".save";

    private const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";

    /// <summary>Play time as stored in a name: whole seconds, at most this many (over a million years).</summary>
    public const long MaxPlaySeconds = 99_999_999_999_999;

    /// <summary>A name for a backup made now; the time is cut to the second, the play time saturates.</summary>
    public static BackupName At(DateTime utc, double? playSeconds, BackupKind kind)
    {
        var second = new DateTime(utc.Ticks - (utc.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Utc);
        long? play = playSeconds is not { } seconds ? null : double.IsFinite(seconds) ? (long)Math.Clamp(Math.Floor(seconds), 0, MaxPlaySeconds) : 0;
        return new BackupName(second, play, kind);
    }

    public string FileName
    {
        get
        {
            var stamp = Utc.ToString(StampFormat, CultureInfo.InvariantCulture);
            var kind = Kind switch
            {
                BackupKind.BeforeReset => "-before-reset",
                BackupKind.BeforeRestore => "-before-restore",
                BackupKind.BeforeImport => "-before-import",
                _ => string.Empty,
            };
            var number = Number > 1 ? "-" + Number.ToString(CultureInfo.InvariantCulture) : string.Empty;
            var play = PlaySeconds is { } seconds ? "-play" + seconds.ToString(CultureInfo.InvariantCulture) : string.Empty;
            return $"{stamp}{play}{kind}{number}{Extension}";
        }
    }

    /// <summary>The same backup under the next number, for when the name is taken.</summary>
    public BackupName Next() => this with { Number = Number + 1 };

    /// <summary>The name read back; null for any file that is not a backup of ours (no two names read as the same backup).</summary>
    public static BackupName? Parse(string fileName)
    {
        var match = Pattern().Match(fileName);
        if (!match.Success
            || !DateTime.TryParseExact(match.Groups["stamp"].Value, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc))
        {
            return null;
        }

        // The pattern allows a few digits only: always numbers, below the largest.
        long? play = match.Groups["play"].Success ? long.Parse(match.Groups["play"].Value, NumberStyles.None, CultureInfo.InvariantCulture) : null;
        var number = match.Groups["number"].Success ? int.Parse(match.Groups["number"].Value, NumberStyles.None, CultureInfo.InvariantCulture) : 1;
        var kind = match.Groups["kind"].Value switch
        {
            "reset" => BackupKind.BeforeReset,
            "restore" => BackupKind.BeforeRestore,
            "import" => BackupKind.BeforeImport,
            _ => BackupKind.Timed,
        };
        return new BackupName(DateTime.SpecifyKind(utc, DateTimeKind.Utc), play, kind, number);
    }

    [GeneratedRegex(@"^(?<stamp>\d{8}T\d{6}Z)(?:-play(?<play>0|[1-9]\d{0,13}))?(?:-before-(?<kind>reset|restore|import))?(?:-(?<number>[2-9]|[1-9]\d{1,5}))?\.save\z", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
