/*
 * Follows the reset question from the button to its two answers, in a headless game with a real
 * save file. Tests about losing progress first play until a save exists, then tap the button and
 * answer. What happened is read from the log, the quit flag, the shown state of the question and
 * the file on disk. The last test asks the window's click routing which button a point hits while
 * the question is open.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>The reset button asks before it erases anything; only Yes erases and quits.</summary>
[Collection("Game")]
public sealed class ResetConfirmationTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Erasing is recognised by this exact log message, so the text must stay the same in the game
    /// code.
    /// </summary>
    private static bool Erased => Log.Recent.Any(e => e.Message == "entrou2");

    private static bool SaveExists => File.Exists(IdleEngine.FilePath);

    /// <summary>Plays past the first auto-save, so there is progress on disk to lose.</summary>
    private void PlayUntilSaved()
    {
        _game.AdvanceTo(6);
        // Without this check a missing file after Yes would prove nothing, as it might never have
        // been written.
        Assert.True(SaveExists);
    }

    [Fact]
    public void TheResetButtonSaysResetAndOnlyAsks()
    {
        // The reset button goes by the name ShopButton in the scene; its label tells what it does.
        Assert.Equal("Reset", Ui.Object(MainScreenNames.ShopButton).GetComponentInChildren<Wendmoor.Engine.Widgets.Label>()!.Text);
        Assert.False(MainWindowBehaviour.IsResetConfirmationShown);

        Ui.Tap(MainScreenNames.ShopButton);

        Assert.True(MainWindowBehaviour.IsResetConfirmationShown);
        Assert.Equal("Erase all progress and quit?", Ui.Text(MainScreenNames.ResetConfirmText));
        Assert.False(Erased);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void NoClosesTheQuestionKeepsTheSaveAndTheGamePlaysOn()
    {
        PlayUntilSaved();
        Ui.Tap(MainScreenNames.ShopButton);
        Ui.Tap(MainScreenNames.ResetConfirmNoButton);

        Assert.False(MainWindowBehaviour.IsResetConfirmationShown);
        // Once the question is closed its Yes button must refuse taps too, or a hidden button
        // could still erase the save.
        Assert.False(Ui.CanTap(MainScreenNames.ResetConfirmYesButton));
        Assert.False(Erased);
        Assert.False(Application.QuitRequested);
        Assert.True(SaveExists);
        _game.NextTurn();
    }

    [Fact]
    public void YesErasesTheSaveAsksTheApplicationToQuitAndNoAutoSaveBringsItBack()
    {
        PlayUntilSaved();
        Ui.Tap(MainScreenNames.ShopButton);
        Ui.Tap(MainScreenNames.ResetConfirmYesButton);

        Assert.True(Erased);
        Assert.True(Application.QuitRequested);
        Assert.False(MainWindowBehaviour.IsResetConfirmationShown);
        Assert.False(SaveExists);

        // The first save was there by 6, so advancing by 20 more gives auto-saving time to write
        // the file again if quitting had not stopped it.
        _game.Advance(20);
        Assert.False(SaveExists);
    }

    [Fact]
    public void WhileTheQuestionIsOpenAWindowClickReachesOnlyItsButtons()
    {
        var view = WorldView.Of(Wendmoor.Engine.Widgets.Camera.Current, 1280, 720);
        // Gives the window point at the middle of a button; the Value access throws if the button
        // has no place on screen.
        Vector2 Centre(string name)
        {
            var rect = ClickRouter.ScreenRectOf(Ui.Button(name), view)!.Value;
            return new Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2));
        }

        // The point is taken and checked before the question opens, so the null result below can
        // only come from the question blocking the hero button.
        var heroButton = Centre(MainScreenNames.HeroButton);
        Assert.Same(Ui.Button(MainScreenNames.HeroButton), ClickRouter.ButtonAt(Scene.Current!, view, heroButton));

        Ui.Tap(MainScreenNames.ShopButton);

        Assert.Null(ClickRouter.ButtonAt(Scene.Current!, view, heroButton));
        Assert.Same(Ui.Button(MainScreenNames.ResetConfirmNoButton), ClickRouter.ButtonAt(Scene.Current!, view, Centre(MainScreenNames.ResetConfirmNoButton)));
    }
}
