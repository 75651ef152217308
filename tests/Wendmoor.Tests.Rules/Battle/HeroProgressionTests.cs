/*
 * Follows the hero's growth through PlayerScript: experience becoming levels and points, status
 * derived from level and attributes, healing and respawn, and the ceilings of experience, gold and
 * diamonds. Each test starts a HeadlessGame and then works on the shared PlayerScript.Instance,
 * whose property setters do part of the work, so the order of assignments matters.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;

namespace Wendmoor.Tests.Battle;

[Collection("Game")]
public sealed class HeroProgressionTests
{
    [Fact]
    public void ANewGameStartsAtLevelOneAtFullHealth()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        Assert.Equal((1, 0, 0, 0), (hero.Level, hero.Exp, hero.AvailableStatusPoints, hero.AvailableSkillPoints));
        Assert.Equal((50, 10, 10, 5, 1, 50), (hero.MaxHP, hero.MaxMP, hero.Damage, hero.Defense, hero.Luck, hero.HP));
    }

    [Fact]
    public void ExperienceTurnsIntoLevelsAndPoints()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        // The setter spends experience on levels: 300 - 100 reaches level 2, 200 - 125 reaches
        // level 3, and 75 is left. Each level brings 3 status points and 1 skill point.
        hero.Exp += 300;
        Assert.Equal((3, 75, 6, 2), (hero.Level, hero.Exp, hero.AvailableStatusPoints, hero.AvailableSkillPoints));

        // Assigning Level directly grants the points of the skipped levels too: seven more levels
        // add 21 and 7 to the 6 and 2 already held.
        hero.Level = 10;
        Assert.Equal((27, 9), (hero.AvailableStatusPoints, hero.AvailableSkillPoints));
    }

    [Fact]
    public void StatusComesFromLevelAndAttributesAndLeavesHpAlone()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        hero.Level = 5;
        hero.StatusAttributes = new StatusAttributes { Vitality = 4, Strength = 4, Intelligence = 2, Luk = 2 };
        hero.HP = 30;
        // Level 5 gives 61 maximum HP and the attributes add 20, hence 81; damage is 13 + 8 and
        // mana 10 + 4. Current HP stays at 30, so recalculating is no hidden heal.
        hero.CalculateStatus();
        Assert.Equal((81, 14, 21, 17, 7), (hero.MaxHP, hero.MaxMP, hero.Damage, hero.Defense, hero.Luck));
        Assert.Equal(30, hero.HP);
    }

    [Fact]
    public void HealingIsCappedAndTheDeadHeroHealsFully()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        hero.HP = 48;
        hero.Heal(5);
        Assert.Equal(50, hero.HP);
        // Damage is not floored for the hero: 50 - 57 leaves -7, and Respawn must still bring him
        // to the full 50 instead of adding to the negative value.
        hero.ReceiveDamage(57);
        Assert.Equal(-7, hero.HP);
        hero.Respawn();
        Assert.Equal(50, hero.HP);
    }

    [Fact]
    public void AHugeExperienceValueStopsAtTheLastLevel()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        // Levelling spends experience, so the value is refilled ten times to let a later round pay
        // for levels an earlier one could not. After each round neither level nor experience may
        // leave its range.
        for (var i = 0; i < 10; i++)
        {
            hero.Exp = int.MaxValue;
            Assert.InRange(hero.Level, 2, PlayerEngine.MaxLevel);
            Assert.InRange(hero.Exp, 0, int.MaxValue);
        }

        Assert.Equal(PlayerEngine.MaxLevel, hero.Level);
        Assert.Equal(int.MaxValue, hero.Exp);
        Assert.True(hero.MaxHP > 0);
    }

    // A hero at the last level keeps gathering experience, and gold only grows: near the 32-bit ceiling the
    // rewards must stop there instead of wrapping to a negative amount.
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(100, 10, 110)]
    public void RewardsNearTheLimitStopAtIt(int owned, int reward, int expected)
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        // The last level is set before the experience; at a lower level the Exp setter would turn
        // the amount into levels and the expected sum would not be there.
        hero.Level = PlayerEngine.MaxLevel;
        hero.Exp = owned;
        hero.Gold = owned;
        hero.Diamonds = owned;

        hero.ReceiveRewards([], reward, reward, reward);

        Assert.Equal((expected, expected, expected), (hero.Exp, hero.Gold, hero.Diamonds));
    }

    [Fact]
    public void SellingNearTheGoldLimitStopsAtIt()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        var item = new Head(ItemTypeEnum.Head, "Metal Head");
        hero.BagItems[0] = item;
        hero.SelectedBagItem = item;
        // One below the ceiling, so any sale worth more than 1 would wrap to a negative amount
        // without the cap. The sold item must still leave its bag slot.
        hero.Gold = int.MaxValue - 1;

        hero.SellSelectedItem();

        Assert.Equal(int.MaxValue, hero.Gold);
        Assert.Null(hero.BagItems[0]);
    }
}
