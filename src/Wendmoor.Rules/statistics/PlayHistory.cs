using System.Text.Json;

namespace Orvanthe.Wendmoor.Assets.Statistics;

/// <summary>
/// The hero's history: one sample a minute of game time, thinned as it ages, and the counters the
/// achievements do not keep, read from and written to "history.json" in the data folder. An unreadable
/// file is moved aside like a bad save and a fresh history starts, with one warning; the reset erases it. The file is written every few
/// samples and when the game closes, never while an absence is being replayed.
/// </summary>
public static class PlayHistory
{
    public const string TimerName = "HistorySample";

    /// <summary>
    /// Samples taken between two writes of the file: a crash loses at most a quarter of an hour of curve
    /// (the save keeps the progress), and a fast headless run is not held up by the file's flushes.
    /// </summary>
    public const int SamplesPerWrite = 15;

    private static HistoryDocument _document = new();
    private static double _earlierPlaySeconds;
    private static double _offlineAtStart;
    private static double? _offlineSince;
    private static long _itemsKeptBefore;
    private static long _itemsLostBefore;
    private static int _samplesSinceWrite;
    private static bool _erased;

    /// <summary>An unreadable file could not be moved aside: it is not written over in this run.</summary>
    private static bool _held;
    private static bool _warnedWrite;

    public static string FilePath => Path.Combine(Application.DataPath, HistoryFile.FileName);

    public static IReadOnlyList<HistorySample> Samples => _document.Samples;

    public static HistoryCounters Counters => _document.Counters;

    /// <summary>Whether an absence is being replayed now.</summary>
    public static bool Offline => _offlineSince is not null;

    /// <summary>Play time of this game, earlier sessions and replayed absences included.</summary>
    public static double TotalPlaySeconds => _earlierPlaySeconds + Time.Clock.Time;

    /// <summary>Dropped items the bag took, over the whole game.</summary>
    public static long ItemsKept => _itemsKeptBefore + PlayTally.Session.ItemsKept;

    /// <summary>Dropped items a full bag turned away, over the whole game.</summary>
    public static long ItemsLost => _itemsLostBefore + PlayTally.Session.ItemsLost;

    /// <summary>Play time replayed for absences, over the whole game.</summary>
    public static double OfflineSeconds => _offlineAtStart + SessionOfflineSeconds;

    /// <summary>Play time of this session in the window or the run, without the replayed absence.</summary>
    public static double SessionSeconds => Time.Clock.Time - SessionOfflineSeconds;

    private static double SessionOfflineSeconds =>
        _document.Counters.OfflineSeconds - _offlineAtStart + (_offlineSince is { } since ? Time.Clock.Time - since : 0);

    /// <summary>Loads the history and starts the sampling timer; part of the game's start-up.</summary>
    public static void Start()
    {
        _document = Load();
        _earlierPlaySeconds = _document.Counters.EarlierPlaySeconds;
        _offlineAtStart = _document.Counters.OfflineSeconds;
        _itemsKeptBefore = _document.Counters.ItemsKept;
        _itemsLostBefore = _document.Counters.ItemsLost;
        NoteStage(StageEngine.Cave, StageEngine.Stage);
        Time.Scheduler.InvokeRepeating(TimerName, TakeSample, HistoryThinning.SampleSeconds, HistoryThinning.SampleSeconds);
        Application.AddQuitHook(Write);
    }

    /// <summary>A stretch of play ends (the catch-up, before the session's own play): its loot counts stay in the totals.</summary>
    public static void KeepTally(PlayTally tally)
    {
        _itemsKeptBefore += tally.ItemsKept;
        _itemsLostBefore += tally.ItemsLost;
    }

    /// <summary>The replay of an absence begins: the samples from now on are marked, and nothing is written.</summary>
    public static void BeginOffline() => _offlineSince ??= Time.Clock.Time;

    /// <summary>The replay ended: its time counts as offline play, and the history is written once.</summary>
    public static void EndOffline()
    {
        if (_offlineSince is not { } since)
        {
            return;
        }

        _document.Counters.OfflineSeconds += Math.Max(0, Time.Clock.Time - since);
        _offlineSince = null;
        Write();
    }

