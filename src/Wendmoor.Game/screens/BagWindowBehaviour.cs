namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>The bag window: bag slots, equipment slots, the hero's stats and the selected item's panel.</summary>
public static partial class BagWindowBehaviour
{
    public static Label? BagHpText;
    public static Label? BagMpText;
    public static Label? BagMoneyText;
    public static Label? BagDmgText;
    public static Label? BagDefText;
    public static Label? BagLuckText;
    public static Label? BagDiamondsText;

    public static void Start()
    {
        // Hook(screens): bind the bag window and show equipment, bag and currencies.
    }

    /// <summary>Shows a new bag item's picture in the first free slot image.</summary>
    public static void AddItemToBag(string resourceName)
    {
        // Hook(screens): the bag slot's picture.
        _ = resourceName;
    }

    /// <summary>Shows the empty picture in the bag slot at <paramref name="index"/>.</summary>
    public static void RemoveImage(int index)
    {
        // Hook(screens): the emptied bag slot.
        _ = index;
    }

    /// <summary>Shows the empty-slot picture for the kind's equipment slot and refreshes the bag counter.</summary>
    public static void RemoveEquippedItemImage(ItemTypeEnum itemType)
    {
        // Hook(screens): the equipment slot's empty picture.
        _ = itemType;
    }

    /// <summary>Shows the equipped item's picture in its slot.</summary>
    public static void ReloadEquipments(ItemTypeEnum itemType)
    {
        // Hook(screens): the equipment slot's picture.
        _ = itemType;
    }
}
