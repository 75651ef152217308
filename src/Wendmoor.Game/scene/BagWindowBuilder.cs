/*
 * Lays out the bag window as a tree of named scene objects and holds no state or behaviour of its
 * own. Build creates the window, then four helpers hang equipment, figures, slots and the item
 * panel on it, in coordinates relative to the window's middle. BagFramesBuilder comes last because
 * it finds the finished slots again by name. The names from BagNames are thus the link to other
 * code, and texts and pictures start with placeholder content. Widths passed through Rows.Square
 * make up for the canvas being squeezed sideways.
 */
namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The bag window inside "HeroScreenCanvas", 1200 above the hero window: the five equipment slots and
/// the hero's figures on the left, the 20 bag slots in the middle (the pictures tagged "BagItem", whose
/// grandparents are the slot buttons), the selected item's panel and its three buttons on the right.
/// </summary>
public static class BagWindowBuilder
{
    /// <summary>
    /// Columns times RowsOfSlots also sets how many slots BagFramesBuilder frames. The text "0 /
    /// 20" is written out and does not follow it, and a fifth row would stand at y = 160 - 4 * 80 =
    /// -160, on the "Slots" caption.
    /// </summary>
    public const int Columns = 5;
    public const int RowsOfSlots = 4;

    public static GameObject Build(GameObject heroScreenCanvas)
    {
        // A child's position is relative to its parent, so the hero's place is subtracted from the
        // bag's.
        var window = Ui.Window(heroScreenCanvas, BagNames.BagWindow, 0, ScreenPlaces.Bag.Y - ScreenPlaces.Hero.Y, 1150, 520);
        Ui.Text(window, "BagWindowTitle", -470, 228, 180, 36, "Bag", Ui.TitleFont, Palette.Title, TextAlignment.Left, bold: true);
        Ui.IconButton(window, BagNames.CloseBagButton, 520, 226, Rows.Square(44), 44, "Icons/Close", look: ButtonLook.Bronze, iconSize: 28);

        BuildEquipment(window);
        BuildFigures(window);
        BuildSlots(window);
        BuildItemPanel(window);
        // Must follow BuildEquipment and BuildSlots: a slot not found by name is skipped without
        // an error and would simply have no rarity frame.
        BagFramesBuilder.Build(window);
        return window;
    }

    private static void BuildEquipment(GameObject window)
    {
        // Each kind becomes part of the object names and the silhouette's path, so it must match
        // BagFramesBuilder.EquipmentKinds and the ItemTypeEnum names.
        var slots = new (string Kind, float X, float Y)[]
        {
            ("Head", -400, 165), ("Weapon", -500, 55), ("Chest", -400, 55), ("Wristguard", -300, 55), ("Boots", -400, -55),
        };
        foreach (var (kind, x, y) in slots)
        {
            var button = Ui.FacedButton(window, BagNames.EquipmentButton(kind), x, y, Rows.Square(80), 80, ButtonLook.Slate);
            Ui.Icon(button.GameObject, kind + "Silhouette", 0, 0, Rows.Square(56), 56, "Icons/Slot" + kind, Palette.TextDim with { A = 0.35f });
            Ui.Icon(button.GameObject, BagNames.EquipmentImage(kind), 0, 0, Rows.Square(68), 68, "Textures/BlackSquare");
            // 52 is half the button (40), half the caption (10) and a gap of 2.
            Ui.Text(window, kind + "SlotCaption", x, y - 52, Rows.Square(80) + 10, 20, kind, Ui.SmallFont, Palette.TextDim);
        }
    }

    private static void BuildFigures(GameObject window)
    {
        Rows.Stat(window, BagNames.BagPlayerHPText, "HP", -478, -142, 150, 28);
        Rows.Stat(window, BagNames.BagPlayerMPText, "MP", -478, -174, 150, 28);
        Rows.Stat(window, BagNames.BagPlayerLuckText, "Luck", -478, -206, 150, 28);
        Rows.Stat(window, BagNames.BagPlayerDmgText, "Damage", -318, -142, 150, 28);
        Rows.Stat(window, BagNames.BagPlayerDefText, "Defense", -318, -174, 150, 28);
    }

