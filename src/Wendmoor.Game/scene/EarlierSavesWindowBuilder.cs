namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The earlier saves' window ("EarlierSavesPanel"), opened from the settings: the backups, newest first, a
/// page at a time (each row a button with its date, level, cave and stage, gold and play time), "Copy
/// save" and "Paste save" for the save as text, a line that says what a tap did, and the Yes/No question
/// asked before a save is put in place. Hidden until opened.
/// </summary>
public static class EarlierSavesWindowBuilder
{
    private const float RowPitch = 44;

    public static GameObject Build(GameObject canvas)
    {
        var panel = Veil(canvas, EarlierSavesNames.Panel);

        // As large as the settings window it opens over, so none of it shows around the edges.
        var (left, right) = SettingsWindowBuilder.Columns();
        var width = MathF.Max(1010, SettingsWindowBuilder.WindowWidth(left, right));
        var rowWidth = width - 70;
        var window = Ui.Window(panel, "EarlierSavesWindow", 0, 0, width, 500);
        Ui.Icon(window, "EarlierSavesIcon", -150, 205, Rows.Square(30), 30, "Icons/Settings");
        Ui.Text(window, "EarlierSavesTitle", 0, 205, 400, 36, "Earlier saves", Ui.TitleFont, Palette.Title, bold: true);
        Ui.IconButton(window, EarlierSavesNames.CloseButton, (width / 2) - 35, 203, Rows.Square(44), 44, "Icons/Close", look: ButtonLook.Bronze, iconSize: 28);

        var y = 148f;
        for (var row = 0; row < EarlierSavesNames.RowsShown; row++)
        {
            Ui.CaptionButton(window, EarlierSavesNames.Row(row), 0, y, rowWidth, RowPitch - 6, string.Empty, fontSize: 17, look: ButtonLook.Slate);
            y -= RowPitch;
        }

        Ui.Text(window, EarlierSavesNames.Empty, 0, 100, rowWidth, 40, "No earlier saves yet: the game keeps one every ten minutes of play.", 20, Palette.TextDim);
        var edge = (rowWidth / 2) - 80;
        Ui.CaptionButton(window, EarlierSavesNames.NewerButton, -edge, -166, 160, 44, "Newer", fontSize: 18, look: ButtonLook.Slate);
        Ui.CaptionButton(window, EarlierSavesNames.OlderButton, -edge + 170, -166, 160, 44, "Older", fontSize: 18, look: ButtonLook.Slate);
        Ui.CaptionButton(window, EarlierSavesNames.CopyButton, edge - 170, -166, 160, 44, "Copy save", fontSize: 18);
        Ui.CaptionButton(window, EarlierSavesNames.PasteButton, edge, -166, 160, 44, "Paste save", fontSize: 18);
        Ui.Text(window, EarlierSavesNames.Status, 0, -212, rowWidth, 34, string.Empty, 18, Palette.Text);
        CornerMarks.Build(window, EarlierSavesNames.FocusMark, Palette.Focus, arm: 14, thickness: 3);

        var question = Veil(panel, EarlierSavesNames.ConfirmPanel);
        var box = Ui.Window(question, "EarlierSavesConfirmBox", 0, 10, 760, 250);
        Ui.Text(box, EarlierSavesNames.ConfirmText, 0, 30, 700, 110, string.Empty, 22, Palette.Text, bold: true, wrap: true);
        Ui.CaptionButton(box, EarlierSavesNames.ConfirmYesButton, -120, -72, 190, 54, "Yes", fontSize: 20, look: ButtonLook.Blood);
        Ui.CaptionButton(box, EarlierSavesNames.ConfirmNoButton, 120, -72, 190, 54, "No", fontSize: 20);
        CornerMarks.Build(box, EarlierSavesNames.ConfirmFocusMark, Palette.Focus, arm: 14, thickness: 3);
        return panel;
    }

    /// <summary>A veil over the whole view, whose panel group keeps taps from what lies under it; hidden.</summary>
    private static GameObject Veil(GameObject parent, string name)
    {
        var veil = Ui.Frame(parent, name, 0, 0, ScreenPlaces.DesignWidth, ScreenPlaces.ViewHeight, Palette.Dim, Color.Clear, 0).GameObject;
        veil.Active = false;
        Ui.Grouped(veil);
        return veil;
    }
}
