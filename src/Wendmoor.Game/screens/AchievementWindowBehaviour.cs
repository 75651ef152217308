/*
 * Runs the achievement album through static state that belongs to the current scene. Start binds
 * the labels, the canvas and the selection mark, then PreloadData replaces the tiles and records
 * each tile's picture by resource name. A click on a tile leads to AchievementOnClick, which fills
 * the detail labels and uses that record to find the tile to mark. EnableAchievement uses the same
 * record to light a tile between rebuilds, and Reset drops the references.
 */
using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The achievement album: a grid of seven columns with a tile per achievement, dark while locked and lit
/// from its first level, and the details of a tapped tile. The grid is rebuilt at every opening.
/// </summary>
public static class AchievementWindowBehaviour
{
    private const int Columns = AlbumBuilder.Columns;
    private const float TileStep = AlbumBuilder.TileStep;
    private const float FirstTileX = -1550;
    private const float FirstTileY = 958;

    /// <summary>
    /// Null until PreloadData has run. A value is null when the tile copy had no picture where
    /// PictureOf looks.
    /// </summary>
    private static Dictionary<string, Image?>? _imageList;
    private static GameObject? _selectionMark;

    public static Label? AchievementTitleText { get; set; }

    public static Label? AchievementDescriptionText { get; set; }

    public static Label? AchievementCurrentCountText { get; set; }

    public static Label? AchievementNextCountText { get; set; }

    public static CanvasGroup? AchievementCanvas { get; set; }

    /// <summary>Binds the album and rebuilds its grid from the hero's current achievements.</summary>
    public static void Start()
    {
        var scene = Scene.Current;
        if (scene is null)
        {
            return;
        }

        // The widgets are bound before PreloadData runs, because it clears the labels and the
        // selection mark through these references.
        SceneLookup.Widget<Button>(scene, AlbumNames.CloseAlbumButton).AddListener(CloseAlbumButtonClick);
        AchievementTitleText = SceneLookup.Widget<Label>(scene, AlbumNames.AchievementTitleText);
        AchievementDescriptionText = SceneLookup.Widget<Label>(scene, AlbumNames.AchievementDescriptionText);
        AchievementCurrentCountText = SceneLookup.Widget<Label>(scene, AlbumNames.AchievementCurrentCountText);
        AchievementNextCountText = SceneLookup.Widget<Label>(scene, AlbumNames.AchievementNextCountText);
        AchievementCanvas = SceneLookup.Widget<CanvasGroup>(scene, AlbumNames.AchievementCanvas);
        _selectionMark = SceneLookup.Object(scene, AlbumNames.SelectionMark);
        PreloadData();
    }

    public static void PreloadData()
    {
        if (Scene.Current is not { } scene)
        {
            return;
        }

        var container = SceneLookup.Object(scene, AlbumNames.AlbumMonstersCanvas);
        // Checked before the old tiles are destroyed, so a missing template throws and leaves the
        // existing grid as it was.
        var template = PrefabEngine.Instance?.AchievementPrefab ?? throw new MissingSceneObjectException("The scene has no achievement tile template.");

        // The tiles and the record are replaced together; otherwise the record would still point
        // to pictures of destroyed tiles.
        container.DestroyChildren();
        _imageList = new Dictionary<string, Image?>(AchievementMetadataGenerator.Metadata.Count);
        var tile = 0;
        foreach (var achievement in PlayerScript.Instance.Achievements ?? [])
        {
            // Skipped entries do not advance the tile number, so they leave no gap in the grid.
            if (string.IsNullOrEmpty(achievement.ResourceName))
            {
                continue;
            }

            // The remainder picks the column and the whole division the row, filling left to right
            // and then downwards. With seven columns, tile 9 lands in column 2 of row 1: two steps
            // right of the first tile and one step below it.
            var position = new Vector3(
                ((tile % Columns) * TileStep) + FirstTileX,
                FirstTileY - ((tile / Columns) * TileStep),
                1);
            var copy = scene.Instantiate(template, container, position);
            var entry = achievement;
            copy.GetComponent<Button>()?.AddListener(() => AchievementOnClick(entry));
            copy.AddComponent(new Explained(() => AchievementExplanations.Tile(entry)));
            var image = PictureOf(copy);
            image?.Sprite = ResourceGeneratorEngine.GenerateAchievementSprite(achievement.ResourceName);
            // A locked tile keeps the colour it was copied with; only level 1 or higher turns it
            // white.
            if (achievement.CurrentLevel >= 1)
            {
                EnableAchievement(image);
            }

            // If two achievements share a resource name, both get a tile but the later one takes
            // the entry, so lighting and marking by name reach only that one.
            _imageList[achievement.ResourceName] = image;
            tile++;
        }

        AchievementTitleText?.Text = string.Empty;
        AchievementDescriptionText?.Text = string.Empty;
        AchievementCurrentCountText?.Text = string.Empty;
        AchievementNextCountText?.Text = string.Empty;
        // A rebuild starts with nothing selected, so the mark is given no tile, in step with the
        // emptied labels.
        CornerMarks.PlaceOver(_selectionMark, null, 0);
    }

