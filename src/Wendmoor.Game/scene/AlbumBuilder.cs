namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The achievement album, left of the hero window ("AchievementCanvas"). The album lays its tiles at
/// world x −1550 + 100 per column, y 958 − 100 per row (seven columns); the grid frame is built around
/// them on the left, the details of the tapped tile stand on the right. Not squeezed: 960 units wide.
/// </summary>
public static class AlbumBuilder
{
    /// <summary>Tiles stand 100 units apart; at this size the first column stays inside the grid frame of a 16:9 view.</summary>
    public const float TileSize = 50;

    public static readonly Vector2 FirstTile = new(-1550, 958);

    public static GameObject Build(Scene scene)
    {
        var root = scene.AddRoot("AlbumScreen");
        root.LocalPosition = ScreenPlaces.Album;
        var album = Ui.Frame(root, AlbumNames.AchievementCanvas, 0, 0, ScreenPlaces.ViewWidth, ScreenPlaces.ViewHeight, Palette.Backdrop, Color.Clear, 0).GameObject;
        Ui.Grouped(album);

        // Local coordinates of the album: the first tile is at (-450, 158).
        var first = FirstTile - new Vector2(ScreenPlaces.Album.X, ScreenPlaces.Album.Y);
        var gridCentre = new Vector2(first.X + 300, first.Y - 150);
        Ui.Text(album, "AlbumTitle", -300, 236, 340, 40, "Achievements", Ui.TitleFont, Palette.Title, TextAlignment.Left, bold: true);
        // The tiles reach from the view's left edge (x -480) to x 180 and from y 188 down to -172.
        Ui.Frame(album, AlbumNames.AlbumGridFrame, gridCentre.X + 4, gridCentre.Y, 668, 384, Palette.Window, Palette.Gold, 12, 2);
        Ui.Node(album, AlbumNames.AlbumMonstersCanvas, gridCentre.X, gridCentre.Y, 660, 360);

        var details = Ui.Frame(album, AlbumNames.AchievementDetails, 330, gridCentre.Y, 270, 384, Palette.Window, Palette.Gold, 12, 2).GameObject;
        Ui.Text(details, AlbumNames.AchievementTitleText, 0, 150, 250, 56, string.Empty, 18, Palette.Title, bold: true, wrap: true);
        Ui.Text(details, AlbumNames.AchievementDescriptionText, 0, 30, 250, 170, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.TopLeft, wrap: true);
        Ui.Text(details, AlbumNames.AchievementCurrentCountText, 0, -100, 250, 30, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.Left);
        Ui.Text(details, AlbumNames.AchievementNextCountText, 0, -135, 250, 30, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.Left);
        Ui.Text(details, "AchievementHint", 0, -170, 250, 26, "Tap a picture for its details.", Ui.SmallFont, Palette.TextDim);
        Ui.IconButton(album, AlbumNames.CloseAlbumButton, 430, 240, 44, 44, "Icons/Close", look: ButtonLook.Bronze, iconSize: 28);
        return album;
    }
}
