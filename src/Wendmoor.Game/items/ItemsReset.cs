namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    /// <summary>The item catalogue is fixed for the run; only the loot counters start again.</summary>
    static partial void ResetItems()
    {
        LootCounters.ItemsDropped = 0;
        LootCounters.ItemsLostToFullBag = 0;
        LootCounters.KillsWithFullBag = 0;
    }
}
