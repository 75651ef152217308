namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    static partial void ResetStatistics()
    {
        PlayHistory.Reset();
        StatisticsWindowBehaviour.Reset();
    }
}
