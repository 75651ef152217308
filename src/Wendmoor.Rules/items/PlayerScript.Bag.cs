namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The hero's bag: free slots, adding and removing items, equipping, unequipping, selling and paying for upgrades.</summary>
public partial class PlayerScript
{
    /// <summary>The number of items in the bag.</summary>
    public int GetBagCount()
    {
        var count = 0;
        foreach (var item in BagItems)
        {
            if (item is not null)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The lowest free usable slot, or −1 when the usable slots are all taken.</summary>
    internal int FirstEmptyBagIndex()
    {
        var index = BagItems.IndexOf(null);
        return index < 0 || index >= MaxBagSlots ? -1 : index;
    }

    // Kept by name; no rule asks it (a full bag shows as FirstEmptyBagIndex() == -1).
    internal bool BagIsFull() => FirstEmptyBagIndex() == -1;

    /// <summary>Puts the item into the lowest free slot; false when there is none.</summary>
    internal bool AddSingleItemToBag(BaseItem item)
    {
        var index = FirstEmptyBagIndex();
        if (index == -1)
        {
            Log.Rules(LogLevel.Error, "BAG IS FULL OR NO EMPTY SLOT!");
            return false;
        }

        BagItems[index] = item;
        HeroSignals.ItemBagged.Raise(index, item);
        return true;
    }

    /// <summary>Empties the slot that holds this very item; an item that is not in the bag is ignored.</summary>
    internal void RemoveItemFromBag(BaseItem item)
    {
        var index = BagItems.FindIndex(entry => ReferenceEquals(entry, item));
        if (index < 0)
        {
            return;
        }

        // Told while the slot still holds the item: the bag's slot counter is written before the slot empties.
        HeroSignals.ItemLeavingBag.Raise(index);
        BagItems[index] = null;
    }

    /// <summary>
    /// Moves a bag item into its slot; the item it replaces goes back to the lowest free bag slot, which
    /// the equipped item has just freed unless a lower one was free.
    /// </summary>
    public void EquipItem(BaseItem item)
    {
        if (Equipment.HasSlotFor(item.ItemType) is false)
        {
            // Equipping it would take it out of the bag with nowhere to go.
            Log.Rules(LogLevel.Warning, "This item cannot be equipped.");
            return;
        }

        var previous = Equipment.Equip(item);
        RemoveItemFromBag(item);
        // Equipping the item that is already worn must not also put it into the bag.
        if (previous is not null && !ReferenceEquals(previous, item))
        {
            Log.Info("Re-adding unequipped");
            AddSingleItemToBag(previous);
        }

        SelectedEquipmentItem = null;
        SelectedBagItem = null;
        CalculateStatus();
    }

    /// <summary>Moves the selected equipped item back into the bag, if the bag has room.</summary>
    public void UnequipSelectedItem()
    {
        if (FirstEmptyBagIndex() == -1)
        {
            Log.Info("Make sure you have enough bagspace.");
            return;
        }

        if (SelectedEquipmentItem is not { } selected)
        {
            Log.Rules(LogLevel.Warning, "No equipped item is selected.");
            return;
        }

        if (Equipment.Unequip(selected.ItemType) is { } unequipped)
        {
            AddSingleItemToBag(unequipped);
        }

        SelectedEquipmentItem = null;
        SelectedBagItem = null;
        CalculateStatus();
    }

    /// <summary>Sells the selected bag item for its sell value. A bag item gives no stats, so the status stays.</summary>
    public void SellSelectedItem()
    {
        if (SelectedBagItem is not { } selected)
        {
            Log.Rules(LogLevel.Warning, "No bag item is selected.");
            return;
        }

        var value = selected.Gold;
        RemoveItemFromBag(selected);
        Gold = AddCapped(Gold, value);
        PlayHistory.Counters.ItemsSold++;
        SelectedEquipmentItem = null;
        SelectedBagItem = null;
    }

    /// <summary>Whether the hero owns the gold, the diamonds and the materials of an upgrade; equal amounts suffice.</summary>
    public bool CanAffordUpgrade(UpgradeRequirements requirements)
    {
        if (Gold < requirements.Gold || Diamonds < requirements.Diamonds)
        {
            return false;
        }

        if (requirements.RequiredMaterials is not { } materials)
        {
            return true;
        }

        foreach (var material in materials)
        {
            foreach (var item in BagItems)
            {
                if (item is not null && item.Name == material.Name && item.Quantity < material.Quantity)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Pays for an upgrade that the dialog has found affordable.</summary>
    public void PurchaseItemUpgrade(UpgradeRequirements requirements)
    {
        Gold -= requirements.Gold;
        Diamonds -= requirements.Diamonds;
        Achievements.AddGoldSpent(requirements.Gold);
        PlayHistory.Counters.Upgrades++;
        if (requirements.Diamonds > 0)
        {
            Achievements.AddDiamondsSpent(requirements.Diamonds);
        }

        if (requirements.RequiredMaterials is not { } materials)
        {
            return;
        }

        foreach (var material in materials)
        {
            // The item stays in the bag even when nothing of it is left.
            if (BagItems.Find(item => item is not null && item.Name == material.Name) is { } stack)
            {
                stack.Quantity -= material.Quantity;
            }
        }
    }

    /// <summary>
    /// The bag part of a kill's rewards: a full bag turns the whole loot away (and says so on every kill);
    /// otherwise each item takes the lowest free slot, and what no longer fits is lost.
    /// </summary>
    internal void LandLoot(List<BaseItem> lootItems)
    {
        if (FirstEmptyBagIndex() == -1)
        {
            Log.Rules(LogLevel.Warning, "Your bag is full, please remove something.");
            HeroSignals.BagFullAtKill.Raise();
            PlayTally.Session.KillsWithFullBag++;
            var turnedAway = false;
            foreach (BaseItem? item in lootItems)
            {
                if (item is not null)
                {
                    PlayTally.Session.ItemsLost++;
                    turnedAway = true;
                }
            }

            HeroSignals.LootSettled.Raise(false, turnedAway);
            return;
        }

        var found = false;
        var lost = false;
        foreach (BaseItem? item in lootItems)
        {
            if (item is null)
            {
                Log.Rules(LogLevel.Warning, "Adding empty loot item. Validate flow.");
                break;
            }

            if (AddSingleItemToBag(item))
            {
                PlayTally.Session.ItemsKept++;
                HeroSignals.LootItemKept.Raise(item);
                found = true;
            }
            else
            {
                PlayTally.Session.ItemsLost++;
                lost = true;
            }
        }

        HeroSignals.LootSettled.Raise(found, lost);
    }
}
