/*
 * Empties the play history in memory and clears its signal.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class RulesReset
{
    private static void ResetStatistics()
    {
        PlayHistory.Reset();
        StatisticsSignals.Reset();
    }
}
