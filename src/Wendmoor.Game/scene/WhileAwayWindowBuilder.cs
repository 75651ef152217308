namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The "While you were away" window over the battle screen: what the catch-up on the time away brought,
/// in two columns of figures, the kills by monster kind below them, a few lines of advice on what to do now
/// and one button that closes it. It is drawn over everything else and hidden until the catch-up shows it.
/// </summary>
public static class WhileAwayWindowBuilder
{
    private const float ColumnWidth = 300;
    private const float RowHeight = 30;
    private const float BoxHeight = 530;
    private const float FirstRowY = 150;

    public static GameObject Build(Scene scene)
    {
        var canvas = ScreenCanvases.Fitted(scene, WhileAwayWindow.CanvasName, ScreenPlaces.Main);
        var panel = Ui.Frame(canvas, WhileAwayWindow.PanelName, 0, 0, ScreenPlaces.DesignWidth, ScreenPlaces.ViewHeight, Palette.Dim, Color.Clear, 0).GameObject;
        panel.Active = false;

        // The veil's panel group keeps taps from reaching the battle screen under the window.
        Ui.Grouped(panel);
        var box = Ui.Window(panel, "WhileAwayBox", 0, 0, 760, BoxHeight);
        Ui.Text(box, "WhileAwayTitle", 0, 226, 700, 36, "While you were away", Ui.TitleFont, Palette.Title, bold: true);
        Ui.Text(box, WhileAwayWindow.AwayText, 0, 190, 700, 24, string.Empty, Ui.BodyFont, Palette.TextDim);

        Column(box, -170, WhileAwayWindow.LeftRows);
        Column(box, 170, WhileAwayWindow.RightRows);

        var kindsY = FirstRowY - (WhileAwayWindow.LeftRows.Length * RowHeight) - 18;
        Ui.Text(box, "WhileAwayKillsByKindCaption", 0, kindsY, 680, 22, "Kills by kind", Ui.SmallFont, Palette.TextDim, bold: true);
        Ui.Text(box, WhileAwayWindow.KillsByKindText, 0, kindsY - 30, 680, 40, string.Empty, Ui.BodyFont, Palette.Text, wrap: true);

        Ui.Text(box, WhileAwayWindow.AdviceText, 0, kindsY - 100, 700, 88, string.Empty, Ui.SmallFont, Palette.Title, TextAlignment.TopLeft, wrap: true);

        Ui.CaptionButton(box, WhileAwayWindow.CloseButtonName, 0, (-BoxHeight / 2) + 40, 220, 54, "OK", fontSize: 20);
        return canvas;
    }

    private static void Column(GameObject box, float x, (string Name, string Caption)[] rows)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var (name, caption) = rows[i];
            var y = FirstRowY - (i * RowHeight);
            Ui.Text(box, name + "Caption", x, y, ColumnWidth, RowHeight - 4, caption, Ui.BodyFont, Palette.TextDim, TextAlignment.Left);
            Ui.Text(box, name, x, y, ColumnWidth, RowHeight - 4, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.Right, bold: true);
        }
    }
}
