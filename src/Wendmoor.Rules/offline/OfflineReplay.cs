using System.Diagnostics;

namespace Orvanthe.Wendmoor.Assets.Offline;

/// <summary>How far the catch-up is, handed to the host between stretches of play.</summary>
public readonly record struct CatchUpProgress(TimeSpan Played, TimeSpan Total)
{
    public double Fraction => Total > TimeSpan.Zero ? Math.Clamp(Played / Total, 0, 1) : 1;
}

/// <summary>
/// Progress while away. Right after the load, the time since the save was written is played again with the
/// real rules: the battle loop, the timers and the skill cooldowns on the game clock, started at the save's
/// date, with nobody at the controls and no auto-save until it ends. Then the clock is set to now, the game
/// is saved once, and the "While you were away" window tells what happened.
/// </summary>
public static class OfflineReplay
{
    /// <summary>Game time per frame of the catch-up: nothing is drawn, so frames only end animations.</summary>
    public const double FrameSeconds = 0.5;

    /// <summary>Game time played between two calls to the host (about a millisecond of wall time).</summary>
    public const double StretchSeconds = 60;

    /// <summary>True while the time away is being played.</summary>
    public static bool IsReplaying { get; private set; }

    /// <summary>What the clocks said at this start.</summary>
    public static AwayTime Away { get; private set; }

    /// <summary>The last catch-up (at start, or after the machine slept), or null when there was none.</summary>
    public static OfflineReport? Last { get; private set; }

    /// <summary>
    /// Measures the time away and plays it again, up to <paramref name="capHours"/> (0: none; null: the
    /// player's setting). <paramref name="onProgress"/> is called between stretches; false stops the
    /// catch-up there, keeping what was played.
    /// </summary>
    public static void CatchUp(double? capHours, Func<CatchUpProgress, bool>? onProgress = null)
    {
        var now = Time.UtcNow;
        var saved = DateTime.SpecifyKind(IdleEngine.SaveData?.StoredDate ?? default, DateTimeKind.Utc);
        Away = AwayTime.Measure(saved, now, Cap(capHours));
        if (Away.Verdict == AwayVerdict.Future)
        {
            Log.Warning($"The save is dated {saved:u}, after now ({now:u}): the clock was set back or ran ahead; no progress while away.");
        }

        if (Away.Verdict != AwayVerdict.Replay)
        {
            return;
        }

        Log.Info($"Away {AwayText.Duration(Away.Away)}: catching up on {AwayText.Duration(Away.Replayed)} of play.");
        Time.Clock.SetUtcNow(saved);

        // The load brought the skill dates within reach of now; the catch-up starts earlier, at the save.
        RestoredSkills.ClampDates(PlayerScript.Instance.SkillList, saved);
        RestoredSkills.CountEffectsRunningAt(saved, now);
        Replay(now, onProgress);
    }

    /// <summary>
    /// While the game runs, the wall clock reads <paramref name="wallUtc"/>, ahead of the game clock by more
    /// than a minute: the machine slept, and its monotonic clock, which the game clock follows, stood still.
    /// The time between is an absence like the one before a start, played again in the same way, up to the
    /// same cap; with the replay off the clock only jumps to the wall's time.
    /// </summary>
    public static void CatchUpToWallClock(DateTime wallUtc, double? capHours, Func<CatchUpProgress, bool>? onProgress = null)
    {
        var away = AwayTime.Measure(Time.UtcNow, wallUtc, Cap(capHours));
        if (away.Verdict == AwayVerdict.Off)
        {
            Time.Clock.SetUtcNow(wallUtc);
        }

        if (away.Verdict != AwayVerdict.Replay)
        {
            return;
        }

        Away = away;
        Log.Info($"The clock ran {AwayText.Duration(Away.Away)} ahead of the game (the machine slept): catching up on {AwayText.Duration(Away.Replayed)} of play.");
        using (Sounds.Hushed())
        {
            Replay(wallUtc, onProgress);
        }
    }

    private static TimeSpan Cap(double? capHours) =>
        TimeSpan.FromHours(Math.Max(0, capHours ?? SettingsStore.Current.OfflineCapHours));

    /// <summary>Plays <see cref="Away"/>'s replayed time from the clock's date, then sets the clock to <paramref name="now"/>, saves and tells.</summary>
    private static void Replay(DateTime now, Func<CatchUpProgress, bool>? onProgress)
    {
        var before = HeroStanding.Now();
        var start = Time.Clock.Time;
        var total = Away.Replayed.TotalSeconds;
        var wall = Stopwatch.StartNew();
        var stopped = false;
        IsReplaying = true;
        PlayHistory.BeginOffline();
        try
        {
            while (Time.Clock.Time - start < total && !stopped)
            {
                Time.Scheduler.Advance(Math.Min(StretchSeconds, total - (Time.Clock.Time - start)), FrameSeconds);
                var progress = new CatchUpProgress(TimeSpan.FromSeconds(Time.Clock.Time - start), Away.Replayed);
                stopped = onProgress is not null && !onProgress(progress) && progress.Played < Away.Replayed;
            }
        }
        finally
        {
            IsReplaying = false;
        }

        wall.Stop();
        var played = TimeSpan.FromSeconds(Time.Clock.Time - start);
        PlayHistory.EndOffline();
        Time.Clock.SetUtcNow(now);
        Last = Report(before, played, stopped, wall.Elapsed.TotalSeconds);
        Log.Info($"Caught up on {AwayText.Duration(played)} in {wall.Elapsed.TotalSeconds:0.000} s: {Last.Counters.Kills} kills, {Last.Counters.Gold} gold.");

        // From here on the session counts its own play; the catch-up keeps its figures in the report.
        PlayTally.StartSession();
        IdleEngine.PersistUserInfo();
        OfflineSignals.CaughtUp.Raise(Last);
    }

    private static OfflineReport Report(HeroStanding before, TimeSpan played, bool stopped, double wallSeconds)
    {
        var after = HeroStanding.Now();
        return new OfflineReport
        {
            Away = Away.Away,
            Replayed = played,
            Capped = Away.IsCapped,
            Stopped = stopped,
            Counters = after.Counters.Since(before.Counters),
            LevelsGained = after.Level - before.Level,
            AchievementLevels = after.AchievementLevels - before.AchievementLevels,
            Stage = StageEngine.Stage,
            Cave = StageEngine.Cave,
            WallSeconds = wallSeconds,
        };
    }

    internal static void Reset()
    {
        IsReplaying = false;
        Away = default;
        Last = null;
    }
}
