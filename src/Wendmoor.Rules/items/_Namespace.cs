namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>Marks the namespace of the items/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerItems
{
}
