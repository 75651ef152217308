namespace Orvanthe.Wendmoor.Assets.Statistics;

/// <summary>Marks the namespace of the statistics/ folder so the project-wide usings always resolve.</summary>
internal static class NamespaceMarkerStatistics
{
}
