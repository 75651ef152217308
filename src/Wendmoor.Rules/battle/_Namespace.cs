namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>Marks the namespace of the battle/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerEngine
{
}
