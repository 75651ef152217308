/*
 * Resets the catch-up's static state, dropping the session's counts without passing them to
 * PlayHistory.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class RulesReset
{
    private static void ResetOffline()
    {
        PlayTally.Reset();
        OfflineReplay.Reset();
        ClockJumps.Reset();
        OfflineSignals.Reset();
    }
}
