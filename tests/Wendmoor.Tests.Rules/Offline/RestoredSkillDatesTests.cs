using System.Globalization;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Offline;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Timing;
using Wendmoor.Tests.Cli;
using Wendmoor.Tests.Persistence;

namespace Wendmoor.Tests.Offline;

/// <summary>
/// Skill dates as saves hold them (the zero date of a ready skill, a cooldown, a running effect, dates at
/// either end of the calendar) come back through a start with and without a catch-up, play on, and start again.
/// </summary>
[Collection("Game")]
public sealed class RestoredSkillDatesTests : IDisposable
{
    private static readonly TimeSpan Activation = TimeSpan.FromMinutes(10) + TimeSpan.FromSeconds(10);

    /// <summary>Both activatable skills get these two dates (last activated, available), given the save's date.</summary>
    private static readonly Dictionary<string, Func<DateTime, (DateTime Activated, DateTime Available)>> Dates = new()
    {
        ["ready: both dates zero"] = _ => (default, default),
        ["available date zero, activated a minute before"] = saved => (saved.AddMinutes(-1), default),
        ["activation date zero, available later"] = saved => (default, saved.AddMinutes(5)),
        ["cooling down"] = saved => (saved.AddMinutes(-5), saved.AddMinutes(-5) + Activation),
        ["effect running"] = saved => (saved.AddSeconds(-3), saved.AddSeconds(-3) + Activation),
        ["both at the calendar's end"] = _ => (DateTime.MaxValue, DateTime.MaxValue),
        ["available at the calendar's end"] = saved => (saved.AddMinutes(-1), DateTime.MaxValue),
        ["both at the calendar's first tick"] = _ => (new DateTime(1), new DateTime(1)),
        ["activated at the end, available at the start"] = _ => (DateTime.MaxValue, new DateTime(1)),
    };

    private readonly AwayGame _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var name in Dates.Keys)
        {
            cases.Add(name, false);
            cases.Add(name, true);
        }

        return cases;
    }

    private static IEnumerable<string> Errors => Log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    [Theory]
    [MemberData(nameof(Cases))]
    public void SavedSkillDatesStartPlayAndStartAgain(string name, bool catchUp)
    {
        // Thirty seconds away is a plain restart; two hours away are caught up first.
        _game.WriteSave(catchUp ? TimeSpan.FromHours(2) : TimeSpan.FromSeconds(30), save =>
        {
            var (activated, available) = Dates[name](save.StoredDate);
            save.Level = 40;
            save.Skills = [Dated("Call To Arms", activated, available), Dated("Regeneration", activated, available)];
        });

        _game.Start();
        Assert.Empty(Errors);

        // However the dates were saved, a whole activation later both skills are ready and count for nothing.
        GameHost.Advance(Activation.TotalSeconds + 5, 0.5);
        var hero = PlayerScript.Instance;
        var damage = hero.Damage;
        hero.CalculateStatus();
        Assert.Equal(hero.Damage, damage);
        Assert.False(hero.IsRegenerating);
        Assert.All(hero.SkillList, skill => Assert.Equal((default, default, true), (skill.SpellLastActivatedDate, skill.SpellAvailableDate, skill.CanActivate())));
        Assert.Empty(Errors);

        // The game's own save of these skills starts again after a catch-up.
        GameHost.Stop();
        _game.Start(at: Time.UtcNow.AddHours(2));
        Assert.Equal(TimeSpan.FromHours(2), OfflineReplay.Last!.Replayed);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(1L)]
    [InlineData(3_155_378_975_999_999_999L)]
    public void ASaveDatedAtEitherEndOfTheCalendarStartsAndPlays(long savedTicks)
    {
        // The first tick is an absence of two thousand years (a day of it played); the last, a save from the future.
        var saved = new DateTime(savedTicks, DateTimeKind.Utc);
        _game.WriteSave(saved, save => save.Skills = [Dated("Call To Arms", saved, SaturatingDate.Add(saved, Activation))]);

        _game.Start();
        GameHost.Advance(Activation.TotalSeconds + 5, 0.5);

        Assert.Equal(AwayGame.Now.AddSeconds(Activation.TotalSeconds + 5), Time.UtcNow);
        Assert.True(PlayerScript.Instance.GetPlayerSkill("Call To Arms")!.CanActivate());
        Assert.Empty(Errors);
    }

    [Fact]
    public void ASaveWrittenAfterAReplayWithASkillReadyStartsAgain()
    {
        // A mid-game save, played for 15 minutes from two hours ago: the cooldown ends and the skill is saved ready.
        var folder = _game.Folder;
        var start = DateTime.UtcNow.AddHours(-2);
        var save = SaveGraphs.Rich();
        save.StoredDate = start;
        _game.WriteSave(save);

        var replay = CliRun.Run("simulate", "--start", start.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture), "--seconds", "900", "--data-dir", folder);
        Assert.Equal(0, replay.Code);
        var ready = _game.ReadSave()!.Skills!.Single(s => s.Name == "Call To Arms");
        Assert.Equal((default, default), (ready.SpellAvailableDate, ready.SpellLastActivatedDate));

        var (code, output, error) = CliRun.Run("simulate", "--seconds", "10", "--data-dir", folder);

        Assert.True(code == 0, error);
        Assert.Contains("offline replay", error, StringComparison.Ordinal);
        Assert.NotEmpty(output);
    }

    private static Skill Dated(string name, DateTime activated, DateTime available)
    {
        var skill = SaveGraphs.Skill(name, level: 3);
        skill.SpellLastActivatedDate = activated;
        skill.SpellAvailableDate = available;
        return skill;
    }
}
