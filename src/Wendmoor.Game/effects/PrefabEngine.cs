namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>
/// Holds the object templates the screens copy at run time: the album tile and the floating number.
/// The one component registers itself as <see cref="Instance"/> when the scene creates it.
/// </summary>
public sealed class PrefabEngine : Component
{
    public PrefabEngine() => Instance = this;

    public static PrefabEngine? Instance { get; internal set; }

    /// <summary>The album tile: a button whose first child's first child is the picture image.</summary>
    public GameObject? AchievementPrefab;

    /// <summary>The floating combat number: a label with an animation controller.</summary>
    public GameObject? FloatingNumberPrefab;
}
