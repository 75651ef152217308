/*
 * Plays a short scripted game and checks the JSON that SimulationSummary makes of it. The hero
 * learns a passive and an activatable skill, activates the second at a known game second, and the
 * clock then runs past the end of its effect. The expected times are therefore seconds since the
 * game's start, not calendar dates.
 */
using System.Text.Json;
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Wendmoor.App;

namespace Wendmoor.Tests.Boosters;

[Collection("Game")]
public sealed class BoosterSummaryTests
{
    [Fact]
    public void SummaryListsSkillsWithGameSecondDatesAndEveryAchievement()
    {
        using var game = HeadlessGame.Start(clockStartUtc: new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc));
        var hero = PlayerScript.Instance;
        hero.Level = 15;
        // Sword Mastery has to come first, because Call To Arms cannot be learned without it.
        SkillLearning.Learn(SkillLearning.ResolveSkill("Sword Mastery"));
        SkillLearning.Learn(SkillLearning.ResolveSkill("Call To Arms"));
        GameHost.Advance(4, 0.25);
        // The first call only opens the tooltip; the second one activates the skill, at game
        // second 4.
        SkillActivation.ActivateSkill("Call To Arms");
        SkillActivation.ActivateSkill("Call To Arms");
        GameHost.Advance(20);

        using var summary = JsonDocument.Parse(new SimulationSummary(24, 1).ToJson());

        var skills = summary.RootElement.GetProperty("skills").EnumerateArray().ToList();
        Assert.Equal(["Sword Mastery", "Call To Arms"], skills.Select(s => s.GetProperty("name").GetString()));
        Assert.Equal(JsonValueKind.Null, skills[0].GetProperty("availableAt").ValueKind);
        Assert.Equal(4, skills[1].GetProperty("lastActivatedAt").GetDouble());
        // 4 s at activation + 10 s of effect + 600 s of cooldown = 614.
        Assert.Equal(614, skills[1].GetProperty("availableAt").GetDouble());
        Assert.Equal(15, skills[1].GetProperty("value").GetDouble());

        var achievements = summary.RootElement.GetProperty("achievements").EnumerateArray().ToList();
        Assert.Equal(26, achievements.Count);
        var skillMaster = achievements.Single(a => a.GetProperty("name").GetString() == "Skill Master");
        Assert.Equal((1, 5.0, 1UL), (skillMaster.GetProperty("level").GetInt32(), skillMaster.GetProperty("value").GetDouble(), skillMaster.GetProperty("progress").GetUInt64()));
        // Only Sword Mastery's 10 counts here; the 15 of Call To Arms is a percentage.
        Assert.Equal(10, summary.RootElement.GetProperty("boosterBonuses").GetProperty("flatSkills").GetProperty("damage").GetInt32());
    }
}
