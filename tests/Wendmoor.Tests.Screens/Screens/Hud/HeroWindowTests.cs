/*
 * Plays the hero window by tapping its buttons in a headless game and reading labels, button
 * states and the hero's own values. Tests that need points to spend first call LevelUpTo, then
 * open the window, allocate with plus and minus, and confirm or close. Allocated points stay
 * pending in the window and reach PlayerScript only through the confirm button. The remaining
 * tests cover the refresh on level-up, the experience text under two cultures and the tabs. Every
 * test runs in its own game.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.Boosters;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>The hero window in a running game: pending points with plus and minus, confirm, tabs and closing.</summary>
[Collection("Game")]
public sealed class HeroWindowTests : IDisposable
{
    /// <summary>
    /// The attribute keys as they appear inside widget names; AssertAll puts them into names such
    /// as HeroPlusSTRButton.
    /// </summary>
    private static readonly string[] Keys = ["STR", "VIT", "INT", "AGI", "LUK"];

    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>Levels the hero up to <paramref name="level"/> through experience, as kills would.</summary>
    private static void LevelUpTo(int level)
    {
        // Each pass sets Exp to exactly what the current level requires, since adding the
        // requirement minus Exp cancels what was there. The loop relies on the Exp setter to raise
        // Level at that moment; without that it would not end.
        var hero = PlayerScript.Instance;
        while (hero.Level < level)
        {
            hero.Exp += PlayerEngine.GetRequiredExpToLevel(hero.Level) - hero.Exp;
        }
    }

    private static void AssertAll(string kind, bool on)
    {
        foreach (var key in Keys)
        {
            var name = $"Hero{kind}{key}Button";
            Assert.Equal(on, Ui.CanTap(name));
            // A button that is off must also look off: its image fades to an alpha of 0.4,
            // compared to three decimals because the value is a float.
            Assert.Equal(on ? 1f : 0.4f, Ui.Button(name).GameObject.GetComponentInChildren<Image>()!.Color.A, 3);
        }
    }

    [Fact]
    public void WithNoFreePointsEveryPlusMinusAndConfirmButtonIsOff()
    {
        // A new hero is at level 1 and has no points, so no levelling is done before opening.
        Ui.Tap(MainScreenNames.HeroButton);

        Assert.Equal("0", Ui.Text(HeroWindowNames.HeroAvailableSPText));
        AssertAll("Plus", on: false);
        AssertAll("Minus", on: false);
        Assert.False(Ui.CanTap(HeroWindowNames.HeroConfirmAttributesButton));
        // Confirm signals its off state with the grey colour on its target image, not with the
        // fading that AssertAll checks.
        Assert.Equal(StaticObjects.DefaultGreyColor, Ui.Button(HeroWindowNames.HeroConfirmAttributesButton).TargetImage!.Color);
    }

    [Fact]
    public void ThreePlusesSpendEveryPointAndAMinusGivesOneBack()
    {
        // Reaching level 2 grants three points, the amount that the three taps below use up.
        LevelUpTo(2);
        Ui.Tap(MainScreenNames.HeroButton);
        Assert.Equal("3", Ui.Text(HeroWindowNames.HeroAvailableSPText));
        AssertAll("Plus", on: true);

        Ui.Tap(HeroWindowNames.PlusButton("STR"));
        Ui.Tap(HeroWindowNames.PlusButton("STR"));
        Ui.Tap(HeroWindowNames.PlusButton("STR"));
        Assert.Equal("+ 3", Ui.Text(HeroWindowNames.AllocatedText("STR")));
        Assert.Equal("0", Ui.Text(HeroWindowNames.HeroAvailableSPText));
        // With the pool at 0 the plus buttons go off for every attribute, while minus works only
        // where something is pending: on for STR, off for VIT.
        AssertAll("Plus", on: false);
        Assert.True(Ui.CanTap(HeroWindowNames.MinusButton("STR")));
        Assert.False(Ui.CanTap(HeroWindowNames.MinusButton("VIT")));
        Assert.True(Ui.CanTap(HeroWindowNames.HeroConfirmAttributesButton));

        Ui.Tap(HeroWindowNames.MinusButton("STR"));
        Assert.Equal("+ 2", Ui.Text(HeroWindowNames.AllocatedText("STR")));
        Assert.Equal("1", Ui.Text(HeroWindowNames.HeroAvailableSPText));
        // One point back in the pool is enough to switch on the plus buttons of all five
        // attributes, not just the one it was taken from.
        AssertAll("Plus", on: true);
    }

    [Fact]
    public void TakingACounterBackToZeroEmptiesItsLabelAndTurnsMinusAndConfirmOff()
    {
        LevelUpTo(2);
        Ui.Tap(MainScreenNames.HeroButton);
        Ui.Tap(HeroWindowNames.PlusButton("LUK"));
        Ui.Tap(HeroWindowNames.MinusButton("LUK"));

        // A pending count of zero shows as an empty label, not as "+ 0".
        Assert.Equal(string.Empty, Ui.Text(HeroWindowNames.AllocatedText("LUK")));
        Assert.False(Ui.CanTap(HeroWindowNames.MinusButton("LUK")));
        Assert.False(Ui.CanTap(HeroWindowNames.HeroConfirmAttributesButton));
        Assert.Equal("3", Ui.Text(HeroWindowNames.HeroAvailableSPText));
    }

    [Fact]
    public void ConfirmGivesThePointsToTheHeroRecomputesHisFiguresAndClearsTheAllocation()
    {
        LevelUpTo(2);
        var hero = PlayerScript.Instance;
        // Damage and maximum HP are read before any point is spent, so the checks below measure
        // only what confirming adds.
        var damage = hero.Damage;
        var maxHp = hero.MaxHP;
        Ui.Tap(MainScreenNames.HeroButton);
        Ui.Tap(HeroWindowNames.PlusButton("STR"));
        Ui.Tap(HeroWindowNames.PlusButton("STR"));
        Ui.Tap(HeroWindowNames.PlusButton("VIT"));

        Ui.Tap(HeroWindowNames.HeroConfirmAttributesButton);

        // Three points minus two for Strength and one for Vitality leaves 0 to spend.
        Assert.Equal((2, 1, 0), (hero.StatusAttributes.Strength, hero.StatusAttributes.Vitality, hero.AvailableStatusPoints));
        // The two Strength and one Vitality together raise damage by 4 and maximum HP by 5; a
        // change to the attribute formulas shows up here.
        Assert.Equal(damage + 4, hero.Damage);
        Assert.Equal(maxHp + 5, hero.MaxHP);
        Assert.Equal("2", Ui.Text(HeroWindowNames.AttributeText("STR")));
        Assert.Equal("1", Ui.Text(HeroWindowNames.AttributeText("VIT")));
        // The labels must already show the recomputed figures without the window being reopened.
        Assert.Equal(hero.Damage.ToString(System.Globalization.CultureInfo.CurrentCulture), Ui.Text(HeroWindowNames.HeroDmgText));
        Assert.Equal(hero.MaxHP.ToString(System.Globalization.CultureInfo.CurrentCulture), Ui.Text(HeroWindowNames.HeroHpText));
        Assert.All(Keys, key => Assert.Equal(string.Empty, Ui.Text(HeroWindowNames.AllocatedText(key))));
        Assert.Equal("0", Ui.Text(HeroWindowNames.HeroAvailableSPText));
        Assert.False(Ui.CanTap(HeroWindowNames.HeroConfirmAttributesButton));
        AssertAll("Plus", on: false);
    }

    [Fact]
    public void ClosingWithoutConfirmingDiscardsTheAllocationAtTheNextOpening()
    {
        LevelUpTo(2);
        Ui.Tap(MainScreenNames.HeroButton);
        Ui.Tap(HeroWindowNames.PlusButton("INT"));
        Ui.Tap(HeroWindowNames.CloseHeroButton);
        Assert.Equal(ViewEngine.MainCameraVec, Ui.Camera.GameObject.WorldPosition);

        // Reopening starts again from the hero's stored values, so the pending point is back in
        // the pool and 3 are free.
        Ui.Tap(MainScreenNames.HeroButton);
        Assert.Equal(string.Empty, Ui.Text(HeroWindowNames.AllocatedText("INT")));
        Assert.Equal("0", Ui.Text(HeroWindowNames.AttributeText("INT")));
        Assert.Equal("3", Ui.Text(HeroWindowNames.HeroAvailableSPText));
        Assert.Equal(0, PlayerScript.Instance.StatusAttributes.Intelligence);
    }

    [Fact]
    public void ALevelUpWhileTheWindowIsOpenShowsTheNewPointsAtOnce()
    {
        Ui.Tap(MainScreenNames.HeroButton);
        // The level rises after the window was opened, so the label can read 3 only if the open
        // window is refreshed by the level-up itself.
        LevelUpTo(2);
        Assert.Equal("3", Ui.Text(HeroWindowNames.HeroAvailableSPText));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void TheExperienceShowsNeededAndPercentageWithAPointAndTwoDecimals(string culture)
    {
        // The culture is switched before the window opens, so its texts are written under it;
        // German would normally give 0,00, yet the expected text keeps the point.
        using var scope = new CultureScope(culture);
        Ui.Tap(MainScreenNames.HeroButton);
        Assert.Equal("0 / 100 (0.00%)", Ui.Text(HeroWindowNames.HeroExpText));

        PlayerScript.Instance.Exp = 40;
        // The window is closed and reopened so that the new experience is read through the refresh
        // at opening: 40 of 100 is 40.00%.
        Ui.Tap(HeroWindowNames.CloseHeroButton);
        Ui.Tap(MainScreenNames.HeroButton);
        Assert.Equal("40 / 100 (40.00%)", Ui.Text(HeroWindowNames.HeroExpText));
        Assert.Equal("0%", Ui.Text(HeroWindowNames.HeroCritRateText));
        Assert.Equal("0", Ui.Text(HeroWindowNames.HeroStaminaText));
    }

    [Fact]
    public void TheTabsMoveBetweenTheStatusAndTheSkillWindowAndMarkTheCurrentOne()
    {
        Ui.Tap(MainScreenNames.HeroButton);
        // The tab of the window being shown cannot be tapped, which is how the current tab is
        // marked; the two states swap with each switch.
        Assert.False(Ui.CanTap(HeroWindowNames.HeroStatusTabButton));
        Assert.True(Ui.CanTap(HeroWindowNames.HeroSkillsTabButton));

        Ui.Tap(HeroWindowNames.HeroSkillsTabButton);
        Assert.Equal(ViewEngine.HeroSkillsCameraVec, Ui.Camera.GameObject.WorldPosition);
        Assert.True(Ui.CanTap(HeroWindowNames.HeroStatusTabButton));
        Assert.False(Ui.CanTap(HeroWindowNames.HeroSkillsTabButton));

        Ui.Tap(HeroWindowNames.HeroStatusTabButton);
        Assert.Equal(ViewEngine.HeroCameraVec, Ui.Camera.GameObject.WorldPosition);
        Assert.False(Ui.CanTap(HeroWindowNames.HeroStatusTabButton));
        Assert.True(Ui.CanTap(HeroWindowNames.HeroSkillsTabButton));
    }
}
