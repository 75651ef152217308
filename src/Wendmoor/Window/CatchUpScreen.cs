using System.Diagnostics;
using Orvanthe.Wendmoor.Assets.Offline;
using Orvanthe.Wendmoor.Assets.Screens;
using Raylib_cs;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Platform;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window;

/// <summary>
/// The window while the game catches up on the time away. A catch-up done within a third of a second shows
/// nothing; a longer one shows a progress bar ("Catching up on 7 h 12 min…"). Esc stops it where it is, and
/// so does closing the window; what was played is kept. Other keys and clicks are dropped: nobody plays
/// during the catch-up.
/// </summary>
internal sealed class CatchUpScreen(WindowEvents events)
{
    private const double ShowAfterSeconds = 1.0 / 3;
    private const double FrameSeconds = 1.0 / 30;

    private static readonly Raylib_cs.Color Backdrop = new(9, 8, 13, 255);
    private static readonly Raylib_cs.Color Trim = new(199, 153, 82, 255);
    private static readonly Raylib_cs.Color Fill = new(92, 148, 255, 255);
    private static readonly Raylib_cs.Color Track = new(13, 10, 13, 255);

    private readonly TextRenderer _text = new();
    private readonly Label _caption = new() { Color = new Wendmoor.Engine.Widgets.Color(1f, 0.83f, 0.45f, 1), Bold = true };
    private readonly Label _hint = new() { Text = "Esc stops it and keeps what was played", Color = new Wendmoor.Engine.Widgets.Color(0.67f, 0.62f, 0.53f, 1) };
    private Stopwatch? _wall;
    private double _lastLook = double.NegativeInfinity;

    /// <summary>The catch-up's progress handler: false stops it.</summary>
    public bool OnProgress(CatchUpProgress progress)
    {
        _wall ??= Stopwatch.StartNew();
        var now = _wall.Elapsed.TotalSeconds;
        if (now - _lastLook < FrameSeconds)
        {
            return true;
        }

        _lastLook = now;
        if (now >= ShowAfterSeconds)
        {
            Draw(progress);
            events.AfterPoll();
        }
        else
        {
            events.Poll();
        }

        // A close request stops the catch-up too; the window then ends as usual, saving what was played.
        return !EscapePressed() && !events.CloseRequested;
    }

    /// <summary>Takes the keys pressed since the last look; true when Esc was among them.</summary>
    private static bool EscapePressed()
    {
        var escape = false;
        for (var key = Rl.GetKeyPressed(); key != 0; key = Rl.GetKeyPressed())
        {
            escape |= RaylibKeys.FromKey(key) == KeyName.Escape;
        }

        while (Rl.GetCharPressed() != 0)
        {
            // Typed keys would otherwise open screens once play begins.
        }

        return escape;
    }

    private void Draw(CatchUpProgress progress)
    {
        float width = Rl.GetScreenWidth();
        float height = Rl.GetScreenHeight();
        var unit = Math.Min(width / 16, height / 9);
        var barWidth = unit * 9;
        var barHeight = unit * 0.45f;
        var barX = (width - barWidth) / 2;
        var barY = (height / 2) - (barHeight / 2);

        // The pixel font has no ellipsis: three dots stand in for it.
        _caption.Text = AwayText.CatchingUp(progress.Total).Replace("…", "...", StringComparison.Ordinal);
        Rl.BeginDrawing();
        Rl.ClearBackground(Backdrop);
        _text.Draw(_caption, new ScreenRect(0, barY - (unit * 1.2f), width, unit * 0.8f), unit * 0.5f, 1);
        Rl.DrawRectangleRec(new Rectangle(barX, barY, barWidth, barHeight), Track);
        Rl.DrawRectangleRec(new Rectangle(barX, barY, barWidth * (float)progress.Fraction, barHeight), Fill);
        Rl.DrawRectangleLinesEx(new Rectangle(barX - 3, barY - 3, barWidth + 6, barHeight + 6), 2, Trim);
        _text.Draw(_hint, new ScreenRect(0, barY + barHeight + (unit * 0.4f), width, unit * 0.5f), unit * 0.3f, 1);
        Rl.EndDrawing();
    }
}
