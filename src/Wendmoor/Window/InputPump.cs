using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window;

/// <summary>Something the player did: a click at a window point, or a short-cut key.</summary>
public readonly record struct PlayerInput(Vector2? ClickAt, ShortcutKey? Key)
{
    public string Label => Key is { } key ? key.ToString() : "Click";
}

/// <summary>
/// Reads the player's input after every poll of the window's events. The window polls far more often
/// than it draws, so a click whose press and release come within a few milliseconds still counts; key
/// presses come from the library's queues, which keep every press between two polls.
/// </summary>
public sealed class InputPump
{
    private readonly List<PlayerInput> _pending = [];
    private bool _pressSeen;

    /// <summary>Collects what happened since the last poll; call it right after each poll.</summary>
    public void Collect()
    {
        if (Rl.IsMouseButtonPressed(MouseButton.Left))
        {
            _pressSeen = true;
            _pending.Add(new PlayerInput(Rl.GetMousePosition(), null));
        }
        else if (Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            if (!_pressSeen)
            {
                // The press fell between two polls: the release alone still makes a click.
                _pending.Add(new PlayerInput(Rl.GetMousePosition(), null));
            }

            _pressSeen = false;
        }

        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            if (KeyCommands.FromChar(c) is { } key)
            {
                _pending.Add(new PlayerInput(null, key));
            }
        }

        for (var k = Rl.GetKeyPressed(); k != 0; k = Rl.GetKeyPressed())
        {
            if (k == (int)KeyboardKey.Escape)
            {
                _pending.Add(new PlayerInput(null, ShortcutKey.Back));
            }
        }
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
