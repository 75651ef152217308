/*
 * Binds the bag window's widgets from the current scene into static fields, wires their clicks and
 * fills in the hero's figures. Start drives this: it looks up labels, images and buttons, builds
 * the slot lists, attaches the handlers, sets IsBound and only then refreshes what is shown. Bag
 * clicks travel on as a slot number, equipment clicks as an ItemTypeEnum value. The picture list
 * and the button list are filled together, so one slot number addresses both. Reset drops the
 * references, after which Start has to run again before the window has widgets.
 */
using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The bag window: the 20 bag slots, the five equipment slots, the hero's stats, gold, diamonds and the
/// slot counter, and the item panel of the selected item. It only holds widgets and refreshes them; the
/// bag and equipment themselves belong to the hero.
/// </summary>
public static partial class BagWindowBehaviour
{
    /// <summary>
    /// These widgets are null until Start has bound them and again after Reset, so code that uses
    /// them has to tolerate null.
    /// </summary>
    public static Label? BagHpText;
    public static Label? BagMpText;
    public static Label? BagMoneyText;
    public static Label? BagSlotsText;
    public static Label? BagDmgText;
    public static Label? BagDefText;
    public static Label? BagLuckText;
    public static Label? BagDiamondsText;
    public static Label? BagSellText;
    public static Label? BagItemText;
    private static GameObject? BagItemMark;
    public static Label? BagEquipButtonText;
    public static Image? BagHeadImage;
    public static Image? BagWeaponImage;
    public static Image? BagChestImage;
    public static Image? BagBootsImage;
    public static Image? BagWristguardImage;
    public static Button? BagSellButton;
    public static Button? BagUpgradeButton;
    public static Button? BagEquipButton;
    public static CanvasGroup? BagCanvasGroup;

    /// <summary>The bag slot pictures; list position = bag slot number.</summary>
    public static readonly List<Image> BagInventoryImageSlots = [];

    // The click button of each bag slot, in slot order (the slot picture's grandparent).
    private static readonly List<Button?> BagSlotButtons = [];

    /// <summary>True once the window is bound to the scene.</summary>
    public static bool IsBound { get; private set; }

    /// <summary>Binds the window, clears the item panel and shows equipment, bag and currencies.</summary>
    public static void Start()
    {
        // Without a scene Start stops here: the fields keep what they held and IsBound is not set.
        var scene = Scene.Current;
        if (scene is null)
        {
            return;
        }

        // The order matters: AttachClicks reads the sell, upgrade and equip buttons found by
        // BindLabels and the slot buttons collected by BindSlots. Run earlier, it would find them
        // null or the list empty, and those clicks would do nothing.
        BindLabels(scene);
        BindSlots(scene);
        AttachClicks(scene);
        // Set before the refresh calls below, so whatever they run already sees the window as
        // bound.
        IsBound = true;

        // The three item actions start greyed out and not interactable. The helper accepts null,
        // so a button that was not found needs no check here.
        ButtonExtensions.Disable(BagSellButton);
        ButtonExtensions.Disable(BagUpgradeButton);
        ButtonExtensions.Disable(BagEquipButton);
        ClearAllStatusValues();

        ReloadEquipments();
        ShowBagPictures();

        var hero = PlayerScript.Instance;

        // The hero's start-up set his figures before these labels were bound; show them as his setters would.
        NumberLabels.SetNumberOrEmpty(BagHpText, hero.HP);
        NumberLabels.SetNumberOrEmpty(BagMpText, hero.MP);
        NumberLabels.SetNumberOrEmpty(BagDmgText, hero.Damage);
        NumberLabels.SetNumberOrEmpty(BagDefText, hero.Defense);
        NumberLabels.SetNumberOrEmpty(BagLuckText, hero.Luck);
        // Gold and diamonds are written directly in the current culture's number format, so a zero
        // shows as 0; the stats above go through SetNumberOrEmpty instead.
        TextMeshExtensions.NullSafeAssignText(BagMoneyText, hero.Gold.ToString(CultureInfo.CurrentCulture));
        TextMeshExtensions.NullSafeAssignText(BagDiamondsText, hero.Diamonds.ToString(CultureInfo.CurrentCulture));
        UpdateSlotsText();
        BagSlotFrames.Start();
    }

