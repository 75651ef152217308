namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>The loot panel that pops up after a kill with gold, and a chest and a diamond when earned.</summary>
public partial class ItemLootAnimationEvent : Component
{
    public static void StartAnimation()
    {
        // Hook(effects): show the loot panel and play its pop-up.
    }

    public static void ShowLootBox()
    {
        // Hook(effects): light the chest image.
    }

    public static void ShowDiamondLoot()
    {
        // Hook(effects): light the diamond image.
    }
}
