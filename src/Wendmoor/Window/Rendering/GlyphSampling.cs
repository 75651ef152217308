namespace Wendmoor.App.Window.Rendering;

/// <summary>
/// A glyph of the pixel font at any size: each output pixel shows the share of it that the font's pixels
/// cover. At whole multiples of the font's own size that is the font's pixels exactly, each a square of
/// whole pixels; between them every stroke keeps its full pixels and gains one softened pixel at an edge,
/// so strokes stay even instead of turning one pixel wide here and two there.
/// </summary>
public static class GlyphSampling
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The coverage (0 to 1, x then y) of <paramref name="ink"/> drawn <paramref name="scale"/> output pixels
    /// per font pixel. The font pixel <paramref name="origin"/> (in x and in y) starts on a whole output
    /// pixel, <c>Lead</c> pixels into the result, so pictures of one glyph sampled with different origins
    /// (the glyph and its rim) line up when each is drawn <c>Lead</c> pixels before the same place.
    /// </summary>
    public static (float[,] Coverage, int Lead) Sample(bool[,] ink, int origin, float scale)
    {
        var (width, height) = (ink.GetLength(0), ink.GetLength(1));
        var lead = Pixels(origin * scale);
        var outWidth = lead + Pixels((width - origin) * scale);
        var outHeight = lead + Pixels((height - origin) * scale);
        var coverage = new float[outWidth, outHeight];
        for (var i = 0; i < outWidth; i++)
        {
            var (x0, x1) = Span(i, lead, origin, scale, width);
            for (var j = 0; j < outHeight; j++)
            {
                var (y0, y1) = Span(j, lead, origin, scale, height);
                coverage[i, j] = Covered(ink, x0, x1, y0, y1) * scale * scale;
            }
        }

        return (coverage, lead);
    }

    private static int Pixels(float length) => Math.Max(0, (int)MathF.Ceiling(length - Tolerance));

    /// <summary>The font pixels (from, to) that output pixel <paramref name="i"/> covers, cut to the picture.</summary>
    private static (float From, float To) Span(int i, int lead, int origin, float scale, int size)
    {
        var from = origin + ((i - lead) / scale);
        return (Math.Clamp(from, 0, size), Math.Clamp(from + (1 / scale), 0, size));
    }

    private static float Covered(bool[,] ink, float x0, float x1, float y0, float y1)
    {
        var area = 0f;
        for (var sx = (int)MathF.Floor(x0); sx < x1 - Tolerance; sx++)
        {
            var wide = MathF.Min(x1, sx + 1) - MathF.Max(x0, sx);
            for (var sy = (int)MathF.Floor(y0); sy < y1 - Tolerance; sy++)
            {
                if (ink[sx, sy])
                {
                    area += wide * (MathF.Min(y1, sy + 1) - MathF.Max(y0, sy));
                }
            }
        }

        return area;
    }
}