    /// <summary>The tile's picture: the image on the first child of its first child.</summary>
    private static Image? PictureOf(GameObject tile) =>
        tile.Children.Count > 0 && tile.Children[0].Children.Count > 0 ? tile.Children[0].Children[0].GetComponent<Image>() : null;

    /// <summary>
    /// Shows the details of one achievement, for example "Name (2/5)" for level 2 of 5. A label
    /// that is not bound is skipped, and its text is then not computed either.
    /// </summary>
    public static void AchievementOnClick(Achievement achievement)
    {
        AchievementTitleText?.Text = string.Format(CultureInfo.CurrentCulture, "{0} ({1}/{2})", achievement.Name, achievement.CurrentLevel, achievement.MaxLevel);
        AchievementDescriptionText?.Text = achievement.GetDescription();
        AchievementCurrentCountText?.Text = "Current: <color=\"green\">" + achievement.CurrentProgress.ToString(CultureInfo.CurrentCulture);
        AchievementNextCountText?.Text = "Next: <color=\"green\">" + achievement.GetNextLevelCost().ToString(CultureInfo.CurrentCulture);
        // Climbs from the picture to its socket and on to the tile, the reverse of the path in
        // PictureOf. Without a recorded picture the result is null.
        var tile = TileImage(achievement.ResourceName)?.GameObject.Parent?.Parent;
        CornerMarks.PlaceOver(_selectionMark, tile, AlbumBuilder.SelectionMargin, squeezed: false);
    }

    /// <summary>Lights the tile of an achievement that reached its first level, when the album has been built.</summary>
    public static void EnableAchievement(string resourceName)
    {
        // Before the first build, or for a name without a tile, nothing happens; the next
        // PreloadData lights the tile from the achievement's level anyway.
        if (_imageList is not null && _imageList.TryGetValue(resourceName, out var image))
        {
            EnableAchievement(image);
        }
    }

    public static void EnableAchievement(Image? img) => img?.Color = StaticObjects.DefaultWhiteColor;

    public static void CloseAlbumButtonClick() => ViewEngine.OpenMainCamera();

    /// <summary>The picture of a tile, by the achievement's resource name (for tests and the autoplayer).</summary>
    public static Image? TileImage(string resourceName) =>
        _imageList is not null && _imageList.TryGetValue(resourceName, out var image) ? image : null;

    /// <summary>
    /// Forgets the bound objects and the tile record without destroying anything in the scene.
    /// Until Start runs again, TileImage returns null and clicks change no label.
    /// </summary>
    internal static void Reset()
    {
        _imageList = null;
        _selectionMark = null;
        AchievementTitleText = null;
        AchievementDescriptionText = null;
        AchievementCurrentCountText = null;
        AchievementNextCountText = null;
        AchievementCanvas = null;
    }
}
