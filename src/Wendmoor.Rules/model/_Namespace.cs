namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>Marks the namespace of the model/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerModel
{
}
