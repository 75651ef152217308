namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// Skill icons for the skill tree and the skill bar: a bevelled square tile in the colour of the
/// skill's tree (red offense, green defense, gold utility) holding the skill's emblem.
/// </summary>
public static class SkillArt
{
    public const int Size = 32;

    public static PixelCanvas Paint(string spacelessName)
    {
        var c = new PixelCanvas(Size, Size);
        Tile(c, TreeColour(spacelessName));
        switch (spacelessName)
        {
            case "SwordMastery":
                Symbols.Sword(c, 16, 16, 22, Palette.Metal, Palette.Leather);
                break;
            case "CallToArms":
                Horn(c);
                break;
            case "Longevity":
                Symbols.Heart(c, 16, 17, 19, Palette.Heart);
                break;
            case "Regeneration":
                Symbols.Heart(c, 14, 17, 17, Palette.Leaf);
                Symbols.Plus(c, 22, 10, 9, Palette.Paper);
                break;
            case "Bargain":
                Symbols.Bag(c, 14, 16, 17);
                Symbols.Coin(c, 22, 21, 4.5f);
                break;
            case "Knowledge":
                Symbols.Book(c, 16, 17, 20, Palette.Mana);
                Symbols.Star(c, 23, 8, 8, Palette.Gold);
                break;
        }

        return c;
    }

    /// <summary>The tree's colour: offense red, defense green, utility blue-gold.</summary>
    public static Ramp TreeColour(string spacelessName) => spacelessName switch
    {
        "SwordMastery" or "CallToArms" => Palette.Cloth,
        "Longevity" or "Regeneration" => Palette.Leaf,
        _ => Palette.Mana,
    };

    /// <summary>A bevelled tile: lit top-left edge, shaded bottom-right, coloured glow in the middle.</summary>
    public static void Tile(PixelCanvas c, Ramp colour)
    {
        c.FillRect(0, 0, Size, Size, Palette.Outline);
        c.FillRect(1, 1, Size - 2, Size - 2, Palette.Ui[4]);
        c.FillRect(2, 2, Size - 3, Size - 3, Palette.Ui[1]);
        c.FillRect(2, 2, Size - 4, Size - 4, Palette.Ui[2]);
        // A radial glow in the tree's colour behind the emblem.
        for (var y = 2; y < Size - 2; y++)
        {
            for (var x = 2; x < Size - 2; x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - 14) * (x + 0.5f - 14)) + ((y + 0.5f - 13) * (y + 0.5f - 13))) / 17f;
                var tone = colour[Math.Clamp(3 - (int)(d * 4), 0, 3)].Mix(Palette.Ui[1], 0.3f + (0.45f * d));
                c.Set(x, y, tone);
            }
        }
        c.FillRect(3, 3, Size - 6, 1, Palette.Ui[4].WithAlpha(120));
    }

    private static void Horn(PixelCanvas c)
    {
        c.Part(l =>
        {
            l.FillPolygon(Shade.Linear(Palette.Horn, 5, 10, 26, 26), 4, 25, 8, 17, 16, 12, 25, 9, 25, 19, 17, 19, 11, 24, 7, 28);
            l.FillEllipse(25, 14, 2.5f, 5.5f, Shade.Sphere(Palette.Gold, 24, 13, 2.5f, 5.5f));
        });
        c.Part(l =>
        {
            l.FillRect(12, 14, 2, 9, Palette.Gold[3]);
            l.FillRect(18, 11, 2, 9, Palette.Gold[3]);
        });
        c.FillEllipse(25, 14, 1.2f, 3.5f, Palette.Outline);
        foreach (var (x, y) in new[] { (21, 4), (23, 8) })
        {
            c.Line(x, y + 1, x + 2, y - 1, Palette.Gold[4]);
        }
    }
}
