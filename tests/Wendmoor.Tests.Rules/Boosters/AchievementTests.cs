/*
 * Checks how game events move achievements and what the achievements then report. The Add and Set
 * calls are made on a list of Achievement objects, find the entry for the event, update its
 * progress as a sum or a maximum, and may raise its level. The constructor resets the game and
 * fills the hero's list from the catalogue, so tests start from zero. The remaining tests cover
 * descriptions, number limits and which object a counter updates.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Boosters;

[Collection("Game")]
public class AchievementTests
{
    private readonly List<Achievement> _hero;

    /// <summary>
    /// xUnit creates a new instance per test, so this runs before each one. The reset has to come
    /// first: the spread copies the list but not its elements, so progress made through _hero lands
    /// on the catalogue's own objects.
    /// </summary>
    public AchievementTests()
    {
        GameReset.ResetAll(seed: 1);
        _hero = [.. AchievementMetadataGenerator.Metadata];
    }

    private Achievement Get(string name) => _hero.Single(a => a.Name == name);

    [Fact]
    public void CatalogueHoldsTwentySixLockedAchievementsWithUniqueKeys()
    {
        var catalogue = AchievementMetadataGenerator.Metadata;
        Assert.Equal(26, catalogue.Count);
        Assert.Equal(26, catalogue.Select(a => a.Name).Distinct().Count());
        Assert.Equal(26, catalogue.Select(a => a.ResourceName).Distinct().Count());
        Assert.All(catalogue, a => Assert.Equal((0, 10, 0UL), (a.CurrentLevel, a.MaxLevel, a.CurrentProgress)));
        // ItemsDroppedInARow has a name constant but no catalogue entry, so looking it up in the
        // list finds nothing.
        Assert.DoesNotContain(catalogue, a => a.Name == AchievementMetadataGenerator.ItemsDroppedInARow);
    }

    [Fact]
    public void HundredthAndFourHundredthOrcLevelOrcSlayer()
    {
        // Level n costs the base requirement times n squared: 100 kills for level 1 and 400 for
        // level 2. Kills are not used up by a level, and the value grows by 5 each time.
        var orc = Get("Orc Slayer");
        for (var i = 1; i <= 400; i++)
        {
            _hero.AddMonsterKilled("Orc");
            if (i == 99)
            {
                Assert.Equal(0, orc.CurrentLevel);
            }

            if (i == 100)
            {
                Assert.Equal((1, 5f), (orc.CurrentLevel, orc.CurrentValue));
                Assert.True(orc.IsActive());
            }

            if (i == 399)
            {
                Assert.Equal(1, orc.CurrentLevel);
            }
        }

        Assert.Equal((2, 10f), (orc.CurrentLevel, orc.CurrentValue));
        Assert.Equal(400UL, Get("Mercenary").CurrentProgress);
        Assert.Equal(0UL, Get("Golden Orc Slayer").CurrentProgress);
    }

    /// <summary>
    /// The achievement names do not follow one pattern, "Dragons Slayer" beside "Golden Dragon
    /// Slayer", so each pair is spelled out. Mercenary counts kills of any recognised kind and is
    /// left out of the single match.
    /// </summary>
    [Theory]
    [InlineData("Orc", "Orc Slayer")]
    [InlineData("Golden Orc", "Golden Orc Slayer")]
    [InlineData("DinoEgg", "DinoEgg Slayer")]
    [InlineData("Golden DinoEgg", "Golden DinoEgg Slayer")]
    [InlineData("Magma Golem", "Magma Golem Slayer")]
    [InlineData("Golden Magma Golem", "Golden Magma Golem Slayer")]
    [InlineData("Dragon Boss", "Dragons Slayer")]
    [InlineData("Golden Dragon Boss", "Golden Dragon Slayer")]
    [InlineData("Brutus Boss", "Brutus Slayer")]
    [InlineData("Golden Brutus Boss", "Golden Brutus Slayer")]
    public void DisplayNamesFindTheirKillAchievement(string displayName, string achievement)
    {
        _hero.AddMonsterKilled(displayName);

        Assert.Equal(1UL, Get(achievement).CurrentProgress);
        Assert.Single(_hero, a => a.CurrentProgress > 0 && a.Name != "Mercenary");
    }

    /// <summary>
    /// "Berserk Orc" is a real monster name without a kill achievement. Such a kill leaves even the
    /// total counter at 0 and is only logged; it does not throw.
    /// </summary>
    [Theory]
    [InlineData("Berserk Orc")]
    [InlineData("")]
    public void UnknownKillsCountNothing(string displayName)
    {
        _hero.AddMonsterKilled(displayName);
        _hero.AddMonsterKilled(displayName);

        Assert.All(_hero, a => Assert.Equal(0UL, a.CurrentProgress));
        Assert.Contains(Log.Recent, line => line.Message == "Achievement is null!");
    }

    [Fact]
    public void PowerHouseKeepsTheBestBlow()
    {
        var best = Get("Power House");
        // One blow feeds two entries: Power House keeps the highest, so 100 after 200 changes
        // nothing, while Damage Dealer adds up 150 + 200 + 100 = 450.
        _hero.AddPlayerDamageDealt(150);
        Assert.Equal(1, best.CurrentLevel);

        _hero.AddPlayerDamageDealt(200);
        Assert.Equal((200UL, 1), (best.CurrentProgress, best.CurrentLevel));

        _hero.AddPlayerDamageDealt(100);
        Assert.Equal(200UL, best.CurrentProgress);
        Assert.Equal(450UL, Get("Damage Dealer").CurrentProgress);
    }

    [Fact]
    public void OneCounterEventGainsAtMostOneLevel()
    {
        var gold = Get("Gold Avarice");
        // The amount is enough for two levels, but an event checks the next level only once. The
        // later event with 0 gold adds nothing and still collects the second level.
        _hero.AddGoldEarned(50_000);
        Assert.Equal(1, gold.CurrentLevel);

        _hero.AddGoldEarned(0);
        Assert.Equal(2, gold.CurrentLevel);
    }

    [Fact]
    public void GrinderFollowsTheLevelOneStepAtATime()
    {
        var grinder = Get("Grinder");
        _hero.SetCurrentLevel(50);
        Assert.Equal((50UL, 1), (grinder.CurrentProgress, grinder.CurrentLevel));

        // Level 50 already covers the second requirement, yet that level comes only with the next
        // call. The call with 52 shows that the third is not reached.
        _hero.SetCurrentLevel(51);
        Assert.Equal(2, grinder.CurrentLevel);
        _hero.SetCurrentLevel(52);
        Assert.Equal(2, grinder.CurrentLevel);
    }

    [Fact]
    public void TopLevelStopsAndShowsTheCostOfAnEleventh()
    {
        using var culture = new CultureScope("en-US");
        var skills = Get("Skill Master");
        // With a base requirement of 1, level 10 is reached at the 100th use and the other 100
        // change nothing. The description still computes the next cost, 11 * 11 = 121.
        for (var i = 0; i < 200; i++)
        {
            _hero.AddSkillUsed();
        }

        Assert.Equal((10, 50f), (skills.CurrentLevel, skills.CurrentValue));
        Assert.Equal("Activating 121 skills will grant you 50% more mana.", skills.GetDescription());
    }

    [Fact]
    public void TotalsWrapAtSixtyFourBits()
    {
        var spent = Get("Large Pockets");
        spent.CurrentProgress = ulong.MaxValue - 1;
        // The top level is set so that the wrapped total meets no further level. The sum (2^64 -
        // 2) + 3 wraps to 1 without an exception.
        spent.CurrentLevel = 10;

        _hero.AddGoldSpent(3UL);

        Assert.Equal(1UL, spent.CurrentProgress);
    }

    [Fact]
    public void MaximaCompareUnsigned()
    {
        var worst = Get("Endurance");
        // Compared as signed numbers, ulong.MaxValue would be -1 and the 5 would replace it.
        _hero.AddPlayerDamageReceived(ulong.MaxValue);
        _hero.AddPlayerDamageReceived(5UL);

        Assert.Equal(ulong.MaxValue, worst.CurrentProgress);
    }

    /// <summary>
    /// The cost shown belongs to level + 1: at level 9 it is 100 times the base requirement, at
    /// level 10 it is 121 times. From ten million on the number appears in exponent form, while
    /// 1000000 is still written out.
    /// </summary>
    [Theory]
    [InlineData("Orc Slayer", 0, "Killing 100 Orcs will grant you 5 additional STR.")]
    [InlineData("Orc Slayer", 1, "Killing 400 Orcs will grant you 5 additional STR.")]
    [InlineData("Shiny", 1, "Looting 4 diamonds will grant you 0.0002% additional diamond loot chance.")]
    [InlineData("Damage Dealer", 9, "Dealing 1E+07 total damage will grant you 1% additional damage.")]
    [InlineData("Damage Dealer", 10, "Dealing 1.21E+07 total damage will grant you 1% additional damage.")]
    [InlineData("Large Pockets", 9, "Spending 1000000 gold will grant you 5% reduced gold upgrade costs.")]
    public void DescriptionsShowTheNextCost(string name, int level, string expected)
    {
        // The texts contain formatted numbers such as 0.0002, so the culture is fixed to keep the
        // decimal point on any machine.
        using var culture = new CultureScope("en-US");
        var achievement = Get(name);
        achievement.CurrentLevel = level;
        // Assigning CurrentLevel by hand does not go through a level gain, so the value that
        // belongs to level 1 is set along with it.
        if (level == 1)
        {
            achievement.CurrentValue = achievement.BaseValue;
        }

        Assert.Equal(expected, achievement.GetDescription());
    }

    [Fact]
    public void CountersFindTheHeroesObjectsBeforeTheCatalogue()
    {
        // A separate object with a catalogue name, like one restored for a hero. The counter must
        // update the object in the list it is called on; if it went to the catalogue, the hero's
        // own progress would stay at 0.
        var loaded = new Achievement { Name = "Shiny", ProgressionRequirement = 1, MaxLevel = 10, BaseValue = 0.0002f, PropertyMatcher = PropertyMatcher.DiamondDropChance };
        List<Achievement> hero = [loaded];

        hero.AddDiamondsEarned(1);

        Assert.Equal(1UL, loaded.CurrentProgress);
        Assert.Equal(0UL, AchievementMetadataGenerator.Metadata.Single(a => a.Name == "Shiny").CurrentProgress);
        Assert.Equal(1, hero.GetDiamondDropBonus());
    }
}
