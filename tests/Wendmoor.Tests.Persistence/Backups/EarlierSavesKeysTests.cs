/*
 * Drives the window of earlier saves in a running game through BattleKeys and reads the focus from
 * the window's static state. The constructor fills the backups folder before the game starts: nine
 * backups on two pages, the newest unreadable, so Row(0) of the first page cannot be chosen and
 * the focus begins at Row(1). Most expected positions follow from that arrangement.
 * OpenFromTheSettings brings a test to the open window by keys; one test opens it by clicks to see
 * how the focus starts then.
 */
using Orvanthe.Wendmoor.Assets.Backups;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Tests.Persistence;
using Wendmoor.Tests.Window;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Backups;

/// <summary>The earlier saves' window driven by the keys alone: opened from the settings, its rows, pages and buttons reached, a backup put back.</summary>
[Collection("Game")]
public sealed class EarlierSavesKeysTests : IDisposable
{
    private static readonly DateTime Newest = new(2026, 12, 20, 8, 0, 0, DateTimeKind.Utc);

    private readonly SaveFolder _folder = new();

    public EarlierSavesKeysTests()
    {
        // Eight readable backups ten minutes apart (two pages), and a newer one that cannot be read.
        var bytes = new SaveFileWriter().Write(SaveGraphs.Rich()).ToArray();
        var backups = Path.Combine(_folder.Path, SaveBackups.FolderName);
        for (var i = 1; i <= 8; i++)
        {
            // The times run from 07:50 back to 06:40 and the play times fall with them, from 6600
            // to 2400 seconds.
            SaveBackups.Keep(bytes, new BackupOrder(backups, BackupName.At(Newest.AddMinutes(-10 * i), 7200 - (600 * i), BackupKind.Timed)));
        }

        // Written straight to the folder under a valid name, so it is listed as a backup but
        // cannot be loaded. It comes after the loop because WriteAllText does not create a folder.
        File.WriteAllText(Path.Combine(backups, BackupName.At(Newest, 7200, BackupKind.Timed).FileName), "not a save");
        _folder.StartGame();
        GameHost.Advance(10);
    }

    public void Dispose() => _folder.Dispose();

    private static bool Press(ShortcutCommand key) => BattleKeys.Press(key);

    private static void PressAll(params ShortcutCommand[] keys) => BattleKeys.PressAll(keys);

    private static void OpenFromTheSettings()
    {
        PressAll(ShortcutCommand.Settings);
        // Steps through the settings by name and not by a fixed count, so rows added there do not
        // matter. The loop ends only at this row, so FocusNext must be able to reach it.
        while (SettingsWindowBehaviour.FocusedRow != EarlierSavesNames.OpenButton + "Row")
        {
            PressAll(ShortcutCommand.FocusNext);
        }

        PressAll(ShortcutCommand.Confirm);
        Assert.True(EarlierSavesWindowBehaviour.IsOpen);
    }

