/*
 * Checks the loot and diamond rolls at their exact thresholds. RollItems goes through the rows in
 * order, takes one draw for the chance and, if the row drops, a second for the item's quality. A
 * script must therefore list its draws in that order.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Items;
using Orvanthe.Wendmoor.Assets.Model;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Items;

[Collection("Game")]
public class LootRollTests
{
    public LootRollTests() => GameReset.ResetAll(seed: 1);

    /// <summary>
    /// The wristguard row comes first, so it uses the first draw.
    /// </summary>
    private static List<MonsterLoot> OrcTable() =>
        [.. ItemMapper.WristguardEquipmentMapper.DefaultMonsterLoot, .. ItemMapper.WeaponEquipmentMapper.DefaultMonsterLoot];

    [Theory]
    [InlineData(1000, 1)] // 0.1 exactly is still inside the chance
    [InlineData(1001, 0)]
    [InlineData(1, 1)]
    public void NeutralThresholdAdmitsTheFirstThousandDraws(int draw, int dropped)
    {
        // Each row draws afresh: the second draw (9999) never drops, and each dropped item rolls a quality.
        StaticObjects.Random = new ScriptedRandom(draw, 5000, 9999);

        var loot = LootRoll.RollItems(OrcTable(), extraDropRate: 1f);

        Assert.Equal(dropped, loot.Count);
        Assert.All(loot, item => Assert.Equal("Metal Wristguard", item!.Name));
        Assert.Equal(dropped, LootCounters.ItemsDropped);
    }

    [Fact]
    public void EveryRowIsRolledOnItsOwn()
    {
        // Chance and quality for the wristguard, then chance and quality for the sword.
        StaticObjects.Random = new ScriptedRandom(10, 5000, 20, 5000);

        var loot = LootRoll.RollItems(OrcTable(), extraDropRate: 1f);

        Assert.Equal(["Metal Wristguard", "Metal Sword"], loot.Select(i => i!.Name));
        Assert.Equal([ItemTypeEnum.Wristguard, ItemTypeEnum.Weapon], loot.Select(i => i!.ItemType));
    }

    /// <summary>
    /// A higher rate makes drops rarer: the threshold is 0.1 - (rate - 1), so 1.05 leaves 0.05, or
    /// draws up to 500. At 1.15 it is -0.05, which even a draw of 1 cannot meet.
    /// </summary>
    [Theory]
    [InlineData(1.05f, 500, 1)] // golden: about 0.05
    [InlineData(1.05f, 501, 0)]
    [InlineData(1.02f, 800, 1)] // berserk: about 0.08
    [InlineData(1.02f, 801, 0)]
    [InlineData(1.15f, 1, 0)] // boss: below zero, never
    public void ExtraDropRateShiftsTheThreshold(float extraDropRate, int draw, int dropped)
    {
        StaticObjects.Random = new ScriptedRandom(draw, 5000);

        var loot = LootRoll.RollItems(ItemMapper.HeadEquipmentMapper.DefaultMonsterLoot, extraDropRate);

        Assert.Equal(dropped, loot.Count);
    }

    /// <summary>
    /// The chance succeeds, but the factory has no class for a consumable. The null stays in the
    /// list and is not counted as a drop.
    /// </summary>
    [Fact]
    public void RowOfAKindThatIsNotEquipmentGivesAnEmptyEntry()
    {
        StaticObjects.Random = new ScriptedRandom(1);
        var row = new MonsterLoot { LootName = ConsumableMapper.HealthPotion, LootChance = 0.1f, LootType = ItemTypeEnum.Consumable };

        var loot = LootRoll.RollItems([row], 1f);

        Assert.Equal([null], loot);
        Assert.Equal(0, LootCounters.ItemsDropped);
    }

    /// <summary>
    /// A rate of 0.001 admits draws up to 10. The log line is written whether or not a diamond
    /// drops.
    /// </summary>
    [Theory]
    [InlineData(0.001f, 0, 10, 1)]
    [InlineData(0.001f, 0, 11, 0)]
    [InlineData(0.001f, 1, 9999, 1)] // any bonus counts as a whole chance
    public void DiamondRoll(float rate, int bonus, int draw, int diamonds)
    {
        StaticObjects.Random = new ScriptedRandom(draw);

        Assert.Equal(diamonds, LootRoll.RollDiamonds(rate, bonus));
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Info && e.Message.StartsWith("Diamond drop rate is:", StringComparison.Ordinal));
    }
}
