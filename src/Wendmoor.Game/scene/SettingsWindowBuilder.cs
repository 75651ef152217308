namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The settings window ("SettingsPanel"): a veil over the battle screen with the game's and the
/// accessibility settings on the left and the sound's on the right. Every row's button shows its value;
/// the volume bars take a tap on any of their ten steps. Each row has a bare area of its own (its name
/// and "Row"), around which the keyboard's focus mark stands. Hidden until the settings button or the
/// key O opens it.
/// </summary>
public static class SettingsWindowBuilder
{
    private const float ColumnX = 250;
    private const float ColumnWidth = 440;
    private const float HeadingY = 158;
    private const float RowPitch = 48;
    private const float RowHeight = 40;

    public static GameObject Build(GameObject canvas)
    {
        var panel = Ui.Frame(canvas, SettingsNames.Panel, 0, 0, ScreenPlaces.DesignWidth, ScreenPlaces.ViewHeight, Palette.Dim, Color.Clear, 0).GameObject;
        panel.Active = false;

        // The veil's panel group keeps taps from reaching the battle screen under the window.
        Ui.Grouped(panel);
        var window = Ui.Window(panel, "SettingsWindow", 0, 0, 1010, 500);
        Ui.Icon(window, "SettingsIcon", -110, 205, Rows.Square(30), 30, "Icons/Settings");
        Ui.Text(window, "SettingsTitle", 0, 205, 400, 36, "Settings", Ui.TitleFont, Palette.Title, bold: true);
        Ui.IconButton(window, SettingsNames.CloseButton, 470, 203, Rows.Square(44), 44, "Icons/Close", look: ButtonLook.Bronze, iconSize: 28);

        var y = Heading(window, "SettingsGameHeading", "Game", -ColumnX, HeadingY);
        y = ChoiceRows(window, SettingsRows.Game, -ColumnX, y);
        y = Heading(window, "SettingsAccessibilityHeading", "Accessibility", -ColumnX, y - 2);
        ChoiceRows(window, SettingsRows.Accessibility, -ColumnX, y);

        y = Heading(window, "SettingsSoundHeading", "Sound", ColumnX, HeadingY);
        foreach (var row in SettingsRows.Volumes)
        {
            VolumeControls(window, row, ColumnX, y);
            y -= RowPitch;
        }

        y = ChoiceRows(window, SettingsRows.Sound, ColumnX, y);

        // Not a setting: the row opens the earlier saves' window.
        RowArea(window, EarlierSavesNames.OpenButton + "Row", ColumnX, y);
        Caption(window, EarlierSavesNames.OpenButton, "Earlier saves", ColumnX, y);
        Ui.CaptionButton(window, EarlierSavesNames.OpenButton, ColumnX + 130, y, 170, RowHeight, "Open", fontSize: 18, look: ButtonLook.Slate);

        CornerMarks.Build(window, SettingsNames.FocusMark, Palette.Focus, arm: 14, thickness: 3);
        return panel;
    }

    /// <summary>A heading and its rule; returns the height of the first row under it.</summary>
    private static float Heading(GameObject window, string name, string text, float columnX, float y)
    {
        Rows.Heading(window, name, text, columnX, y, ColumnWidth);
        return y - 50;
    }

    /// <summary>The rows from <paramref name="y"/> down; returns the height after the last one.</summary>
    private static float ChoiceRows(GameObject window, IEnumerable<ChoiceRow> rows, float columnX, float y)
    {
        foreach (var row in rows)
        {
            RowArea(window, row.Row, columnX, y);
            Caption(window, row.Button, row.Caption, columnX, y);
            Ui.CaptionButton(window, row.Button, columnX + 130, y, 170, RowHeight, string.Empty, fontSize: 18, look: ButtonLook.Slate);
            y -= RowPitch;
        }

        return y;
    }

    private static void RowArea(GameObject window, string name, float columnX, float y) =>
        Ui.Node(window, name, columnX, y, ColumnWidth + 24, RowPitch - 6);

    private static void Caption(GameObject window, string name, string text, float columnX, float y) =>
        Ui.Text(window, name + "Caption", columnX - 110, y, 220, 34, text, 18, Palette.TextDim, TextAlignment.Left);

    private static void VolumeControls(GameObject window, VolumeRow row, float columnX, float y)
    {
        RowArea(window, row.Row, columnX, y);
        Caption(window, row.Name, row.Caption, columnX, y);
        const float barWidth = 130;
        var barX = columnX + 70;
        Ui.IconButton(window, row.Down, barX - (barWidth / 2) - 26, y, Rows.Square(34), 34, "Icons/Minus", look: ButtonLook.Slate, iconSize: 20);
        Ui.Frame(window, row.Bar + "Frame", barX, y, barWidth + 8, 22, Palette.Socket, Palette.GoldDim, 6, 1);
        Ui.Node(window, row.Bar, barX, y, barWidth, 14).AddComponent(new Slider { BackgroundColor = Palette.BarBack, FillColor = Palette.Gold });
        var stepWidth = barWidth / VolumeRow.Steps;
        for (var step = 1; step <= VolumeRow.Steps; step++)
        {
            var stepX = barX - (barWidth / 2) + ((step - 0.5f) * stepWidth);
            Ui.Node(window, row.StepButton(step), stepX, y, stepWidth, 30).AddComponent(new Button());
        }

        Ui.IconButton(window, row.Up, barX + (barWidth / 2) + 26, y, Rows.Square(34), 34, "Icons/Plus", look: ButtonLook.Slate, iconSize: 20);
        Ui.Text(window, row.Value, columnX + 202, y, 50, 30, "0%", Ui.BodyFont, Palette.Text, TextAlignment.Right, bold: true);
    }
}
