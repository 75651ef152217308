using Orvanthe.Wendmoor.Assets.Screens;
using Raylib_cs;

namespace Wendmoor.App.Window.Input;

/// <summary>
/// The one place where the graphics library's keys become the game's key names. The letters and "?" are
/// read as typed characters, in either case and wherever the keyboard's layout puts them; the other keys
/// as keys pressed.
/// </summary>
public static class RaylibKeys
{
    /// <summary>The characters that stand for a key, in lower case.</summary>
    public static readonly IReadOnlyDictionary<char, KeyName> Typed = new Dictionary<char, KeyName>
    {
        ['b'] = KeyName.B,
        ['h'] = KeyName.H,
        ['k'] = KeyName.K,
        ['a'] = KeyName.A,
        ['t'] = KeyName.T,
        ['o'] = KeyName.O,
        ['m'] = KeyName.M,
        ['?'] = KeyName.QuestionMark,
    };

    /// <summary>The library's keys that are read as pressed.</summary>
    public static readonly IReadOnlyDictionary<KeyboardKey, KeyName> Pressed = new Dictionary<KeyboardKey, KeyName>
    {
        [KeyboardKey.F11] = KeyName.F11,
        [KeyboardKey.F1] = KeyName.F1,
        [KeyboardKey.Escape] = KeyName.Escape,
        [KeyboardKey.Tab] = KeyName.Tab,
        [KeyboardKey.Up] = KeyName.Up,
        [KeyboardKey.Down] = KeyName.Down,
        [KeyboardKey.Left] = KeyName.Left,
        [KeyboardKey.Right] = KeyName.Right,
        [KeyboardKey.Enter] = KeyName.Enter,
        [KeyboardKey.KpEnter] = KeyName.Enter,
        [KeyboardKey.Space] = KeyName.Space,
    };

    public static KeyName? FromChar(int codepoint) => Typed.TryGetValue(char.ToLowerInvariant((char)codepoint), out var name) ? name : null;

    public static KeyName? FromKey(int key) => Pressed.TryGetValue((KeyboardKey)key, out var name) ? name : null;

    /// <summary>The command a typed character runs, if any.</summary>
    public static ShortcutCommand? CommandOfChar(int codepoint) =>
        FromChar(codepoint) is { } name ? ShortcutTable.CommandOf(new KeyChord(name)) : null;

    /// <summary>The command a key pressed runs, with or without Shift held, if any.</summary>
    public static ShortcutCommand? CommandOfKey(int key, bool shift) =>
        FromKey(key) is { } name ? ShortcutTable.CommandOf(new KeyChord(name, shift)) : null;
}
