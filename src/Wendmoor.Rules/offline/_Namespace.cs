namespace Orvanthe.Wendmoor.Assets.Offline;

/// <summary>Marks the namespace of the offline/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerOffline
{
}
