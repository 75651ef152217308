/*
 * Computes the pixels of button faces and chevrons instead of loading pictures. Face and Chevron
 * turn scene units into pixels, build a path from the values that shape the picture, and give the
 * sprite a callback that paints it. For a face, Paint takes its colours from Colours and lets
 * InsideDistance decide for each pixel between trim, fill and transparency. Pixels are four bytes
 * each, red, green, blue and alpha.
 */
namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// Button faces drawn in code at the size of their button, so rounded corners and trim never stretch.
/// Buttons tint their face when switched off, which is why faces are pictures and not plain panels.
/// </summary>
internal static class UiSprites
{
    private const int PixelsPerUnit = 2;

    public static Sprite Face(float width, float height, ButtonLook look)
    {
        // A 44 by 44 button becomes 88 by 88 pixels; the floor of 4 keeps a tiny or zero size from
        // giving an empty picture.
        var w = Math.Max(4, (int)MathF.Round(width * PixelsPerUnit));
        var h = Math.Max(4, (int)MathF.Round(height * PixelsPerUnit));
        // Paint depends on just the look and the pixel size, so equal paths mean equal pixels.
        // Anything new that Paint depends on belongs in the path too.
        var path = FormattableString.Invariant($"Generated/Face{look}/{w}x{h}");
        return new Sprite(path, w, h, () => Paint(w, h, look));
    }

    /// <summary>A light chevron pointing down (flipped vertically it points up).</summary>
    public static Sprite Chevron(int size)
    {
        var n = size * PixelsPerUnit;
        return new Sprite(FormattableString.Invariant($"Generated/Chevron/{n}"), n, n, () => PaintChevron(n));
    }

    private static byte[] PaintChevron(int n)
    {
        var pixels = new byte[n * n * 4];
        var thickness = n * 0.14f;
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Rows run from the top: the point of the "v" is low in the picture.
                var px = (x + 0.5f) / n;
                var py = (y + 0.5f) / n;
                // The arm's height in this column as a fraction of the picture: 0.7 at the middle,
                // which is the tip, and about 0.4 at the outermost columns drawn.
                var armY = 0.3f + (0.4f * (1 - (Math.Abs(px - 0.5f) * 2)));
                var distance = Math.Abs(py - armY) * n;
                if (px < 0.12f || px > 0.88f)
                {
                    continue;
                }

                var coverage = Math.Clamp(thickness - distance, 0, 1);
                var i = ((y * n) + x) * 4;
                pixels[i] = 245;
                pixels[i + 1] = 228;
                pixels[i + 2] = 190;
                pixels[i + 3] = ToByte(coverage);
            }
        }

        return pixels;
    }

    private static byte[] Paint(int w, int h, ButtonLook look)
    {
        var (top, bottom, border) = Colours(look);
        // At most a third of the shorter side, so the corner squares that InsideDistance tests
        // never overlap; an 88 by 88 face reaches the cap of 20 pixels.
        var radius = Math.Min(Math.Min(w, h) / 3f, 10f * PixelsPerUnit);
        var borderWidth = look == ButtonLook.Tintable ? 2f * PixelsPerUnit : 1.5f * PixelsPerUnit;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            var t = h == 1 ? 0 : y / (float)(h - 1);
            var fill = Lerp(top, bottom, t);
            for (var x = 0; x < w; x++)
            {
                var inside = InsideDistance(x + 0.5f, y + 0.5f, w, h, radius);
                // A centre right on the edge gets half coverage, which smooths the corners; along
                // straight sides the outermost centres lie 0.5 inside and stay opaque.
                var coverage = Math.Clamp(inside + 0.5f, 0, 1);
                if (coverage <= 0)
                {
                    continue;
                }

                var colour = inside < borderWidth ? border : fill;
                if (look != ButtonLook.Tintable && inside >= borderWidth && inside < borderWidth + PixelsPerUnit && y < h / 2)
                {
                    // A thin light line under the top trim gives the face some relief.
                    colour = Lerp(colour, new Color(1, 0.95f, 0.85f, colour.A), 0.18f);
                }

                var i = ((y * w) + x) * 4;
                pixels[i] = ToByte(colour.R);
                pixels[i + 1] = ToByte(colour.G);
                pixels[i + 2] = ToByte(colour.B);
                pixels[i + 3] = ToByte(colour.A * coverage);
            }
        }

        return pixels;
    }

    private static (Color Top, Color Bottom, Color Border) Colours(ButtonLook look) => look switch
    {
        ButtonLook.Blood => (new Color(0.50f, 0.13f, 0.11f), new Color(0.28f, 0.06f, 0.06f), new Color(0.85f, 0.55f, 0.35f)),
        ButtonLook.Slate => (new Color(0.20f, 0.18f, 0.21f), new Color(0.11f, 0.10f, 0.12f), new Color(0.50f, 0.40f, 0.26f)),
        ButtonLook.Tintable => (new Color(1, 1, 1), new Color(0.86f, 0.86f, 0.86f), new Color(0.62f, 0.62f, 0.62f)),
        _ => (new Color(0.42f, 0.29f, 0.17f), new Color(0.22f, 0.14f, 0.09f), new Color(0.86f, 0.67f, 0.36f)),
    };

    /// <summary>Distance from the rounded rectangle's edge to the point, positive inside.</summary>
    private static float InsideDistance(float x, float y, int w, int h, float r)
    {
        // Both are positive only in a corner square, where distance is taken from the arc's
        // centre. For 88 by 88 with radius 20, the point (0.5, 0.5) gives 19.5 twice, so 20 - 27.6
        // = -7.6, outside.
        var dx = Math.Max(r - x, x - (w - r));
        var dy = Math.Max(r - y, y - (h - r));
        if (dx > 0 && dy > 0)
        {
            return r - MathF.Sqrt((dx * dx) + (dy * dy));
        }

        return Math.Min(Math.Min(x, w - x), Math.Min(y, h - y));
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>
    /// Clamping before the cast makes values outside 0 to 1 saturate instead of wrapping.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
