namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The settings window ("SettingsPanel"): a veil over the battle screen with the game's settings on the
/// left and the sound's on the right. Every row's button shows its value; the volume bars take a tap on
/// any of their ten steps. Hidden until the settings button or the key O opens it.
/// </summary>
public static class SettingsWindowBuilder
{
    private const float ColumnX = 250;
    private const float ColumnWidth = 440;
    private const float FirstRowY = 82;
    private const float RowPitch = 52;

    public static GameObject Build(GameObject canvas)
    {
        var panel = Ui.Frame(canvas, SettingsNames.Panel, 0, 0, ScreenPlaces.DesignWidth, ScreenPlaces.ViewHeight, Palette.Dim, Color.Clear, 0).GameObject;
        panel.Active = false;

        // The veil's panel group keeps taps from reaching the battle screen under the window.
        Ui.Grouped(panel);
        var window = Ui.Window(panel, "SettingsWindow", 0, 0, 1010, 430);
        Ui.Icon(window, "SettingsIcon", -110, 180, Rows.Square(30), 30, "Icons/Settings");
        Ui.Text(window, "SettingsTitle", 0, 180, 400, 36, "Settings", Ui.TitleFont, Palette.Title, bold: true);
        Ui.IconButton(window, SettingsNames.CloseButton, 470, 178, Rows.Square(44), 44, "Icons/Close", look: ButtonLook.Bronze, iconSize: 28);

        Rows.Heading(window, "SettingsGameHeading", "Game", -ColumnX, 132, ColumnWidth);
        var y = FirstRowY;
        foreach (var row in SettingsRows.Game)
        {
            ChoiceControls(window, row, -ColumnX, y);
            y -= RowPitch;
        }

        Rows.Heading(window, "SettingsSoundHeading", "Sound", ColumnX, 132, ColumnWidth);
        y = FirstRowY;
        foreach (var row in SettingsRows.Volumes)
        {
            VolumeControls(window, row, ColumnX, y);
            y -= RowPitch;
        }

        foreach (var row in SettingsRows.Sound)
        {
            ChoiceControls(window, row, ColumnX, y);
            y -= RowPitch;
        }

        return panel;
    }

    private static void Caption(GameObject window, string name, string text, float columnX, float y) =>
        Ui.Text(window, name + "Caption", columnX - 110, y, 220, 34, text, 18, Palette.TextDim, TextAlignment.Left);

    private static void ChoiceControls(GameObject window, ChoiceRow row, float columnX, float y)
    {
        Caption(window, row.Button, row.Caption, columnX, y);
        Ui.CaptionButton(window, row.Button, columnX + 130, y, 170, 42, string.Empty, fontSize: 18, look: ButtonLook.Slate);
    }

    private static void VolumeControls(GameObject window, VolumeRow row, float columnX, float y)
    {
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
