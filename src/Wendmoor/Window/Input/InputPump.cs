using System.Diagnostics;
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Screens;
using Raylib_cs;
using Wendmoor.App.Window.Platform;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window.Input;

/// <summary>Something the player did: a click at a window point, or a short-cut key's command.</summary>
public readonly record struct PlayerInput(Vector2? ClickAt, ShortcutCommand? Command)
{
    public string Label => Command is { } command ? command.ToString() : "Click";
}

/// <summary>
/// Reads the player's input after every poll of the window's events. Key presses come from the
/// library's queues, which keep every press between two polls. Clicks come from the library's button
/// state and, where the display offers them, from raw press events, which also catch a press released
/// before the next poll; one click heard both ways counts once.
/// </summary>
public sealed class InputPump(RawClickListener? raw)
{
    /// <summary>A press heard both ways arrives within this time on each side.</summary>
    private static readonly long SameClickTicks = Stopwatch.Frequency / 7;

    /// <summary>How long a raw press may wait for the window to learn that the pointer came in.</summary>
    private static readonly long RawPressPatienceTicks = Stopwatch.Frequency / 15;

    private readonly List<PlayerInput> _pending = [];
    private readonly Queue<long> _rawPresses = new();
    private bool _pressSeen;
    private float _wheel;
    private long _lastRawClick = long.MinValue / 2;
    private long _lastPolledClick = long.MinValue / 2;

    /// <summary>Collects what happened since the last poll; call it right after each poll.</summary>
    public void Collect()
    {
        var now = Stopwatch.GetTimestamp();
        CollectRawPresses(now);
        if (Rl.IsMouseButtonPressed(MouseButton.Left))
        {
            _pressSeen = true;
            AddPolledClick(Rl.GetMousePosition(), now);
        }
        else if (Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            if (!_pressSeen)
            {
                // The press fell between two polls: the release alone still makes a click.
                AddPolledClick(Rl.GetMousePosition(), now);
            }

            _pressSeen = false;
        }

        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            if (RaylibKeys.CommandOfChar(c) is { } command)
            {
                _pending.Add(new PlayerInput(null, command));
            }
        }

        var shift = Rl.IsKeyDown(KeyboardKey.LeftShift) || Rl.IsKeyDown(KeyboardKey.RightShift);
        for (var k = Rl.GetKeyPressed(); k != 0; k = Rl.GetKeyPressed())
        {
            if (RaylibKeys.CommandOfKey(k, shift) is { } command)
            {
                _pending.Add(new PlayerInput(null, command));
            }
        }

        _wheel += Rl.GetMouseWheelMove();
    }

    /// <summary>The mouse wheel's turn since the last call, in notches (positive away from the player).</summary>
    public float TakeWheel()
    {
        var wheel = _wheel;
        _wheel = 0;
        return wheel;
    }

    private void CollectRawPresses(long now)
    {
        if (raw is null)
        {
            return;
        }

        for (var n = raw.TakePresses(); n > 0; n--)
        {
            _rawPresses.Enqueue(now);
        }

        while (_rawPresses.Count > 0)
        {
            var point = raw.PointerOnDisplay() - Rl.GetWindowPosition();
            var inside = point.X >= 0 && point.Y >= 0 && point.X < Rl.GetScreenWidth() && point.Y < Rl.GetScreenHeight();
            if (inside && Rl.IsCursorOnScreen())
            {
                _rawPresses.Dequeue();
                if (now - _lastPolledClick > SameClickTicks)
                {
                    _pending.Add(new PlayerInput(point, null));
                    _lastRawClick = now;
                }
                else
                {
                    _lastPolledClick = long.MinValue / 2; // that click was this press
                }
            }
            else if (now - _rawPresses.Peek() > RawPressPatienceTicks || !inside)
            {
                _rawPresses.Dequeue(); // a press elsewhere on the display
            }
            else
            {
                return; // the pointer may just be coming in: look again after the next poll
            }
        }
    }

    private void AddPolledClick(Vector2 point, long now)
    {
        if (now - _lastRawClick <= SameClickTicks)
        {
            _lastRawClick = long.MinValue / 2; // already clicked through the raw press
            return;
        }

        _pending.Add(new PlayerInput(point, null));
        _lastPolledClick = now;
    }

    /// <summary>Hands out the inputs collected so far, oldest first.</summary>
    public List<PlayerInput> Take()
    {
        var taken = new List<PlayerInput>(_pending);
        _pending.Clear();
        return taken;
    }

    public bool HasPending => _pending.Count > 0;
}
