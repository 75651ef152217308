/*
 * Drives the keyboard focus through a headless game and checks what it marks, explains and
 * activates. Press sends a shortcut through KeyCommands as the window would, and the tests then
 * read the result from shared state: ExplainFocus.Current, the Tooltip and the Mark object. xUnit
 * builds the class anew for each test, so a game is started before every test and disposed after
 * it.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.SceneLayout;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Explain;

/// <summary>The keyboard reaches every explanation: the focus keys move over what a screen explains, with a mark and the tooltip.</summary>
[Collection("Game")]
public sealed class ExplainFocusTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Takes the view from the current camera at the moment of the press, so a key sent after the
    /// camera has moved works on the new screen. The result is what KeyCommands.Run returns; the
    /// tests require true for every key they send.
    /// </summary>
    private static bool Press(ShortcutCommand key)
    {
        var view = WorldView.Of(Camera.Current, 1280, 720);
        var battle = new Vector2(ViewEngine.MainCameraVec.X, ViewEngine.MainCameraVec.Y);
        return KeyCommands.Run(key, Scene.Current!, view, battle, ViewEngine.OpenMainCamera);
    }

    private static GameObject Mark => Ui.Object(TooltipBuilder.FocusMark);

    [Fact]
    public void TabGoesRoundEveryExplainedThingOfTheBattleScreenInReadingOrderWithItsTooltip()
    {
        var stops = ExplainFocus.Gather();
        Assert.Equal(MainScreenNames.PlayerLevelBadge, stops[0].Name);
        Assert.False(Mark.ActiveInHierarchy);

        // The first key shows the focus on the first stop; each further Tab moves on, round to the first again.
        Assert.True(Press(ShortcutCommand.FocusNext));
        // Runs one time more than there are stops, so the modulo brings the last check back to the
        // first: with 3 stops it checks 0, 1, 2, 0. The press at the end of that last pass leaves
        // the focus on the stop after the first, which is why one FocusPrevious below returns to
        // stops[0].
        for (var i = 0; i <= stops.Count; i++)
        {
            var stop = stops[i % stops.Count];
            Assert.Same(stop, ExplainFocus.Current);
            Assert.Same(stop, Tooltip.Anchor);
            Assert.True(Mark.ActiveInHierarchy);
            Assert.True(SceneFixture.Inside(SceneFixture.Corners(stop), SceneFixture.Corners(Mark)), $"The mark is not around {stop.Name}.");
            Assert.True(Press(ShortcutCommand.FocusNext));
        }

        Assert.True(Press(ShortcutCommand.FocusPrevious));
        Assert.Same(stops[0], ExplainFocus.Current);
    }

    [Fact]
    public void EnterOnAButtonTapsItAndTheArrowsMoveByRows()
    {
        Assert.True(Press(ShortcutCommand.FocusNext));
        while (ExplainFocus.Current?.Name != MainScreenNames.HeroButton)
        {
            Assert.True(Press(ShortcutCommand.FocusNext));
        }

        Assert.True(Press(ShortcutCommand.Confirm));
        Assert.True(ViewEngine.IsAt(ViewEngine.HeroCameraVec));
        Assert.False(Mark.ActiveInHierarchy);
        Assert.Null(Tooltip.Shown);

        // Confirm moved the camera to the hero window and hid the mark, so the focus has to be
        // shown again before the walk to the STR row can start.
        Assert.True(Press(ShortcutCommand.FocusNext));
        while (ExplainFocus.Current?.Name != HeroWindowNames.AttributeRow("STR"))
        {
            Assert.True(Press(ShortcutCommand.FocusNext));
        }

        Assert.True(Press(ShortcutCommand.FocusDown));
        Assert.Equal(HeroWindowNames.AttributeRow("VIT"), ExplainFocus.Current?.Name);
        Assert.Equal("Vitality", Tooltip.Shown?.Title);

        // The pointer takes over.
        PointerHover.Over(Ui.Object(Rows.RowOf(HeroWindowNames.HeroDmgText)));
        Assert.False(Mark.ActiveInHierarchy);
        Assert.Equal("Damage", Tooltip.Shown?.Title);
    }
}