    private static void BuildSlots(GameObject window)
    {
        const float size = 72;
        const float stepY = 80;
        var width = Rows.Square(size);
        var stepX = Rows.Square(stepY);
        // Centres the grid on x = 25: the middle column, two steps from the left, lands there.
        var left = 25 - (stepX * (Columns - 1) / 2);
        for (var i = 0; i < Columns * RowsOfSlots; i++)
        {
            var x = left + (stepX * (i % Columns));
            // Integer division gives the row, so slots run left to right, then down: slot 7 is
            // column 2, row 1, at x = 25, y = 80.
            var y = 160 - (stepY * (i / Columns));
            var button = Ui.FacedButton(window, BagNames.Slot(i), x, y, width, size, ButtonLook.Slate);
            // This node between button and picture makes the button the picture's grandparent;
            // without it that relation breaks.
            var socket = Ui.Node(button.GameObject, $"BagSlotSocket{i}", 0, 0, width - 10, size - 10);
            Ui.Icon(socket, $"BagSlotImage{i}", 0, 0, width - 12, size - 12, "Textures/BlackSquare", tag: BagNames.ItemTag);
        }

        Ui.Text(window, "BagSlotsCaption", -45, -150, 120, 30, "Slots", Ui.BodyFont, Palette.TextDim, TextAlignment.Right);
        Ui.Text(window, BagNames.BagSlotsValue, 90, -150, 120, 30, "0 / 20", 18, Palette.Text, TextAlignment.Left, bold: true);
        Ui.Icon(window, "BagMoneyIcon", -160, -200, Rows.Square(30), 30, "Icons/Coin");
        Ui.Text(window, BagNames.BagMoneyValue, -50, -200, 160, 30, "0", 18, Palette.Title, TextAlignment.Left, bold: true);
        Ui.Icon(window, "BagDiamondsIcon", 80, -200, Rows.Square(30), 30, "Icons/Diamond");
        Ui.Text(window, BagNames.BagDiamondsValue, 190, -200, 160, 30, "0", 18, Palette.Diamond, TextAlignment.Left, bold: true);
    }

    private static void BuildItemPanel(GameObject window)
    {
        var panel = Ui.Frame(window, "BagItemPanel", 420, -10, 270, 440, Palette.Socket with { A = 0.7f }, Palette.GoldDim, 10, 1).GameObject;
        Ui.Text(panel, BagNames.BagItemText, 0, 180, 250, 56, string.Empty, 18, Palette.Title, bold: true, wrap: true).ShrinkToFit = true;
        // Repeats the panel's size to find its corner, so both must change together.
        RarityMarkBuilder.OnCorner(panel, BagNames.BagItemMark, new Vector2(270, 440));
        for (var row = 0; row < 3; row++)
        {
            // Rows stand at y = 120, 84 and 48; the three texts span -125 to -35, -25 to 55 and 55
            // to 125, without overlapping.
            var y = 120 - (row * 36);
            Ui.Text(panel, $"BonusName{row}", -80, y, 90, 30, string.Empty, Ui.BodyFont, Palette.TextDim, TextAlignment.Left);
            Ui.Text(panel, $"BonusValue{row}", 15, y, 80, 30, string.Empty, 18, Palette.Text, TextAlignment.Right, bold: true);
            Ui.Text(panel, $"BonusUpgrade{row}", 90, y, 70, 30, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.Right, bold: true);
        }

        Ui.CaptionButton(panel, BagNames.EquipBagButton, 0, -40, 230, 46, "Equip", BagNames.EquipBagText, 20);
        Ui.CaptionButton(panel, BagNames.SellBagButton, 0, -98, 230, 46, "Sell", BagNames.SellBagText, 20);
        Ui.CaptionButton(panel, BagNames.UpgradeBagButton, 0, -156, 230, 46, "Upgrade", "UpgradeBagText", 20);
    }
}
