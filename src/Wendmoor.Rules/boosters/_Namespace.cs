namespace Orvanthe.Wendmoor.Assets.Boosters;

/// <summary>Marks the namespace of the boosters/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerBoosters
{
}
