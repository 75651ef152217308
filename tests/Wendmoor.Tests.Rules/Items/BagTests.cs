/*
 * Checks what ends up in the hero's bag, equipment and purse after rewards, equipping,
 * unequipping, selling and paying for upgrades. A headless game is started for each test; the test
 * puts items straight into BagItems or Equipment, calls PlayerScript, then reads back the hero,
 * the chat messages, the log or the loot counters. The hero, the random generator and the counters
 * are static state, so the class belongs to the "Game" collection, whose tests xUnit does not run
 * in parallel with each other.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Items;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Items;

[Collection("Game")]
public sealed class BagTests : IDisposable
{
    private const string BagFullText = "Your bag is full, please remove something.";
    private readonly HeadlessGame _game = HeadlessGame.Start();
    /// <summary>
    /// Field initialisers run from top to bottom, so the game has started before the hero instance
    /// is read.
    /// </summary>
    private readonly PlayerScript _hero = PlayerScript.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Replaces the shared generator with a script holding one draw, which the new item takes as
    /// its quality. The default of 5000 leaves the catalogue stats unscaled, so a Metal Sword deals
    /// 10 damage. GenerateItem returns null for kinds that are not equipment, so only equipment
    /// kinds may be passed.
    /// </summary>
    private static BaseItem Make(ItemTypeEnum type, string name, int quality = 5000)
    {
        StaticObjects.Random = new ScriptedRandom(quality);
        return ItemGenerator.GenerateItem(type, name)!;
    }

    private static BaseItem Sword() => Make(ItemTypeEnum.Weapon, "Metal Sword");

    /// <summary>
    /// Fills slots 0 to count - 1 and overwrites what they held. The bag is full at 20.
    /// </summary>
    private void FillSlots(int count)
    {
        for (var slot = 0; slot < count; slot++)
        {
            _hero.BagItems[slot] = Make(ItemTypeEnum.Head, "Metal Head");
        }
    }

    /// <summary>
    /// Matches level and whole message exactly, so a changed wording makes a positive check fail
    /// but lets a negated one pass.
    /// </summary>
    private static bool Logged(LogLevel level, string message) =>
        Log.Recent.Any(e => e.Level == level && e.Message == message);

    [Fact]
    public void BagFillingPartWayTakesTheFirstItemAndLosesTheRest()
    {
        // Only slot 19 stays free: the boots take it and the sword finds no room. The sword gets
        // no chat line, only the error log entry and the lost-item count.
        FillSlots(19);
        var boots = Make(ItemTypeEnum.Boots, "Metal Boots");

        _hero.ReceiveRewards([boots, Sword()], 6, 9, 0);

        Assert.Same(boots, _hero.BagItems[19]);
        Assert.Equal(20, _hero.GetBagCount());
        Assert.Equal(["You received 6 gold and 9 exp.\n", "You dropped Metal Boots.\n"], ChatBehaviour.Messages);
        Assert.True(Logged(LogLevel.Error, "BAG IS FULL OR NO EMPTY SLOT!"));
        Assert.Equal(1, LootCounters.ItemsLostToFullBag);
    }

    /// <summary>
    /// A bag that is full before the kill takes another path than one that fills up during it: a
    /// warning and a chat line instead of the error. The first kill brings no items, yet it still
    /// counts as a kill with a full bag, hence one item lost but two such kills.
    /// </summary>
    [Fact]
    public void FullBagRefusesEveryKillButKeepsGoldExperienceAndDiamonds()
    {
        FillSlots(20);

        _hero.ReceiveRewards([], 6, 9, 1);
        _hero.ReceiveRewards([Sword()], 6, 9, 0);

        Assert.Equal((6 + 6, 18, 1), (_hero.Gold, _hero.Exp, _hero.Diamonds));
        Assert.Equal(
            ["You received 6 gold and 9 exp.\n", BagFullText + "\n", "You received 6 gold and 9 exp.\n", BagFullText + "\n"],
            ChatBehaviour.Messages);
        Assert.True(Logged(LogLevel.Warning, BagFullText));
        Assert.False(Logged(LogLevel.Error, "BAG IS FULL OR NO EMPTY SLOT!"));
        Assert.Equal((1, 2), (LootCounters.ItemsLostToFullBag, LootCounters.KillsWithFullBag));
    }

    [Fact]
    public void EmptyLootEntryStopsTheLanding()
    {
        var sword = Sword();

        // The null entry ends the loop rather than being skipped, so the second sword never lands
        // although the bag has room.
        _hero.ReceiveRewards([sword, null!, Sword()], 1, 1, 0);

        Assert.Equal(1, _hero.GetBagCount());
        Assert.Same(sword, _hero.BagItems[0]);
        Assert.True(Logged(LogLevel.Warning, "Adding empty loot item. Validate flow."));
    }

    [Fact]
    public void EquipSwapPutsThePreviousItemIntoTheLowestFreeSlot()
    {
        FillSlots(10);
        var worn = Make(ItemTypeEnum.Weapon, "Metal Sword", 5000);
        var better = Make(ItemTypeEnum.Weapon, "Metal Sword", 10000);
        _hero.Equipment.Equip(worn);
        // Slots 0 to 9 were filled. Slot 3 is now the lowest gap and slot 7 holds the new weapon,
        // so landing in 3 shows that the old one goes neither to the slot just vacated nor to the
        // end.
        _hero.BagItems[3] = null;
        _hero.BagItems[7] = better;
        _hero.SelectedBagItem = better;

        _hero.EquipItem(better);

        Assert.Same(better, _hero.Equipment.Weapon);
        Assert.Same(worn, _hero.BagItems[3]);
        Assert.Null(_hero.BagItems[7]);
        Assert.Null(_hero.SelectedBagItem);
        Assert.True(Logged(LogLevel.Info, "Re-adding unequipped"));
        Assert.Equal(10 + 20, _hero.Damage); // level 1 base plus the doubled sword, at once
    }

    [Fact]
    public void EquipIntoAnEmptySlotLeavesOneItemFewer()
    {
        // The catalogue HP of 25 is scaled by 1400 / 5000, which gives 7.
        var wristguard = Make(ItemTypeEnum.Wristguard, "Golden Wristguard", 1400); // HP RoundUp(7)
        _hero.BagItems[0] = wristguard;

        _hero.EquipItem(wristguard);

        Assert.Equal(0, _hero.GetBagCount());
        Assert.False(Logged(LogLevel.Info, "Re-adding unequipped"));
        Assert.Equal(7, _hero.Equipment.TotalHP);
        Assert.Equal(50 + 7, _hero.MaxHP);
    }

    /// <summary>
    /// Here the item to equip and the item to put back are the same object, so a plain swap would
    /// leave it both worn and in the bag.
    /// </summary>
    [Fact]
    public void EquippingTheWornItemAgainDoesNotCopyItIntoTheBag()
    {
        var sword = Sword();
        _hero.Equipment.Equip(sword);

        _hero.EquipItem(sword);

        Assert.Same(sword, _hero.Equipment.Weapon);
        Assert.Equal(0, _hero.GetBagCount());
    }

    [Fact]
    public void ItemWithoutASlotStaysInTheBag()
    {
        var potion = new Consumable(ItemTypeEnum.Consumable, ConsumableMapper.HealthPotion);
        _hero.BagItems[0] = potion;

        _hero.EquipItem(potion);

        Assert.Same(potion, _hero.BagItems[0]);
    }

    [Fact]
    public void UnequipWithAFullBagChangesNothing()
    {
        FillSlots(20);
        var sword = Sword();
        _hero.Equipment.Equip(sword);
        // Brings Damage up to date before the refused call: base 10 plus 10 from the sword. The 20
        // asserted below then shows that the refusal left the stats alone.
        _hero.CalculateStatus();
        _hero.SelectedEquipmentItem = sword;

        _hero.UnequipSelectedItem();

        Assert.Same(sword, _hero.Equipment.Weapon);
        Assert.Same(sword, _hero.SelectedEquipmentItem);
        Assert.Equal(20, _hero.Damage);
        Assert.True(Logged(LogLevel.Info, "Make sure you have enough bagspace."));
    }

    [Fact]
    public void UnequipMovesTheItemBackAndDropsItsStats()
    {
        // Slots 0 and 1 are taken, so the sword must land in slot 2. Damage falls back to the base
        // of 10 without the test calling CalculateStatus.
        FillSlots(2);
        var sword = Sword();
        _hero.Equipment.Equip(sword);
        _hero.SelectedEquipmentItem = sword;

        _hero.UnequipSelectedItem();

        Assert.Null(_hero.Equipment.Weapon);
        Assert.Same(sword, _hero.BagItems[2]);
        Assert.Null(_hero.SelectedEquipmentItem);
        Assert.Equal(10, _hero.Damage);
    }

    [Fact]
    public void UnequipOrSellWithoutASelectionDoesNothing()
    {
        FillSlots(1);

        _hero.UnequipSelectedItem();
        _hero.SellSelectedItem();

        Assert.Equal((1, 0), (_hero.GetBagCount(), _hero.Gold));
    }

    [Fact]
    public void SellingALevelOneItemPaysItsSellValue()
    {
        var sword = Sword();
        // Level 1 lifts the value from 25 to 37.5, which is rounded up to 38.
        sword.UpgradeItem();
        _hero.BagItems[4] = sword;
        _hero.SelectedBagItem = sword;

        _hero.SellSelectedItem();

        Assert.Equal(38, _hero.Gold);
        Assert.Null(_hero.BagItems[4]);
        Assert.Null(_hero.SelectedBagItem);
    }

    [Fact]
    public void RemovingGoesByIdentityNotByEqualContent()
    {
        FillSlots(3);
        // Same kind, name and quality as the items in the bag but a different object, so nothing
        // may be removed.
        var stranger = Make(ItemTypeEnum.Head, "Metal Head");

        _hero.RemoveItemFromBag(stranger);

        Assert.Equal(3, _hero.GetBagCount());
    }

    [Theory]
    [InlineData(250, 0, true)] // exactly equal amounts suffice
    [InlineData(249, 0, false)]
    [InlineData(9250, 0, false)] // one diamond short
    [InlineData(9250, 1, true)]
    public void AffordabilityAtTheEdges(int gold, int diamonds, bool affordable)
    {
        _hero.Gold = gold;
        _hero.Diamonds = diamonds;
        // Rows with 9250 gold are priced at level 6, which costs 9250 gold and 1 diamond; the
        // others at level 0, which costs 250 gold.
        var level = gold >= 9250 ? 6 : 0;

        var costs = UpgradeEngine.GetUpgradeCosts(new Head(ItemTypeEnum.Head, "Metal Head") { Level = level });

        Assert.Equal(affordable, _hero.CanAffordUpgrade(costs));
    }

    /// <summary>
    /// A requirement blocks the upgrade only if a bag item of that name holds too little. Gold Ore
    /// is not in the bag at all, so it does not block. Paying lowers the quantity on the same
    /// object, which keeps its slot even at 0.
    /// </summary>
    [Fact]
    public void MaterialsCountOnlyWhenABagItemOfThatNameIsShort()
    {
        var ore = new UpgradeMaterial("Iron Ore") { Quantity = 2 };
        _hero.BagItems[5] = ore;
        UpgradeRequirements Needs(string name, int quantity) =>
            new() { RequiredMaterials = [new RequiredMaterial { Name = name, Quantity = quantity }] };

        Assert.True(_hero.CanAffordUpgrade(Needs("Iron Ore", 2)));
        Assert.False(_hero.CanAffordUpgrade(Needs("Iron Ore", 3)));
        Assert.True(_hero.CanAffordUpgrade(Needs("Gold Ore", 1)));

        _hero.PurchaseItemUpgrade(Needs("Iron Ore", 2));
        Assert.Same(ore, _hero.BagItems[5]);
        Assert.Equal(0, ore.Quantity);
    }

    [Fact]
    public void PayingForAnUpgradeFeedsTheSpendingAchievements()
    {
        _hero.Achievements = [.. AchievementMetadataGenerator.Metadata];
        Achievement Counter(string name) => _hero.Achievements.Single(a => a.Name == name);
        _hero.Gold = 250;

        // A level 0 sword costs 250 gold and no diamonds, so only the gold counter may move. The
        // level 6 head further down costs 1 diamond and moves the other one.
        _hero.PurchaseItemUpgrade(UpgradeEngine.GetUpgradeCosts(Sword()));

        Assert.Equal(0, _hero.Gold);
        Assert.Equal(250UL, Counter(AchievementMetadataGenerator.TotalGoldSpent).CurrentProgress);
        Assert.Equal(0UL, Counter(AchievementMetadataGenerator.TotalDiamondsSpent).CurrentProgress);

        _hero.Gold = 9250;
        _hero.Diamonds = 1;
        _hero.PurchaseItemUpgrade(UpgradeEngine.GetUpgradeCosts(new Head(ItemTypeEnum.Head, "Metal Head") { Level = 6 }));
        Assert.Equal((0, 0), (_hero.Gold, _hero.Diamonds));
        Assert.Equal(1UL, Counter(AchievementMetadataGenerator.TotalDiamondsSpent).CurrentProgress);
    }
}
