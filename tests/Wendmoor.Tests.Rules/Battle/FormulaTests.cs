/*
 * Pins the arithmetic under the game's rules: the hero's level curves, rounding, small text
 * helpers, the HP floor of BaseStatus, attribute totals and the precomputed string tables. Nearly
 * everything here is a plain call compared with a worked number, without a running game. Only the
 * last test prepares state, by seeding the random source and filling the StaticObjects tables.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;

namespace Wendmoor.Tests.Battle;

[Collection("Game")]
public sealed class FormulaTests
{
    /// <summary>
    /// The experience column grows by a quarter per level from 100 and is rounded up from the
    /// unrounded curve: level 3 is 100 * 1.25 * 1.25 = 156.25, so 157. Mana, defense and luck do
    /// not grow with the level.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 50, 10)]
    [InlineData(2, 125, 53, 11)]
    [InlineData(3, 157, 56, 12)]
    [InlineData(4, 196, 58, 12)]
    [InlineData(5, 245, 61, 13)]
    [InlineData(6, 306, 64, 13)]
    [InlineData(7, 382, 68, 14)]
    [InlineData(8, 477, 71, 15)]
    [InlineData(9, 597, 74, 15)]
    [InlineData(10, 746, 78, 16)]
    public void LevelTableMatchesTheCurve(int level, int requiredExp, int maxHp, int damage)
    {
        Assert.Equal(requiredExp, PlayerEngine.GetRequiredExpToLevel(level));
        Assert.Equal(maxHp, PlayerEngine.GetMaxHP(level));
        Assert.Equal(damage, PlayerEngine.GetDamage(level));
        Assert.Equal(10, PlayerEngine.GetMaxMP(level));
        Assert.Equal(5, PlayerEngine.GetDefense(level));
        Assert.Equal(1, PlayerEngine.GetLuck(level));
    }

    [Theory]
    [InlineData(20, 6939)]
    [InlineData(30, 64624)]
    [InlineData(40, 601854)]
    [InlineData(50, 5605194)]
    public void RequiredExperienceAtHigherLevels(int level, int expected) =>
        Assert.Equal(expected, PlayerEngine.GetRequiredExpToLevel(level));

    /// <summary>
    /// Level 76 costs about 1.85 billion, which still fits an int; a quarter more at level 77 would
    /// be about 2.3 billion, so the result stays at int.MaxValue from there on.
    /// </summary>
    [Fact]
    public void RequirementSaturatesInsteadOfOverflowingFromLevel77()
    {
        Assert.True(PlayerEngine.GetRequiredExpToLevel(76) is > 0 and < int.MaxValue);
        Assert.Equal(int.MaxValue, PlayerEngine.GetRequiredExpToLevel(77));
        Assert.Equal(int.MaxValue, PlayerEngine.GetRequiredExpToLevel(500));
    }

    /// <summary>
    /// Rounding goes towards positive infinity, not away from zero: -0.5 becomes 0, and a whole
    /// number stays as it is. The double and float overloads must agree.
    /// </summary>
    [Theory]
    [InlineData(156.25, 157)]
    [InlineData(3.0, 3)]
    [InlineData(-0.5, 0)]
    public void RoundUpIsTheCeiling(double value, int expected)
    {
        Assert.Equal(expected, Extensions.RoundUp(value));
        Assert.Equal(expected, Extensions.RoundUp((float)value));
    }

    [Fact]
    public void TextHelpersAndPower()
    {
        // PowTo(1) gives 1 and not the base 7.5, so its argument is not a plain exponent; callers
        // must not swap it for an ordinary power function.
        Assert.Equal(1f, 7.5f.PowTo(1));
        Assert.Equal(string.Empty, string.Empty.PrependIfNotEmpty("+"));
        Assert.Equal("+5", "5".PrependIfNotEmpty("+"));
        Assert.Equal(string.Empty, ((short)0).ValueOrEmpty());
        Assert.Equal("-3", ((short)-3).ValueOrEmpty());
        Assert.Equal("35 / 120", new BaseStatus().GetMinMaxValue("35", "120"));
    }

    [Fact]
    public void BaseStatusNeverHoldsNegativeHp()
    {
        var status = new BaseStatus { HP = -5 };
        Assert.Equal(0, status.HP);
        status.HP = 7;
        Assert.Equal(7, status.HP);
    }

    [Fact]
    public void AttributePointsAreWorthTheirTable()
    {
        var attributes = new StatusAttributes { Vitality = 3, Strength = 4, Intelligence = 2, Luk = 1, Agility = 5 };
        Assert.Equal(15, attributes.GetTotalHP());
        Assert.Equal(8, attributes.GetTotalDmg());
        Assert.Equal(4, attributes.GetTotalMP());
        Assert.Equal(10, attributes.GetTotalDef());
        Assert.Equal(3, attributes.GetTotalLuck());
        Assert.Equal(15, attributes.GetSumOfAllAttributes());
    }

    [Fact]
    public void NumberTablesAndTheLootDraw()
    {
        GameReset.ResetAll(seed: 3);
        // The string tables are read only after Start. Cooldown strings are padded to two digits,
        // whereas damage 0 maps to an empty string, so a zero shows no number.
        StaticObjects.Start();
        Assert.Equal("07", StaticObjects.StringsForCooldowns[7]);
        Assert.Equal("00", StaticObjects.StringsForCooldowns[0]);
        Assert.Equal("59", StaticObjects.StringsForCooldowns[59]);
        Assert.Equal(string.Empty, StaticObjects.StringsForDamage[0]);
        Assert.Equal("1999", StaticObjects.StringsForDamage[1999]);
        for (var i = 0; i < 20000; i++)
        {
            // Both 0 and 1 lie outside the accepted range, so a chance of 0 can never win a draw
            // and a chance of 1 cannot lose one.
            Assert.InRange(StaticObjects.Randomize10000, 0.0001f, 0.9999f);
        }
    }
}
