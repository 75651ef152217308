namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The achievement album, left of the hero window ("AchievementCanvas"). The album lays its tiles at
/// world x −1550 + 100 per column, y 958 − 100 per row (seven columns), which puts the grid left of the
/// view's middle; the grid frame hugs the tiles with the same margin on every side, the details of the
/// tapped tile stand on its right, and the two keep the same gap from the view's left and right edges.
/// Not squeezed: 960 units wide.
/// </summary>
public static class AlbumBuilder
{
    /// <summary>Tiles stand 100 units apart; at this size the grid's frame fits between the first column and the view's left edge.</summary>
    public const float TileSize = 44;

    public const float TileStep = 100;

    public const int Columns = 7;

    public static readonly Vector2 FirstTile = new(-1550, 958);

    /// <summary>Between the tiles and the frame's border, and between the two frames.</summary>
    private const float Margin = 3;
    private const float FrameGap = 10;
    private const float Border = 2;

    /// <summary>The brackets around the tapped tile, this much wider and higher than it.</summary>
    public const float SelectionMargin = 4;

    public static GameObject Build(Scene scene)
    {
        var root = scene.AddRoot("AlbumScreen");
        root.LocalPosition = ScreenPlaces.Album;
        var album = Ui.Frame(root, AlbumNames.AchievementCanvas, 0, 0, ScreenPlaces.ViewWidth, ScreenPlaces.ViewHeight, Palette.Backdrop, Color.Clear, 0).GameObject;
        Ui.Grouped(album);

        var grid = GridFrame();
        Ui.Text(album, "AlbumTitle", grid.X - (grid.Width / 2) + 170 + 4, 236, 340, 40, "Achievements", Ui.TitleFont, Palette.Title, TextAlignment.Left, bold: true);
        Ui.Frame(album, AlbumNames.AlbumGridFrame, grid.X, grid.Y, grid.Width, grid.Height, Palette.Window, Palette.Gold, 12, Border);
        Ui.Node(album, AlbumNames.AlbumMonstersCanvas, grid.X, grid.Y, grid.Width, grid.Height);
        CornerMarks.Build(album, AlbumNames.SelectionMark, Palette.Selection, arm: 12, thickness: 3, squeezed: false);

        var left = grid.X + (grid.Width / 2) + FrameGap;
        var edgeGap = grid.X - (grid.Width / 2) + (ScreenPlaces.ViewWidth / 2);
        var right = (ScreenPlaces.ViewWidth / 2) - edgeGap;
        var width = right - left;
        var details = Ui.Frame(album, AlbumNames.AchievementDetails, (left + right) / 2, grid.Y, width, grid.Height, Palette.Window, Palette.Gold, 12, Border).GameObject;
        var text = width - 24;
        var top = grid.Height / 2;
        Ui.Text(details, AlbumNames.AchievementTitleText, 0, top - 44, text, 56, string.Empty, 18, Palette.Title, bold: true, wrap: true);
        Ui.Text(details, AlbumNames.AchievementDescriptionText, 0, top - 158, text, 150, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.TopLeft, wrap: true);
        Ui.Text(details, AlbumNames.AchievementCurrentCountText, 0, -top + 92, text, 30, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.Left);
        Ui.Text(details, AlbumNames.AchievementNextCountText, 0, -top + 60, text, 30, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.Left);
        Ui.Text(details, "AchievementHint", 0, -top + 24, text, 26, "Tap a picture for its details.", Ui.SmallFont, Palette.TextDim);
        Ui.IconButton(album, AlbumNames.CloseAlbumButton, 430, 240, 44, 44, "Icons/Close", look: ButtonLook.Bronze, iconSize: 28);
        return album;
    }

    /// <summary>The grid frame in the album's coordinates: around every tile of the catalogue, the same margin on each side.</summary>
    public static (float X, float Y, float Width, float Height) GridFrame()
    {
        var first = FirstTile - new Vector2(ScreenPlaces.Album.X, ScreenPlaces.Album.Y);
        var rows = (TileCount + Columns - 1) / Columns;
        var pad = (TileSize / 2) + Margin + Border;
        var (left, right) = (first.X - pad, first.X + ((Columns - 1) * TileStep) + pad);
        var (top, bottom) = (first.Y + pad, first.Y - ((rows - 1) * TileStep) - pad);
        return ((left + right) / 2, (top + bottom) / 2, right - left, top - bottom);
    }

    /// <summary>The album shows one tile per achievement that has a picture.</summary>
    private static int TileCount => AchievementMetadataGenerator.Metadata.Count(a => !string.IsNullOrEmpty(a.ResourceName));
}
