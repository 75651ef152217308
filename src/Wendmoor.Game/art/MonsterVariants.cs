namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// Turns a monster's base picture into its golden and berserk forms: golden recasts every tone in
/// gold and adds glints; berserk floods the body with red, sets the eyes on fire and wraps the whole
/// silhouette in a red glow with an anger mark.
/// </summary>
public static class MonsterVariants
{
    private static readonly IReadOnlySet<Rgba> KeptColours = new HashSet<Rgba> { Palette.EyeWhite, Palette.Pupil, Palette.EyeGlow, Palette.EyeRed };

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

            // Glowing parts (magma, teeth, highlights) stay bright and run hotter.
            if (!golden && IsGlowing(p))
            {
                return p.Mix(Palette.EyeGlow, 0.25f).WithAlpha(p.A);
            }

            // Golden rage keeps the gold and only warms it; plain rage turns the hide blood red.
            return golden ? p.Mix(Palette.Blood[3], 0.22f).WithAlpha(p.A) : Palette.Blood.At(p.Luma * 1.45f).Mix(p, 0.15f).WithAlpha(p.A);
        });
        Aura(canvas, Rgba.Hex("#ff2a1a"));
        AngerMark(canvas, angerMark.X, angerMark.Y);
    }

    /// <summary>Hot or white-bright pixels: magma, embers, teeth and tusks.</summary>
    private static bool IsGlowing(Rgba p) =>
        (p.R > 200 && p.G > 110 && p.B < 150) || (p.R > 220 && p.G > 215 && p.B > 190);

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

    /// <summary>Rage strokes: three short hot-red dashes bursting out by the head.</summary>
    private static void AngerMark(PixelCanvas canvas, int x, int y)
    {
        var hot = Rgba.Hex("#ff3322");
        var core = Rgba.Hex("#ffd0a0");
        foreach (var (dx, dy, ex, ey) in new[] { (-4, 0, -6, -3), (0, -2, 0, -6), (4, 0, 6, -3) })
        {
            canvas.Line(x + dx, y + dy, x + ex, y + ey, hot);
            canvas.Line(x + dx + 1, y + dy, x + ex + 1, y + ey, hot);
            canvas.Set(x + ex, y + ey, core);
        }
    }
}
