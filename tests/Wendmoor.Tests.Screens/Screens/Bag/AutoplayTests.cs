/*
 * Lets an Autoplayer act on a headless game or an opened bag and checks its Report against the
 * hero's real state. Play runs for a number of game seconds, while PlayRound acts once on the
 * state as it stands, so tests that need exact figures arrange the hero first and then call
 * PlayRound. The hero and the battle are static state: a test opens its own game or screen and
 * disposes of it, and the "Game" collection keeps classes that share that state from running in
 * parallel.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Screens;
using static Wendmoor.Tests.Screens.Bag.BagScreen;

namespace Wendmoor.Tests.Screens.Bag;

[Collection("Game")]
public sealed class AutoplayTests
{
    [Fact]
    public void AFewMinutesOfPlayFillTheBagEquipAndSell()
    {
        using var game = HeadlessGame.Start(seed: 1);
        var player = new Autoplayer();

        player.Play(10 * 60);

        var report = player.Report;
        Assert.True(BattleEngine.Kills > 0);
        Assert.True(report.ItemsEquipped > 0, "nothing equipped");
        Assert.NotNull(Hero.Equipment.Weapon ?? Hero.Equipment.Head ?? Hero.Equipment.Chest ?? Hero.Equipment.Boots ?? Hero.Equipment.Wristguard);
        // A bag with no room left is accepted only if something was sold.
        Assert.True(Hero.GetBagCount() < Hero.MaxBagSlots || report.ItemsSold > 0);
        Assert.Equal(10 * 60, game.Now, 6);
    }

    [Fact]
    public void ItConfirmsPointsLearnsSkillsAndFiresTheSkillBarThroughTheScreens()
    {
        using var game = HeadlessGame.Start(seed: 1);
        var hero = Hero;
        while (hero.Level < 16)
        {
            // This sets Exp to exactly what the next level needs. The loop ends only because
            // assigning Exp raises Level, and the requirement is read again on each pass.
            hero.Exp += PlayerEngine.GetRequiredExpToLevel(hero.Level) - hero.Exp;
        }

        var player = new Autoplayer();
        player.PlayRound();

        // 45 points, two into Strength for each one into Vitality; of 15 skill points, all the levels allow.
        Assert.Equal(45, player.Report.PointsSpent);
        Assert.Equal((0, 30, 15), (hero.AvailableStatusPoints, hero.StatusAttributes.Strength, hero.StatusAttributes.Vitality));
        // The difference is the points spent: with 5 of the 15 left, the report must say 10.
        Assert.Equal(15 - hero.AvailableSkillPoints, player.Report.SkillLevelsLearned);
        Assert.True(player.Report.SkillLevelsLearned >= 6);
        Assert.DoesNotContain(SkillMetadataGenerator.Metadata, skill => SkillLearning.CanLearn(skill));
        Assert.NotNull(hero.GetPlayerSkill("Call To Arms"));
        Assert.Equal(hero.SkillList.Count, player.Report.SkillsLearned);

        // Once a fight runs, both skills of the bar go off: tooltip first, then the activation.
        while (BattleEngine.BattleIsOver)
        {
            game.Advance(0.5);
        }

        player.PlayRound();
        Assert.Equal(2, player.Report.Activations);
        // A skill that has just gone off cannot activate again, which shows the taps reached the
        // skills and were not merely counted.
        Assert.False(hero.GetPlayerSkill("Call To Arms")!.CanActivate());
        Assert.False(hero.GetPlayerSkill("Regeneration")!.CanActivate());
        Assert.Empty(player.Report.MissingButtons);
    }

    [Fact]
    public void ItEquipsOnlyWhatBeatsTheWornItemAndSellsWhenTheBagIsFull()
    {
        using var screen = BagScreen.Open();
        var worn = Wear(Item(ItemTypeEnum.Weapon, damage: 10));
        var better = Put(Item(ItemTypeEnum.Weapon, damage: 14));
        var worse = Put(Item(ItemTypeEnum.Weapon, damage: 3));
        var player = new Autoplayer();

        player.PlayRound();

        // 14 beats the worn 10, so those two swap places; 3 does not beat 14 and stays. The bag is
        // not full yet, so nothing is sold.
        Assert.Same(better, Hero.Equipment.Weapon);
        Assert.Contains(worse, Hero.BagItems);
        Assert.Contains(worn, Hero.BagItems);
        Assert.Equal(1, player.Report.ItemsEquipped);

        // Two swords are in the bag, so 18 pairs of boots fill it. The boots have no stats: had
        // one pair been put on, only 19 items would be sold.
        while (Hero.GetBagCount() < Hero.MaxBagSlots)
        {
            Put(Item(ItemTypeEnum.Boots));
        }

        player.PlayRound();

        Assert.Equal(0, Hero.GetBagCount());
        Assert.Equal(20, player.Report.ItemsSold);
        Assert.True(player.Report.GoldFromSales >= 20 * 25);
    }

    [Fact]
    public void ItUpgradesWornItemsOnlyThroughAnEnabledYes()
    {
        using var screen = BagScreen.Open();
        var sword = Wear(Item(ItemTypeEnum.Weapon, damage: 10));
        Hero.Gold = 700;
        var player = new Autoplayer();

        player.PlayRound();

        // 250 for level 0, then 500 for level 1 is out of reach.
        Assert.Equal(1, sword.Level);
        Assert.Equal(450, Hero.Gold);
        Assert.Equal(1, player.Report.ItemsUpgraded);
        Assert.Equal(250, player.Report.GoldSpentOnUpgrades);
        // The round must leave the dialog closed, since an open one keeps the bag from taking
        // taps.
        Assert.False(BagDialogWindowBehaviour.IsShown);
        Assert.True(BagWindowBehaviour.BagCanvasGroup!.Interactable);
    }
}
