namespace Orvanthe.Wendmoor.Assets.Backups;

/// <summary>Marks the namespace of the backups/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerBackups
{
}
