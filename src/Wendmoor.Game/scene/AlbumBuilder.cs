namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>The achievement album, left of the hero window.</summary>
public static class AlbumBuilder
{
    /// <summary>Tiles stand 100 units apart; at this size the first column stays inside a 16:9 view.</summary>
    public const float TileSize = 60;
}
