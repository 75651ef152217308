namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The bag window's slot frames: each slot's frame shows the rarity colour of the item in it, and the
/// selection frame stands on the slot of the hero's selected item (bag or equipment), hidden without one.
/// Refreshed whenever a slot's picture or the selection changes.
/// </summary>
public static class BagSlotFrames
{
    private const float SelectionMargin = 8;

    private static readonly ItemTypeEnum[] Kinds =
        [ItemTypeEnum.Head, ItemTypeEnum.Weapon, ItemTypeEnum.Chest, ItemTypeEnum.Wristguard, ItemTypeEnum.Boots];

    private static readonly List<Panel?> BagFrames = [];
    private static readonly Panel?[] EquipmentFrames = new Panel?[Kinds.Length];
    private static GameObject? _selection;

    public static void Start()
    {
        BagFrames.Clear();
        var scene = Scene.Current;
        for (var i = 0; i < BagWindowBehaviour.BagSlotCount; i++)
        {
            BagFrames.Add(scene?.Find(BagFramesBuilder.BagSlotFrameName(i))?.GetComponent<Panel>());
        }

        for (var k = 0; k < Kinds.Length; k++)
        {
            EquipmentFrames[k] = scene?.Find(BagFramesBuilder.EquipmentFrameName(Kinds[k].ToString()))?.GetComponent<Panel>();
        }

        _selection = scene?.Find(BagFramesBuilder.SelectionFrameName);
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
            if (item is not null && ReferenceEquals(item, hero.SelectedBagItem))
            {
                selectedSlot = BagWindowBehaviour.GetBagSlotButton(i)?.GameObject;
            }
        }

        for (var k = 0; k < Kinds.Length; k++)
        {
            var item = hero.Equipment?.GetEquipmentByType(Kinds[k]);
            EquipmentFrames[k]?.BorderColor = RarityColors.Of(item);
            if (item is not null && ReferenceEquals(item, hero.SelectedEquipmentItem))
            {
                selectedSlot = EquipmentFrames[k]?.GameObject.Parent;
            }
        }

        PlaceSelection(selectedSlot);
    }

    private static void PlaceSelection(GameObject? slot)
    {
        if (_selection is null)
        {
            return;
        }

        var size = slot?.GetComponent<RectTransform>()?.Size;
        _selection.Active = slot is not null && size is not null;
        if (slot is null || size is not { } s)
        {
            return;
        }

        _selection.WorldPosition = slot.WorldPosition;
        _selection.GetComponent<RectTransform>()!.Size = s + new Vector2(SelectionMargin / ScreenPlaces.Squeeze, SelectionMargin);
    }

    internal static void Reset()
    {
        BagFrames.Clear();
        Array.Clear(EquipmentFrames);
        _selection = null;
    }
}
