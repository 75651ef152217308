/*
 * Covers the short form of money amounts and the labels that use it. ShortNumberTests calls the
 * formatter directly with fixed cultures and needs no game. MoneyCountersTests sets gold and
 * diamonds on the hero in a headless game and compares the battle screen, which shortens amounts,
 * with the bag, which shows them in full.
 */
using System.Globalization;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>
/// Digits beyond the third are cut, not rounded: 99,999 gives 99.9K and 4,567,890 gives 4.56M.
/// Below 10,000 the number stays whole, and B is the largest suffix, so 1,234 billion shows four
/// digits.
/// </summary>
public sealed class ShortNumberTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(9_999, "9999")]
    [InlineData(10_000, "10.0K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(99_999, "99.9K")]
    [InlineData(123_456, "123K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1.00M")]
    [InlineData(4_567_890, "4.56M")]
    [InlineData(12_345_678, "12.3M")]
    [InlineData(999_999_999, "999M")]
    [InlineData(2_147_483_647, "2.14B")]
    [InlineData(1_234_000_000_000, "1234B")]
    [InlineData(-12_345, "-12.3K")]
    [InlineData(-5, "-5")]
    public void AmountsFromTenThousandOnShowThreeDigitsAndASuffixNeverRoundedUp(long value, string expected)
    {
        Assert.Equal(expected, ShortNumbers.Format(value, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TheDecimalSeparatorIsThePlayers()
    {
        Assert.Equal("12,3K", ShortNumbers.Format(12_345, CultureInfo.GetCultureInfo("de-DE")));
    }
}

/// <summary>The gold and diamond counters of the battle screen follow the hero's values as they change.</summary>
[Collection("Game")]
public sealed class MoneyCountersTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();
    /// <summary>
    /// The expected texts contain a decimal point, so the culture is pinned for the whole test;
    /// Dispose undoes it before the game ends.
    /// </summary>
    private readonly Boosters.CultureScope _culture = new("en-US");

    public void Dispose()
    {
        _culture.Dispose();
        _game.Dispose();
    }

    private static (string Gold, string Diamonds) Hud() => (Ui.Text(MoneyCounters.GoldLabelName), Ui.Text(MoneyCounters.DiamondsLabelName));

    private static (string Gold, string Diamonds) Bag() => (Ui.Text(BagNames.BagMoneyValue), Ui.Text(BagNames.BagDiamondsValue));

    [Fact]
    public void ANewHeroShowsZeroOfEachOnTheBattleScreenAndInTheBag()
    {
        // At the start the bag also shows 0, unlike after a change back to zero, where its labels
        // are empty.
        Assert.Equal(("0", "0"), Hud());
        Assert.Equal(("0", "0"), Bag());
    }

    [Fact]
    public void TheCountersFollowEveryChangeShortOnTheBattleScreenExactInTheBag()
    {
        var hero = PlayerScript.Instance;
        hero.Gold = 359;
        hero.Diamonds = 1;
        Assert.Equal(("359", "1"), Hud());

        hero.Gold = 12_345;
        hero.Diamonds = 10_500;
        Assert.Equal(("12.3K", "10.5K"), Hud());
        // The same amounts appear in full in the bag, so only the battle screen loses the digits
        // behind 12.3K.
        Assert.Equal(("12345", "10500"), Bag());

        hero.Gold = 0;
        hero.Diamonds = 0;
        Assert.Equal(("0", "0"), Hud());

        // The bag's own labels show no text for 0, as its number texts have it.
        Assert.Equal((string.Empty, string.Empty), Bag());
    }

    [Fact]
    public void AKillAddsItsGoldToTheCounter()
    {
        var kills = BattleEngine.Kills;
        // Turns are played until the kill count moves, so the test does not depend on how many
        // hits the first enemy takes.
        while (BattleEngine.Kills == kills)
        {
            _game.NextTurn();
        }

        var gold = PlayerScript.Instance.Gold;
        Assert.True(gold > 0);
        // The plain number matches the counter only while the gold from one kill stays below
        // 10,000, where shortening begins.
        Assert.Equal(gold.ToString(CultureInfo.CurrentCulture), Hud().Gold);
    }
}
