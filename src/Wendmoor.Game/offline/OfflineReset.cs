namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    static partial void ResetOffline()
    {
        PlayTally.Reset();
        OfflineReplay.Reset();
        WhileAwayWindowBehaviour.Reset();
    }
}
