namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>Common arrangements of the windows: a caption with its value, a section heading, square sizes in squeezed canvases.</summary>
internal static class Rows
{
    /// <summary>The design width that looks as wide as <paramref name="height"/> once the canvas is squeezed.</summary>
    public static float Square(float height) => height / ScreenPlaces.Squeeze;

    /// <summary>The backdrop of the row that shows <paramref name="valueName"/>.</summary>
    public static string RowOf(string valueName) => valueName + "Row";

    /// <summary>A caption on the left and its value label on the right of a row.</summary>
    public static Label Stat(GameObject parent, string valueName, string caption, float x, float y, float width, float height = 30, float fontSize = Ui.BodyFont)
    {
        Ui.Frame(parent, RowOf(valueName), x, y, width, height, Palette.Socket with { A = 0.55f }, Color.Clear, 6);
        Ui.Text(parent, valueName + "Caption", x - (width * 0.2f) + 4, y, (width * 0.6f) - 8, height, caption, fontSize, Palette.TextDim, TextAlignment.Left);
        return Ui.Text(parent, valueName, x + (width * 0.3f) - 8, y, (width * 0.4f) - 8, height, "0", fontSize, Palette.Text, TextAlignment.Right, bold: true);
    }

    public static Label Heading(GameObject parent, string name, string text, float x, float y, float width)
    {
        var label = Ui.Text(parent, name, x, y, width, 30, text, 20, Palette.Title, TextAlignment.Left, bold: true);
        Ui.Frame(parent, name + "Rule", x, y - 18, width, 2, Palette.GoldDim, Color.Clear, 0);
        return label;
    }
}
