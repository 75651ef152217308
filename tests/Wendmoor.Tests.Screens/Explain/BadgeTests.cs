/*
 * Checks that each navigation badge appears, counts and disappears together with the thing it
 * reports. Play, taps and direct level-ups change the hero, and the badge is then read from the
 * scene by its object name. The save test runs two games one after the other on the same folder
 * name, because a badge must also be right straight after loading. Each test starts its own game
 * in a using scope instead of sharing a field.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.Tests.Screens.Bag;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Explain;

/// <summary>
/// The badges follow what they count: the Hero button's count of attribute points, the Skills tab's of
/// skill points, the Bag button's "full" mark, from a fresh game's first levels and from a loaded save.
/// </summary>
[Collection("Game")]
public sealed class BadgeTests
{
    /// <summary>
    /// Looks at the whole hierarchy, so a badge under a hidden parent counts as not shown.
    /// </summary>
    private static bool Shown(string badge) => Ui.Object(badge).ActiveInHierarchy;

    /// <summary>
    /// The text sits in an object of its own, named after the badge plus a suffix.
    /// </summary>
    private static string Count(string badge) => Ui.Text(badge + BadgesBuilder.TextSuffix);

    [Fact]
    public void AFreshGameShowsTheHeroBadgeAfterTenMinutesOfPlayUntilThePointsAreSpent()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance;
        Assert.False(Shown(BadgesBuilder.HeroBadge));
        Assert.False(Shown(BadgesBuilder.SkillsBadge));

        game.Advance(600);
        Assert.True(hero.AvailableStatusPoints > 0, "Ten minutes of play bring a level.");
        Assert.True(Shown(BadgesBuilder.HeroBadge));
        Assert.Equal(hero.AvailableStatusPoints.ToString(System.Globalization.CultureInfo.CurrentCulture), Count(BadgesBuilder.HeroBadge));
        Assert.True(Shown(BadgesBuilder.SkillsBadge));
        Assert.Equal(hero.AvailableSkillPoints.ToString(System.Globalization.CultureInfo.CurrentCulture), Count(BadgesBuilder.SkillsBadge));
        Assert.Contains("attribute point", NavigationExplanations.Hero().Body, StringComparison.Ordinal);

        // Spent through the window, the count goes; a level-up brings it back.
        Ui.Tap(MainScreenNames.HeroButton);
        // The number of points is read once at the start, so the loop taps once per point even if
        // the hero's count should change on the way.
        for (var i = hero.AvailableStatusPoints; i > 0; i--)
        {
            Ui.Tap(HeroWindowNames.PlusButton("VIT"));
        }

        Assert.True(Shown(BadgesBuilder.HeroBadge), "Points given but not confirmed are still to spend.");
        Ui.Tap(HeroWindowNames.HeroConfirmAttributesButton);
        Assert.False(Shown(BadgesBuilder.HeroBadge));
        Said.LevelUpTo(hero.Level + 1);
        // All points were spent before, so after one level-up the badge shows exactly the points
        // of one level.
        Assert.Equal(PlayerEngine.AttributePointsPerLevel.ToString(System.Globalization.CultureInfo.CurrentCulture), Count(BadgesBuilder.HeroBadge));

        Said.LevelUpTo(10);
        // The skill is learned directly, without the window, so the badge must also follow a
        // change that came from no tap.
        Assert.True(SkillLearning.TryLearnLevel(SkillLearning.ResolveSkill("Bargain")));
        Assert.Equal(hero.AvailableSkillPoints.ToString(System.Globalization.CultureInfo.CurrentCulture), Count(BadgesBuilder.SkillsBadge));
    }

    [Fact]
    public void ASaveWithAFullBagShowsTheBagMarkUntilASlotIsFree()
    {
        // A unique name keeps runs apart from each other and from a real save.
        var folder = Path.Combine(Path.GetTempPath(), "wendmoor-test-" + Guid.NewGuid().ToString("N"));
        using (var first = HeadlessGame.Start(dataDir: folder))
        {
            Assert.False(Shown(BadgesBuilder.BagBadge));
            // Leaves one slot free, to show that the mark waits for the very last slot.
            while (PlayerScript.Instance.GetBagCount() < PlayerScript.Instance.MaxBagSlots - 1)
            {
                BagScreen.Put(BagScreen.Item(ItemTypeEnum.Chest, defense: 3));
            }

            Assert.False(Shown(BadgesBuilder.BagBadge));
            BagScreen.Put(BagScreen.Item(ItemTypeEnum.Chest, defense: 3));
            Assert.True(Shown(BadgesBuilder.BagBadge));
            // The bag is written out first, so the copied file holds it full. The copy lies beside
            // the folder and does not depend on what becomes of the folder when the first game is
            // disposed.
            IdleEngine.PersistUserInfo();
            File.Copy(IdleEngine.FilePath, folder + ".save");
        }

        // Creating a folder that exists does nothing, so the move works whether or not the first
        // game left it behind.
        Directory.CreateDirectory(folder);
        File.Move(folder + ".save", Path.Combine(folder, IdleEngine.FileName));
        using var game = HeadlessGame.Start(dataDir: folder);
        Assert.True(Shown(BadgesBuilder.BagBadge));
        Assert.Equal(Badges.FullMark, Count(BadgesBuilder.BagBadge));
        Assert.Contains("lost until a slot is free", NavigationExplanations.Bag().Body, StringComparison.Ordinal);

        Ui.Tap(MainScreenNames.OpenBagButton);
        // The slot has to be selected first, since the sell button acts on the selection. One item
        // sold frees one slot, which is enough to clear the mark.
        Assert.True(BagScreen.TapSlot(0));
        Assert.True(BagScreen.Tap(BagNames.SellBagButton));
        Assert.False(Shown(BadgesBuilder.BagBadge));
    }
}
