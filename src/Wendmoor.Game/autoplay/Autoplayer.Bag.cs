namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>The bag window and the upgrade dialog: equip what is better, sell when full, upgrade what is worn.</summary>
public sealed partial class Autoplayer
{
    // At most this many upgrades in one look, so one look never runs away.
    private const int UpgradesPerLook = 10;

    private static readonly ItemTypeEnum[] EquipmentKinds =
        [ItemTypeEnum.Weapon, ItemTypeEnum.Head, ItemTypeEnum.Chest, ItemTypeEnum.Boots, ItemTypeEnum.Wristguard];

    /// <summary>How much an item is worth to this player: damage first, then defense, then health.</summary>
    public static int Score(BaseItem? item) =>
        item is null ? 0 : (3 * item.Damage) + (2 * item.Defense) + item.HP + item.Luck;

    private void ManageBag()
    {
        var hero = PlayerScript.Instance;
        var betterSlot = FindBetterBagItem();
        var full = hero.GetBagCount() >= hero.MaxBagSlots;
        var upgrade = CheapestAffordableUpgrade();
        if (betterSlot < 0 && !full && upgrade is null)
        {
            return;
        }

        _tap.Tap(MainScreenNames.OpenBagButton);
        EquipBetterItems();
        if (hero.GetBagCount() >= hero.MaxBagSlots)
        {
            SellEverything();
        }

        UpgradeEquipment();
        _tap.Tap(BagNames.CloseBagButton);
    }

    // The first bag slot whose item beats what is equipped of its kind, or −1.
    private static int FindBetterBagItem()
    {
        var hero = PlayerScript.Instance;
        var slots = Math.Min(hero.MaxBagSlots, hero.BagItems.Count);
        for (var i = 0; i < slots; i++)
        {
            if (hero.BagItems[i] is { } item
                && Equipment.HasSlotFor(item.ItemType)
                && Score(item) > Score(hero.Equipment.GetEquipmentByType(item.ItemType)))
            {
                return i;
            }
        }

        return -1;
    }

    private void EquipBetterItems()
    {
        var hero = PlayerScript.Instance;

        // Each swap puts the old item back into the bag; it never beats its successor, so this ends.
        for (var guard = 0; guard < hero.MaxBagSlots; guard++)
        {
            var slot = FindBetterBagItem();
            if (slot < 0)
            {
                return;
            }

            var item = hero.BagItems[slot]!;
            if (!ScreenTapper.Tap(BagWindowBehaviour.GetBagSlotButton(slot)) || !_tap.Tap(BagNames.EquipBagButton))
            {
                return;
            }

            if (!ReferenceEquals(hero.Equipment.GetEquipmentByType(item.ItemType), item))
            {
                return;
            }

            Report.ItemsEquipped++;
        }
    }

    private void SellEverything()
    {
        var hero = PlayerScript.Instance;
        var slots = Math.Min(hero.MaxBagSlots, hero.BagItems.Count);
        for (var i = 0; i < slots; i++)
        {
            if (hero.BagItems[i] is null || !ScreenTapper.Tap(BagWindowBehaviour.GetBagSlotButton(i)))
            {
                continue;
            }

            var gold = hero.Gold;
            if (_tap.Tap(BagNames.SellBagButton) && hero.BagItems[i] is null)
            {
                Report.ItemsSold++;
                Report.GoldFromSales += hero.Gold - gold;
            }
        }
    }

    // The worn item whose next upgrade is cheapest, when the hero can pay for it.
    private static BaseItem? CheapestAffordableUpgrade()
    {
        var hero = PlayerScript.Instance;
        BaseItem? cheapest = null;
        var cheapestGold = long.MaxValue;
        foreach (var kind in EquipmentKinds)
        {
            if (hero.Equipment.GetEquipmentByType(kind) is not { } item)
            {
                continue;
            }

            var cost = UpgradeEngine.GetUpgradeCosts(item);
            if (hero.CanAffordUpgrade(cost) && cost.Gold < cheapestGold)
            {
                cheapest = item;
                cheapestGold = cost.Gold;
            }
        }

        return cheapest;
    }

    private void UpgradeEquipment()
    {
        var hero = PlayerScript.Instance;
        for (var i = 0; i < UpgradesPerLook; i++)
        {
            if (CheapestAffordableUpgrade() is not { } item)
            {
                return;
            }

            var level = item.Level;
            var (gold, diamonds) = (hero.Gold, hero.Diamonds);
            if (!_tap.Tap(BagNames.EquipmentButton(item.ItemType)) || !_tap.Tap(BagNames.UpgradeBagButton))
            {
                return;
            }

            if (!_tap.IsClickable(BagNames.YesUpgradeBagButton))
            {
                Report.UpgradesDeclined++;
                _tap.Tap(BagNames.NoUpgradeBagButton);
                return;
            }

            _tap.Tap(BagNames.YesUpgradeBagButton);
            if (item.Level <= level)
            {
                return;
            }

            Report.ItemsUpgraded++;
            Report.GoldSpentOnUpgrades += gold - hero.Gold;
            Report.DiamondsSpentOnUpgrades += diamonds - hero.Diamonds;
        }
    }
}
