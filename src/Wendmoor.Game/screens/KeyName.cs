namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The keys the game answers, by the game's own names; the window maps its graphics library's keys onto
/// these in one place. A letter stands for its key in either case.
/// </summary>
public enum KeyName
{
    B,
    H,
    K,
    A,
    T,
    O,
    M,
    F11,
    F1,

    /// <summary>"?", wherever the keyboard's layout puts it.</summary>
    QuestionMark,
    Escape,
    Tab,
    Up,
    Down,
    Left,
    Right,

    /// <summary>Either Enter key, the main one or the number pad's.</summary>
    Enter,
    Space,
}

/// <summary>A key, alone or with Shift held.</summary>
public readonly record struct KeyChord(KeyName Key, bool Shift = false);
