/*
 * Holds ShortcutTable, the list of keys and their commands, against everything that has to agree
 * with it. Some tests check the table itself: no command without a key and no chord used twice.
 * Others go through RaylibKeys, which turns typed characters and pressed keys into commands, and
 * the last two compare the README's list and the overlay's labels with the rows. Adding or
 * changing a row therefore means updating the key maps and the README as well, or a test here
 * fails.
 */
using System.Text.RegularExpressions;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Input;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Window;

/// <summary>The one table of keys: the window's key handling, the keys overlay and README's key list all follow it.</summary>
[Collection("Game")]
public sealed partial class ShortcutTableTests
{
    private static IEnumerable<(KeyChord Chord, ShortcutCommand Command)> Presses => ShortcutTable.Rows.SelectMany(r => r.Presses);

    /// <summary>
    /// Splits each chord into key and shift, so that every press in the table becomes a test case
    /// of its own.
    /// </summary>
    public static TheoryData<KeyName, bool, ShortcutCommand> EveryPress()
    {
        var data = new TheoryData<KeyName, bool, ShortcutCommand>();
        foreach (var (chord, command) in Presses)
        {
            data.Add(chord.Key, chord.Shift, command);
        }

        return data;
    }

    [Fact]
    public void EveryCommandHasAKeyAndEveryKeyRowSaysWhatItDoes()
    {
        // Both sides are sorted and the commands made distinct, so a command may have several
        // keys, but one with none makes the lists differ.
        Assert.Equal(Enum.GetValues<ShortcutCommand>().Order(), Presses.Select(p => p.Command).Distinct().Order());
        // Fails if two presses share a chord, since the same key could then mean two commands.
        Assert.Equal(Presses.Count(), Presses.Select(p => p.Chord).Distinct().Count());
        Assert.All(ShortcutTable.Rows, r => Assert.False(string.IsNullOrWhiteSpace(r.Keys) || string.IsNullOrWhiteSpace(r.Does) || string.IsNullOrWhiteSpace(r.Detail), r.Keys));

        // Only the pointer's wheel is listed without a key of its own.
        Assert.Equal(["Wheel"], ShortcutTable.Rows.Where(r => r.Presses.Count == 0).Select(r => r.Keys));
    }

    [Fact]
    public void EveryKeyNameIsReadFromTheWindowInExactlyOneWay()
    {
        var typed = RaylibKeys.Typed.Values.ToHashSet();
        var pressed = RaylibKeys.Pressed.Values.ToHashSet();
        // A key name found in both maps could run its command twice for one press; the next check
        // makes sure that none is missing from both.
        Assert.Empty(typed.Intersect(pressed));
        Assert.Equal(Enum.GetValues<KeyName>().Order(), typed.Union(pressed).Order());
    }

    [Theory]
    [MemberData(nameof(EveryPress))]
    public void EveryPressOfTheTableReachesItsCommandFromTheWindowsKeys(KeyName key, bool shift, ShortcutCommand command)
    {
        // Looks the maps up backwards, from the key name to the characters and keys that give it,
        // as there may be more than one of them.
        var typed = RaylibKeys.Typed.Where(t => t.Value == key).Select(t => t.Key).ToList();
        var pressed = RaylibKeys.Pressed.Where(p => p.Value == key).Select(p => p.Key).ToList();
        Assert.True(typed.Count + pressed.Count > 0, $"{key} is read from no key of the window.");

        // A typed character already carries its Shift: a chord with Shift is for a key pressed.
        Assert.False(shift && typed.Count > 0, $"{key} is typed, so Shift cannot be told apart for it.");
        foreach (var c in typed)
        {
            Assert.Equal(command, RaylibKeys.CommandOfChar(c));
            // The upper-case form has to work too, so that Caps Lock or Shift does not switch a
            // letter key off; for a character such as '?' it is the same character again.
            Assert.Equal(command, RaylibKeys.CommandOfChar(char.ToUpperInvariant(c)));
        }

        foreach (var k in pressed)
        {
            Assert.Equal(command, RaylibKeys.CommandOfKey((int)k, shift));
        }
    }

    [Theory]
    [InlineData(Raylib_cs.KeyboardKey.Escape, ShortcutCommand.Back)]
    [InlineData(Raylib_cs.KeyboardKey.Up, ShortcutCommand.FocusUp)]
    [InlineData(Raylib_cs.KeyboardKey.KpEnter, ShortcutCommand.Confirm)]
    public void ShiftWithAKeyThatHasNoChordOfItsOwnDoesWhatTheKeyDoes(Raylib_cs.KeyboardKey key, ShortcutCommand command) =>
        Assert.Equal(command, RaylibKeys.CommandOfKey((int)key, shift: true));

    [Theory]
    [InlineData('x')]
    [InlineData(' ')]
    [InlineData('/')]
    public void OtherCharactersRunNothing(char typed) => Assert.Null(RaylibKeys.CommandOfChar(typed));

    [Fact]
    public void ReadmesKeyListIsTheTable()
    {
        // Line endings are made the same first, so a checkout with Windows line ends still matches
        // the pattern and the expected text.
        var readme = File.ReadAllText(SourceTree.File("README.md")).ReplaceLineEndings("\n");
        var block = KeysBlock().Match(readme);
        Assert.True(block.Success, "README has no key list between its two key markers.");
        var expected = "| Key | What it does |\n|---|---|\n" + string.Concat(ShortcutTable.Rows.Select(r => $"| {r.Keys} | {r.Detail} |\n"));
        // The captured block ends with the line break before the closing marker; trimming and
        // adding one back lets blank lines around the table pass while its rows must match
        // exactly. The message holds the full expected list, ready to copy into the README.
        Assert.True(expected == block.Groups[1].Value.Trim('\n') + "\n", "README's key list differs from the table; it should read:\n" + expected);
    }

    [Fact]
    public void TheKeysOverlayListsEveryRowInTheTablesOrder()
    {
        using var game = HeadlessGame.Start();
        for (var i = 0; i < ShortcutTable.Rows.Count; i++)
        {
            Assert.Equal(ShortcutTable.Rows[i].Keys, Ui.Text(KeysOverlay.KeysLabel(i)));
            Assert.Equal(ShortcutTable.Rows[i].Does, Ui.Text(KeysOverlay.DoesLabel(i)));
        }

        // Rows count from 0, so the label numbered Count is one past the last; finding it would
        // mean that the overlay lists a row the table does not have.
        Assert.Null(Wendmoor.Engine.SceneGraph.Scene.Current!.Find(KeysOverlay.KeysLabel(ShortcutTable.Rows.Count)));
    }

    /// <summary>
    /// Singleline lets the dot cross line breaks, and the lazy group stops at the first closing
    /// marker. The wording of both markers in the README is therefore part of the match.
    /// </summary>
    [GeneratedRegex(@"<!-- The keys below are made from [^\n]*-->\n(.*?)<!-- End of the keys\. -->", RegexOptions.Singleline)]
    private static partial Regex KeysBlock();
}
