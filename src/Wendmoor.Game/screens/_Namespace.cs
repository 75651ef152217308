namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>Marks the namespace of the screens/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerScreens
{
}
