namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>Marks the namespace of the art/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerArt
{
}
