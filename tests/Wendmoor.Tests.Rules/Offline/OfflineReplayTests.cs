/*
 * Writes a save of a known age, starts the game on it and checks what the start plays of the time
 * between. Nearly all tests take the same path: `_game.WriteSave`, then `_game.Start`, then a look
 * at `OfflineReplay.Last`, the hero and the save now on disk. The report, the hero, the log and
 * the clock are static, so the class belongs to the "Game" collection, whose tests xUnit runs one
 * after another. The save has to be written before the start, because the absence is counted from
 * its date. `Last` stays null when nothing was played.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Offline;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Timing;
using Wendmoor.Tests.Persistence;

namespace Wendmoor.Tests.Offline;

/// <summary>The time away played again at start: how much, what it brings, and every clock fault on the way.</summary>
[Collection("Game")]
public sealed class OfflineReplayTests : IDisposable
{
    private readonly AwayGame _game = new();

    public void Dispose() => _game.Dispose();

    private static PlayerScript Hero => PlayerScript.Instance;

    /// <summary>
    /// The filter runs again at each use, so it sees what has been logged up to that moment.
    /// </summary>
    private static IEnumerable<LogEntry> Warnings => Log.Recent.Where(e => e.Level == LogLevel.Warning);

    [Fact]
    public void TwoHoursAwayArePlayedAgainWithAPlausibleSummary()
    {
        _game.WriteSave(TimeSpan.FromHours(2));

        _game.Start();

        var report = OfflineReplay.Last!;
        Assert.Equal(TimeSpan.FromHours(2), report.Away);
        Assert.Equal(TimeSpan.FromHours(2), report.Replayed);
        Assert.False(report.Capped || report.Stopped);
        var c = report.Counters;
        // Two hours are 7,200 seconds, and the upper bound is two turns for each of them; up to
        // ten turns may be missing.
        Assert.InRange(c.Turns, 14_390, 14_400);
        Assert.True(c.Kills > 200 && c.Exp > 0 && report.LevelsGained > 0, $"kills {c.Kills}, exp {c.Exp}, levels {report.LevelsGained}");
        // The counters must agree among themselves: the kinds add up to the kills, and a found
        // item is either kept or lost.
        Assert.Equal(c.Kills, c.KillsByKind.Sum());
        Assert.Equal(c.ItemsFound, c.ItemsKept + c.ItemsLost);
        // The save begins with 100 gold at level 1, so the hero must hold exactly that plus what
        // the report claims.
        Assert.Equal(100 + c.Gold, Hero.Gold);
        Assert.Equal(1 + report.LevelsGained, Hero.Level);
        Assert.Equal((StageEngine.Stage, StageEngine.Cave), (report.Stage, report.Cave));

        // The clock reads now again, and the session's own counters start after the catch-up.
        Assert.Equal(AwayGame.Now, Time.UtcNow);
        Assert.Equal(0, BattleEngine.Turns);
        Assert.True(WhileAwayWindowBehaviour.IsShown);
    }

    [Fact]
    public void TheSameSeedGivesTheSameSummary()
    {
        // One whole run from save to stop. It stops the game itself, since the second run writes
        // its save to the same folder and must start afresh.
        string Play()
        {
            _game.WriteSave(TimeSpan.FromHours(2));
            _game.Start(seed: 3);
            var report = OfflineReplay.Last!;
            var c = report.Counters;
            // Joined into one text, so that a failure shows which figure differs between the two
            // runs.
            var figures = $"{c.Turns} {c.Kills} {string.Join('/', c.KillsByKind)} {c.Deaths} {c.Exp} {c.Gold} {c.Diamonds} {c.ItemsFound} {c.ItemsKept} {c.ItemsLost} {report.LevelsGained} {report.AchievementLevels} {report.Stage} {report.Cave}";
            GameHost.Stop();
            return figures;
        }

        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void NothingIsSavedDuringTheCatchUpAndOneSaveDatedNowEndsIt()
    {
        _game.WriteSave(TimeSpan.FromHours(1));

        _game.Start();

        // The save replaced by the one after the catch-up is still the save from before it.
        Assert.Equal(100, _game.ReadBackup()!.Money);
        // The main save must hold the hero as the catch-up left him and be dated now; with an
        // older date the next start would play the same hours again.
        var saved = _game.ReadSave()!;
        Assert.Equal((Hero.Gold, Hero.Level), (saved.Money, saved.Level));
        Assert.Equal(AwayGame.Now, saved.StoredDate);
        // Comparing two `DateTime` values ignores their kind, so the equality above would pass for
        // a local date too.
        Assert.Equal(DateTimeKind.Utc, saved.StoredDate.Kind);
    }

    [Fact]
    public void EverySaveIsDatedByTheGameClock()
    {
        // `TimeSpan.MaxValue` asks for a save without a date. The start then plays nothing, and
        // the clock stands at `AwayGame.Now` before the twenty seconds.
        _game.WriteSave(TimeSpan.MaxValue);
        _game.Start();

        GameHost.Advance(20);

        Assert.Equal(AwayGame.Now.AddSeconds(20), _game.ReadSave()!.StoredDate);
    }

    /// <summary>
    /// In each row the absence is longer than the cap: 3 hours away with a cap of 1 gives `Away` 3
    /// hours and `Replayed` 1 hour. The last row shows that a cap may be part of an hour.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(30, 24, 24)]
    [InlineData(3, 0.5, 0.5)]
    public void ALongerAbsencePlaysOnlyTheCap(double awayHours, double capHours, double playedHours)
    {
        _game.WriteSave(TimeSpan.FromHours(awayHours));

        _game.Start(capHours);

        var report = OfflineReplay.Last!;
        Assert.True(report.Capped);
        Assert.Equal(TimeSpan.FromHours(awayHours), report.Away);
        Assert.Equal(TimeSpan.FromHours(playedHours), report.Replayed);
        Assert.Equal($"Away {AwayText.Duration(report.Away)}, {AwayText.Duration(report.Replayed)} played", WhileAwayWindowBehaviour.AwayLine(report));

        // The clock jumps over the part not played, so the next start does not play it either.
        Assert.Equal(AwayGame.Now, _game.ReadSave()!.StoredDate);
    }

    [Fact]
    public void ASaveDatedInTheFuturePlaysNothingAndWarnsOnce()
    {
        // A date instead of a time span sets the save's date directly, here five hours ahead of
        // the start.
        _game.WriteSave(AwayGame.Now.AddHours(5));

        _game.Start();

        Assert.Null(OfflineReplay.Last);
        Assert.Equal(AwayVerdict.Future, OfflineReplay.Away.Verdict);
        // `Assert.Single` fails on two matches as well as on none, which is what holds the warning
        // to one.
        Assert.Single(Warnings, w => w.Message.Contains("after now", StringComparison.Ordinal));
        Assert.Equal(AwayGame.Now, Time.UtcNow);
        Assert.Equal(100, Hero.Gold);
        Assert.False(WhileAwayWindowBehaviour.IsShown);
    }

    /// <summary>
    /// The second number has two meanings. Above zero it is the minutes away; a zero on a dated row
    /// is the cap, with two hours away; on the undated row it is not used and the cap is 24.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.5)]
    [InlineData(true, 0)]
    public void NoDateAShortAbsenceOrACapOfZeroPlayNothing(bool dated, double minutesOrCap)
    {
        // Undated: an older save. Dated: half a minute away, or two hours away with the replay turned off.
        if (dated && minutesOrCap > 0)
        {
            _game.WriteSave(TimeSpan.FromMinutes(minutesOrCap));
            _game.Start();
        }
        else
        {
            _game.WriteSave(dated ? TimeSpan.FromHours(2) : TimeSpan.MaxValue);
            _game.Start(capHours: dated ? 0 : 24);
        }

        Assert.Null(OfflineReplay.Last);
        Assert.DoesNotContain(Warnings, w => w.Message.Contains("after now", StringComparison.Ordinal));
        // Gold and level are those of the save, and a game clock still at zero shows that no step
        // was played.
        Assert.Equal((100, 1, 0.0), (Hero.Gold, Hero.Level, Time.Clock.Time));
        Assert.False(WhileAwayWindowBehaviour.IsShown);
    }

    [Fact]
    public void ACatchUpStoppedPartWayKeepsWhatWasPlayed()
    {
        _game.WriteSave(TimeSpan.FromHours(2));
        var calls = 0;

        // The callback answers true nine times and false on the tenth call. It is called after a
        // stretch, so ten stretches have been played by then.
        _game.Start(onCatchUp: progress => ++calls < 10);

        var report = OfflineReplay.Last!;
        Assert.True(report.Stopped);
        Assert.Equal(TimeSpan.FromSeconds(10 * OfflineReplay.StretchSeconds), report.Replayed);
        Assert.True(report.Counters.Kills > 0 && Hero.Gold > 100, $"kills {report.Counters.Kills}, gold {Hero.Gold}");
        var saved = _game.ReadSave()!;
        // The save is dated now although ten minutes of two hours were played: stopping gives up
        // the rest, and the next start does not take it up.
        Assert.Equal((Hero.Gold, AwayGame.Now), (saved.Money, saved.StoredDate));
        Assert.Equal("Away 2 h, 10 min played", WhileAwayWindowBehaviour.AwayLine(report));
    }

    [Fact]
    public void TheHostHearsTheProgressBetweenStretches()
    {
        _game.WriteSave(TimeSpan.FromMinutes(5));
        var fractions = new List<double>();

        // Five minutes make five stretches of a minute, with a call after each, the last included.
        // Returning true lets the catch-up go on.
        _game.Start(onCatchUp: progress =>
        {
            fractions.Add(progress.Fraction);
            return true;
        });

        // Rounded, because fractions such as 0.6 need not come out exact in binary.
        Assert.Equal([0.2, 0.4, 0.6, 0.8, 1.0], fractions.Select(f => Math.Round(f, 6)));
    }

    [Fact]
    public void SkillDatesFarAheadOfTheSaveEndWithinTheCatchUp()
    {
        // Left as saved, these dates would keep the skill locked for a year, far past the hour
        // that is played.
        _game.WriteSave(TimeSpan.FromHours(1), save =>
            save.Skills = [Activated("Call To Arms", AwayGame.Now.AddYears(1))]);

        _game.Start();

        var skill = Hero.GetPlayerSkill("Call To Arms")!;
        Assert.True(skill.CanActivate());
        // A ready skill holds the zero date, so the date from next year must be gone and not
        // merely passed over.
        Assert.Equal(default, skill.SpellAvailableDate);
    }

    [Theory]
    [InlineData("Call To Arms")]
    [InlineData("Regeneration")]
    public void AnEffectRunningAtTheSaveDoesNotHealInTheCatchUpAndItsBonusEndsOnTime(string name)
    {
        // Switched on two seconds before the save: closing the game ended the effect but for its bonus's last eight seconds.
        _game.WriteSave(TimeSpan.FromHours(1), save => save.Skills = [Activated(name, save.StoredDate.AddSeconds(-2))]);
        // The first call comes after a minute, when the eight seconds left are long over, so even
        // that one must find no bonus. `|=` keeps a single failure through the later calls.
        var bonusOutlived = false;

        _game.Start(onCatchUp: _ =>
        {
            bonusOutlived |= !DamageIsPassive();
            return true;
        });

        var regenerated = Hero.Achievements.Single(a => a.Name == AchievementMetadataGenerator.TotalHealthRegenerated);
        // The achievement adds up health regenerated, so zero rules out healing at any point of
        // the catch-up, not just at its end.
        Assert.Equal(0UL, regenerated.CurrentProgress);
        Assert.False(Hero.IsRegenerating);
        Assert.False(bonusOutlived, "The bonus is gone after the first minute of the catch-up.");
        Assert.True(DamageIsPassive());
        Assert.True(Hero.GetPlayerSkill(name)!.CanActivate());
    }

    [Fact]
    public void AtTheSavesDateTheBonusOfAnInterruptedEffectCountsForTheRestOfItsTime()
    {
        // What the catch-up does first: back at the save's date, the effect switched on two seconds before has
        // eight seconds left. (At level 40 no level-up recounts the status meanwhile.)
        _game.WriteSave(TimeSpan.FromHours(1), save =>
        {
            save.Level = 40;
            save.Skills = [Activated("Call To Arms", save.StoredDate.AddSeconds(-2))];
        });
        // A cap of zero keeps the catch-up from running, so the damage read next is the hero's own
        // without a bonus, and the test can take the steps itself.
        _game.Start(capHours: 0);
        var passive = Hero.Damage;
        var saved = AwayGame.Now.AddHours(-1);
        Time.Clock.SetUtcNow(saved);

        RestoredSkills.CountEffectsRunningAt(saved, AwayGame.Now);

        Assert.True(Hero.Damage > passive, $"{Hero.Damage} against {passive}");
        // Nine seconds are one more than the effect has left.
        GameHost.Advance(9);
        Assert.True(DamageIsPassive());
        Assert.Equal(string.Empty, MainWindowBehaviour.PlayerStatusEffectTextMeshList.Values.First()!.Text);
    }

    /// <summary>Whether the hero's damage is what counting it afresh gives.</summary>
    private static bool DamageIsPassive()
    {
        // Read before the recount, which overwrites `Hero.Damage`. A call that finds a leftover
        // bonus therefore also removes it.
        var shown = Hero.Damage;
        Hero.CalculateStatus();
        return shown == Hero.Damage;
    }

    /// <summary>
    /// The available date follows from the activation as cooldown plus effect time, so the two
    /// dates agree. An `at` close to `DateTime.MaxValue` could make the sum throw.
    /// </summary>
    private static Skill Activated(string name, DateTime at)
    {
        var skill = SaveGraphs.Skill(name, level: 5);
        skill.SpellLastActivatedDate = at;
        skill.SpellAvailableDate = at + skill.SpellCooldown + skill.SpellTotalDuration;
        return skill;
    }
}
