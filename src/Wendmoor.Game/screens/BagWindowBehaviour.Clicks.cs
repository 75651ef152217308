/*
 * Turns taps on bag and equipment slots into the hero's selected item, which the equip, sell and
 * upgrade handlers then read back and act on. A slot tap clears the other kind of selection first,
 * so these taps leave at most one of SelectedBagItem and SelectedEquipmentItem set. It then fills
 * the item panel and sets which buttons work. Upgrading only opens the dialog, whose Yes or No
 * gives the bag its taps back.
 */
namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>What the bag window's taps do: select, equip or unequip, sell, upgrade and close.</summary>
public static partial class BagWindowBehaviour
{
    private static void BagSlotClick(int i)
    {
        var hero = PlayerScript.Instance;
        hero.SelectedEquipmentItem = null;
        // An index past the bag's end or a null entry selects nothing: with 3 entries, slot 3
        // gives null.
        hero.SelectedBagItem = hero.BagItems is not null && i >= 0 && i < hero.BagItems.Count ? hero.BagItems[i] : null;
        // Runs before the empty-slot return, so the brackets leave the old slot even when nothing
        // new is selected.
        BagSlotFrames.Refresh();
        if (hero.SelectedBagItem is not { } item)
        {
            return;
        }

        ShowItemOnEquipmentStatusWindow(item);
        UpdateBagSellText(item);
        TextMeshExtensions.NullSafeAssignText(BagEquipButtonText, "Equip");
        ButtonExtensions.Enable(BagUpgradeButton);
        ButtonExtensions.Enable(BagSellButton);
        ButtonExtensions.Enable(BagEquipButton);
    }

    private static void EquipmentOnClick(ItemTypeEnum itemType)
    {
        var hero = PlayerScript.Instance;
        hero.SelectedBagItem = null;
        hero.SelectedEquipmentItem = hero.Equipment?.GetEquipmentByType(itemType);
        BagSlotFrames.Refresh();
        if (hero.SelectedEquipmentItem is not { } item)
        {
            return;
        }

        ShowItemOnEquipmentStatusWindow(item);
        TextMeshExtensions.NullSafeAssignText(BagEquipButtonText, "Unequip");
        ButtonExtensions.Disable(BagSellButton);
        ButtonExtensions.Enable(BagUpgradeButton);
        UpdateBagSellText(item);
        ButtonExtensions.Enable(BagEquipButton);
    }

    private static void EquipBagButtonClick()
    {
        var hero = PlayerScript.Instance;
        if (hero.SelectedEquipmentItem is not null)
        {
            hero.UnequipSelectedItem();
        }
        else if (hero.SelectedBagItem is { } item)
        {
            hero.EquipItem(item);
        }

        ButtonExtensions.Disable(BagEquipButton);
        ButtonExtensions.Disable(BagSellButton);
        ClearBagSellText();
        UpdateSlotsText();
        ClearAllStatusValues();
        BagSlotFrames.Refresh();
    }

    private static void SellBagButtonClick()
    {
        var hero = PlayerScript.Instance;
        // Tapping an equipped item leaves SelectedBagItem null, so it must be unequipped before it
        // can be sold.
        if (hero.SelectedBagItem is null)
        {
            return;
        }

        hero.SellSelectedItem();
        UpdateSlotsText();
        ButtonExtensions.Disable(BagEquipButton);
        ButtonExtensions.Disable(BagSellButton);
        BagSlotFrames.Refresh();
    }

    private static void UpgradeBagButtonClick()
    {
        var hero = PlayerScript.Instance;
        var item = hero.SelectedBagItem ?? hero.SelectedEquipmentItem;
        if (item is null)
        {
            return;
        }

        // Binds the dialog's widgets on first use; Show writes to them, so it comes second.
        BagDialogWindowBehaviour.Start();
        BagDialogWindowBehaviour.Show(item);
        ClearBagSellText();

        // Only the dialog can be used until its Yes or No.
        BagCanvasGroup?.Interactable = false;
    }

    private static void CloseBagButtonClick() => ViewEngine.OpenMainCamera();
}
