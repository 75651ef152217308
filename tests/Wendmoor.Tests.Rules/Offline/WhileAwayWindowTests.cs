/*
 * Starts the game on a save old enough for a catch-up, or on one too recent, and then reads and
 * works the window by its scene names. Labels are compared with `OfflineReplay.Last`, the report
 * behind them. Keys go through `KeyCommands.Run`, so the tests also cover which keys are let
 * through while the window is open.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Offline;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Offline;

/// <summary>The "While you were away" window: its figures, its one button and the keys that click it.</summary>
[Collection("Game")]
public sealed class WhileAwayWindowTests : IDisposable
{
    private readonly AwayGame _game = new();

    public void Dispose() => _game.Dispose();

    private static Scene Scene => Scene.Current!;

    private static string Text(string name) => Scene.Find(name)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// The view and the camera position are read anew at each press, since an earlier key may have
    /// moved the camera. The result tells whether the key did anything.
    /// </summary>
    private static bool PressKey(ShortcutCommand key)
    {
        var view = WorldView.Of(Camera.Current, 1280, 720);
        var battle = new Vector2(ViewEngine.MainCameraVec.X, ViewEngine.MainCameraVec.Y);
        return KeyCommands.Run(key, Scene, view, battle, ViewEngine.OpenMainCamera);
    }

    [Fact]
    public void TheWindowShowsTheCatchUpFigures()
    {
        _game.WriteSave(TimeSpan.FromHours(2));

        _game.Start();

        var report = OfflineReplay.Last!;
        Assert.True(WhileAwayWindowBehaviour.IsShown);
        Assert.Equal("Away 2 h", Text(WhileAwayWindow.AwayText));
        // The invariant culture fixes the thousands separator, whatever the machine's language.
        Assert.Equal(report.Counters.Kills.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Text(WhileAwayWindow.Kills));
        Assert.Equal("+" + report.LevelsGained, Text(WhileAwayWindow.Levels));
        Assert.Equal($"Stage {report.Cave}-{report.Stage}", Text(WhileAwayWindow.Reached));
        Assert.StartsWith("Orc ", Text(WhileAwayWindow.KillsByKindText), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("button")]
    [InlineData(nameof(ShortcutCommand.Confirm))]
    [InlineData(nameof(ShortcutCommand.Back))]
    public void ItsButtonEnterAndEscCloseIt(string how)
    {
        _game.WriteSave(TimeSpan.FromMinutes(5));
        _game.Start();

        // The row names other than "button" are parsed back into the command to press.
        var closed = how == "button"
            ? Scene.Find(WhileAwayWindow.CloseButtonName)!.GetComponent<Button>()!.Click()
            : PressKey(Enum.Parse<ShortcutCommand>(how));

        Assert.True(closed);
        Assert.False(WhileAwayWindowBehaviour.IsShown);
        Assert.False(Scene.Find(WhileAwayWindow.PanelName)!.Active);
    }

    [Fact]
    public void WhileItIsOpenTheScreenKeysWait()
    {
        _game.WriteSave(TimeSpan.FromMinutes(5));
        _game.Start();

        // The same key is refused before Confirm and accepted after it, which shows that the open
        // window held it back.
        Assert.False(PressKey(ShortcutCommand.Bag));
        Assert.Equal(ViewEngine.MainCameraVec, Camera.Current!.GameObject.LocalPosition);
        Assert.True(PressKey(ShortcutCommand.Confirm));
        Assert.True(PressKey(ShortcutCommand.Bag));
    }

    [Fact]
    public void EnterDoesNothingWhenNoWindowIsOpen()
    {
        // Half a minute is too short for a catch-up, so Confirm has no window to close.
        _game.WriteSave(TimeSpan.FromSeconds(30));
        _game.Start();

        Assert.False(WhileAwayWindowBehaviour.IsShown);
        Assert.False(PressKey(ShortcutCommand.Confirm));
    }
}
