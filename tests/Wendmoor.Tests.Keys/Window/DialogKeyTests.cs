/*
 * Presses shortcut commands on a started headless game and checks which of them get through while
 * the settings window, the reset question or the upgrade dialog is open. Press hands the command
 * to KeyCommands.Run, whose result tells whether it did anything; the tests then read the camera's
 * place and the static window states. Scene, camera and settings are static, so the tests share
 * the "Game" collection, which keeps them from running side by side. xUnit builds a new instance
 * for each test, so each one starts and disposes its own game.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Orvanthe.Wendmoor.Assets.Settings;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.Screens.Bag;

namespace Wendmoor.Tests.Window;

/// <summary>The keys on the real scene of a started game: O, F11, and Esc on the windows and questions over the screens.</summary>
[Collection("Game")]
public sealed class DialogKeyTests : IDisposable
{
    private static readonly Vector2 Battle = new(ViewEngine.MainCameraVec.X, ViewEngine.MainCameraVec.Y);

    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Worked out from the current camera at each read, so a place kept in a local before a key can
    /// be compared with the place after it.
    /// </summary>
    private static Vector2 CameraPlace => WorldView.Of(Camera.Current, 1280, 720).Center;

    private static bool Press(ShortcutCommand key) =>
        KeyCommands.Run(key, Scene.Current!, WorldView.Of(Camera.Current, 1280, 720), Battle, ViewEngine.OpenMainCamera);

    [Fact]
    public void OOpensTheSettingsAndUnderThemOnlyEscAndF11Work()
    {
        Assert.True(Press(ShortcutCommand.Settings));
        Assert.True(SettingsWindowBehaviour.IsOpen);

        // Settings is in the list too: a second O is refused and does not close the window it
        // opened.
        foreach (var key in new[] { ShortcutCommand.Bag, ShortcutCommand.Hero, ShortcutCommand.Skills, ShortcutCommand.Album, ShortcutCommand.Statistics, ShortcutCommand.Settings })
        {
            Assert.False(Press(key), $"{key} went through the settings window.");
            Assert.Equal(Battle, CameraPlace);
        }

        Assert.True(Press(ShortcutCommand.Fullscreen));
        Assert.True(SettingsStore.Current.Fullscreen);

        Assert.True(Press(ShortcutCommand.Back));
        Assert.False(SettingsWindowBehaviour.IsOpen);
        // With the settings closed and the battle on view there is nothing left to go back from,
        // so Back reports false.
        Assert.False(Press(ShortcutCommand.Back));
    }

    [Fact]
    public void F11FlipsFullscreenOnAnyScreen()
    {
        Assert.True(Press(ShortcutCommand.Bag));
        Assert.True(Press(ShortcutCommand.Fullscreen));
        Assert.True(SettingsStore.Current.Fullscreen);
        Assert.True(Press(ShortcutCommand.Fullscreen));
        Assert.False(SettingsStore.Current.Fullscreen);
        // The camera is still away from the battle: F11 changed the setting twice without leaving
        // the bag.
        Assert.NotEqual(Battle, CameraPlace);
    }

    [Fact]
    public void OFromAnotherScreenOpensTheSettingsOverTheBattleScreen()
    {
        Assert.True(Press(ShortcutCommand.Album));
        Assert.True(Press(ShortcutCommand.Settings));
        Assert.Equal(Battle, CameraPlace);
        Assert.True(SettingsWindowBehaviour.IsOpen);
    }

    [Fact]
    public void EscAnswersTheResetQuestionWithNo()
    {
        Assert.True(Scene.Current!.Find(MainScreenNames.ShopButton)!.GetComponent<Button>()!.Click());
        Assert.True(MainWindowBehaviour.IsResetConfirmationShown);

        // The question blocks the bag key but lets Back through, which takes the question away
        // without a reset.
        Assert.False(Press(ShortcutCommand.Bag));
        Assert.True(Press(ShortcutCommand.Back));

        Assert.False(MainWindowBehaviour.IsResetConfirmationShown);
        Assert.False(IdleEngine.IsReset);
    }

    [Fact]
    public void EscClosesTheUpgradeDialogFirstAndThenTheBag()
    {
        var sword = BagScreen.Put(BagScreen.Item(ItemTypeEnum.Weapon, damage: 10));
        Assert.True(Press(ShortcutCommand.Bag));
        // The slot is looked up by the item's index in the hero's bag, so the test does not depend
        // on where Put placed the sword.
        Assert.True(BagScreen.TapSlot(BagScreen.Hero.BagItems.IndexOf(sword)));
        Assert.True(BagScreen.Tap(BagNames.UpgradeBagButton));
        Assert.True(BagDialogWindowBehaviour.IsShown);
        var bag = CameraPlace;

        Assert.False(Press(ShortcutCommand.Hero));
        Assert.True(Press(ShortcutCommand.Back));
        Assert.False(BagDialogWindowBehaviour.IsShown);
        // The first Esc is used up by the dialog, so the camera has not moved; the second one,
        // below, leaves the bag.
        Assert.Equal(bag, CameraPlace);

        Assert.True(Press(ShortcutCommand.Back));
        Assert.Equal(Battle, CameraPlace);
    }
}
