namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>How much loot a run has seen: the items that dropped, those a full bag turned away, and the kills that found the bag full.</summary>
public static class LootCounters
{
    public static long ItemsDropped;
    public static long ItemsLostToFullBag;
    public static long KillsWithFullBag;
}
