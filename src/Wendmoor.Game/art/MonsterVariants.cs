namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// Turns a monster's base picture into its golden and berserk forms: golden recasts every tone in
/// gold and adds glints; berserk floods the body with red, sets the eyes on fire and wraps the whole
/// silhouette in a red glow with an anger mark.
/// </summary>
public static class MonsterVariants
{
    private static readonly HashSet<Rgba> KeptColours = [Palette.EyeWhite, Palette.Pupil, Palette.EyeGlow, Palette.EyeRed];

    public static void Gild(PixelCanvas canvas)
    {
        canvas.Recolour(p =>
        {
            if (KeptColours.Contains(p))
            {
                return p;
            }

            // Stretch the brightness a little so gold keeps the design's contrast.
            var t = Math.Clamp(((p.Luma - 0.08f) * 1.35f) + 0.05f, 0f, 1f);
            return Palette.Gold.At(t).WithAlpha(p.A);
        });
    }

    public static void Glint(PixelCanvas canvas, params (int X, int Y)[] spots)
    {
        foreach (var (x, y) in spots)
        {
            canvas.BlendInside(x, y, Palette.White);
            canvas.BlendInside(x - 1, y, Palette.Gold.Lightest);
            canvas.BlendInside(x + 1, y, Palette.Gold.Lightest);
            canvas.BlendInside(x, y - 1, Palette.Gold.Lightest);
            canvas.BlendInside(x, y + 1, Palette.Gold.Lightest);
        }
    }

    public static void Enrage(PixelCanvas canvas, (int X, int Y) angerMark, bool golden)
    {
        canvas.Recolour(p =>
        {
            if (p == Palette.EyeWhite)
            {
                return Palette.EyeGlow;
            }

            if (p == Palette.Pupil)
            {
                return Palette.EyeRed;
            }

            if (KeptColours.Contains(p))
            {
                return p;
            }

            // Golden rage keeps the gold and only warms it; plain rage turns the hide blood red.
            return golden ? p.Mix(Palette.Blood[3], 0.22f).WithAlpha(p.A) : Palette.Blood.At(p.Luma * 1.25f).Mix(p, 0.3f).WithAlpha(p.A);
        });
        Aura(canvas, Rgba.Hex("#ff2a1a"));
        AngerMark(canvas, angerMark.X, angerMark.Y);
    }

    /// <summary>A soft two-ring glow around the silhouette, behind it.</summary>
    public static void Aura(PixelCanvas canvas, Rgba colour)
    {
        var inner = Grow(canvas);
        var outer = Grow(inner);
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                if (!canvas.Get(x, y).IsClear)
                {
                    continue;
                }

                if (inner[x, y])
                {
                    canvas.Set(x, y, colour.WithAlpha(150));
                }
                else if (outer[x, y])
                {
                    canvas.Set(x, y, colour.WithAlpha(60));
                }
            }
        }
    }

    private static bool[,] Grow(PixelCanvas canvas) => Grow((x, y) => !canvas.Get(x, y).IsClear, canvas.Width, canvas.Height);

    private static bool[,] Grow(bool[,] mask) => Grow((x, y) => x >= 0 && y >= 0 && x < mask.GetLength(0) && y < mask.GetLength(1) && mask[x, y], mask.GetLength(0), mask.GetLength(1));

    private static bool[,] Grow(Func<int, int, bool> solid, int width, int height)
    {
        var grown = new bool[width, height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                grown[x, y] = solid(x, y) || solid(x - 1, y) || solid(x + 1, y) || solid(x, y - 1) || solid(x, y + 1);
            }
        }

        return grown;
    }

    /// <summary>The cartoon vein cross that says "furious".</summary>
    private static void AngerMark(PixelCanvas canvas, int x, int y)
    {
        var colours = new Dictionary<char, Rgba> { ['o'] = Palette.Outline, ['r'] = Rgba.Hex("#ff3322"), ['l'] = Rgba.Hex("#ff9a80") };
        canvas.Stamp(x - 3, y - 3, colours,
            ".oo.oo.",
            "orlorlo",
            "oroooro",
            ".oo.oo.",
            "oroooro",
            "orrorro",
            ".oo.oo.");
    }
}
