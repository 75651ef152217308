/*
 * Lays out the hero window once, as three columns under a header line, and gives its texts
 * starting values. Build makes the window and passes it to one helper per column; these add their
 * parts directly to it, so coordinates count from the window's centre. Parts are tied to the rest
 * of the game by the names from HeroWindowNames, not by returned references. Later parts are drawn
 * over earlier ones, which is why frames come before the texts and pictures on them.
 */
namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The hero window inside "HeroScreenCanvas": level and experience on top, the hero's figures on the
/// left, the five attributes with their plus and minus buttons in the middle, the bonus rates on the right.
/// </summary>
public static class HeroWindowBuilder
{
    /// <summary>
    /// The order here is the order of rows from top to bottom. The key goes into the object names
    /// ("STR" gives "HeroSTRText" and "HeroPlusSTRButton"), so changing a key renames the objects,
    /// while a caption can change freely.
    /// </summary>
    private static readonly (string Key, string Caption)[] Attributes =
    [
        ("STR", "Strength"), ("VIT", "Vitality"), ("INT", "Intelligence"), ("AGI", "Agility"), ("LUK", "Luck"),
    ];

    public static GameObject Build(GameObject heroScreenCanvas)
    {
        var window = Ui.Window(heroScreenCanvas, HeroWindowNames.HeroWindow, 0, 34, 1150, 464);
        Ui.Text(window, "HeroWindowTitle", -470, 200, 180, 36, "Hero", Ui.TitleFont, Palette.Title, TextAlignment.Left, bold: true);
        // Caption and value meet at a fixed gap: this box ends at -310 + 45 = -265 aligned right,
        // and the value's box starts at -215 - 40 = -255 aligned left. A longer number therefore
        // grows away from its caption.
        Ui.Text(window, HeroWindowNames.HeroLevelCaption, -310, 200, 90, 30, "Level", Ui.BodyFont, Palette.TextDim, TextAlignment.Right);
        Ui.Text(window, HeroWindowNames.HeroLevelText, -215, 200, 80, 34, "1", 24, Palette.Title, TextAlignment.Left, bold: true);
        Ui.Text(window, HeroWindowNames.HeroExpCaption, -60, 200, 120, 30, "Experience", Ui.BodyFont, Palette.TextDim, TextAlignment.Right);
        Ui.Text(window, HeroWindowNames.HeroExpText, 210, 200, 400, 30, "0 / 0 (0.00%)", Ui.BodyFont, Palette.Text, TextAlignment.Left, bold: true);

        BuildFigures(window);
        BuildAttributes(window);
        BuildBonuses(window);
        return window;
    }

    /// <summary>
    /// The left column is 300 wide around x -400, so it spans -550 to -250 within the window's half
    /// width of 575. The portrait frame ends at y 70 - 95 = -25, above the first figure at -60; the
    /// figures then step down by 34.
    /// </summary>
    private static void BuildFigures(GameObject window)
    {
        Ui.Frame(window, "HeroPortraitFrame", -400, 70, 300, 190, Palette.Socket, Palette.GoldDim, 10, 2);
        Ui.Icon(window, "HeroPortrait", -400, 70, 300, 176, "Hero/Idle");
        Rows.Stat(window, HeroWindowNames.HeroHpText, "HP", -400, -60, 300);
        Rows.Stat(window, HeroWindowNames.HeroMpText, "MP", -400, -94, 300);
        Rows.Stat(window, HeroWindowNames.HeroDmgText, "Damage", -400, -128, 300);
        Rows.Stat(window, HeroWindowNames.HeroDefText, "Defense", -400, -162, 300);
    }

    private static void BuildAttributes(GameObject window)
    {
        Rows.Heading(window, "HeroAttributesHeading", "Attributes", 10, 150, 380);
        Ui.Text(window, HeroWindowNames.HeroAvailableSPCaption, 80, 150, 160, 30, "Points", Ui.BodyFont, Palette.TextDim, TextAlignment.Right);
        Ui.Text(window, HeroWindowNames.HeroAvailableSPText, 185, 150, 40, 30, "0", 20, Palette.Title, TextAlignment.Right, bold: true);

        for (var i = 0; i < Attributes.Length; i++)
        {
            var (key, caption) = Attributes[i];
            // Rows are 42 high at a pitch of 48, leaving 6 between them: y runs 100, 52, 4, -44,
            // -92. The fifth ends at -113 and the Confirm button begins at -138, so a sixth row
            // would run into the button.
            var y = 100 - (i * 48);
            Ui.Frame(window, HeroWindowNames.AttributeRow(key), 10, y, 380, 42, Palette.Socket with { A = 0.55f }, Color.Clear, 8);
            Ui.Text(window, $"Hero{key}Caption", -112, y, 130, 30, caption, Ui.BodyFont, Palette.Text, TextAlignment.Left);
            Ui.Text(window, HeroWindowNames.AttributeText(key), -10, y, 60, 30, "0", 18, Palette.Title, TextAlignment.Right, bold: true);
            // Starts empty, so a row without pending points shows just its value. The value's box
            // ends at x 20 and this one starts at 22, so the two read side by side.
            Ui.Text(window, HeroWindowNames.AllocatedText(key), 52, y, 60, 30, string.Empty, Ui.BodyFont, new Color(0.45f, 0.9f, 0.4f), TextAlignment.Left, bold: true);
            Ui.IconButton(window, HeroWindowNames.MinusButton(key), 120, y, Rows.Square(34), 34, "Icons/Minus", look: ButtonLook.Slate, iconSize: 22);
            Ui.IconButton(window, HeroWindowNames.PlusButton(key), 170, y, Rows.Square(34), 34, "Icons/Plus", look: ButtonLook.Slate, iconSize: 22);
        }

        Ui.CaptionButton(window, HeroWindowNames.HeroConfirmAttributesButton, 10, -160, 220, 44, "Confirm", fontSize: 20);
    }

    private static void BuildBonuses(GameObject window)
    {
        Rows.Heading(window, "HeroBonusHeading", "Bonuses", 400, 150, 300);
        var rows = new (string Name, string Caption)[]
        {
            (HeroWindowNames.HeroBonusGoldText, "Bonus Gold"), (HeroWindowNames.HeroBonusExpText, "Bonus Exp"), (HeroWindowNames.HeroItemDropRateText, "Item Drop"),
            (HeroWindowNames.HeroDodgeRateText, "Dodge Rate"), (HeroWindowNames.HeroStaminaText, "Stamina"), (HeroWindowNames.HeroCritDmgText, "Crit Damage"), (HeroWindowNames.HeroCritRateText, "Crit Rate"),
        };
        // Seven rows at a pitch of 40 run from y 108 down to 108 - 6 * 40 = -132; the window's
        // lower edge is at -232.
        for (var i = 0; i < rows.Length; i++)
        {
            Rows.Stat(window, rows[i].Name, rows[i].Caption, 400, 108 - (i * 40), 300, 34);
        }
    }
}
