/*
 * Checks the two halves of the damage rules in BattleEngine: the bounds DamageRange computes, and
 * the values RollDamage draws within them, where the high bound itself is left out.
 */
using Orvanthe.Wendmoor.Assets.Engine;

namespace Wendmoor.Tests.Battle;

[Collection("Game")]
public sealed class DamageRollTests
{
    [Theory]
    [InlineData(10, 0, 9, 11)]
    [InlineData(10, 5, 9, 11)]
    [InlineData(10, 100, 5, 6)]
    [InlineData(1, 0, 1, 2)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(100, 50, 60, 74)]
    public void RangeIsComputedInSinglePrecision(int damage, int defense, int low, int high)
    {
        var range = BattleEngine.DamageRange(damage, defense);
        Assert.Equal((low, high), range);
    }

    [Theory]
    [InlineData(10, 0, 9, 10)]
    [InlineData(10, 100, 5, 5)]
    [InlineData(1, 0, 1, 1)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(100, 50, 60, 73)]
    public void RollsStayBelowTheHighBound(int damage, int defense, int lowest, int highest)
    {
        // The fixed seed makes the draws repeatable, and 5000 of them suffice to reach both ends:
        // 100 against 50 has the range 60 to 74 and rolls 60 to 73, while the empty range 0 to 0
        // still yields 0.
        GameReset.ResetAll(seed: 11);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            seen.Add(BattleEngine.RollDamage(damage, defense));
        }

        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
    }
}
