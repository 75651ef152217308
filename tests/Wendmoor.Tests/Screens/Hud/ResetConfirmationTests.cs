/*
 * Drives the reset dialogue by tapping the scene's buttons in a headless game. Each test opens the
 * question with ShopButton, then stops there, answers No or answers Yes. The outcome is read from
 * three places: the dialogue's visibility, the recent log and the application's quit flag.
 */
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>The reset button asks before it erases anything; only Yes erases and quits.</summary>
[Collection("Game")]
public sealed class ResetConfirmationTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Erasure is recognised by this exact log message. If its wording changes, the Yes test fails,
    /// while the checks that nothing was erased would pass regardless.
    /// </summary>
    private static bool Erased => Log.Recent.Any(e => e.Message == "entrou2");

    [Fact]
    public void The_reset_button_says_reset_and_only_asks()
    {
        Assert.Equal("Reset", Ui.Object("ShopButton").GetComponentInChildren<Wendmoor.Engine.Widgets.Label>()!.Text);
        Assert.False(MainWindowBehaviour.IsResetConfirmationShown);

        Ui.Tap("ShopButton");

        Assert.True(MainWindowBehaviour.IsResetConfirmationShown);
        Assert.Equal("Erase all progress and quit?", Ui.Text("ResetConfirmText"));
        Assert.False(Erased);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void No_closes_the_question_and_the_game_plays_on()
    {
        Ui.Tap("ShopButton");
        Ui.Tap("ResetConfirmNoButton");

        Assert.False(MainWindowBehaviour.IsResetConfirmationShown);
        // The hidden Yes button must not take taps either, or progress could be erased with no
        // question showing.
        Assert.False(Ui.CanTap("ResetConfirmYesButton"));
        Assert.False(Erased);
        Assert.False(Application.QuitRequested);
        // Playing one more turn shows that the game still runs after No.
        _game.NextTurn();
    }

    [Fact]
    public void Yes_erases_the_progress_and_asks_the_application_to_quit()
    {
        Ui.Tap("ShopButton");
        Ui.Tap("ResetConfirmYesButton");

        Assert.True(Erased);
        Assert.True(Application.QuitRequested);
        Assert.False(MainWindowBehaviour.IsResetConfirmationShown);
    }
}
