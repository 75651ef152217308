namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// Where each screen stands in the one world, and the size the screens are designed at. Fitted canvases
/// are drawn wider than the view and squeezed to it at start-up by the camera fitting (0.82 at 16:9),
/// so their design width is the 16:9 view width divided by that factor.
/// </summary>
public static class ScreenPlaces
{
    public const float ViewHeight = 540;
    public const float ViewWidth = 960;
    public const float Squeeze = 0.82f;
    public const float DesignWidth = 1170;

    public static readonly Vector3 Main = new(-15, 230, 0);
    public static readonly Vector3 Hero = new(0, 800, 0);
    public static readonly Vector3 Skills = new(1100, 800, 0);
    public static readonly Vector3 Album = new(-1100, 800, 0);
    public static readonly Vector3 Bag = new(0, 2000, 0);
    public static readonly Vector3 Statistics = new(-1100, 2000, 0);

    /// <summary>Design-space x for a view-space x of a squeezed canvas.</summary>
    public static float Design(float viewX) => viewX / Squeeze;
}
