/*
 * Checks the Skill model alone, with no game started: its value ladder, its description text, its
 * spaceless name, its level cost and the sums over a list of skills. Each test builds its own
 * objects, so none depends on the catalogue or the clock. The level-up tests drive
 * GetNextProgression by hand, storing the value and then raising the level.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Model;

namespace Wendmoor.Tests.Boosters;

public class BoosterModelTests
{
    /// <summary>
    /// Past the first level the values come out whole: in the third row 0.0002 + 0.0002 gives 1,
    /// and 1 + 0.0002 then gives 2.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, new[] { 10f, 15f, 20f })]
    [InlineData(2f, 1f, new[] { 2f, 3f, 4f })]
    [InlineData(0.0002f, 0.0002f, new[] { 0.0002f, 1f, 2f })]
    public void LevelUpsClimbTheLadder(float baseValue, float step, float[] expected)
    {
        var booster = new Skill { BaseValue = baseValue, ProgressionValue = step, MaxLevel = 25 };

        var ladder = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            // The next value is worked out from the state before the level-up, so it is stored
            // before the level rises; at level 0 it is the base value.
            booster.CurrentValue = booster.GetNextProgression();
            booster.CurrentLevel++;
            ladder.Add(booster.CurrentValue);
        }

        Assert.Equal(expected, ladder);
    }

    /// <summary>
    /// At level 0 CurrentValue is still 0, yet the text shows the base value of 15. The second
    /// placeholder becomes a percent sign, or nothing for a flat value.
    /// </summary>
    [Theory]
    [InlineData(false, "Raise by 15%.", "Raise by 20%.")]
    [InlineData(true, "Raise by 15.", "Raise by 20.")]
    public void DescriptionShowsLevelOneValueUntilLearned(bool flat, string atZero, string afterLevelUp)
    {
        using var culture = new CultureScope("en-US");
        var booster = new Skill { Description = "Raise by {0}{1}.", BaseValue = 15, ProgressionValue = 5, IsFlatValue = flat };

        Assert.Equal(atZero, booster.GetDescription());

        booster.CurrentValue = booster.GetNextProgression();
        booster.CurrentLevel = 1;
        booster.CurrentValue = booster.GetNextProgression();
        booster.CurrentLevel = 2;
        Assert.Equal(afterLevelUp, booster.GetDescription());
    }

    [Theory]
    [InlineData("en-US", "0.0002")]
    [InlineData("de-DE", "0,0002")]
    public void FractionalValuesFollowTheCulture(string culture, string expected)
    {
        using var scope = new CultureScope(culture);
        var booster = new Skill { Description = "{0}", BaseValue = 0.0002f };

        Assert.Equal(expected, booster.GetDescription());
    }

    [Theory]
    [InlineData("Call To Arms", "CallToArms")]
    [InlineData("Knowledge", "Knowledge")]
    public void SpacelessNameDropsBlanks(string name, string expected) =>
        Assert.Equal(expected, new Skill { Name = name }.GetSpacelessName());

    [Fact]
    public void SkillsHaveNoLevelCost() => Assert.Equal(0f, new Skill { ProgressionRequirement = 100 }.GetNextLevelCost());

    /// <summary>
    /// 10 + 5.5 = 15.5 comes out as 16, the HP entry is left out by its matcher, and an empty list
    /// sums to 0.
    /// </summary>
    [Fact]
    public void SumsRoundTheTotalUp()
    {
        var boosters = new List<Skill>
        {
            new() { CurrentValue = 10, PropertyMatcher = PropertyMatcher.Dmg, IsFlatValue = true },
            new() { CurrentValue = 5.5f, PropertyMatcher = PropertyMatcher.Dmg, IsFlatValue = true },
            new() { CurrentValue = 7, PropertyMatcher = PropertyMatcher.HP, IsFlatValue = true },
        };

        Assert.Equal(16, boosters.GetSumOfProperty(PropertyMatcher.Dmg));
        Assert.Equal(16, boosters.GetDamageSum());
        Assert.Equal(0, new List<Skill>().GetDamageSum());
    }
}
