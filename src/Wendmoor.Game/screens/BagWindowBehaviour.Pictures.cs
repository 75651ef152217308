using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>The pictures of the bag and equipment slots, and the slot counter.</summary>
public static partial class BagWindowBehaviour
{
    private static readonly ItemTypeEnum[] EquipmentKinds =
        [ItemTypeEnum.Head, ItemTypeEnum.Chest, ItemTypeEnum.Weapon, ItemTypeEnum.Boots, ItemTypeEnum.Wristguard];

    /// <summary>Shows a new item's picture in the first slot that shows the empty square.</summary>
    public static void AddItemToBag(string resourceName)
    {
        foreach (var slot in BagInventoryImageSlots)
        {
            if (ShowsEmptySquare(slot))
            {
                slot.Sprite = ResourceGeneratorEngine.GenerateItemSprite(resourceName);
                break;
            }
        }

        UpdateSlotsText();
        BagSlotFrames.Refresh();
    }

    /// <summary>Shows the empty square in bag slot <paramref name="index"/>.</summary>
    public static void RemoveImage(int index)
    {
        if (index >= 0 && index < BagInventoryImageSlots.Count)
        {
            BagInventoryImageSlots[index].Sprite = ResourceGeneratorEngine.BlackSquareSprite;
        }

        UpdateSlotsText();
        BagSlotFrames.Refresh();
    }

    /// <summary>Shows the pictures of all five equipped items: Head, Chest, Weapon, Boots, Wristguard.</summary>
    public static void ReloadEquipments()
    {
        foreach (var kind in EquipmentKinds)
        {
            ReloadEquipments(kind);
        }
    }

    /// <summary>Shows the picture of the item equipped in the slot of <paramref name="itemType"/>.</summary>
    public static void ReloadEquipments(ItemTypeEnum itemType)
    {
        var image = EquipmentImage(itemType);
        var item = PlayerScript.Instance.Equipment?.GetEquipmentByType(itemType);
        if (image is not null && !string.IsNullOrEmpty(item?.ResourceName))
        {
            image.Sprite = ResourceGeneratorEngine.GenerateItemSprite(item.ResourceName);
        }

        BagSlotFrames.Refresh();
    }

    /// <summary>Shows the empty square in the equipment slot of <paramref name="itemType"/>.</summary>
    public static void RemoveEquippedItemImage(ItemTypeEnum itemType)
    {
        EquipmentImage(itemType)?.Sprite = ResourceGeneratorEngine.BlackSquareSprite;
        UpdateSlotsText();
        BagSlotFrames.Refresh();
    }

    /// <summary>The slot counter, for example "3 / 20".</summary>
    public static void UpdateSlotsText()
    {
        var hero = PlayerScript.Instance;
        var count = hero.BagItems is null ? 0 : hero.GetBagCount();
        TextMeshExtensions.NullSafeAssignText(
            BagSlotsText,
            string.Format(CultureInfo.CurrentCulture, "{0} / {1}", count, hero.MaxBagSlots));
        Badges.ShowBagFull(hero.BagItems is not null && hero.BagIsFull());
    }

    // Non-empty bag entries get their picture; empty entries keep the scene's picture.
    private static void ShowBagPictures()
    {
        var bag = PlayerScript.Instance.BagItems;
        if (bag is null)
        {
            return;
        }

        var slots = Math.Min(Math.Min(PlayerScript.Instance.MaxBagSlots, bag.Count), BagInventoryImageSlots.Count);
        for (var i = 0; i < slots; i++)
        {
            if (bag[i] is { } item)
            {
                BagInventoryImageSlots[i].Sprite = ResourceGeneratorEngine.GenerateItemSprite(item.ResourceName);
            }
            else if (BagInventoryImageSlots[i].Sprite is null)
            {
                // A slot the scene left without a picture shows the empty square, so it is found as free.
                BagInventoryImageSlots[i].Sprite = ResourceGeneratorEngine.BlackSquareSprite;
            }
        }
    }

    private static bool ShowsEmptySquare(Image slot) => slot.Sprite?.Name == ResourceGeneratorEngine.BlackSquareSpriteName;

    private static Image? EquipmentImage(ItemTypeEnum itemType) => itemType switch
    {
        ItemTypeEnum.Head => BagHeadImage,
        ItemTypeEnum.Chest => BagChestImage,
        ItemTypeEnum.Weapon => BagWeaponImage,
        ItemTypeEnum.Boots => BagBootsImage,
        ItemTypeEnum.Wristguard => BagWristguardImage,
        _ => null,
    };
}
