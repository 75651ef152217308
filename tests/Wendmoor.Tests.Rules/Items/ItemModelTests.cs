/*
 * Pins down how an item gets its rarity, stats, tier, names and sell value, and how upgrades
 * change them. An item draws its quality while it is being constructed, so tests that depend on
 * quality create items through WithQuality, which installs a one-draw script first. xUnit builds a
 * new instance of the class for each test case, so the constructor resets the shared game state
 * before each one. The "Game" collection keeps other users of that state from running at the same
 * time.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Items;
using Orvanthe.Wendmoor.Assets.Model;

namespace Wendmoor.Tests.Items;

[Collection("Game")]
public class ItemModelTests
{
    public ItemModelTests() => GameReset.ResetAll(seed: 1);

    /// <summary>
    /// Takes a factory rather than a finished item, because an argument would be constructed, and
    /// its quality drawn, before the script is in place.
    /// </summary>
    private static T WithQuality<T>(int quality, Func<T> create)
    {
        StaticObjects.Random = new ScriptedRandom(quality);
        return create();
    }

    /// <summary>
    /// Each band starts at its lower bound: 999 is still Broken and 1000 is Damaged. The top value
    /// 10000 is a legal roll. The progression percentage is the quality divided by 100000, so 5000
    /// gives 0.05 and 10000 gives 0.1.
    /// </summary>
    [Theory]
    [InlineData(0, ItemRarityEnum.Broken)]
    [InlineData(999, ItemRarityEnum.Broken)]
    [InlineData(1000, ItemRarityEnum.Damaged)]
    [InlineData(2999, ItemRarityEnum.Damaged)]
    [InlineData(3000, ItemRarityEnum.Rusty)]
    [InlineData(4500, ItemRarityEnum.Normal)]
    [InlineData(6000, ItemRarityEnum.Uncommon)]
    [InlineData(7500, ItemRarityEnum.Rare)]
    [InlineData(8499, ItemRarityEnum.Rare)]
    [InlineData(8500, ItemRarityEnum.Unique)]
    [InlineData(9500, ItemRarityEnum.Legendary)]
    [InlineData(9899, ItemRarityEnum.Legendary)]
    [InlineData(9900, ItemRarityEnum.Mythical)]
    [InlineData(10000, ItemRarityEnum.Mythical)]
    public void RolledQualityDecidesRarity(int quality, ItemRarityEnum rarity)
    {
        var item = WithQuality(quality, () => new Head(ItemTypeEnum.Head, "Metal Head"));

        Assert.Equal(rarity, item.ItemRarityEnum);
        Assert.Equal(quality, item.Quality);
        Assert.Equal(quality / 100000f, item.BaseQualityProgressionPercent);
    }

    /// <summary>
    /// Metal Armor has 5 HP and 10 defense in the catalogue. Each stat is multiplied by quality /
    /// 5000 and rounded up, so 6000 gives 5 × 1.2 = 6 and 10 × 1.2 = 12. Damage and luck are 0 in
    /// the catalogue and stay 0, since rounding up lifts only positive results.
    /// </summary>
    [Theory]
    [InlineData(5000, 5, 10)] // base stats kept
    [InlineData(10000, 10, 20)] // doubled
    [InlineData(0, 0, 0)] // zeroed
    [InlineData(1, 1, 1)] // any positive quality keeps a non-zero stat at 1 or more
    [InlineData(6000, 6, 12)]
    [InlineData(7499, 8, 15)] // 7.499 and 14.998 round up
    public void QualityScalesTheCatalogueStats(int quality, int hp, int defense)
    {
        var chest = WithQuality(quality, () => new Chest(ItemTypeEnum.Chest, "Metal Armor"));

        Assert.Equal((hp, 0, defense, 0), (chest.HP, chest.Damage, chest.Defense, chest.Luck));
    }

    [Fact]
    public void QualityZeroItemOnlyGainsLevelAndValueWhenUpgraded()
    {
        var sword = WithQuality(0, () => new Weapon(ItemTypeEnum.Weapon, "Metal Sword"));
        Assert.Equal((ItemRarityEnum.Broken, 0f), (sword.ItemRarityEnum, sword.BaseQualityProgressionPercent));

        sword.UpgradeItem();
        sword.UpgradeItem();

        // The flat step is not added to a stat of 0, so two upgrades leave the four stats alone.
        // The sell value ignores quality: 25 at level 0 has become 50 at level 2.
        Assert.Equal((0, 0, 0, 0), (sword.HP, sword.Damage, sword.Defense, sword.Luck));
        Assert.Equal(2, sword.Level);
        Assert.Equal(50, sword.Gold);
    }

    [Fact]
    public void UpgradeFollowsTheWorkedSwordExample()
    {
        var sword = WithQuality(6000, () => new Weapon(ItemTypeEnum.Weapon, "Metal Sword"));
        Assert.Equal(12, sword.Damage);
        // Quality 6000 gives a progression of 0.06, and the sword's flat step is 2: 12 + 0.06 × 12
        // + 2 = 14.72, rounded up to 15. The next upgrade starts from the rounded 15: 15 + 0.9 + 2
        // = 17.9, rounded up to 18.
        Assert.Equal(14.72f, sword.GetUpgradedValue(12), 4);

        sword.UpgradeItem();
        Assert.Equal((15, 1), (sword.Damage, sword.Level));
        Assert.Equal("Uncommon Metal Sword + 1 -> +2", sword.UpgradeName);

        sword.UpgradeItem();
        Assert.Equal((18, 0, 0), (sword.Damage, sword.HP, sword.Defense));
    }

    [Fact]
    public void UpgradeRaisesEveryNonZeroStat()
    {
        var boots = WithQuality(5000, () => new Boots(ItemTypeEnum.Boots, "Metal Boots"));

        boots.UpgradeItem();

        // 2 + (0.05 × 10 + 10) = 12.5 → 13; 2 + (0.05 × 5 + 5) = 7.25 → 8
        Assert.Equal((13, 0, 8), (boots.HP, boots.Damage, boots.Defense));
    }

    /// <summary>
    /// The values fit 25 × (1 + level / 2) × (1 + tier / 2), rounded up. For T3 at level 2 that is
    /// 25 × 2 × 2.5 = 125, and for T0 at level 3 it is 62.5, which becomes 63.
    /// </summary>
    [Theory]
    [InlineData(ItemTier.T0, 0, 25)]
    [InlineData(ItemTier.T0, 1, 38)]
    [InlineData(ItemTier.T0, 2, 50)]
    [InlineData(ItemTier.T0, 3, 63)]
    [InlineData(ItemTier.T0, 4, 75)]
    [InlineData(ItemTier.T1, 0, 38)]
    [InlineData(ItemTier.T3, 0, 63)]
    [InlineData(ItemTier.T3, 2, 125)]
    public void SellValueGrowsWithLevelAndTier(ItemTier tier, int level, int gold)
    {
        // Tier and Level are set after the constructor has run, so Gold has to reflect their
        // current values. The quality is not scripted because it plays no part in the price.
        var item = new Chest(ItemTypeEnum.Chest, "Metal Armor") { Tier = tier, Level = level };

        Assert.Equal(gold, item.Gold);
    }

    /// <summary>
    /// Quality 5000 keeps the catalogue damage, so the numbers are the table values themselves. The
    /// last assertion is the counterpart: a Diamond Head stays at T0.
    /// </summary>
    [Theory]
    [InlineData("Metal Sword", ItemTier.T0, 10)]
    [InlineData("Wooden Weapon", ItemTier.T1, 20)]
    [InlineData("Golden Weapon", ItemTier.T2, 35)]
    [InlineData("Diamond Sword", ItemTier.T3, 60)]
    public void OnlyWeaponsOfHigherGradesHaveAHigherTier(string name, ItemTier tier, int damage)
    {
        var weapon = WithQuality(5000, () => new Weapon(ItemTypeEnum.Weapon, name));

        Assert.Equal((tier, damage), (weapon.Tier, weapon.Damage));
        Assert.Equal(ItemTier.T0, WithQuality(5000, () => new Head(ItemTypeEnum.Head, "Diamond Head")).Tier);
    }

    [Fact]
    public void CatalogueValuesOfEveryGrade()
    {
        // Quality 5000 scales by exactly 1, so the generated stats equal the catalogue entries.
        // Step is the flat amount an upgrade adds to each stat that is not 0.
        BaseItem Make(ItemTypeEnum type, string name) =>
            WithQuality(5000, () => ItemGenerator.GenerateItem(type, name)!);

        var expected = new (ItemTypeEnum Type, string Name, int HP, int Damage, int Defense, float Step)[]
        {
            (ItemTypeEnum.Head, "Metal Head", 5, 0, 5, 2), (ItemTypeEnum.Head, "Wooden Head", 12, 0, 12, 3),
            (ItemTypeEnum.Head, "Golden Hood", 50, 0, 15, 5), (ItemTypeEnum.Head, "Diamond Head", 80, 0, 35, 8),
            (ItemTypeEnum.Chest, "Metal Armor", 5, 0, 10, 2), (ItemTypeEnum.Chest, "Wooden Chest", 10, 0, 20, 3),
            (ItemTypeEnum.Chest, "Golden Armour", 20, 0, 40, 5), (ItemTypeEnum.Chest, "Diamond Chest", 35, 0, 70, 8),
            (ItemTypeEnum.Boots, "Metal Boots", 10, 0, 5, 2), (ItemTypeEnum.Boots, "Wooden Boots", 20, 0, 10, 3),
            (ItemTypeEnum.Boots, "Golden Boots", 35, 0, 15, 5), (ItemTypeEnum.Boots, "Diamond Boots", 60, 0, 25, 8),
            (ItemTypeEnum.Wristguard, "Metal Wristguard", 5, 5, 5, 1), (ItemTypeEnum.Wristguard, "Wooden Wristguard", 12, 8, 12, 2),
            (ItemTypeEnum.Wristguard, "Golden Wristguard", 25, 10, 25, 3), (ItemTypeEnum.Wristguard, "Diamond Wristguard", 40, 15, 40, 6),
        };

        Assert.All(expected, e =>
        {
            var item = Make(e.Type, e.Name);
            Assert.Equal((e.HP, e.Damage, e.Defense, 0, e.Step), (item.HP, item.Damage, item.Defense, item.Luck, item.BaseProgressionValue));
        });
    }

    [Fact]
    public void UnknownNameIsCreatedWithAllStatsZero()
    {
        // Names are matched with their case, so the lower-case spelling finds no entry and the
        // item is still created, with zeros. ResourceName only drops the spaces and keeps the
        // case.
        var item = WithQuality(10000, () => new Head(ItemTypeEnum.Head, "metal head"));

        Assert.Equal((0, 0, 0, 0, 0f), (item.HP, item.Damage, item.Defense, item.Luck, item.BaseProgressionValue));
        Assert.Equal("metalhead", item.ResourceName);
    }

    /// <summary>
    /// The roll of 10000 still shows in everything derived from it: Mythical rarity, a progression
    /// of 0.1 and stats doubled from 5 to 10. Only the Quality property reads 0.
    /// </summary>
    [Fact]
    public void GeneratedWristguardReportsQualityZeroButKeepsTheRolledStats()
    {
        var wristguard = WithQuality(10000, () => ItemGenerator.GenerateItem(ItemTypeEnum.Wristguard, "Metal Wristguard")!);

        Assert.IsType<Wristguard>(wristguard);
        Assert.Equal((0f, 0), (wristguard.Quality, wristguard.Level));
        Assert.Equal(ItemRarityEnum.Mythical, wristguard.ItemRarityEnum);
        Assert.Equal(0.1f, wristguard.BaseQualityProgressionPercent);
        Assert.Equal((10, 10, 10), (wristguard.HP, wristguard.Damage, wristguard.Defense));
    }

    [Fact]
    public void NamesOfANewItem()
    {
        // A roll of 7600 lies in the Rare band, which runs from 7500 to 8499. The rarity goes into
        // the display names but not into ResourceName.
        var armour = WithQuality(7600, () => new Chest(ItemTypeEnum.Chest, "Golden Armour"));

        Assert.Equal("GoldenArmour", armour.ResourceName);
        Assert.Equal("Rare Golden Armour + 0", armour.DisplayName);
        Assert.Equal("Rare Golden Armour + 0 -> +1", armour.UpgradeName);
        Assert.Equal((1, ItemTypeEnum.Chest, (string?)null), (armour.Quantity, armour.ItemType, armour.Description));
    }

    [Fact]
    public void PropertyByNameCoversTheFourItemStatsOnly()
    {
        // Quality 10000 doubles the catalogue's 25 HP, 10 damage and 25 defense. A property that
        // items lack, such as MP, throws instead of returning 0.
        var wristguard = WithQuality(10000, () => new Wristguard(ItemTypeEnum.Wristguard, "Golden Wristguard"));

        Assert.Equal(20, wristguard.GetPropertyByName(PropertyMatcher.Dmg));
        Assert.Equal(50, wristguard.GetPropertyByName(PropertyMatcher.Def));
        Assert.Equal(50, wristguard.GetPropertyByName(PropertyMatcher.HP));
        Assert.Equal(0, wristguard.GetPropertyByName(PropertyMatcher.Luck));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => wristguard.GetPropertyByName(PropertyMatcher.MP));
        Assert.Equal("prop", error.ParamName);
    }

    [Fact]
    public void FactoryMakesOnlyEquipment()
    {
        Assert.IsType<Head>(ItemGenerator.GenerateItem(ItemTypeEnum.Head, "Metal Head"));
        Assert.IsType<Chest>(ItemGenerator.GenerateItem(ItemTypeEnum.Chest, "Metal Armor"));
        Assert.IsType<Weapon>(ItemGenerator.GenerateItem(ItemTypeEnum.Weapon, "Metal Sword"));
        Assert.IsType<Boots>(ItemGenerator.GenerateItem(ItemTypeEnum.Boots, "Metal Boots"));
        // Kinds without an equipment class give null, not an exception, so callers have to expect
        // it.
        Assert.Null(ItemGenerator.GenerateItem(ItemTypeEnum.Consumable, ConsumableMapper.HealthPotion));
        Assert.Null(ItemGenerator.GenerateItem(ItemTypeEnum.Ring, "Metal Ring"));
    }
}
