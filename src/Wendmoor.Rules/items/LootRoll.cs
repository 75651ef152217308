using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The two rolls after a kill: the items of the monster's loot table and the diamond.</summary>
public static class LootRoll
{
    /// <summary>
    /// Rolls every row of the table on its own, so one kill can drop several items. A row drops when the
    /// draw is at most its chance shifted by the monster's extra drop rate; bosses shift it below zero.
    /// </summary>
    public static List<BaseItem?> RollItems(IEnumerable<MonsterLoot> rows, float extraDropRate)
    {
        var loot = new List<BaseItem?>();
        foreach (var row in rows)
        {
            var draw = StaticObjects.Randomize10000;
            var shift = (float)(1f - extraDropRate);
            var threshold = (float)(row.LootChance + shift);
            if (draw <= threshold)
            {
                var item = ItemGenerator.GenerateItem(row.LootType, row.LootName);
                loot.Add(item);
                if (item is not null)
                {
                    PlayTally.Session.ItemsFound++;
                }
            }
        }

        return loot;
    }

    /// <summary>
    /// One diamond or none. The hero's diamond bonus is a whole number, so any bonus at all makes every
    /// kill pay a diamond.
    /// </summary>
    public static int RollDiamonds(float diamondDropRate, int bonus)
    {
        var chance = (float)(diamondDropRate + bonus);
        Log.Info("Diamond drop rate is:" + chance.ToString(CultureInfo.CurrentCulture));
        return StaticObjects.Randomize10000 <= chance ? 1 : 0;
    }
}
