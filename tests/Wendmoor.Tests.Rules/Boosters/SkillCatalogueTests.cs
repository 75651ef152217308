/*
 * Pins the numbers of the skill catalogue: required hero levels, value ladders, the skill each one
 * depends on, and button names. It also runs one activation through its effect and cooldown on the
 * virtual clock, without a scene. The tests change the catalogue's own entries, so the constructor
 * resets the game state before each of them.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Wendmoor.Engine.Timing;

namespace Wendmoor.Tests.Boosters;

[Collection("Game")]
public class SkillCatalogueTests
{
    public SkillCatalogueTests() => GameReset.ResetAll(seed: 1);

    /// <summary>
    /// Returns the shared catalogue entry, not a copy, so changes to it last until the next reset.
    /// </summary>
    private static Skill Catalogue(string name) => SkillMetadataGenerator.Metadata.Single(s => s.Name == name);

    /// <summary>
    /// The requirement grows evenly with the current level: Sword Mastery asks 10 + 3 × 24 = 82 for
    /// its 25th level, Regeneration 15 + 5 × 9 = 60 for its tenth.
    /// </summary>
    [Theory]
    [InlineData("Sword Mastery", 10, 13, 82)]
    [InlineData("Longevity", 10, 13, 82)]
    [InlineData("Bargain", 10, 13, 82)]
    [InlineData("Call To Arms", 15, 18, 42)]
    [InlineData("Regeneration", 15, 20, 60)]
    [InlineData("Knowledge", 15, 20, 135)]
    public void HeroLevelNeededForEachSkillLevel(string name, int first, int second, int last)
    {
        var skill = Catalogue(name);

        Assert.Equal(first, skill.GetRequiredLevel());
        skill.CurrentLevel = 1;
        Assert.Equal(second, skill.GetRequiredLevel());
        // One below the top is the last level from which the skill can still rise.
        skill.CurrentLevel = skill.MaxLevel - 1;
        Assert.Equal(last, skill.GetRequiredLevel());
    }

    /// <summary>
    /// The top value is the base plus one step for each level after the first: Sword Mastery 10 + 5
    /// × 24 = 130, Regeneration 5 + 2 × 9 = 23.
    /// </summary>
    [Theory]
    [InlineData("Sword Mastery", 10, 15, 130)]
    [InlineData("Longevity", 10, 15, 130)]
    [InlineData("Call To Arms", 15, 20, 60)]
    [InlineData("Regeneration", 5, 7, 23)]
    [InlineData("Bargain", 3, 5, 51)]
    [InlineData("Knowledge", 3, 5, 51)]
    public void ValueLadders(string name, float first, float second, float max)
    {
        var skill = Catalogue(name);
        var values = new List<float>();
        while (skill.CurrentLevel < skill.MaxLevel)
        {
            skill.CurrentValue = skill.GetNextProgression();
            skill.CurrentLevel++;
            values.Add(skill.CurrentValue);
        }

        Assert.Equal(first, values[0]);
        Assert.Equal(second, values[1]);
        Assert.Equal(max, values[^1]);
    }

    /// <summary>
    /// Null means that no other skill is needed, as for the tier-one entries.
    /// </summary>
    [Theory]
    [InlineData("Sword Mastery", null)]
    [InlineData("Bargain", null)]
    [InlineData("Call To Arms", "Sword Mastery")]
    [InlineData("Regeneration", "Longevity")]
    [InlineData("Knowledge", "Bargain")]
    public void TierTwoNeedsTheTierOneSkillOfItsTree(string name, string? required) =>
        Assert.Equal(required, Catalogue(name).GetRequiredSkillForLevelUp()?.Name);

    [Fact]
    public void ButtonNamesComeFromTheSpacelessName()
    {
        Assert.Equal("SwordMasteryButton", Catalogue("Sword Mastery").GetSkillTreeButtonName());
        Assert.Equal("CallToArmsSkillButton", Catalogue("Call To Arms").GetActivateableSkillButtonName());
    }

    [Fact]
    public void OnlyTheTwoTimedSkillsAreActivatable() =>
        Assert.Equal(["Call To Arms", "Regeneration"], SkillMetadataGenerator.Metadata.GetActivatableSkills().Select(s => s.Name));

    [Fact]
    public void ActivationRunsTenSecondsThenCoolsDownTenMinutes()
    {
        var start = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // Resets again, this time with a known start time, so that the clock can be compared
        // exactly.
        GameReset.ResetAll(seed: 1, clockStartUtc: start);
        StaticObjects.Start();
        var skill = Catalogue("Call To Arms");
        Assert.True(skill.CanActivate());

        skill.Activate();
        Assert.True(skill.IsActive());
        Assert.False(skill.CanActivate());

        var seconds = new List<string>();
        // 40 quarter seconds make 10 s. The last one ends the effect and adds no text, so the
        // final entry is from 9.75 s and reads 00:00.
        for (var i = 0; i < 40; i++)
        {
            Time.Scheduler.Advance(0.25);
            if (skill.IsActive())
            {
                seconds.Add(skill.GetFormattedActiveRemainingDuration());
            }

            if (i == 0)
            {
                // The cooldown span includes the effect: 610 - 0.25 = 609.75 s, shown as 10:09.
                Assert.Equal("10:09", skill.GetFormattedCooldownRemainingDuration());
            }
        }

        Assert.Equal("00:09", seconds[0]);
        Assert.Equal("00:00", seconds[^1]);
        Assert.Equal(10, seconds.Distinct().Count());
        Assert.False(skill.IsActive());
        Assert.Equal(start.AddSeconds(10), Time.UtcNow);
        Assert.Equal("10:00", skill.GetFormattedCooldownRemainingDuration());

        // A quarter second short of the end, Refresh must not release the skill, although the text
        // already reads 00:00.
        Time.Scheduler.Advance(599.75);
        skill.Refresh();
        Assert.False(skill.CanActivate());
        Assert.Equal("00:00", skill.GetFormattedCooldownRemainingDuration());

        Time.Scheduler.Advance(0.25);
        Assert.Equal(start.AddMinutes(10).AddSeconds(10), Time.UtcNow);
        skill.Refresh();
        Assert.True(skill.CanActivate());
        // Refresh at the end of the cooldown also clears both dates, leaving the skill as if it
        // had never been activated.
        Assert.Equal(default, skill.SpellAvailableDate);
        Assert.Equal(default, skill.SpellLastActivatedDate);
    }
}
