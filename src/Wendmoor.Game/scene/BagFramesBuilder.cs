namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The frames of the bag window's slots: on each bag and equipment slot a frame that takes the colour
/// of the item's rarity ("BagSlotFrame{i}", "{Kind}RarityFrame"), and one brighter frame that is moved
/// onto the selected slot ("BagSelectionFrame"), drawn over all slots.
/// </summary>
public static class BagFramesBuilder
{
    public const string SelectionFrameName = "BagSelectionFrame";

    public static readonly string[] EquipmentKinds = ["Head", "Weapon", "Chest", "Wristguard", "Boots"];

    public static void Build(GameObject window)
    {
        for (var i = 0; i < BagWindowBuilder.Columns * BagWindowBuilder.RowsOfSlots; i++)
        {
            AddRarityFrame(window.FindChild(BagNames.Slot(i)), BagSlotFrameName(i));
        }

        foreach (var kind in EquipmentKinds)
        {
            AddRarityFrame(window.FindChild(BagNames.EquipmentButton(kind)), EquipmentFrameName(kind));
        }

        var selection = Ui.Frame(window, SelectionFrameName, 0, 0, 10, 10, Color.Clear, Palette.Selection, 8, 3).GameObject;
        selection.Active = false;
    }

    public static string BagSlotFrameName(int slot) => FormattableString.Invariant($"BagSlotFrame{slot}");

    public static string EquipmentFrameName(string kind) => kind + "RarityFrame";

    private static void AddRarityFrame(GameObject? slot, string name)
    {
        if (slot?.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        // Without an item the frame is clear; its width stays, so the rarity's colour alone shows it.
        Ui.Frame(slot, name, 0, 0, rect.Size.X - 2, rect.Size.Y - 2, Color.Clear, Color.Clear, 7).BorderWidth = 2;
    }
}
