namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The names of the album's scene objects, shared by its builder, its behaviour and the tests.
/// </summary>
public static class AlbumNames
{
    public const string AchievementCanvas = "AchievementCanvas";
    public const string AlbumGridFrame = "AlbumGridFrame";
    public const string AlbumMonstersCanvas = "AlbumMonstersCanvas";
    public const string SelectionMark = "AlbumSelectionMark";
    public const string AchievementDetails = "AchievementDetails";
    public const string AchievementTitleText = "AchievementTitleText";
    public const string AchievementDescriptionText = "AchievementDescriptionText";
    public const string AchievementCurrentCountText = "AchievementCurrentCountText";
    public const string AchievementNextCountText = "AchievementNextCountText";
    public const string CloseAlbumButton = "CloseAlbumButton";
}
