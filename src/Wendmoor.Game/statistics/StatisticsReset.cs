/*
 * Resets the play history first, then the statistics signals and window.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    private static void ResetStatistics()
    {
        PlayHistory.Reset();
        StatisticsSignals.Reset();
        StatisticsWindowBehaviour.Reset();
    }
}
