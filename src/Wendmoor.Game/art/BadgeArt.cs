/*
 * Paints one 32 by 32 achievement badge in fixed layers: Paint looks up two colour ramps by name,
 * draws the medal with them, then lays the emblem over its field. The name is matched twice, once
 * for colours and once for the emblem, and both switches have a fallback, so an unknown name
 * yields a gold badge with a silver star instead of an error. A new achievement therefore needs an
 * entry in Emblem, and one in Colours unless gold suits it.
 */
namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// Achievement badges: a round medal whose rim metal tells the family (bronze for fighting, gold for
/// wealth, silver for endurance) with the achievement's emblem inside.
/// </summary>
public static class BadgeArt
{
    public const int Size = 32;

    public static PixelCanvas Paint(string name)
    {
        var c = new PixelCanvas(Size, Size);
        var (rim, field) = Colours(name);
        Medal(c, rim, field);
        Emblem(c, name);
        return c;
    }

    /// <summary>
    /// ItemLooter, MoneyFinder, MoneyLooter, XPEarned and GoldSpender have no arm here and get
    /// their gold rim from the fallback, so changing that last arm recolours them as well as
    /// unknown names.
    /// </summary>
    private static (Ramp Rim, Ramp Field) Colours(string name) => name switch
    {
        "MonstersKilled" or "TotalDamageDealt" or "MaxDamageDealt" or "Suicidal" => (Palette.Bronze, Palette.Cloth),
        "DiamondFinder" or "DiamondSpender" or "SkillActivator" => (Palette.Silver, Palette.Mana),
        "HPRegenerated" or "HardcoreGamer" => (Palette.Silver, Palette.Leaf),
        "TotalDamageReceived" or "MaxDamageReceived" => (Palette.Silver, Palette.Violet),
        _ => (Palette.Gold, Palette.Ui),
    };

    private static void Medal(PixelCanvas c, Ramp rim, Ramp field)
    {
        c.Part(l =>
        {
            // The discs shrink from radius 15 to 12 to 11 and must stay in this order. The second
            // moves its shading centre from (13, 13) to (19, 19), so the thin inner ring is lit
            // the opposite way and the field looks sunk.
            l.FillEllipse(16, 16, 15, 15, Shade.Sphere(rim, 13, 13, 15, 15, 0.25f));
            l.FillEllipse(16, 16, 12, 12, Shade.Sphere(rim, 19, 19, 14, 14, 0.15f));
            l.FillEllipse(16, 16, 11, 11, Shade.Linear(field.Tinted(Palette.Outline, 0.35f), 8, 6, 24, 28));
        });
        // Twelve studs, 30 degrees apart. Radius 13.4 falls on the outer ring, between 12 and 15;
        // the first stud lands at 16 + 13.4 = 29.4, cut to pixel (29, 16).
        for (var a = 0; a < 12; a++)
        {
            var angle = a * MathF.PI / 6;
            c.Set((int)(16 + (13.4f * MathF.Cos(angle))), (int)(16 + (13.4f * MathF.Sin(angle))), rim[4]);
        }
    }

    private static void Emblem(PixelCanvas c, string name)
    {
        switch (name)
        {
            case "MonstersKilled":
                Symbols.Sword(c, 16, 16, 17, Palette.Metal, Palette.Leather);
                // The mirrored blade goes on second and so crosses over the first. Its size and
                // centre are repeated in SwordMirrored, and both must change together.
                c.Draw(SwordMirrored(), 0, 0);
                break;
            case "DiamondFinder":
                Symbols.Gem(c, 16, 16, 15, Palette.Diamond);
                break;
            case "ItemLooter":
                Symbols.Chest(c, 16, 17, 16);
                break;
            case "MoneyFinder":
                Symbols.CoinStack(c, 12, 22, 5, 4);
                Symbols.CoinStack(c, 20, 22, 5, 3);
                break;
            case "MoneyLooter":
                Symbols.Coin(c, 16, 16, 8);
                break;
            case "XPEarned":
                Symbols.Star(c, 16, 16, 18, Palette.Gold);
                break;
            case "GoldSpender":
                Symbols.CoinStack(c, 16, 23, 6, 3);
                Symbols.ArrowUp(c, 16, 10, 9, Palette.Emerald);
                break;
            case "DiamondSpender":
                Symbols.Gem(c, 16, 19, 13, Palette.Diamond);
                Symbols.ArrowUp(c, 16, 8, 7, Palette.Emerald);
                break;
            case "HardcoreGamer":
                Symbols.Hourglass(c, 16, 16, 16);
                break;
            case "HPRegenerated":
                Symbols.Heart(c, 15, 17, 15, Palette.Leaf);
                Symbols.Plus(c, 21, 11, 7, Palette.Paper);
                break;
            case "TotalDamageDealt":
                Symbols.Sword(c, 16, 16, 18, Palette.Metal, Palette.Leather);
                break;
            case "MaxDamageDealt":
                Symbols.Lightning(c, 16, 16, 18, Palette.Gold);
                break;
            case "TotalDamageReceived":
                Symbols.Shield(c, 16, 16, 17, Palette.Metal, Palette.Wood);
                break;
            case "MaxDamageReceived":
                Symbols.Shield(c, 16, 16, 17, Palette.Metal, Palette.Wood);
                // Three segments, each starting where the last one ended, form a zigzag crack,
                // drawn after the shield so that it stays visible.
                c.Line(17, 9, 14, 15, Palette.Outline);
                c.Line(14, 15, 18, 18, Palette.Outline);
                c.Line(18, 18, 15, 23, Palette.Outline);
                break;
            case "Suicidal":
                Symbols.Skull(c, 16, 16, 16);
                break;
            case "SkillActivator":
                Symbols.Lightning(c, 16, 16, 18, Palette.Mana);
                break;
            default:
                Symbols.Star(c, 16, 16, 16, Palette.Silver);
                break;
        }
    }

    /// <summary>The second blade of the crossed swords.</summary>
    private static PixelCanvas SwordMirrored()
    {
        // The sword gets a layer as large as the badge because the whole layer is flipped; that
        // lets the result be drawn at (0, 0) without an offset.
        var layer = new PixelCanvas(Size, Size);
        Symbols.Sword(layer, 16, 16, 17, Palette.Metal, Palette.Leather);
        return layer.FlippedX();
    }
}
