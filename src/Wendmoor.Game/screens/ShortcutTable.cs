namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// One row of the keys: the keys as the keys overlay names them, what they do in the overlay's few words
/// and in README's longer ones, and the command each key or chord runs.
/// </summary>
public sealed record Shortcut(string Keys, string Does, string Detail, IReadOnlyList<(KeyChord Chord, ShortcutCommand Command)> Presses);

/// <summary>
/// Every key of the game, in the order the keys overlay and README list them. The window's key handling,
/// the overlay and README's key list are all made from this table.
/// </summary>
public static class ShortcutTable
{
    public static readonly IReadOnlyList<Shortcut> Rows =
    [
        Row("B", "Bag", "open the bag", Press(KeyName.B, ShortcutCommand.Bag)),
        Row("H", "Hero", "open the hero window", Press(KeyName.H, ShortcutCommand.Hero)),
        Row("K", "Skills", "open the skill window", Press(KeyName.K, ShortcutCommand.Skills)),
        Row("A", "Achievements", "open the achievement album", Press(KeyName.A, ShortcutCommand.Album)),
        Row("T", "Statistics", "open the statistics window", Press(KeyName.T, ShortcutCommand.Statistics)),
        Row("O", "Settings", "open the settings", Press(KeyName.O, ShortcutCommand.Settings)),
        Row(
            "M",
            "Sound on or off",
            "mute the sound, or turn it back on (on any screen; remembered); while muted a crossed-out speaker shows at the battle screen's top right, and a tap on it turns the sound back on",
            Press(KeyName.M, ShortcutCommand.Mute)),
        Row("F11", "Full screen", "fullscreen on or off, on any screen", Press(KeyName.F11, ShortcutCommand.Fullscreen)),
        Row(
            "F1 or ?",
            "Keys, how to play",
            "the keys and a page on how to play, over any screen (Esc, the key again or a click closes them)",
            Press(KeyName.F1, ShortcutCommand.Keys),
            Press(KeyName.QuestionMark, ShortcutCommand.Keys)),
        Row(
            "Esc",
            "Back, or close a window",
            "close the window or question on top (settings, reset question, upgrade dialog), else back to the battle screen",
            Press(KeyName.Escape, ShortcutCommand.Back)),
        Row(
            "Tab, arrows",
            "Move the focus",
            "in the settings and the earlier saves: the focus to the next row (Shift+Tab: the row before), or to the nearest row that way (on a volume, left and right turn it); on a screen: the focus to the next thing that explains itself, with its tooltip",
            Press(KeyName.Tab, ShortcutCommand.FocusNext),
            Press(KeyName.Tab, ShortcutCommand.FocusPrevious, shift: true),
            Press(KeyName.Up, ShortcutCommand.FocusUp),
            Press(KeyName.Down, ShortcutCommand.FocusDown),
            Press(KeyName.Left, ShortcutCommand.FocusLeft),
            Press(KeyName.Right, ShortcutCommand.FocusRight)),
        Row(
            "Enter, Space",
            "Use what it is on",
            "in the settings: change the row the focus is on; in the earlier saves: tap the row or button it is on (a volume steps up, from 100% back to 0%; on the close button, close); on a screen: tap the button the focus is on",
            Press(KeyName.Enter, ShortcutCommand.Confirm),
            Press(KeyName.Space, ShortcutCommand.Activate)),

        // The pointer's wheel, listed with the keys; the window's pointer handling runs it.
        Row("Wheel", "Scroll the battle log", "the mouse wheel over the unfolded battle log: scroll back through the last 64 messages and forward to the newest"),
    ];

    private static readonly Dictionary<KeyChord, ShortcutCommand> Commands = Rows.SelectMany(r => r.Presses).ToDictionary(p => p.Chord, p => p.Command);

    /// <summary>
    /// The command a key runs, if any. Shift with a key that has no chord of its own with Shift does what
    /// the key alone does (Shift+Esc is Esc).
    /// </summary>
    public static ShortcutCommand? CommandOf(KeyChord chord) =>
        Commands.TryGetValue(chord, out var command) ? command
        : chord.Shift && Commands.TryGetValue(chord with { Shift = false }, out var plain) ? plain
        : null;

    private static Shortcut Row(string keys, string does, string detail, params (KeyChord, ShortcutCommand)[] presses) => new(keys, does, detail, presses);

    private static (KeyChord, ShortcutCommand) Press(KeyName key, ShortcutCommand command, bool shift = false) => (new KeyChord(key, shift), command);
}
