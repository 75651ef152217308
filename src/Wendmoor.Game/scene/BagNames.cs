namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The names of the bag screen's scene objects (the bag window, its frames, and the upgrade
/// question), shared by its builders, its behaviours, the autoplayer, the keys and the tests.
/// </summary>
public static class BagNames
{
    /// <summary>The tag of the 20 bag slots' pictures, found in slot order by the bag window.</summary>
    public const string ItemTag = "BagItem";

    public const string BagScreenCanvas = "BagScreenCanvas";
    public const string DialogWindowCanvas = "DialogWindowCanvas";
    public const string BagWindow = "BagWindow";
    public const string CloseBagButton = "CloseBagButton";
    public const string BagPlayerHPText = "BagPlayerHPText";
    public const string BagPlayerMPText = "BagPlayerMPText";
    public const string BagPlayerLuckText = "BagPlayerLuckText";
    public const string BagPlayerDmgText = "BagPlayerDmgText";
    public const string BagPlayerDefText = "BagPlayerDefText";
    public const string BagSlotsValue = "BagSlotsValue";
    public const string BagMoneyValue = "BagMoneyValue";
    public const string BagDiamondsValue = "BagDiamondsValue";
    public const string BagItemText = "BagItemText";
    public const string BagItemMark = "BagItemMark";
    public const string EquipBagButton = "EquipBagButton";
    public const string EquipBagText = "EquipBagText";
    public const string SellBagButton = "SellBagButton";
    public const string SellBagText = "SellBagText";
    public const string UpgradeBagButton = "UpgradeBagButton";
    public const string DialogVeil = "DialogVeil";
    public const string UpgradeWindow = "UpgradeWindow";
    public const string UpgradeItemText = "UpgradeItemText";
    public const string UpgradeItemMark = "UpgradeItemMark";
    public const string UpgradeGoldValue = "UpgradeGoldValue";
    public const string UpgradeDiamondValue = "UpgradeDiamondValue";
    public const string YesUpgradeBagButton = "YesUpgradeBagButton";
    public const string NoUpgradeBagButton = "NoUpgradeBagButton";

    /// <summary>One equipment slot's button, for example HeadHighlightButton.</summary>
    public static string EquipmentButton(string kind) => kind + "HighlightButton";

    public static string EquipmentButton(ItemTypeEnum kind) => EquipmentButton(kind.ToString());

    /// <summary>The picture of the item worn in one equipment slot, for example HeadImage.</summary>
    public static string EquipmentImage(string kind) => kind + "Image";

    public static string EquipmentImage(ItemTypeEnum kind) => EquipmentImage(kind.ToString());

    /// <summary>One of the 20 bag slots' buttons, counted from 0.</summary>
    public static string Slot(int slot) => FormattableString.Invariant($"BagSlot{slot}");
}
