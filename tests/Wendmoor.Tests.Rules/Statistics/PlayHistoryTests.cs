/*
 * Plays the game headless and checks the history it keeps: the samples taken each minute, the
 * counters and the file that carries both to the next start. `PlayHistory` and `PlayTally` are
 * static and follow the running game, so a restart is `GameHost.Stop` and then `GameHost.Start` on
 * the same folder. Other tests put a file in place before the start, or pass a document through
 * `HistoryFile` without a game.
 */
using System.Text;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Offline;
using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Orvanthe.Wendmoor.Assets.Statistics;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Statistics;

[Collection("Game")]
public sealed class PlayHistoryTests
{
    [Fact]
    public void TheGameTakesASampleAMinuteAndTheNextStartGoesOnFromIt()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wendmoor-test-" + Guid.NewGuid().ToString("N"));
        using (var game = HeadlessGame.Start(seed: 3, dataDir: folder))
        {
            // The extra hundredth carries the clock past the tenth minute even if the added steps
            // fall slightly short of it.
            game.Advance(600.01);
            Assert.Equal(10, PlayHistory.Samples.Count);
            var last = PlayHistory.Samples[^1];
            Assert.Equal(600, last.PlaySeconds, 3);
            Assert.Equal(PlayerScript.Instance.Level, last.Level);
            Assert.Equal(PlayerScript.Instance.Gold, last.Gold);
            // Totals over the whole game cannot be less than what the hero holds at the moment.
            Assert.True(last.ExpTotal >= last.Exp && last.GoldEarned >= (ulong)last.Gold);
            Assert.Equal((ulong)BattleEngine.Kills, last.Kills);
            GameHost.Stop();

            GameHost.Start(new GameOptions { Seed = 4, DataDir = folder, ConsoleLogLevel = null, LogToFile = false });
            // The ten samples come from the file. Play time then goes on to 660 seconds, while the
            // session's own count starts again and reaches 60.
            Assert.Equal(10, PlayHistory.Samples.Count);
            game.Advance(60.01);
            Assert.Equal(11, PlayHistory.Samples.Count);
            Assert.Equal(660, PlayHistory.Samples[^1].PlaySeconds, 1);
            Assert.Equal(60, PlayHistory.SessionSeconds, 1);
        }
    }

    /// <summary>
    /// Each text breaks a different rule: no JSON, an unknown version, eleven numbers instead of
    /// twelve, times running backwards, a negative time, a fraction for a whole number, a negative
    /// count, a counter too large for its type, and one sample more than `MaxSamples`.
    /// </summary>
    public static TheoryData<string> UnreadableFiles =>
    [
        "not json at all",
        "{\"version\":99,\"samples\":[]}",
        "{\"version\":1,\"samples\":[[60,1,0,0,0,0,0,1,1,0,0]]}",
        "{\"version\":1,\"samples\":[[120,1,0,0,0,0,0,1,1,0,0,0],[60,1,0,0,0,0,0,1,1,0,0,0]]}",
        "{\"version\":1,\"samples\":[[-5,1,0,0,0,0,0,1,1,0,0,0]]}",
        "{\"version\":1,\"samples\":[[60,1.5,0,0,0,0,0,1,1,0,0,0]]}",
        "{\"version\":1,\"samples\":[[60,1,0,0,0,0,0,1,1,-3,0,0]]}",
        "{\"version\":1,\"counters\":{\"itemsSold\":1e300},\"samples\":[]}",
        "{\"version\":1,\"samples\":[" + string.Join(",", Enumerable.Repeat("[60,1,0,0,0,0,0,1,1,0,0,0]", HistoryFile.MaxSamples + 1)) + "]}",
    ];

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableHistoryIsKeptAsideAndANewOneStartsWithAWarning(string content)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wendmoor-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, HistoryFile.FileName);
        File.WriteAllText(path, content);
        using var game = HeadlessGame.Start(dataDir: folder);
        // Nothing is taken over from a refused file, not even samples that could be read.
        Assert.Empty(PlayHistory.Samples);
        var warning = Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning).Message;
        Assert.Contains(HistoryFile.FileName, warning, StringComparison.Ordinal);
        // The player's file must survive unaltered under its new name, since a new history takes
        // the old one's place.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, HistoryFile.FileName + ".corrupt-*"))));
        // The statistics window has to open on an empty history too.
        Assert.True(GameHost.Scene!.Find(StatisticsNames.OpenButton)!.GetComponent<Button>()!.Click());
        Assert.True(StatisticsWindowBehaviour.IsOpen);
        game.Advance(60.01);
        Assert.Single(PlayHistory.Samples);
    }

    [Fact]
    public void ACounterOfMorePlayThanAnyLengthOfTimeStillShowsTheFigures()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wendmoor-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Both counters are valid doubles, so the file loads, but 1e300 seconds do not fit a
        // `TimeSpan`, and a plain conversion would throw.
        var document = new HistoryDocument { Counters = new HistoryCounters { EarlierPlaySeconds = 1e300, OfflineSeconds = 1e300 } };
        File.WriteAllBytes(Path.Combine(folder, HistoryFile.FileName), HistoryFile.ToBytes(document));
        using var game = HeadlessGame.Start(dataDir: folder);

        var rows = StatisticsFigures.Rows();

        // This is the length of `TimeSpan.MaxValue`, at which the figure stops.
        Assert.Equal("10675199 d 2 h", rows.Single(r => r.Name == "Play time").Value);
        Assert.Equal("10675199 d 2 h", rows.Single(r => r.Name == "Replayed while away").Value);
    }

    [Fact]
    public void TheFileRoundTripsSamplesAndCounters()
    {
        // The second sample holds the largest values of its types. `ulong.MaxValue` has more
        // digits than a double can carry, so reading it through one would change it.
        var document = new HistoryDocument
        {
            Counters = new HistoryCounters { EarlierPlaySeconds = 7_200.5, OfflineSeconds = 3_600, ItemsSold = 12, Upgrades = 3, ItemsKept = 40, ItemsLost = 2, FurthestCave = 7, FurthestStage = 23 },
            Samples =
            [
                new HistorySample(60, 2, 10, 110, 150, 160, 0, 1, 6, 12, 2, false),
                new HistorySample(120, 77, int.MaxValue, long.MaxValue, int.MaxValue, ulong.MaxValue, 5, 10, 4_999_999, ulong.MaxValue, 1, true),
            ],
        };
        var bytes = HistoryFile.ToBytes(document);
        var back = HistoryFile.FromBytes(bytes);
        Assert.Equal(document.Samples, back.Samples);
        // `Equivalent` compares the counters member by member, without asking for an equality of
        // their own.
        Assert.Equivalent(document.Counters, back.Counters);
        Assert.Contains("[120,77,", Encoding.UTF8.GetString(bytes), StringComparison.Ordinal);
    }

    [Fact]
    public void TheResetErasesTheHistoryAndWritesNoMore()
    {
        using var game = HeadlessGame.Start();
        game.Advance(300.01);
        var path = PlayHistory.FilePath;
        // Written by hand so that there is a file to erase; otherwise its absence after the reset
        // would prove nothing.
        PlayHistory.Write();
        Assert.True(File.Exists(path));
        IdleEngine.ClearUserInfo();
        Assert.False(File.Exists(path));
        // Ten more minutes of samples and the stop are chances for a write to bring the file back.
        game.Advance(600);
        GameHost.Stop();
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void AReplayedAbsenceIsMarkedCountedAndNotWrittenWhileItRuns()
    {
        using var game = HeadlessGame.Start();
        var path = PlayHistory.FilePath;
        // Called by hand here, the begin and end calls mark the play between them as replayed
        // without a real catch-up.
        PlayHistory.BeginOffline();
        game.Advance(600.01);
        Assert.False(File.Exists(path));
        Assert.All(PlayHistory.Samples, s => Assert.True(s.Offline));
        PlayHistory.EndOffline();
        // `EndOffline` writes the history itself, without waiting for a later sample.
        Assert.True(File.Exists(path));
        game.Advance(120);
        Assert.False(PlayHistory.Samples[^1].Offline);
        // The replayed 600.01 seconds count as offline and in the total, but not in the session,
        // which has just the 120 seconds played afterwards.
        Assert.Equal(600.01, PlayHistory.OfflineSeconds, 2);
        Assert.Equal(120, PlayHistory.SessionSeconds, 2);
        Assert.Equal(720.01, PlayHistory.TotalPlaySeconds, 2);
    }

    [Fact]
    public void LootKeptAndLostCountOverTheWholeGame()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wendmoor-test-" + Guid.NewGuid().ToString("N"));
        using (var game = HeadlessGame.Start(seed: 8, dataDir: folder))
        {
            game.Advance(1800);
            var kept = PlayTally.Session.ItemsKept;
            var lost = PlayTally.Session.ItemsLost;
            Assert.True(kept > 0 && lost > 0, "half an hour untouched should fill the bag and then lose loot");
            // With no earlier history in this new folder, the session's tally and the game's
            // totals must be equal.
            Assert.Equal((kept, lost), (PlayHistory.ItemsKept, PlayHistory.ItemsLost));

            // The end of a stretch (as after the catch-up) starts the session's tally again; the totals stay.
            PlayTally.StartSession();
            Assert.Equal((kept, lost), (PlayHistory.ItemsKept, PlayHistory.ItemsLost));
            game.Advance(600);
            var total = (PlayHistory.ItemsKept, PlayHistory.ItemsLost);
            // The tally now counts from the restart of the session, so the losses before it have
            // to be added to reach the total.
            Assert.Equal(lost + PlayTally.Session.ItemsLost, total.ItemsLost);
            GameHost.Stop();

            GameHost.Start(new GameOptions { Seed = 9, DataDir = folder, ConsoleLogLevel = null, LogToFile = false });
            // The new start reads both totals back from the file, though its own session has not
            // found anything yet.
            Assert.Equal(total, (PlayHistory.ItemsKept, PlayHistory.ItemsLost));
        }
    }
}
