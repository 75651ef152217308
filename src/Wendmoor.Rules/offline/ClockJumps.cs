namespace Orvanthe.Wendmoor.Assets.Offline;

/// <summary>
/// The wall clock against the game clock while the window runs. The game clock follows the machine's
/// monotonic clock, which stands still while the machine sleeps, so on waking the wall clock is ahead by the
/// time slept: a lead of more than a minute is caught up on there and then, as at a start. A wall clock
/// behind the game by more than a minute (set back) changes nothing and is said once, until it is level again.
/// </summary>
public static class ClockJumps
{
    private static bool _behindSaid;

    /// <summary>
    /// Looks at the wall clock (<paramref name="wallUtc"/>, the real now); when it ran ahead, plays the time
    /// between (see <see cref="OfflineReplay.CatchUpToWallClock"/>) and returns true. <paramref name="onProgress"/>
    /// is made only then, for that catch-up.
    /// </summary>
    public static bool CatchUpIfAhead(DateTime wallUtc, double? capHours, Func<Func<CatchUpProgress, bool>>? onProgress = null)
    {
        var lead = wallUtc - Time.UtcNow;
        if (lead > AwayTime.Shortest)
        {
            _behindSaid = false;
            OfflineReplay.CatchUpToWallClock(wallUtc, capHours, onProgress?.Invoke());
            return true;
        }

        if (lead >= -AwayTime.Shortest)
        {
            _behindSaid = false;
        }
        else if (!_behindSaid)
        {
            _behindSaid = true;
            Log.Warning($"The clock reads {wallUtc:u}, {AwayText.Duration(-lead)} before the game's time: it was set back; the game plays on by its own time.");
        }

        return false;
    }

    internal static void Reset() => _behindSaid = false;
}