    private static void BindLabels(Scene scene)
    {
        BagHpText = SceneLookup.Widget<Label>(scene, BagNames.BagPlayerHPText);
        BagMpText = SceneLookup.Widget<Label>(scene, BagNames.BagPlayerMPText);
        BagMoneyText = SceneLookup.Widget<Label>(scene, BagNames.BagMoneyValue);
        BagSlotsText = SceneLookup.Widget<Label>(scene, BagNames.BagSlotsValue);
        BagDmgText = SceneLookup.Widget<Label>(scene, BagNames.BagPlayerDmgText);
        BagDefText = SceneLookup.Widget<Label>(scene, BagNames.BagPlayerDefText);
        BagLuckText = SceneLookup.Widget<Label>(scene, BagNames.BagPlayerLuckText);
        BagDiamondsText = SceneLookup.Widget<Label>(scene, BagNames.BagDiamondsValue);
        BagSellText = SceneLookup.Widget<Label>(scene, BagNames.SellBagText);
        BagItemText = SceneLookup.Widget<Label>(scene, BagNames.BagItemText);
        BagItemMark = SceneLookup.Object(scene, BagNames.BagItemMark);
        BagEquipButtonText = SceneLookup.Widget<Label>(scene, BagNames.EquipBagText);
        BagHeadImage = SceneLookup.Widget<Image>(scene, BagNames.EquipmentImage(ItemTypeEnum.Head));
        BagWeaponImage = SceneLookup.Widget<Image>(scene, BagNames.EquipmentImage(ItemTypeEnum.Weapon));
        BagChestImage = SceneLookup.Widget<Image>(scene, BagNames.EquipmentImage(ItemTypeEnum.Chest));
        BagBootsImage = SceneLookup.Widget<Image>(scene, BagNames.EquipmentImage(ItemTypeEnum.Boots));
        BagWristguardImage = SceneLookup.Widget<Image>(scene, BagNames.EquipmentImage(ItemTypeEnum.Wristguard));
        BagSellButton = SceneLookup.Widget<Button>(scene, BagNames.SellBagButton);
        BagUpgradeButton = SceneLookup.Widget<Button>(scene, BagNames.UpgradeBagButton);
        BagEquipButton = SceneLookup.Widget<Button>(scene, BagNames.EquipBagButton);
        // This group is looked up by the hero window's canvas name, not by one of the bag's own,
        // so changing its alpha or interactability acts on that whole canvas.
        BagCanvasGroup = SceneLookup.Widget<CanvasGroup>(scene, HeroWindowNames.HeroScreenCanvas);
        // One index ties a row's three labels together: name, value and upgrade of row i sit at
        // position i of their arrays.
        for (var i = 0; i < RowCount; i++)
        {
            BonusName[i] = SceneLookup.Widget<Label>(scene, RowName("BonusName", i));
            BonusValue[i] = SceneLookup.Widget<Label>(scene, RowName("BonusValue", i));
            BonusUpgrade[i] = SceneLookup.Widget<Label>(scene, RowName("BonusUpgrade", i));
        }
    }

    // Top row first, left to right: the grandparents carry the slot buttons and the layout.
    private static void BindSlots(Scene scene)
    {
        // Emptied first because the lists outlive a scene: binding 20 slots twice would otherwise
        // leave 40 entries, with numbers 0 to 19 still pointing at the old pictures.
        BagInventoryImageSlots.Clear();
        BagSlotButtons.Clear();
        // The sort turns screen layout into slot numbers. Grandparents at (0, 100), (50, 100) and
        // (0, 50) become slots 0, 1 and 2. X decides only between equal Y values, so the slots of
        // a row must share exactly the same height; moving one in the scene renumbers the slots.
        var ordered = scene.FindAllWithTag(BagNames.ItemTag)
            .Where(slot => slot.GetComponent<Image>() is not null)
            .OrderByDescending(slot => GrandparentPosition(slot).Y)
            .ThenBy(slot => GrandparentPosition(slot).X);
        foreach (var slot in ordered)
        {
            // The filter above kept only objects with an Image, so this lookup cannot come back
            // null.
            BagInventoryImageSlots.Add(slot.GetComponent<Image>()!);
            // A slot without a button still adds a null entry. Skipping it would shift the later
            // buttons away from their pictures and open the wrong slot on a click.
            BagSlotButtons.Add(slot.Parent?.Parent?.GetComponent<Button>());
        }
    }

