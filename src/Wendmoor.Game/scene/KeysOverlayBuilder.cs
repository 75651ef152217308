namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The keys overlay, built last so it is drawn over every screen: a veil over the whole view (its panel
/// group keeps clicks from the screen below, and a click on it closes the overlay) and a window with the
/// keys and what they do on the left and the "How to play" page on the right. Hidden until asked for; not squeezed.
/// </summary>
public static class KeysOverlayBuilder
{
    private const float RowHeight = 26;

    /// <summary>How far the keys' column and the page stand left and right of the window's middle.</summary>
    private const float KeysX = 230;
    private const float ColumnWidth = 460;

    public static GameObject Build(Scene scene)
    {
        var root = scene.AddRoot(KeysOverlay.RootName);
        root.AddComponent(new RectTransform { Size = new Vector2(ScreenPlaces.ViewWidth * 2, ScreenPlaces.ViewHeight) });
        root.AddComponent(new Panel { Color = Palette.Dim });
        Ui.Grouped(root);
        root.AddComponent(new Button());

        var rows = ShortcutTable.Rows.Count;
        var height = 90 + (rows * RowHeight);
        var window = Ui.Window(root, "KeysWindow", 0, 0, 2 * ColumnWidth, height);
        Ui.Text(window, "KeysTitle", -KeysX, (height / 2) - 34, 400, 34, "Keys", Ui.TitleFont, Palette.Title, bold: true);
        var top = (height / 2) - 70;
        for (var i = 0; i < rows; i++)
        {
            var row = ShortcutTable.Rows[i];
            var y = top - (i * RowHeight);
            Ui.Text(window, KeysOverlay.KeysLabel(i), -KeysX - 110, y, 140, RowHeight, row.Keys, Ui.BodyFont, Palette.Title, TextAlignment.Right, bold: true);
            Ui.Text(window, KeysOverlay.DoesLabel(i), -KeysX + 80, y, 220, RowHeight, row.Does, Ui.BodyFont, Palette.Text, TextAlignment.Left);
        }

        // The page beside the keys: the game's loop, topic by topic.
        Ui.Text(window, KeysOverlay.HowToPlayTitle, KeysX, (height / 2) - 34, ColumnWidth - 20, 34, HowToPlay.Title, Ui.TitleFont, Palette.Title, bold: true);
        var text = string.Join("\n", HowToPlay.Lines().Select(l => l.Topic + ": " + l.Text));
        Ui.Text(window, KeysOverlay.HowToPlayText, KeysX, -13, ColumnWidth - 30, height - 100, text, Ui.SmallFont, Palette.Text, TextAlignment.TopLeft, wrap: true);

        root.Active = false;
        return root;
    }
}
