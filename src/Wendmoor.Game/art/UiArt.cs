namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>The interface pieces: the empty slot, the skill tooltip cards, the star, the arrows and the bar fills.</summary>
public static class UiArt
{
    public const int SlotSize = 32;
    public const int TooltipSize = 40;
    public const int LootSize = 32;
    public const int FillWidth = 64;
    public const int FillHeight = 8;

    /// <summary>The empty bag or equipment slot: a dark square with a faint inner frame.</summary>
    public static PixelCanvas BlackSquare()
    {
        var c = new PixelCanvas(SlotSize, SlotSize);
        c.Fill(Palette.Ui[0]);
        c.FillRect(1, 1, SlotSize - 2, SlotSize - 2, Palette.Ui[1]);
        Frame(c, 2, 2, SlotSize - 4, SlotSize - 4, Palette.Ui[2]);
        Frame(c, 3, 3, SlotSize - 6, SlotSize - 6, Palette.Ui[1].Mix(Palette.Ui[0], 0.5f));
        foreach (var (x, y) in new[] { (2, 2), (SlotSize - 3, 2), (2, SlotSize - 3), (SlotSize - 3, SlotSize - 3) })
        {
            c.Set(x, y, Palette.Ui[3]);
        }

        return c;
    }

    /// <summary>
    /// The skill tooltip's picture: a square black card with a faint gold inner frame and the skill's
    /// icon in the middle, at the icon's own pixel size so it stays crisp beside the skill bar.
    /// </summary>
    public static PixelCanvas Tooltip(string skillName)
    {
        var spaceless = ArtNames.Spaceless(skillName);
        var c = new PixelCanvas(TooltipSize, TooltipSize);
        c.Fill(Palette.Outline);
        c.FillRect(1, 1, TooltipSize - 2, TooltipSize - 2, Palette.Ui[0]);
        Frame(c, 2, 2, TooltipSize - 4, TooltipSize - 4, Palette.Gold[1].Mix(Palette.Ui[1], 0.45f));
        foreach (var (x, y) in new[] { (2, 2), (TooltipSize - 3, 2), (2, TooltipSize - 3), (TooltipSize - 3, TooltipSize - 3) })
        {
            c.Set(x, y, Palette.Gold[3]);
        }

        var tree = SkillArt.TreeColour(spaceless);
        for (var y = 3; y < TooltipSize - 3; y++)
        {
            for (var x = 3; x < TooltipSize - 3; x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - (TooltipSize / 2f)) * (x + 0.5f - (TooltipSize / 2f))) + ((y + 0.5f - (TooltipSize / 2f)) * (y + 0.5f - (TooltipSize / 2f)))) / (TooltipSize / 2f);
                c.Set(x, y, tree[1].Mix(Palette.Ui[0], Math.Clamp(0.45f + (0.55f * d), 0, 1)));
            }
        }

        c.Draw(SkillArt.Paint(spaceless), (TooltipSize - SkillArt.Size) / 2, (TooltipSize - SkillArt.Size) / 2);
        return c;
    }

    /// <summary>A white star (the game tints it by the monster's modifier).</summary>
    public static PixelCanvas Star()
    {
        var c = new PixelCanvas(16, 16);
        var grey = new Ramp("#8c8c9c", "#c4c4d0", "#e8e8f0", "#ffffff");
        c.Part(l => l.FillPolygon(Shade.Sphere(grey, 7, 7, 9, 9, 0.35f), Symbols.StarPoints(8, 8.5f, 7.6f, 3.4f)), Rgba.Hex("#3a3a48"));
        return c;
    }

    public static PixelCanvas Arrow(bool left)
    {
        var c = new PixelCanvas(16, 16);
        c.Part(l => l.FillPolygon(Shade.Linear(Palette.Gold, 4, 2, 12, 14), 4, 2, 13, 8, 4, 14, 6, 8));
        c.Line(5, 4, 10, 7, Palette.Gold.Lightest);
        return left ? c.FlippedX() : c;
    }

    /// <summary>The experience fill: violet with bright diagonal streaks, repeating every 64 pixels.</summary>
    public static PixelCanvas ExpFill()
    {
        var c = new PixelCanvas(FillWidth, FillHeight);
        var ramp = Palette.Violet;
        for (var y = 0; y < FillHeight; y++)
        {
            for (var x = 0; x < FillWidth; x++)
            {
                var band = y <= 1 ? 4 : y >= FillHeight - 2 ? 1 : 2;
                var colour = ramp[band];
                var streak = ((x + y) % 32) < 4 || ((x + y + 14) % 32) < 1;
                c.Set(x, y, streak ? colour.Mix(Palette.White, 0.45f) : colour);
            }
        }

        return c;
    }

    /// <summary>The health fill: red with a highlight row, repeating every 64 pixels.</summary>
    public static PixelCanvas HpFill()
    {
        var c = new PixelCanvas(FillWidth, FillHeight);
        var ramp = Palette.Blood;
        for (var y = 0; y < FillHeight; y++)
        {
            for (var x = 0; x < FillWidth; x++)
            {
                var band = y == 1 ? 4 : y <= 2 ? 3 : y >= FillHeight - 2 ? 1 : 2;
                var colour = ramp[band];
                c.Set(x, y, (x % 16) == 0 && y > 2 ? colour.Scale(0.85f) : colour);
            }
        }

        return c;
    }

    private static void Frame(PixelCanvas c, int x, int y, int w, int h, Rgba colour)
    {
        c.FillRect(x, y, w, 1, colour);
        c.FillRect(x, y + h - 1, w, 1, colour);
        c.FillRect(x, y, 1, h, colour);
        c.FillRect(x + w - 1, y, 1, h, colour);
    }
}