    [Fact]
    public void TabGoesRoundTheRowsThatCanBeChosenAndTheButtonsThatCanBeTappedAndATurnedPageKeepsTheFocusInTheWindow()
    {
        OpenFromTheSettings();
        var mark = Ui.Object(EarlierSavesNames.FocusMark);
        // Row(0) is missing because its backup is unreadable, and the button for newer saves
        // because the first page has none.
        string[] order =
        [
            .. Enumerable.Range(1, EarlierSavesNames.RowsShown - 1).Select(EarlierSavesNames.Row),
            EarlierSavesNames.OlderButton, EarlierSavesNames.CopyButton, EarlierSavesNames.PasteButton, EarlierSavesNames.CloseButton,
        ];
        Assert.Equal(order[0], EarlierSavesWindowBehaviour.FocusedButton);
        Assert.True(mark.ActiveInHierarchy);

        var seen = new List<string?>();
        foreach (var _ in order)
        {
            PressAll(ShortcutCommand.FocusNext);
            seen.Add(EarlierSavesWindowBehaviour.FocusedButton);
            // The mark must move with the focus, or the player would see the wrong button marked.
            Assert.Equal(Ui.Object(seen[^1]!).WorldPosition, mark.WorldPosition);
        }

        // The first press leaves order[0], so the round is seen from order[1] on and ends where it
        // began.
        Assert.Equal([.. order[1..], order[0]], seen);
        PressAll(ShortcutCommand.FocusDown);
        Assert.Equal(EarlierSavesNames.Row(2), EarlierSavesWindowBehaviour.FocusedButton);

        PressAll(ShortcutCommand.FocusPrevious, ShortcutCommand.FocusPrevious);
        Assert.Equal(EarlierSavesNames.CloseButton, EarlierSavesWindowBehaviour.FocusedButton);
        // From the close button three steps back pass paste and copy and reach the older button,
        // which turns the page.
        PressAll(ShortcutCommand.FocusPrevious, ShortcutCommand.FocusPrevious, ShortcutCommand.FocusPrevious, ShortcutCommand.Activate);
        Assert.False(Ui.Object(EarlierSavesNames.Row(2)).Active);
        Assert.True(Ui.CanTap(EarlierSavesNames.NewerButton));
        // The second page holds the last two of the nine backups. Both can be read, so here the
        // focus starts at Row(0).
        Assert.Equal(EarlierSavesNames.Row(0), EarlierSavesWindowBehaviour.FocusedButton);

        PressAll(ShortcutCommand.FocusNext, ShortcutCommand.FocusNext);
        Assert.Equal(EarlierSavesNames.NewerButton, EarlierSavesWindowBehaviour.FocusedButton);
        PressAll(ShortcutCommand.Confirm);
        Assert.True(Ui.Object(EarlierSavesNames.Row(6)).Active);
        // Back on the first page, the focus skips the unreadable Row(0) again.
        Assert.Equal(EarlierSavesNames.Row(1), EarlierSavesWindowBehaviour.FocusedButton);
    }

    [Fact]
    public void EnterOnARowAsksWithTheFocusOnNoAndYesPutsTheBackupBack()
    {
        OpenFromTheSettings();
        PressAll(ShortcutCommand.Confirm);
        Assert.True(EarlierSavesWindowBehaviour.IsAsking);
        Assert.Equal(EarlierSavesNames.ConfirmNoButton, EarlierSavesWindowBehaviour.FocusedButton);
        Assert.True(Ui.Object(EarlierSavesNames.ConfirmFocusMark).ActiveInHierarchy);

        // The focus starts on No, so a second Enter pressed by habit changes nothing and returns
        // to the row.
        PressAll(ShortcutCommand.Confirm);
        Assert.False(EarlierSavesWindowBehaviour.IsAsking);
        Assert.False(GameHost.RestartRequested);
        Assert.Equal(EarlierSavesNames.Row(1), EarlierSavesWindowBehaviour.FocusedButton);

        PressAll(ShortcutCommand.Activate, ShortcutCommand.FocusLeft);
        Assert.Equal(EarlierSavesNames.ConfirmYesButton, EarlierSavesWindowBehaviour.FocusedButton);
        // With two buttons, one step from Yes reaches No and the next comes round to Yes, which
        // Activate then answers.
        PressAll(ShortcutCommand.FocusNext);
        Assert.Equal(EarlierSavesNames.ConfirmNoButton, EarlierSavesWindowBehaviour.FocusedButton);
        PressAll(ShortcutCommand.FocusNext, ShortcutCommand.Activate);

        // Yes asks for a restart of the game, and the question is closed by then.
        Assert.True(GameHost.RestartRequested);
        Assert.False(EarlierSavesWindowBehaviour.IsAsking);
    }

    [Fact]
    public void OpenedWithAClickTheFocusShowsAtTheFirstKeyAndEscStillClosesTheWindow()
    {
        Ui.Tap(SettingsNames.OpenButton);
        Ui.Tap(EarlierSavesNames.OpenButton);
        // After a click no button has the focus and the mark is hidden. The first key only shows
        // it at Row(1) and does not step past that row.
        Assert.Null(EarlierSavesWindowBehaviour.FocusedButton);
        Assert.False(Ui.Object(EarlierSavesNames.FocusMark).Active);

        PressAll(ShortcutCommand.FocusNext);
        Assert.Equal(EarlierSavesNames.Row(1), EarlierSavesWindowBehaviour.FocusedButton);
        PressAll(ShortcutCommand.Back);
        Assert.False(EarlierSavesWindowBehaviour.IsOpen);
        // Back closes one window at a time, so the settings underneath stay open.
        Assert.True(SettingsWindowBehaviour.IsOpen);
    }
}
