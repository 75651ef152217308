namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>Marks the namespace of the explain/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerExplain
{
}
