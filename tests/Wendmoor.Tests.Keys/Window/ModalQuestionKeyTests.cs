/*
 * Checks in a headless game that an open question holds back the screen keys, and that Esc or
 * leaving the screen closes it properly. The two theories run once per key in ScreenKeys, each
 * case with a new instance and so a new game, which keeps one key's effect from hiding another's.
 * Press sends the command through KeyCommands.Run with the view of that moment, and the tests
 * compare the view's center with the known places of the battle and the bag. The game's state is
 * static, hence the shared "Game" collection.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.Screens.Bag;

namespace Wendmoor.Tests.Window;

/// <summary>The window's keys while the reset question or the upgrade dialog waits for an answer, in the real game run headless.</summary>
[Collection("Game")]
public sealed class ModalQuestionKeyTests : IDisposable
{
    private static readonly Vector2 BagPlace = WindowShots.Place(ViewEngine.BagCameraVec);

    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    public static TheoryData<ShortcutCommand> ScreenKeys => [ShortcutCommand.Bag, ShortcutCommand.Hero, ShortcutCommand.Skills, ShortcutCommand.Album, ShortcutCommand.Statistics, ShortcutCommand.Settings];

    /// <summary>
    /// Built anew at each read, so after a key it shows where the camera has moved to.
    /// </summary>
    private static WorldView View => WorldView.Of(Camera.Current, 1280, 720);

    private static bool Press(ShortcutCommand key) =>
        KeyCommands.Run(key, Scene.Current!, View, WindowShots.MainPlace, ViewEngine.OpenMainCamera);

    /// <summary>
    /// Leaves the camera on the bag with the dialog shown. The tap on slot 0 counts on a bag that
    /// was empty before the weapon was put in, as it is in a new game.
    /// </summary>
    private static void OpenUpgradeDialog()
    {
        Assert.True(Press(ShortcutCommand.Bag));
        BagScreen.Put(BagScreen.Item(ItemTypeEnum.Weapon, damage: 10));
        Assert.True(BagScreen.TapSlot(0));
        Assert.True(BagScreen.Tap(BagNames.UpgradeBagButton));
        Assert.True(BagDialogWindowBehaviour.IsShown);
    }

    [Theory]
    [MemberData(nameof(ScreenKeys))]
    public void ScreenKeysDoNothingWhileTheResetQuestionIsOpen(ShortcutCommand key)
    {
        // The tap's own result is not checked here; the last assertion fails if the question did
        // not open.
        BagScreen.Tap(MainScreenNames.ShopButton);

        Assert.False(Press(key));
        Assert.Equal(WindowShots.MainPlace, View.Center);
        Assert.True(MainWindowBehaviour.IsResetConfirmationShown);
    }

    [Fact]
    public void EscapeAnswersTheResetQuestionNoAndPlayGoesOnWithItsSave()
    {
        _game.AdvanceTo(6);
        // Makes sure there is a save before the question is answered, or finding the file
        // afterwards would prove nothing about the answer.
        Assert.True(File.Exists(IdleEngine.FilePath));
        BagScreen.Tap(MainScreenNames.ShopButton);

        Assert.True(Press(ShortcutCommand.Back));

        Assert.False(MainWindowBehaviour.IsResetConfirmationShown);
        Assert.False(Application.QuitRequested);
        Assert.True(File.Exists(IdleEngine.FilePath));
        Assert.Equal(WindowShots.MainPlace, View.Center);
        // Plays one more turn to show that the game still runs after the answer.
        _game.NextTurn();
    }

    [Theory]
    [MemberData(nameof(ScreenKeys))]
    public void ScreenKeysDoNothingWhileTheUpgradeDialogIsOpen(ShortcutCommand key)
    {
        OpenUpgradeDialog();

        Assert.False(Press(key));
        Assert.Equal(BagPlace, View.Center);
        Assert.True(BagDialogWindowBehaviour.IsShown);
    }

    [Fact]
    public void LeavingTheBagClosesAnOpenUpgradeDialogSoTheBagReopensWithoutIt()
    {
        OpenUpgradeDialog();

        // The move of the bag's close button, also taken when no close button can be clicked.
        ViewEngine.OpenMainCamera();
        Assert.False(BagDialogWindowBehaviour.IsShown);
        // Being marked as closed is not enough: the dialog's canvas must also be back at its place
        // outside the view.
        Assert.Equal(StaticObjects.BagDialogOffWindow, BagScreen.Object(BagNames.DialogWindowCanvas).WorldPosition);

        Assert.True(Press(ShortcutCommand.Bag));
        Assert.False(BagDialogWindowBehaviour.IsShown);
        Assert.True(BagScreen.TapSlot(0), "The bag takes taps again.");
        Assert.True(Press(ShortcutCommand.Back));
        // The hero key is refused while the dialog is open, as the theory above shows, so its
        // success here means that no trace of the dialog still blocks the keys.
        Assert.True(Press(ShortcutCommand.Hero), "The hero window takes its key again.");
    }
}
