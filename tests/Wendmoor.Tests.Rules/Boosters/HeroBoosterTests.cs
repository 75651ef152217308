/*
 * Follows achievements and skills from their stored level and value to the places where they take
 * effect: the hero's damage and health, a monster's gold and experience, and the diamond chance.
 * Most tests write levels and values straight into the live entries, bypassing learning and
 * progress counting, and then call the recalculation themselves. Others raise the hero's level or
 * a counter and check that the achievement follows.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;

namespace Wendmoor.Tests.Boosters;

/// <summary>How boosters reach the hero's status, the monster's rewards and the achievement list.</summary>
[Collection("Game")]
public sealed class HeroBoosterTests
{
    private static Achievement Achievement(string name) => PlayerScript.Instance.Achievements.Single(a => a.Name == name);

    /// <summary>
    /// Writes only the achievement's own fields, value before level. Neither its progress counter
    /// nor the hero's status moves, so a caller must recalculate whatever depends on it.
    /// </summary>
    private static void LevelUp(Achievement achievement, int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            achievement.CurrentValue = achievement.GetNextProgression();
            achievement.CurrentLevel++;
        }
    }

    [Fact]
    public void ANewGameHoldsTheWholeCatalogue()
    {
        using var game = HeadlessGame.Start();

        Assert.Equal(AchievementMetadataGenerator.Metadata, PlayerScript.Instance.Achievements);
    }

    [Fact]
    public void TopUpAddsOnlyWhatIsMissing()
    {
        using var game = HeadlessGame.Start();
        var catalogue = AchievementMetadataGenerator.Metadata;
        // Stands for a saved list: fresh objects that share only their names with the catalogue,
        // with one entry missing.
        var loaded = catalogue.Where(a => a.Name != "Maniac").Select(a => new Achievement { Name = a.Name }).ToList();

        AchievementsExtensions.TopUpFromCatalogue(loaded);
        Assert.Equal(26, loaded.Count);
        // The missing entry is the catalogue's own object, appended at the end, not a copy.
        Assert.Same(catalogue.Single(a => a.Name == "Maniac"), loaded[^1]);

        // A second top-up finds every name present and adds nothing.
        AchievementsExtensions.TopUpFromCatalogue(loaded);
        Assert.Equal(26, loaded.Count);
    }

    [Fact]
    public void ActiveFlatAchievementsAddToTheStatusPercentageOnesDoNot()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        var (damage, maxHp) = (hero.Damage, hero.MaxHP);

        LevelUp(Achievement("Mercenary"), 2);
        LevelUp(Achievement("Brutus Slayer"), 1);
        LevelUp(Achievement("Damage Dealer"), 5);
        LevelUp(Achievement("Orc Slayer"), 3);
        hero.CalculateStatus();

        // The percentage achievements raised above leave both numbers alone; only 10 damage and 5
        // health arrive.
        Assert.Equal((damage + 10, maxHp + 5), (hero.Damage, hero.MaxHP));
    }

    [Fact]
    public void ActivatableSkillsCountOnlyWhileActive()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        hero.Level = 5;
        hero.StatusAttributes = new StatusAttributes { Vitality = 4, Strength = 4, Intelligence = 2, Luk = 2 };
        var callToArms = SkillMetadataGenerator.Metadata.Single(s => s.Name == "Call To Arms");
        // Level and value are set by hand because a hero of level 5 could not learn this skill.
        callToArms.CurrentLevel = 1;
        callToArms.CurrentValue = 15;
        hero.SkillList.Add(callToArms);
        hero.CalculateStatus();
        Assert.Equal(21, hero.Damage);

        callToArms.Activate();
        hero.CalculateStatus();
        // 15% of 21 is 3.15, rounded up to 4, so the damage becomes 25.
        Assert.Equal(25, hero.Damage);
    }

    // A plain orc of stage 1 pays 6 gold and 9 experience; the flat bonuses come first, the percentages
    // then act on the sum (9 + 5 = 14, then 14 + RoundUp(1.4) = 16).
    [Theory]
    [InlineData(false, 11, 14)]
    [InlineData(true, 13, 16)]
    public void RewardBoostersRaiseTheMonstersGoldAndExperience(bool withPercentage, int gold, int exp)
    {
        // Gold works like the experience: 6 + 5 = 11, then 10% is 1.1, rounded up to 2, giving 13.
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        LevelUp(Achievement("Gold Avarice"), 1);
        LevelUp(Achievement("Grinder"), 1);
        if (withPercentage)
        {
            foreach (var name in new[] { "Bargain", "Knowledge" })
            {
                var skill = SkillMetadataGenerator.Metadata.Single(s => s.Name == name);
                skill.CurrentLevel = 5;
                skill.CurrentValue = 10;
                hero.SkillList.Add(skill);
            }
        }

        // The stage is pinned before the monster's values are set, as the expected rewards hold
        // for stage 1.
        StageEngine.MaxCave = 1;
        StageEngine.Cave = 1;
        StageEngine.Stage = 1;
        var enemy = EnemyScript.Instance;
        enemy.MonsterMetadata = MonsterMetadataGenerator.Metadata.Single(m => m.Monster.DisplayName == "Orc");
        // Run last, so that it sees the boosters, the stage and the chosen monster.
        enemy.SetMonsterValues();

        Assert.Equal((gold, exp), (enemy.Gold, enemy.Exp));
    }

    [Fact]
    public void LevelsFeedGrinderOneLevelAtATime()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;

        // One jump to level 50 records the full progress but grants a single achievement level;
        // the next hero level brings the second.
        hero.Level = 50;
        Assert.Equal((50UL, 1), (Achievement("Grinder").CurrentProgress, Achievement("Grinder").CurrentLevel));
        hero.Level = 51;
        Assert.Equal(2, Achievement("Grinder").CurrentLevel);
    }

    [Fact]
    public void ShinyRaisesTheDiamondChanceByAWholePoint()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        Assert.Equal(0, hero.Achievements.GetDiamondDropBonus());

        // A single diamond is enough to move the bonus from 0 to 1.
        hero.Achievements.AddDiamondsEarned(1);

        Assert.Equal(1, hero.Achievements.GetDiamondDropBonus());
    }
}
