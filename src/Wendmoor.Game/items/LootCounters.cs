namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>How much loot a run has seen: the items that dropped and those a full bag turned away.</summary>
public static class LootCounters
{
    public static long ItemsDropped;
    public static long ItemsLostToFullBag;
}
