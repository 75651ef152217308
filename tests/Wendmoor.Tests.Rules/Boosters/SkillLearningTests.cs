/*
 * Checks when a hero may learn a skill and what learning changes. CanLearn weighs hero level, free
 * points, the skill's top level and the tier-one skill it needs; Learn returns false on refusal
 * and otherwise raises the skill, spends a point and refreshes the hero. Setting the hero's level
 * recomputes the free points from the skills held, so tests set up the skill list and level before
 * they touch the points.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Boosters;

[Collection("Game")]
public sealed class SkillLearningTests
{
    private static Skill Catalogue(string name) => SkillMetadataGenerator.Metadata.Single(s => s.Name == name);

    /// <summary>
    /// At level 15 the tier-two skills are within reach by level, but stay out because no tier-one
    /// skill has been learned.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(10, "Sword Mastery,Longevity,Bargain")]
    [InlineData(15, "Sword Mastery,Longevity,Bargain")]
    public void WhatAHeroMayLearn(int level, string learnable)
    {
        using var game = HeadlessGame.Start();
        PlayerScript.Instance.Level = level;

        Assert.Equal(level - 1, PlayerScript.Instance.AvailableSkillPoints);
        var names = SkillMetadataGenerator.Metadata.Where(SkillLearning.CanLearn).Select(s => s.Name);
        Assert.Equal(learnable, string.Join(",", names));
    }

    [Fact]
    public void FirstLevelAddsTheCatalogueEntryAndSpendsAPoint()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        hero.Level = 10;
        // Brings the damage up to date with the new level, so that the later difference is the
        // skill's alone.
        hero.CalculateStatus();
        var damage = hero.Damage;

        Assert.True(SkillLearning.Learn(Catalogue("Sword Mastery")));

        var learned = Assert.Single(hero.SkillList);
        Assert.Same(Catalogue("Sword Mastery"), learned);
        // Level 10 gives 9 points, and one is spent.
        Assert.Equal((1, 10f, 8), (learned.CurrentLevel, learned.CurrentValue, hero.AvailableSkillPoints));
        Assert.Equal(damage + 10, hero.Damage);

        // The second skill level needs hero level 13, so this is refused despite the 8 free
        // points.
        Assert.False(SkillLearning.Learn(Catalogue("Sword Mastery")));
        hero.Level = 13;
        Assert.True(SkillLearning.Learn(Catalogue("Sword Mastery")));
        // Level 13 gives 12 points, less the 2 skill levels held.
        Assert.Equal((2, 15f, 10), (learned.CurrentLevel, learned.CurrentValue, hero.AvailableSkillPoints));
        Assert.Single(hero.SkillList);
    }

    [Fact]
    public void TierTwoNeedsBothTheLevelAndTheTierOneSkill()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        // Enough for Sword Mastery but one short of the 15 that Call To Arms needs.
        hero.Level = 14;
        SkillLearning.Learn(Catalogue("Sword Mastery"));
        Assert.False(SkillLearning.CanLearn(Catalogue("Call To Arms")));

        hero.Level = 15;
        Assert.True(SkillLearning.CanLearn(Catalogue("Call To Arms")));
        // The level is reached here too, but Regeneration depends on Longevity, which the hero
        // lacks.
        Assert.False(SkillLearning.CanLearn(Catalogue("Regeneration")));
        Assert.False(SkillLearning.Learn(Catalogue("Regeneration")));
        Assert.DoesNotContain(hero.SkillList, s => s.Name == "Regeneration");
    }

    [Fact]
    public void NoLevelPastTheTopAndNoneWithoutPoints()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        // High enough that neither level nor points can be the reason for the refusal; only the
        // top level is left.
        hero.Level = 500;
        var mastery = Catalogue("Sword Mastery");
        mastery.CurrentLevel = mastery.MaxLevel;
        hero.SkillList.Add(mastery);
        Assert.False(SkillLearning.Learn(mastery));
        Assert.Equal(25, mastery.CurrentLevel);

        // Set after the level, which would otherwise fill the points up again.
        hero.AvailableSkillPoints = 0;
        Assert.DoesNotContain(SkillMetadataGenerator.Metadata, SkillLearning.CanLearn);
    }

    [Fact]
    public void LoadedSkillsAreRaisedInPlaceAndPointsFollowTheLevel()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        // A separate object with the catalogue entry's name, as a loaded game would hold: level 3
        // is worth 3 + 2 × 2 = 7.
        var loaded = new Skill { Name = "Bargain", Mastery = "Utility", Tier = 1, MaxLevel = 25, BaseValue = 3, ProgressionValue = 2, CurrentLevel = 3, CurrentValue = 7, BaseLevelRequirement = 10, LevelProgressionRequirement = 3 };
        hero.SkillList = [loaded];
        // Assigned after the list so that the loaded levels are counted: 19 - 3 = 16 points.
        hero.Level = 20;
        Assert.Equal(16, hero.AvailableSkillPoints);

        // The catalogue entry is passed in, but the hero's own skill of that name is the one
        // raised; the entry stays at level 0.
        Assert.True(SkillLearning.Learn(Catalogue("Bargain")));

        Assert.Equal((4, 9f), (loaded.CurrentLevel, loaded.CurrentValue));
        Assert.Equal(0, Catalogue("Bargain").CurrentLevel);
        Assert.Single(hero.SkillList);
    }

    [Fact]
    public void FirstActivatableSkillRaisesTheSkillBar()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        hero.Level = 15;
        var bar = Scene.Current!.Find(MainScreenNames.SkillCanvas)!.GetComponent<RectTransform>()!;
        // Puts the bar in its lowered place first, so that a rise can be seen; the passive skill
        // learned next must leave it there.
        MainWindowBehaviour.MoveDownSkillCanvas();
        SkillLearning.Learn(Catalogue("Sword Mastery"));
        Assert.Equal(-210, bar.AnchoredPosition.Y);

        SkillLearning.Learn(Catalogue("Call To Arms"));

        Assert.Equal(-10, bar.AnchoredPosition.Y);
        Assert.Equal(30, Scene.Current.Find("CallToArmsSkillButton")!.LocalPosition.Y);
        Assert.True(hero.HasActivatableSkills());
    }
}
