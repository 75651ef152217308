/*
 * Calls the offline classes' resets; the window's lets Show bind its button again.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    private static void ResetOffline()
    {
        PlayTally.Reset();
        OfflineReplay.Reset();
        ClockJumps.Reset();
        OfflineSignals.Reset();
        WhileAwayWindowBehaviour.Reset();
    }
}