    /// <summary>The hero stands on this stage now: the furthest cave and stage follow him forward.</summary>
    public static void NoteStage(int cave, int stage)
    {
        var counters = _document.Counters;
        if (cave > counters.FurthestCave || (cave == counters.FurthestCave && stage > counters.FurthestStage))
        {
            counters.FurthestCave = cave;
            counters.FurthestStage = stage;
        }
    }

    /// <summary>Takes one sample of the hero now (the timer's call, once a minute).</summary>
    public static void TakeSample()
    {
        var hero = PlayerScript.Instance;
        var achievements = hero.Achievements;
        _document.Samples.Add(new HistorySample(
            TotalPlaySeconds,
            hero.Level,
            hero.Exp,
            HistorySample.TotalExp(hero.Level, hero.Exp),
            hero.Gold,
            achievements.GetAchievementByName(AchievementMetadataGenerator.TotalGoldEarned)?.CurrentProgress ?? 0,
            hero.Diamonds,
            StageEngine.Cave,
            StageEngine.Stage,
            achievements.GetAchievementByName(AchievementMetadataGenerator.TotalMonstersKilled)?.CurrentProgress ?? 0,
            achievements.GetAchievementByName(AchievementMetadataGenerator.TotalDeaths)?.CurrentProgress ?? 0,
            Offline));
        HistoryThinning.Thin(_document.Samples);
        StatisticsSignals.SampleTaken.Raise();
        if (!Offline && ++_samplesSinceWrite >= SamplesPerWrite)
        {
            Write();
        }
    }

    /// <summary>Writes the history file now, unless the game was reset or an absence is being replayed.</summary>
    public static void Write()
    {
        if (_erased || _held || IdleEngine.IsReset || Offline)
        {
            return;
        }

        _samplesSinceWrite = 0;
        _document.Counters.EarlierPlaySeconds = TotalPlaySeconds;
        _document.Counters.ItemsKept = ItemsKept;
        _document.Counters.ItemsLost = ItemsLost;
        try
        {
            // Behind play, the file is made from a copy on the writer's thread, as a fast run writes it often.
            var copy = new HistoryDocument { Version = _document.Version, Counters = _document.Counters.Copy(), Samples = [.. _document.Samples] };
            if (!IdleEngine.WriteBehindPlay(FilePath, () => HistoryFile.ToBytes(copy)))
            {
                AtomicFile.Write(FilePath, HistoryFile.ToBytes(copy));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_warnedWrite)
            {
                _warnedWrite = true;
                Log.Warning($"The history cannot be written to {FilePath}: {ex.Message}");
            }
        }
        finally
        {
            _document.Counters.EarlierPlaySeconds = _earlierPlaySeconds;
        }
    }

    /// <summary>Erases the history file; nothing more is written until the game starts again.</summary>
    public static void DeleteFile()
    {
        _erased = true;
        AtomicFile.TryDelete(FilePath);
    }

    internal static void Reset()
    {
        _document = new HistoryDocument();
        _earlierPlaySeconds = 0;
        _offlineAtStart = 0;
        _offlineSince = null;
        _itemsKeptBefore = 0;
        _itemsLostBefore = 0;
        _samplesSinceWrite = 0;
        _erased = false;
        _held = false;
        _warnedWrite = false;
    }

    private static HistoryDocument Load()
    {
        var path = FilePath;
        try
        {
            return DataFileReader.ReadAll(path, DataFileCaps.History) is { } bytes ? HistoryFile.FromBytes(bytes) : new HistoryDocument();
        }
        catch (Exception ex) when (ex is RefusedFileException or JsonException
            or FormatException or InvalidOperationException or OverflowException or NotSupportedException)
        {
            _held = !KeptAside.SetAside(path, "history", ex.Message, Time.UtcNow, "; a new history starts");
            return new HistoryDocument();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A file that is there but cannot be opened is left as it is, and not written over.
            _held = true;
            Log.Warning($"The history {path} cannot be read ({ex.Message}); a new history starts.");
            return new HistoryDocument();
        }
    }
}
