namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The bag window's slot frames: each slot's frame shows the rarity colour of the item in it and its
/// corner the rarity's mark, and the selection's brackets stand on the slot of the hero's selected item
/// (bag or equipment) while the item panel shows it, hidden without one and whenever the panel clears.
/// Refreshed whenever a slot's picture, the selection or the panel changes.
/// </summary>
public static class BagSlotFrames
{
    private const float SelectionMargin = 8;

    private static readonly ItemTypeEnum[] Kinds =
        [ItemTypeEnum.Head, ItemTypeEnum.Weapon, ItemTypeEnum.Chest, ItemTypeEnum.Wristguard, ItemTypeEnum.Boots];

    private static readonly List<Panel?> BagFrames = [];
    private static readonly List<GameObject?> BagMarks = [];
    private static readonly Panel?[] EquipmentFrames = new Panel?[Kinds.Length];
    private static readonly GameObject?[] EquipmentMarks = new GameObject?[Kinds.Length];
    private static GameObject? _selection;
    private static BaseItem? _panelItem;

    public static void Start()
    {
        BagFrames.Clear();
        BagMarks.Clear();
        for (var i = 0; i < BagWindowBehaviour.BagSlotCount; i++)
        {
            BagFrames.Add(SceneLookup.Widget<Panel>(BagFramesBuilder.BagSlotFrameName(i)));
            BagMarks.Add(SceneLookup.Object(BagFramesBuilder.BagSlotMarkName(i)));
        }

        for (var k = 0; k < Kinds.Length; k++)
        {
            EquipmentFrames[k] = SceneLookup.Widget<Panel>(BagFramesBuilder.EquipmentFrameName(Kinds[k].ToString()));
            EquipmentMarks[k] = SceneLookup.Object(BagFramesBuilder.EquipmentMarkName(Kinds[k].ToString()));
        }

        _selection = SceneLookup.Object(BagFramesBuilder.SelectionFrameName);
        Refresh();
    }

    /// <summary>The item the panel now shows, or none once it is cleared; the brackets follow it.</summary>
    public static void ShowsInPanel(BaseItem? item)
    {
        _panelItem = item;
        Refresh();
    }

    public static void Refresh()
    {
        var hero = PlayerScript.Instance;
        GameObject? selectedSlot = null;
        for (var i = 0; i < BagFrames.Count; i++)
        {
            var item = hero.BagItems is { } bag && i < bag.Count ? bag[i] : null;
            BagFrames[i]?.BorderColor = RarityColors.Of(item);
            RarityMarks.Show(BagMarks[i], item);
            if (item is not null && ReferenceEquals(item, hero.SelectedBagItem) && ReferenceEquals(item, _panelItem))
            {
                selectedSlot = BagWindowBehaviour.GetBagSlotButton(i)?.GameObject;
            }
        }

        for (var k = 0; k < Kinds.Length; k++)
        {
            var item = hero.Equipment?.GetEquipmentByType(Kinds[k]);
            EquipmentFrames[k]?.BorderColor = RarityColors.Of(item);
            RarityMarks.Show(EquipmentMarks[k], item);
            if (item is not null && ReferenceEquals(item, hero.SelectedEquipmentItem) && ReferenceEquals(item, _panelItem))
            {
                selectedSlot = EquipmentFrames[k]?.GameObject.Parent;
            }
        }

        CornerMarks.PlaceOver(_selection, selectedSlot, SelectionMargin);
    }

    internal static void Reset()
    {
        BagFrames.Clear();
        BagMarks.Clear();
        Array.Clear(EquipmentFrames);
        Array.Clear(EquipmentMarks);
        _selection = null;
        _panelItem = null;
    }
}
