/*
 * Checks that each equipment mapper offers one loot row, for its basic grade, and leaves the
 * higher grade tables null. It only reads the mapper tables and touches neither hero nor
 * generator, so it needs no game and no "Game" collection.
 */
using Orvanthe.Wendmoor.Assets.Items;
using Orvanthe.Wendmoor.Assets.Model;

namespace Wendmoor.Tests.Items;

public class LootTableTests
{
    [Fact]
    public void EveryMapperOffersOnlyItsBasicGrade()
    {
        BaseEquipmentMapper[] mappers =
        [
            ItemMapper.HeadEquipmentMapper, ItemMapper.ChestEquipmentMapper, ItemMapper.BootsEquipmentMapper,
            ItemMapper.WeaponEquipmentMapper, ItemMapper.WristguardEquipmentMapper,
        ];
        // Runs parallel to mappers: index i must mean the same kind in both arrays.
        ItemTypeEnum[] kinds = [ItemTypeEnum.Head, ItemTypeEnum.Chest, ItemTypeEnum.Boots, ItemTypeEnum.Weapon, ItemTypeEnum.Wristguard];

        for (var i = 0; i < mappers.Length; i++)
        {
            var row = Assert.Single(mappers[i].DefaultMonsterLoot);
            Assert.Equal((mappers[i].Basic, LootChanceMapper.BasicLoot, kinds[i]), (row.LootName, row.LootChance, row.LootType));
            Assert.StartsWith("Metal ", row.LootName, StringComparison.Ordinal);
            Assert.Equal(kinds[i], mappers[i].itemType);
            Assert.Null(mappers[i].WoodenMonsterLoot);
            Assert.Null(mappers[i].GoldenMonsterLoot);
            Assert.Null(mappers[i].DiamondMonsterLoot);
        }
    }
}
