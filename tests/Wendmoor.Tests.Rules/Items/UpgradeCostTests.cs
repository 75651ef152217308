/*
 * Checks what UpgradeEngine charges for a given level and tier, from the ordinary levels up to the
 * integer limit. Each case sets Level and Tier directly on a new item instead of upgrading it step
 * by step.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Items;
using Orvanthe.Wendmoor.Assets.Model;

namespace Wendmoor.Tests.Items;

[Collection("Game")]
public class UpgradeCostTests
{
    public UpgradeCostTests() => GameReset.ResetAll(seed: 1);

    [Fact]
    public void CostTableFromLevelZeroToTen()
    {
        // Gold follows 250 × (level² + 1), so level 3 costs 2500. Diamonds start at level 6 with 2
        // × level - 11, so level 10 costs 9.
        int[] gold = [250, 500, 1250, 2500, 4250, 6500, 9250, 12500, 16250, 20500, 25250];
        int[] diamonds = [0, 0, 0, 0, 0, 0, 1, 3, 5, 7, 9];

        for (var level = 0; level <= 10; level++)
        {
            var costs = UpgradeEngine.GetUpgradeCosts(new Head(ItemTypeEnum.Head, "Metal Head") { Level = level });
            Assert.Equal((gold[level], diamonds[level]), (costs.Gold, costs.Diamonds));
            Assert.Null(costs.RequiredMaterials);
        }
    }

    [Theory]
    [InlineData(ItemTier.T1)]
    [InlineData(ItemTier.T2)]
    [InlineData(ItemTier.T3)]
    public void HigherTiersCostNothing(ItemTier tier)
    {
        // Level 8 would cost 16250 gold and 5 diamonds at T0, so the zeros come from the tier
        // alone.
        var costs = UpgradeEngine.GetUpgradeCosts(new Weapon(ItemTypeEnum.Weapon, "Metal Sword") { Tier = tier, Level = 8 });

        Assert.Equal((0, 0), (costs.Gold, costs.Diamonds));
    }

    [Fact]
    public void UnknownTierIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            UpgradeEngine.GetUpgradeCosts(new Weapon(ItemTypeEnum.Weapon, "Metal Sword") { Tier = (ItemTier)4 }));

    // Levels no play reaches (a tampered save): the price stays at the 32-bit ceiling, never a negative
    // amount that would pay the hero for upgrading.
    [Theory]
    [InlineData(1_000_000, int.MaxValue, 1_999_989)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void AbsurdLevelCapsThePriceInsteadOfWrappingNegative(int level, int gold, int diamonds)
    {
        var costs = UpgradeEngine.GetUpgradeCosts(new Head(ItemTypeEnum.Head, "Metal Head") { Level = level });

        Assert.Equal((gold, diamonds), (costs.Gold, costs.Diamonds));
    }
}
