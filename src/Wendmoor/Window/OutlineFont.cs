using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window;

/// <summary>
/// A font of rims: every glyph of a font replaced by its one-pixel rim (<see cref="GlyphRing"/>), drawn in
/// the rim's colour under the text. Its glyphs advance like the font's own, so a text drawn in both lines up.
/// </summary>
public static class OutlineFont
{
    private const int AtlasWidth = 512;

    /// <summary>The rim font of <paramref name="font"/>; its pictures stay loaded while the window lives.</summary>
    public static unsafe Font Of(Font font)
    {
        var count = font.GlyphCount;
        var picture = Rl.LoadImageFromTexture(font.Texture);
        var colors = Rl.LoadImageColors(picture);
        var rings = new bool[count][,];
        for (var i = 0; i < count; i++)
        {
            var rec = font.Recs[i];
            var ink = new bool[(int)rec.Width, (int)rec.Height];
            for (var x = 0; x < ink.GetLength(0); x++)
            {
                for (var y = 0; y < ink.GetLength(1); y++)
                {
                    ink[x, y] = colors[(((int)rec.Y + y) * picture.Width) + (int)rec.X + x].A > 127;
                }
            }

            rings[i] = GlyphRing.Of(ink);
        }

        Rl.UnloadImageColors(colors);
        Rl.UnloadImage(picture);

        // Each rim in a cell of its own, so no rim shows its neighbour's pixels.
        var recs = (Rectangle*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(Rectangle));
        var (cx, cy, rowHeight) = (0, 0, 0);
        for (var i = 0; i < count; i++)
        {
            var (w, h) = (rings[i].GetLength(0), rings[i].GetLength(1));
            if (cx + w > AtlasWidth)
            {
                (cx, cy, rowHeight) = (0, cy + rowHeight, 0);
            }

            recs[i] = new Rectangle(cx + 1, cy + 1, w - 2, h - 2);
            cx += w;
            rowHeight = Math.Max(rowHeight, h);
        }

        var height = cy + rowHeight;
        var pixels = new byte[AtlasWidth * height * 4];
        for (var i = 0; i < count; i++)
        {
            var ring = rings[i];
            for (var x = 0; x < ring.GetLength(0); x++)
            {
                for (var y = 0; y < ring.GetLength(1); y++)
                {
                    if (ring[x, y])
                    {
                        pixels.AsSpan(((((int)recs[i].Y - 1 + y) * AtlasWidth) + (int)recs[i].X - 1 + x) * 4, 4).Fill(255);
                    }
                }
            }
        }

        Texture2D texture;
        fixed (byte* data = pixels)
        {
            texture = Rl.LoadTextureFromImage(new Image { Data = data, Width = AtlasWidth, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }

        return font with { Texture = texture, Recs = recs, GlyphPadding = 1 };
    }
}
