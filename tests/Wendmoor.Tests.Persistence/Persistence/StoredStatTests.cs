/*
 * Pins the order in which the status block's stats are stored, and checks that writing, reading
 * and reflection on the private fields agree about which slot belongs to which stat.
 */
using System.Reflection;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Persistence;

namespace Wendmoor.Tests.Persistence;

/// <summary>The status block's stored order is named once; the stored names and the fields follow from it.</summary>
public sealed class StoredStatTests
{
    [Fact]
    public void TheStoredNamesAreTheFieldsInTheirStoredOrder() =>
        Assert.Equal(["_damage", "_def", "_diamonds", "_exp", "_gold", "_hp", "_level", "_luck", "_maxHp", "_maxMp", "_mp"], StoredLayouts.StatusFieldNames);

    [Fact]
    public void EachStoredStatIsTheFieldOfItsName()
    {
        var status = new BaseStatus();
        // Each slot gets its own number, 100, 101, 102 and so on. With equal numbers, or with the
        // round trip alone, two stats swapped in both directions would go unnoticed; the field
        // check below catches them.
        var stored = Enumerable.Range(0, StoredStats.Count).Select(i => 100 + i).ToArray();
        status.SetStoredStats(stored);
        var back = new int[StoredStats.Count];
        status.GetStoredStats(back);

        Assert.Equal(stored, back);
        foreach (var stat in Enum.GetValues<StoredStat>())
        {
            var field = typeof(BaseStatus).GetField(StoredStats.FieldName(stat), BindingFlags.Instance | BindingFlags.NonPublic)!;
            Assert.Equal(stored[(int)stat], field.GetValue(status));
            Assert.Equal(stored[(int)stat], status.GetStored(stat));
        }
    }
}
