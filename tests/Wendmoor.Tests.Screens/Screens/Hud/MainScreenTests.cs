/*
 * Checks the battle screen by changing game state directly or tapping buttons, then reading what
 * the scene shows. Stage, hero and enemy are reached through static members, so each test starts
 * its own headless game and stops it in Dispose. Tests about turns move the clock with AdvanceTo
 * and NextTurn, while those about labels expect the widgets to follow a property change at once.
 * Failures inside the game are looked for in the recent log entries.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>The battle screen in a running game: stage label, cave arrows, the dead hero, navigation.</summary>
[Collection("Game")]
public sealed class MainScreenTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The side, Left or Right, completes the names of both the button and its image; an arrow that
    /// is off must refuse taps and fade to 0.4.
    /// </summary>
    private static void AssertArrow(string side, bool on)
    {
        Assert.Equal(on, Ui.CanTap($"Stage{side}ArrowButton"));
        Assert.Equal(on ? 1f : 0.4f, Ui.Image($"Stage{side}ArrowImage").Color.A, 3);
    }

    [Fact]
    public void EveryWidgetTheScreensBindIsFoundInTheScene()
    {
        // The hero window is opened and closed first, so that binding problems from its widgets
        // would be in the log as well.
        Ui.Tap(MainScreenNames.HeroButton);
        Ui.Tap(HeroWindowNames.CloseHeroButton);

        var problems = Log.Recent.Where(e => e.Message.StartsWith("Scene object ", StringComparison.Ordinal)).Select(e => e.Message);
        Assert.Empty(problems);
    }

    [Fact]
    public void TheStageLabelFollowsKillsAndTheArrowsFollowTheCavesReached()
    {
        Assert.Equal("Stage 1-1", Ui.Text(MainScreenNames.StageValue));
        AssertArrow("Left", on: false);
        AssertArrow("Right", on: false);
        // Click reports false on a button that is off, so the tap is refused and not just drawn as
        // unavailable.
        Assert.False(Ui.Button(MainScreenNames.StageLeftArrowButton).Click());

        StageEngine.Stage = 7;
        Assert.Equal("Stage 1-7", Ui.Text(MainScreenNames.StageValue));

        // Clearing the boss stage opens cave 2.
        StageEngine.Stage = StageEngine.CurrentCaveStages + 1;
        Assert.Equal("Stage 2-1", Ui.Text(MainScreenNames.StageValue));
        // Cave 2 is now the furthest one reached, so there is a cave to go back to but none ahead.
        AssertArrow("Left", on: true);
        AssertArrow("Right", on: false);

        Ui.Tap(MainScreenNames.StageLeftArrowButton);
        Assert.Equal("Stage 1-1", Ui.Text(MainScreenNames.StageValue));
        AssertArrow("Left", on: false);
        // Going back does not forget that cave 2 was reached, so the right arrow comes on and
        // leads there again.
        AssertArrow("Right", on: true);

        Ui.Tap(MainScreenNames.StageRightArrowButton);
        Assert.Equal("Stage 2-1", Ui.Text(MainScreenNames.StageValue));
    }

    [Fact]
    public void TheHudShowsHpExperienceAndLevelAsTheyChange()
    {
        var hero = PlayerScript.Instance;
        Assert.Equal($"{hero.MaxHP} / {hero.MaxHP}", Ui.Text(BattleFieldNames.PlayerHPSliderText));
        Assert.Equal("0 / 100", Ui.Text(MainScreenNames.ExpBarText));
        Assert.Equal(0f, Ui.Object(MainScreenNames.ExpBarSlider).GetComponent<Slider>()!.Value);
        Assert.Equal("1", Ui.Text(MainScreenNames.PlayerLevelText));

        // 130 experience crosses the first level boundary: only the remainder of level 2 shows.
        hero.Exp += 130;
        Assert.Equal("2", Ui.Text(MainScreenNames.PlayerLevelText));
        // Level 1 needs 100, so 130 leaves 30 towards the requirement of level 2.
        Assert.Equal($"30 / {PlayerEngine.GetRequiredExpToLevel(2)}", Ui.Text(MainScreenNames.ExpBarText));

        hero.HP = hero.MaxHP / 2;
        Assert.Equal($"{hero.MaxHP / 2} / {hero.MaxHP}", Ui.Text(BattleFieldNames.PlayerHPSliderText));
        // The expected ratio repeats the same halving that set HP, so any rounding of an odd
        // maximum is equal on both sides.
        Assert.Equal((float)(hero.MaxHP / 2) / hero.MaxHP, Ui.Object(BattleFieldNames.PlayerHPSlider).GetComponent<Slider>()!.Value, 4);
    }

    [Fact]
    public void TheDeadHeroAndHisHpBarVanishAtTheNextTurnAndComeBackWithFullHp()
    {
        _game.AdvanceTo(3.5);
        var hero = PlayerScript.Instance;
        var enemy = EnemyScript.Instance;
        // The enemy gets far more HP than a turn should take away, and the hero just 1, so that
        // the next turn ends with the hero dead and the enemy standing.
        enemy.MaxHP = 100000;
        enemy.HP = 100000;
        hero.HP = 1;
        var warrior = Ui.Object(BattleFieldNames.Hero);
        var bar = Ui.Object(BattleFieldNames.PlayerSliderCanvas).GetComponent<CanvasGroup>()!;
        // The position is kept from before the death, as the revived hero must return to exactly
        // this place.
        var standing = warrior.WorldPosition;

        _game.NextTurn();
        Assert.True(BattleEngine.PlayerIsDead);
        // On the turn of the death the bar is still visible; hero and bar disappear one turn
        // later.
        Assert.Equal(1f, bar.Alpha);

        _game.NextTurn();
        Assert.Equal(StaticObjects.PlayerDeadPosition, warrior.WorldPosition);
        Assert.Equal(0f, bar.Alpha);

        // The number of turns until revival is not fixed here; the loop ends only once the game
        // clears PlayerIsDead.
        while (BattleEngine.PlayerIsDead)
        {
            _game.NextTurn();
        }

        Assert.Equal(standing, warrior.WorldPosition);
        Assert.Equal(1f, bar.Alpha);
        Assert.Equal($"{hero.MaxHP} / {hero.MaxHP}", Ui.Text(BattleFieldNames.PlayerHPSliderText));
    }

    [Fact]
    public void TheHeroButtonOpensTheRefreshedHeroWindowAndItsCloseButtonReturns()
    {
        Ui.Tap(MainScreenNames.HeroButton);
        Assert.Equal(ViewEngine.HeroCameraVec, Ui.Camera.GameObject.WorldPosition);
        Assert.True(HeroWindowBehaviour.initialized);

        Ui.Tap(HeroWindowNames.CloseHeroButton);
        Assert.Equal(ViewEngine.MainCameraVec, Ui.Camera.GameObject.WorldPosition);
    }

    [Theory]
    [InlineData(MainScreenNames.OpenBagButton, "Bag")]
    [InlineData(MainScreenNames.AlbumButton, "Album")]
    public void TheNavigationButtonsMoveTheCameraToTheirScreen(string button, string screen)
    {
        Ui.Tap(button);
        // Attribute arguments must be constants, so the case carries a screen name and the camera
        // position is looked up here.
        var expected = screen == "Bag" ? ViewEngine.BagCameraVec : ViewEngine.AchievementCameraVec;
        Assert.Equal(expected, Ui.Camera.GameObject.WorldPosition);
    }

    [Fact]
    public void ATapWhoseHandlerFailsIsLoggedAndTheGameGoesOn()
    {
        var button = Ui.Button(MainScreenNames.HeroButton);
        // This handler is added beside the button's existing one, which must still open the hero
        // window although this one throws.
        button.OnClick(() => throw new InvalidOperationException("broken handler"));

        // The exception must not reach the caller: the click still counts as handled, and the
        // error is logged with the button's name and the exception's message.
        Assert.True(button.Click());

        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains(MainScreenNames.HeroButton, StringComparison.Ordinal)
            && e.Message.Contains("broken handler", StringComparison.Ordinal));
        Assert.Equal(ViewEngine.HeroCameraVec, Ui.Camera.GameObject.WorldPosition);
        // Playing one more turn shows that the failed handler did not stop the game.
        _game.NextTurn();
    }
}
