namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>What the screens show of the time away and the play history, refreshed when the rules tell.</summary>
public static class AwayDisplay
{
    public static void Listen()
    {
        OfflineSignals.CaughtUp.Listen(WhileAwayWindowBehaviour.Show);
        StatisticsSignals.SampleTaken.Listen(StatisticsWindowBehaviour.OnSample);
    }
}