    /// <summary>
    /// Falls back to the parent and then to the slot itself when the hierarchy is shallower, so a
    /// position is always available to sort by.
    /// </summary>
    private static Vector3 GrandparentPosition(GameObject slot) => (slot.Parent?.Parent ?? slot.Parent ?? slot).WorldPosition;

    private static void AttachClicks(Scene scene)
    {
        for (var i = 0; i < BagSlotButtons.Count; i++)
        {
            // Each handler needs its own copy. The loop shares a single i, so lambdas capturing it
            // would all read its final value: with 20 slots, every click would report slot 20.
            var slot = i;
            BagSlotButtons[i]?.AddListener(() => BagSlotClick(slot));
        }

        // The equipment buttons are needed only for this wiring and are not kept in fields. Each
        // handler passes its fixed item type, so one method serves all five, and a missing button
        // is skipped.
        SceneLookup.Widget<Button>(scene, BagNames.EquipmentButton(ItemTypeEnum.Weapon))?.AddListener(() => EquipmentOnClick(ItemTypeEnum.Weapon));
        SceneLookup.Widget<Button>(scene, BagNames.EquipmentButton(ItemTypeEnum.Head))?.AddListener(() => EquipmentOnClick(ItemTypeEnum.Head));
        SceneLookup.Widget<Button>(scene, BagNames.EquipmentButton(ItemTypeEnum.Boots))?.AddListener(() => EquipmentOnClick(ItemTypeEnum.Boots));
        SceneLookup.Widget<Button>(scene, BagNames.EquipmentButton(ItemTypeEnum.Wristguard))?.AddListener(() => EquipmentOnClick(ItemTypeEnum.Wristguard));
        SceneLookup.Widget<Button>(scene, BagNames.EquipmentButton(ItemTypeEnum.Chest))?.AddListener(() => EquipmentOnClick(ItemTypeEnum.Chest));
        BagSellButton?.AddListener(SellBagButtonClick);
        BagUpgradeButton?.AddListener(UpgradeBagButtonClick);
        BagEquipButton?.AddListener(EquipBagButtonClick);
        SceneLookup.Widget<Button>(scene, BagNames.CloseBagButton)?.AddListener(CloseBagButtonClick);
    }

    /// <summary>The click button of bag slot <paramref name="index"/>, or null when the scene has none.</summary>
    public static Button? GetBagSlotButton(int index) =>
        index >= 0 && index < BagSlotButtons.Count ? BagSlotButtons[index] : null;

    /// <summary>The number of bag slots the scene provides.</summary>
    public static int BagSlotCount => BagInventoryImageSlots.Count;

    /// <summary>
    /// Returns the static state to what it was before Start. Statics live as long as the process,
    /// and Start without a scene leaves them alone, so widgets of a scene already left would
    /// otherwise stay referenced here. A widget field added to BindLabels needs its line here too.
    /// </summary>
    internal static void Reset()
    {
        BagHpText = null;
        BagMpText = null;
        BagMoneyText = null;
        BagSlotsText = null;
        BagDmgText = null;
        BagDefText = null;
        BagLuckText = null;
        BagDiamondsText = null;
        BagSellText = null;
        BagItemText = null;
        BagItemMark = null;
        BagEquipButtonText = null;
        BagHeadImage = null;
        BagWeaponImage = null;
        BagChestImage = null;
        BagBootsImage = null;
        BagWristguardImage = null;
        BagSellButton = null;
        BagUpgradeButton = null;
        BagEquipButton = null;
        BagCanvasGroup = null;
        // The lists and arrays are emptied in place; BagSlotCount is 0 from here on and
        // GetBagSlotButton returns null for any index.
        BagInventoryImageSlots.Clear();
        BagSlotButtons.Clear();
        Array.Clear(BonusName);
        Array.Clear(BonusValue);
        Array.Clear(BonusUpgrade);
        IsBound = false;
    }
}
