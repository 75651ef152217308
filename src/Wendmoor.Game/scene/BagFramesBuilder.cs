namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The frames of the bag window's slots: on each bag and equipment slot a frame that takes the colour
/// of the item's rarity ("BagSlotFrame{i}", "{Kind}RarityFrame") with the rarity's mark in its corner
/// ("BagSlotMark{i}", "{Kind}RarityMark"), and the selection's corner brackets, moved onto the selected
/// slot ("BagSelectionFrame") and drawn over all slots.
/// </summary>
public static class BagFramesBuilder
{
    public const string SelectionFrameName = "BagSelectionFrame";

    public static readonly string[] EquipmentKinds = ["Head", "Weapon", "Chest", "Wristguard", "Boots"];

    public static void Build(GameObject window)
    {
        for (var i = 0; i < BagWindowBuilder.Columns * BagWindowBuilder.RowsOfSlots; i++)
        {
            AddRarityFrame(window.FindChild(BagNames.Slot(i)), BagSlotFrameName(i), BagSlotMarkName(i));
        }

        foreach (var kind in EquipmentKinds)
        {
            AddRarityFrame(window.FindChild(BagNames.EquipmentButton(kind)), EquipmentFrameName(kind), EquipmentMarkName(kind));
        }

        CornerMarks.Build(window, SelectionFrameName, Palette.Selection);
    }

    public static string BagSlotFrameName(int slot) => FormattableString.Invariant($"BagSlotFrame{slot}");

    public static string EquipmentFrameName(string kind) => kind + "RarityFrame";

    public static string BagSlotMarkName(int slot) => FormattableString.Invariant($"BagSlotMark{slot}");

    public static string EquipmentMarkName(string kind) => kind + "RarityMark";

    private static void AddRarityFrame(GameObject? slot, string name, string markName)
    {
        if (slot?.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        // Without an item the frame is clear; its width stays, so the rarity's colour alone shows it.
        Ui.Frame(slot, name, 0, 0, rect.Size.X - 2, rect.Size.Y - 2, Color.Clear, Color.Clear, 7).BorderWidth = 2;
        RarityMarkBuilder.InCorner(slot, markName, rect.Size);
    }
}
