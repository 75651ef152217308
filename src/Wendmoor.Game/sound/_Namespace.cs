namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>Marks the namespace of the sound/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerSound
{
}
