/*
 * Drives the earlier saves' window as a player would: each test starts a game on its own
 * SaveFolder, taps through the settings to the window, and checks the window's texts together with
 * the files left on disk. Answering Yes puts the chosen or pasted save on disk and requests a
 * restart; the running game takes it up at GameHost.Restart. Game, window and clipboard are
 * reached through static members, so the class sits in the "Game" collection, whose tests xUnit
 * runs one after another.
 */
using Orvanthe.Wendmoor.Assets.Backups;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.Services;
using Wendmoor.Tests.Persistence;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Backups;

/// <summary>
/// The earlier saves' window in the settings: the backups listed (an unreadable one shown but not chosen),
/// one put back after Yes and the game started again on it, and the save copied and pasted as text.
/// </summary>
[Collection("Game")]
public sealed class EarlierSavesWindowTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Backups => Path.Combine(_folder.Path, SaveBackups.FolderName);

    /// <summary>
    /// A test that wants backups listed puts them in the folder before this call. The ten seconds
    /// of play pass the auto-save at 5 s, so a save of the running game is on disk when the window
    /// opens.
    /// </summary>
    private void OpenWindow()
    {
        _folder.StartGame();
        GameHost.Advance(10);
        Ui.Tap(SettingsNames.OpenButton);
        Ui.Tap(EarlierSavesNames.OpenButton);
        Assert.True(EarlierSavesWindowBehaviour.IsOpen);
    }

    private static string RowText(int row) => Ui.Object(EarlierSavesNames.Row(row)).FindChild("Text")!.GetComponent<Wendmoor.Engine.Widgets.Label>()!.Text;

    [Fact]
    public void AChosenBackupIsPutBackAfterYesAndTheGameStartsAgainOnIt()
    {
        var richSave = SaveGraphs.Rich();
        var rich = new SaveFileWriter().Write(richSave).ToArray();
        SaveBackups.Keep(rich, new BackupOrder(Backups, BackupName.At(new DateTime(2026, 12, 20, 8, 0, 0, DateTimeKind.Utc), 7200, BackupKind.Timed)));
        // The name is well formed but the content is not, and its date is a day later than the
        // good backup's, so it must take row 0 (newest first) and refuse a tap while row 1 accepts
        // one.
        File.WriteAllText(Path.Combine(Backups, "20261221T080000Z-play9000.save"), "not a save");
        OpenWindow();

        Assert.Equal(2, EarlierSavesWindowBehaviour.Entries.Count);
        Assert.StartsWith("2026-12-21 ", RowText(0), StringComparison.Ordinal);
        Assert.Contains("cannot be read", RowText(0), StringComparison.Ordinal);
        Assert.False(Ui.CanTap(EarlierSavesNames.Row(0)));
        Assert.Contains("level 42", RowText(1), StringComparison.Ordinal);
        Assert.Contains("played 2 h", RowText(1), StringComparison.Ordinal);
        // Two entries fill rows 0 and 1, so the row after them must be hidden.
        Assert.False(Ui.Object(EarlierSavesNames.Row(2)).Active);

        Ui.Tap(EarlierSavesNames.Row(1));
        Assert.True(EarlierSavesWindowBehaviour.IsAsking);
        Assert.Contains("level 42", Ui.Text(EarlierSavesNames.ConfirmText), StringComparison.Ordinal);
        Ui.Tap(EarlierSavesNames.ConfirmNoButton);
        Assert.False(GameHost.RestartRequested);

        // Read before Yes, because the backup made ahead of the restore must hold the money of the
        // game being replaced, not that of the chosen save.
        var gold = PlayerScript.Instance.Gold;
        Ui.Tap(EarlierSavesNames.Row(1));
        Ui.Tap(EarlierSavesNames.ConfirmYesButton);

        Assert.True(GameHost.RestartRequested);
        var kept = SaveBackups.Names(Backups).Single(n => n.Name.Kind == BackupKind.BeforeRestore);
        Assert.Equal(gold, SaveFileReader.Read(File.ReadAllBytes(kept.Path)).Save!.Money);
        // Auto-saves fall every 15 s, so a minute of further play would overwrite the restored
        // save if the old game still wrote after asking for the restart.
        GameHost.Advance(60);
        Assert.Equal(richSave.Money, _folder.ReadSave()!.Money);

        GameHost.Restart();
        Assert.Equal((42, richSave.Money), (PlayerScript.Instance.Level, PlayerScript.Instance.Gold));
        Assert.False(GameHost.RestartRequested);
    }

    [Fact]
    public void EscAnswersTheQuestionThenClosesTheWindowThenTheSettings()
    {
        var small = SaveText.Encode(new SaveFileWriter().Write(SaveGraphs.Small()).ToArray());
        OpenWindow();
        Clipboard.Service.SetText(small);
        Ui.Tap(EarlierSavesNames.PasteButton);
        Assert.True(EarlierSavesWindowBehaviour.IsAsking);
        var battle = new System.Numerics.Vector2(ViewEngine.MainCameraVec.X, ViewEngine.MainCameraVec.Y);
        // Runs the Back command directly and returns whether it was handled; each call must undo
        // just the innermost open thing: the question, then the window, then the settings.
        bool Esc() => KeyCommands.Run(ShortcutCommand.Back, Wendmoor.Engine.SceneGraph.Scene.Current!, WorldView.Of(Wendmoor.Engine.Widgets.Camera.Current, 1280, 720), battle, ViewEngine.OpenMainCamera);

        Assert.True(Esc());
        Assert.False(EarlierSavesWindowBehaviour.IsAsking);
        Assert.True(EarlierSavesWindowBehaviour.IsOpen);
        Assert.True(Esc());
        Assert.False(EarlierSavesWindowBehaviour.IsOpen);
        Assert.True(SettingsWindowBehaviour.IsOpen);
        Assert.True(Esc());
        Assert.False(SettingsWindowBehaviour.IsOpen);
        Assert.False(GameHost.RestartRequested);
    }

    [Fact]
    public void TheSaveCopiedAsTextIsPastedBackAndAPasteOfAnythingElseChangesNothing()
    {
        var rich = SaveText.Encode(new SaveFileWriter().Write(SaveGraphs.Rich()).ToArray());
        OpenWindow();
        Ui.Tap(EarlierSavesNames.CopyButton);
        var copied = Clipboard.Service.GetText()!;
        Assert.Equal(File.ReadAllBytes(_folder.SavePath), SaveText.Decode(copied));
        Assert.StartsWith("Copied the save (level ", Ui.Text(EarlierSavesNames.Status), StringComparison.Ordinal);

        var before = File.ReadAllBytes(_folder.SavePath);
        // Empty text, a plain word, and a real save's text short of its last three characters:
        // each must be refused with a status line and no question.
        foreach (var text in new[] { string.Empty, "hello", copied[..^3] })
        {
            Clipboard.Service.SetText(text);
            Ui.Tap(EarlierSavesNames.PasteButton);
            Assert.StartsWith("The clipboard holds no save: ", Ui.Text(EarlierSavesNames.Status), StringComparison.Ordinal);
            Assert.False(EarlierSavesWindowBehaviour.IsAsking);
        }

        Assert.Equal(before, File.ReadAllBytes(_folder.SavePath));
        Clipboard.Service.SetText(rich);
        Ui.Tap(EarlierSavesNames.PasteButton);
        Assert.Contains("Load the pasted save: level 42, cave ", Ui.Text(EarlierSavesNames.ConfirmText), StringComparison.Ordinal);
        Ui.Tap(EarlierSavesNames.ConfirmYesButton);

        Assert.True(GameHost.RestartRequested);
        // The replaced save is kept under BeforeImport here, where putting back a backup uses
        // BeforeRestore.
        Assert.Single(SaveBackups.Names(Backups), n => n.Name.Kind == BackupKind.BeforeImport);
        GameHost.Restart();
        Assert.Equal(42, PlayerScript.Instance.Level);
    }
}
