using System.Globalization;
using Orvanthe.Wendmoor.Assets.Explain;
using Raylib_cs;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Timing;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window;

/// <summary>
/// The window's pictures of itself: the one screenshot of --screenshot, after which the window quits, or
/// the test shots of --shots: "ready.png" first, then one numbered shot a few frames after every key or
/// click the window handled, each with the camera's place and the window's size beside it; and, numbered on
/// their own ("hover-01"), one after every tooltip the pointer brought up.
/// </summary>
public sealed class Screenshots(string? screenshotPath, string? shotsFolder)
{
    /// <summary>Frames between a handled input and its shot, so the screen has settled.</summary>
    private const int SettleFrames = 3;

    private bool _readyTaken;
    private int _number;
    private (string Name, int FramesLeft)? _pending;
    private int _hovers;
    private readonly Queue<(string Name, int Frame)> _hoverShots = new();
    private int _frame;

    /// <summary>Whether the window takes pictures at all (and so plays fast up to the first one).</summary>
    public bool Wanted => screenshotPath is not null || shotsFolder is not null;

    public bool ForTests => shotsFolder is not null;

    /// <summary>Tells that the window handled an input: a test shot of it follows.</summary>
    public void Handled(string what)
    {
        if (shotsFolder is not null)
        {
            _number++;
            _pending = (string.Create(CultureInfo.InvariantCulture, $"{_number:00}-{what}"), SettleFrames);
        }
    }

    /// <summary>Tells that the pointer brought a tooltip up: a test shot of it follows, apart from the inputs' shots.</summary>
    public void Hovered()
    {
        if (shotsFolder is not null)
        {
            _hovers++;
            _hoverShots.Enqueue((string.Create(CultureInfo.InvariantCulture, $"hover-{_hovers:00}"), _frame + SettleFrames));
        }
    }

    /// <summary>Takes the pictures due in this frame, drawn but not yet shown; true when the window should quit now.</summary>
    public bool TakeDue(WorldView view)
    {
        if (screenshotPath is not null)
        {
            Capture(screenshotPath);
            return true;
        }

        if (shotsFolder is null)
        {
            return false;
        }

        if (!_readyTaken)
        {
            _readyTaken = true;
            Take("ready", view);
        }

        if (_pending is { } shot)
        {
            _pending = shot.FramesLeft > 0 ? shot with { FramesLeft = shot.FramesLeft - 1 } : null;
            if (shot.FramesLeft == 0)
            {
                Take(shot.Name, view);
            }
        }

        // Every tooltip gets its shot, also when the next one came up before it settled.
        _frame++;
        while (_hoverShots.TryPeek(out var hover) && hover.Frame <= _frame)
        {
            Take(_hoverShots.Dequeue().Name, view);
        }

        return false;
    }

    private void Take(string name, WorldView view)
    {
        // The camera's place is there before the picture, so whoever sees the picture can read both.
        var text = string.Create(
            CultureInfo.InvariantCulture,
            $"camera {view.Center.X} {view.Center.Y}\nwindow {view.WindowWidth} {view.WindowHeight}\ntime {Time.Clock.Time:0.###}\ndialog {OpenDialog(view)}\ntooltip {Tooltip.Shown?.Title ?? "none"}\n");
        var info = Path.Combine(shotsFolder!, name + ".txt");
        File.WriteAllText(info + ".partial", text);
        File.Move(info + ".partial", info, overwrite: true);
        Capture(Path.Combine(shotsFolder!, name + ".png"));
    }

    /// <summary>The window or question over the screen, named by its close button, or "none".</summary>
    private static string OpenDialog(WorldView view) =>
        Wendmoor.Engine.SceneGraph.Scene.Current is { } scene && KeyCommands.ShownDialogClose(scene, view) is { } close ? close.GameObject.Name : "none";

    /// <summary>Writes the frame drawn so far as a PNG; the file appears whole or not at all.</summary>
    private static void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        var partial = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, $".partial-{Environment.ProcessId}.png");
        var written = Rl.ExportImage(image, partial);
        Rl.UnloadImage(image);
        if (!written)
        {
            throw new IOException($"cannot write the screenshot {path}");
        }

        File.Move(partial, path, overwrite: true);
        Log.Info($"Screenshot written to {path}.");
    }
}
