using Orvanthe.Wendmoor.Assets.Screens;

namespace Wendmoor.Tests.Window;

/// <summary>Every key of the keys table, pressed in the real window, runs the table's command there.</summary>
[Collection("Game")]
public sealed class ShortcutTableWindowTests
{
    /// <summary>The keys as xdotool presses them; a letter both in lower and in upper case.</summary>
    private static readonly Dictionary<KeyName, string[]> Keyboard = new()
    {
        [KeyName.B] = ["b", "B"],
        [KeyName.H] = ["h", "H"],
        [KeyName.K] = ["k", "K"],
        [KeyName.A] = ["a", "A"],
        [KeyName.T] = ["t", "T"],
        [KeyName.O] = ["o", "O"],
        [KeyName.M] = ["m", "M"],
        [KeyName.F11] = ["F11"],
        [KeyName.F1] = ["F1"],
        [KeyName.QuestionMark] = ["question"],
        [KeyName.Escape] = ["Escape"],
        [KeyName.Tab] = ["Tab"],
        [KeyName.Up] = ["Up"],
        [KeyName.Down] = ["Down"],
        [KeyName.Left] = ["Left"],
        [KeyName.Right] = ["Right"],
        [KeyName.Enter] = ["Return", "KP_Enter"],
        [KeyName.Space] = ["space"],
    };

    /// <summary>The commands that move or use a window's focus: tried in the settings, opened for them.</summary>
    private static readonly ShortcutCommand[] FocusCommands =
    [
        ShortcutCommand.FocusNext, ShortcutCommand.FocusPrevious, ShortcutCommand.FocusUp, ShortcutCommand.FocusDown,
        ShortcutCommand.FocusLeft, ShortcutCommand.FocusRight, ShortcutCommand.Confirm, ShortcutCommand.Activate,
    ];

    [WindowFact]
    public void EveryKeyOfTheTableRunsItsCommand()
    {
        WindowEnvironment.Require();
        Assert.Equal(Enum.GetValues<KeyName>().Order(), Keyboard.Keys.Order());
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "2", "--seed", "1"]);
        run.WaitForFile("ready.png");
        var window = run.WindowId();
        var shots = 0;
        var settingsOpen = false;
        var triedFocus = false;

        // Each shot is named by the command the window ran for the key, numbered in the order handled.
        string Press(string key, bool shift, ShortcutCommand expected)
        {
            // Shift is held until the game has answered, so it is down when the game reads the key.
            if (shift)
            {
                WindowProcess.Xdotool("keydown", "--window", window, "shift");
            }

            try
            {
                WindowProcess.Xdotool("key", "--window", window, key);
                return run.WaitForFile($"{++shots:00}-{expected}.txt");
            }
            finally
            {
                if (shift)
                {
                    WindowProcess.Xdotool("keyup", "--window", window, "shift");
                }
            }
        }

        foreach (var (chord, command) in ShortcutTable.Rows.SelectMany(r => r.Presses))
        {
            foreach (var key in Keyboard[chord.Key])
            {
                var forFocus = FocusCommands.Contains(command);
                if (forFocus != settingsOpen)
                {
                    Press(forFocus ? "o" : "Escape", false, forFocus ? ShortcutCommand.Settings : ShortcutCommand.Back);
                    settingsOpen = forFocus;
                    triedFocus |= forFocus;
                }

                if (command == ShortcutCommand.Back)
                {
                    // Esc on the battle screen has nothing to close: it is tried from the bag.
                    Press("b", false, ShortcutCommand.Bag);
                }

                var info = Press(key, chord.Shift, command);
                if (forFocus)
                {
                    continue;
                }

                // Back to the battle screen with nothing over it before the next key.
                var overlay = command == ShortcutCommand.Keys;
                while (overlay || WindowProcess.CameraOf(info) != WindowShots.MainPlace || !File.ReadAllText(info).Contains("dialog none\n", StringComparison.Ordinal))
                {
                    info = Press("Escape", false, ShortcutCommand.Back);
                    overlay = false;
                }
            }
        }

        Assert.True(triedFocus, "The focus keys were tried.");
        if (settingsOpen)
        {
            Press("Escape", false, ShortcutCommand.Back);
        }
    }
}
