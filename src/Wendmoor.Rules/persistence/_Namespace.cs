namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>Marks the namespace of the persistence/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerPersistence
{
}
