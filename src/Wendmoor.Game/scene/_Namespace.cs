namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>Marks the namespace of the scene/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerSceneLayout
{
}
