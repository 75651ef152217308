namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// What one grade of equipment is made of: its main ramp, the trim of straps and bands, the gem, and
/// the surface touches that tell the grades apart at a glance (wood grain, gold shine, crystal facets).
/// </summary>
public sealed record Material(Grade Grade, Ramp Main, Ramp Trim, Ramp Gem)
{
    public static Material Of(Grade grade) => grade switch
    {
        Grade.Metal => new Material(grade, Palette.Metal, Palette.Leather, Palette.Metal),
        Grade.Wooden => new Material(grade, Palette.Wood, Palette.Iron, Palette.Emerald),
        Grade.Golden => new Material(grade, Palette.Gold, Palette.Cloth, Palette.Ruby),
        _ => new Material(grade, Palette.Diamond, Palette.Silver, Palette.Diamond),
    };

    /// <summary>Adds the grade's surface to the painted part of a layer.</summary>
    public void Finish(PixelCanvas layer)
    {
        switch (Grade)
        {
            case Grade.Wooden:
                // Wavy grain lines, darker than the wood around them.
                layer.Recolour((x, y, p) =>
                {
                    var wave = (y + (int)(1.5f * MathF.Sin(x * 0.7f))) % 4;
                    return wave == 0 && Geometry.Hash(x, y, 7) < 0.8f ? p.Scale(0.78f) : p;
                });
                break;
            case Grade.Golden:
                // One bright diagonal sheen across the metal.
                layer.Recolour((x, y, p) => Math.Abs(x - y - 4) <= 1 && p.Luma > 0.45f ? p.Mix(Palette.Gold.Lightest, 0.6f) : p);
                break;
            case Grade.Diamond:
                // Facet edges: thin bright lines in two directions.
                layer.Recolour((x, y, p) => (x + y) % 11 == 0 || (x - y + 66) % 13 == 0 ? p.Mix(Palette.Diamond.Lightest, 0.4f) : p.Mix(Palette.Diamond[2], 0.2f));
                break;
        }
    }

    /// <summary>Little four-point sparkles (diamond grade), placed around a picture.</summary>
    public static void Sparkle(PixelCanvas canvas, int x, int y, bool big = false)
    {
        var core = Palette.White;
        var ray = Palette.Diamond[3].WithAlpha(220);
        canvas.Set(x, y, core);
        canvas.Blend(x - 1, y, ray);
        canvas.Blend(x + 1, y, ray);
        canvas.Blend(x, y - 1, ray);
        canvas.Blend(x, y + 1, ray);
        if (big)
        {
            canvas.Blend(x - 2, y, ray.WithAlpha(120));
            canvas.Blend(x + 2, y, ray.WithAlpha(120));
            canvas.Blend(x, y - 2, ray.WithAlpha(120));
            canvas.Blend(x, y + 2, ray.WithAlpha(120));
        }
    }
}
