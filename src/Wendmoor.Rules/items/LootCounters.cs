namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>How much loot the session has seen: the items that dropped, those a full bag turned away, and the kills that found the bag full.</summary>
public static class LootCounters
{
    public static long ItemsDropped => PlayTally.Session.ItemsFound;

    public static long ItemsLostToFullBag => PlayTally.Session.ItemsLost;

    public static long KillsWithFullBag => PlayTally.Session.KillsWithFullBag;
}
