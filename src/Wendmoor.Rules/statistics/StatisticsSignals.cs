namespace Orvanthe.Wendmoor.Assets.Statistics;

/// <summary>What the play history tells whoever shows it.</summary>
public static class StatisticsSignals
{
    /// <summary>A sample of the hero was added to the history (and the history thinned).</summary>
    public static readonly Signal SampleTaken = new();

    internal static void Reset() => SampleTaken.Clear();
}
