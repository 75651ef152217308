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
    private const float HeadingY = 158;
    private const float RowPitch = 48;
    private const float RowHeight = 40;
    private const float WindowHeight = 500;

    /// <summary>The captions' size; their widths are those of the game's text estimate, which holds the drawn text.</summary>
    private const float CaptionFont = 18;

    /// <summary>The one spacing rule: between a caption's cell and its control, the window's edge and a column, the two columns.</summary>
    public const float CaptionGap = 18;
    public const float EdgePad = 40;
    public const float ColumnGap = 56;

    private const string EarlierSavesCaption = "Earlier saves";

    private const float ChoiceWidth = 170;
    private const float StepButtonSize = 34;
    private const float BarWidth = 120;
    private const float ControlGap = 6;
    private const float ValueWidth = 56;

    /// <summary>A volume row's controls, left to right: down, the bar in its frame, up, the value.</summary>
    private static float VolumeWidth => (2 * Rows.Square(StepButtonSize)) + (BarWidth + 8) + (3 * ControlGap) + ValueWidth;

    public static GameObject Build(GameObject canvas)
    {
        var panel = Ui.Frame(canvas, SettingsNames.Panel, 0, 0, ScreenPlaces.DesignWidth, ScreenPlaces.ViewHeight, Palette.Dim, Color.Clear, 0).GameObject;
        panel.Active = false;

        // The veil's panel group keeps taps from reaching the battle screen under the window.
        Ui.Grouped(panel);
        var (left, right) = Columns();
        var width = WindowWidth(left, right);
        var window = Ui.Window(panel, "SettingsWindow", 0, 0, width, WindowHeight);
        Ui.Icon(window, "SettingsIcon", -110, 205, Rows.Square(30), 30, "Icons/Settings");
        Ui.Text(window, "SettingsTitle", 0, 205, 400, 36, "Settings", Ui.TitleFont, Palette.Title, bold: true);
        Ui.IconButton(window, SettingsNames.CloseButton, (width / 2) - 35, 203, Rows.Square(44), 44, "Icons/Close", look: ButtonLook.Bronze, iconSize: 28);

        var y = Heading(window, "SettingsGameHeading", "Game", left, HeadingY);
        y = ChoiceRows(window, SettingsRows.Game, left, y);
        y = Heading(window, "SettingsAccessibilityHeading", "Accessibility", left, y - 2);
        ChoiceRows(window, SettingsRows.Accessibility, left, y);

        y = Heading(window, "SettingsSoundHeading", "Sound", right, HeadingY);
        foreach (var row in SettingsRows.Volumes)
        {
            VolumeControls(window, row, right, y);
            y -= RowPitch;
        }

        y = ChoiceRows(window, SettingsRows.Sound, right, y);

        // Not a setting: the row opens the earlier saves' window.
        ButtonRow(window, right, EarlierSavesNames.OpenButton + "Row", EarlierSavesNames.OpenButton, EarlierSavesCaption, "Open", y);

        CornerMarks.Build(window, SettingsNames.FocusMark, Palette.Focus, arm: 14, thickness: 3);
        return panel;
    }

    /// <summary>The two columns, each as wide as its widest caption, the gap and its widest control, side by side around the middle.</summary>
    public static (SettingsColumn Left, SettingsColumn Right) Columns()
    {
        var leftCaptions = SettingsRows.Game.Concat(SettingsRows.Accessibility).Select(r => r.Caption);
        var rightCaptions = SettingsRows.Volumes.Select(r => r.Caption).Concat(SettingsRows.Sound.Select(r => r.Caption)).Append(EarlierSavesCaption);
        var left = new SettingsColumn(0, CaptionCell(leftCaptions), ChoiceWidth);
        var right = new SettingsColumn(0, CaptionCell(rightCaptions), MathF.Max(ChoiceWidth, VolumeWidth));
        var total = left.Width + ColumnGap + right.Width;
        return (left with { Left = -total / 2 }, right with { Left = (-total / 2) + left.Width + ColumnGap });
    }

    public static float WindowWidth(SettingsColumn left, SettingsColumn right) => (right.Right - left.Left) + (2 * EdgePad);

    /// <summary>The design width that holds the widest of the captions.</summary>
    private static float CaptionCell(IEnumerable<string> captions) =>
        MathF.Ceiling(Rows.Square(captions.Max(c => EstimatedTextMeasure.Instance.Measure(c, CaptionFont, bold: false, wrapWidth: 0).X)));

    /// <summary>A heading and its rule over the column; returns the height of the first row under it.</summary>
    private static float Heading(GameObject window, string name, string text, SettingsColumn column, float y)
    {
        Rows.Heading(window, name, text, column.Centre, y, column.Width);
        return y - 50;
    }

    /// <summary>The rows from <paramref name="y"/> down; returns the height after the last one.</summary>
    private static float ChoiceRows(GameObject window, IEnumerable<ChoiceRow> rows, SettingsColumn column, float y)
    {
        foreach (var row in rows)
        {
            ButtonRow(window, column, row.Row, row.Button, row.Caption, string.Empty, y);
            y -= RowPitch;
        }

        return y;
    }

    /// <summary>A row of a caption and one button, the button at the column's controls.</summary>
    private static void ButtonRow(GameObject window, SettingsColumn column, string rowName, string buttonName, string caption, string buttonText, float y)
    {
        RowArea(window, rowName, column, y);
        Caption(window, buttonName, caption, column, y);
        Ui.CaptionButton(window, buttonName, column.ControlLeft + (ChoiceWidth / 2), y, ChoiceWidth, RowHeight, buttonText, fontSize: 18, look: ButtonLook.Slate);
    }

    private static void RowArea(GameObject window, string name, SettingsColumn column, float y) =>
        Ui.Node(window, name, column.Centre, y, column.Width + 24, RowPitch - 6);

    private static void Caption(GameObject window, string name, string text, SettingsColumn column, float y) =>
        Ui.Text(window, name + "Caption", column.Left + (column.CaptionWidth / 2), y, column.CaptionWidth, 34, text, CaptionFont, Palette.TextDim, TextAlignment.Left);

    private static void VolumeControls(GameObject window, VolumeRow row, SettingsColumn column, float y)
    {
        RowArea(window, row.Row, column, y);
        Caption(window, row.Name, row.Caption, column, y);
        var button = Rows.Square(StepButtonSize);
        var x = column.ControlLeft;
        Ui.IconButton(window, row.Down, x + (button / 2), y, button, StepButtonSize, "Icons/Minus", look: ButtonLook.Slate, iconSize: 20);
        x += button + ControlGap;
        var barX = x + ((BarWidth + 8) / 2);
        Ui.Frame(window, row.Bar + "Frame", barX, y, BarWidth + 8, 22, Palette.Socket, Palette.GoldDim, 6, 1);
        Ui.Node(window, row.Bar, barX, y, BarWidth, 14).AddComponent(new Slider { BackgroundColor = Palette.BarBack, FillColor = Palette.Gold });
        var stepWidth = BarWidth / VolumeRow.Steps;
        for (var step = 1; step <= VolumeRow.Steps; step++)
        {
            var stepX = barX - (BarWidth / 2) + ((step - 0.5f) * stepWidth);
            Ui.Node(window, row.StepButton(step), stepX, y, stepWidth, 30).AddComponent(new Button());
        }

        x += BarWidth + 8 + ControlGap;
        Ui.IconButton(window, row.Up, x + (button / 2), y, button, StepButtonSize, "Icons/Plus", look: ButtonLook.Slate, iconSize: 20);
        Ui.Text(window, row.Value, column.Right - (ValueWidth / 2), y, ValueWidth, 30, "0%", Ui.BodyFont, Palette.Text, TextAlignment.Right, bold: true);
    }
}

/// <summary>One column of the settings window in design units: its left edge, its captions' cell and its controls' cell.</summary>
public readonly record struct SettingsColumn(float Left, float CaptionWidth, float ControlWidth)
{
    public float ControlLeft => Left + CaptionWidth + SettingsWindowBuilder.CaptionGap;

    public float Right => ControlLeft + ControlWidth;

    public float Width => Right - Left;

    public float Centre => (Left + Right) / 2;
}
