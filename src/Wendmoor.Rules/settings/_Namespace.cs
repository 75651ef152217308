namespace Orvanthe.Wendmoor.Assets.Settings;

/// <summary>Marks the namespace of the settings/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerSettings
{
}
