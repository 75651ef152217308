namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The keys overlay, built last so it is drawn over every screen: a veil over the whole view (its panel
/// group keeps clicks from the screen below, and a click on it closes the overlay) and a small window
/// with the keys on the left and what they do on the right. Hidden until asked for; not squeezed.
/// </summary>
public static class KeysOverlayBuilder
{
    private const float RowHeight = 26;

    public static GameObject Build(Scene scene)
    {
        var root = scene.AddRoot(KeysOverlay.RootName);
        root.AddComponent(new RectTransform { Size = new Vector2(ScreenPlaces.ViewWidth * 2, ScreenPlaces.ViewHeight) });
        root.AddComponent(new Panel { Color = Palette.Dim });
        Ui.Grouped(root);
        root.AddComponent(new Button());

        var rows = KeysOverlay.Keys.Count;
        var height = 90 + (rows * RowHeight);
        var window = Ui.Window(root, "KeysWindow", 0, 0, 440, height);
        Ui.Text(window, "KeysTitle", 0, (height / 2) - 34, 400, 34, "Keys", Ui.TitleFont, Palette.Title, bold: true);
        var top = (height / 2) - 70;
        for (var i = 0; i < rows; i++)
        {
            var (key, does) = KeysOverlay.Keys[i];
            var y = top - (i * RowHeight);
            Ui.Text(window, $"KeysKey{i}", -110, y, 140, RowHeight, key, Ui.BodyFont, Palette.Title, TextAlignment.Right, bold: true);
            Ui.Text(window, $"KeysDoes{i}", 80, y, 220, RowHeight, does, Ui.BodyFont, Palette.Text, TextAlignment.Left);
        }

        root.Active = false;
        return root;
    }
}
