namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>Marks the namespace of the effects/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerEffects
{
}
