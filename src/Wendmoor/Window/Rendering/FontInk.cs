using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window.Rendering;

/// <summary>
/// The pixel font's glyphs as pictures of ink, read once from the graphics library's own font, each with
/// its rim (<see cref="GlyphRing"/>), its advance and the glyph's index by character.
/// </summary>
public sealed unsafe class FontInk
{
    private readonly Dictionary<int, int> _indexes = [];
    private readonly int _fallback;

    public FontInk(Font font)
    {
        BaseSize = font.BaseSize > 0 ? font.BaseSize : 10;
        var count = font.GlyphCount;
        Ink = new bool[count][,];
        Rims = new bool[count][,];
        Advance = new float[count];
        Offset = new (int X, int Y)[count];
        var picture = Rl.LoadImageFromTexture(font.Texture);
        var colors = Rl.LoadImageColors(picture);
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

            var glyph = font.Glyphs[i];
            Ink[i] = ink;
            Rims[i] = GlyphRing.Of(ink);
            Advance[i] = glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX;
            Offset[i] = (glyph.OffsetX, glyph.OffsetY);
            _indexes.TryAdd(glyph.Value, i);
        }

        Rl.UnloadImageColors(colors);
        Rl.UnloadImage(picture);
        _fallback = _indexes.GetValueOrDefault('?', 0);
    }

    /// <summary>The font's own height in pixels: its glyphs are drawn pixel for pixel at this size.</summary>
    public int BaseSize { get; }

    public int Count => Ink.Length;

    /// <summary>Each glyph's ink (x, y), in font pixels.</summary>
    public bool[][,] Ink { get; }

    /// <summary>Each glyph's rim, one font pixel larger on every side than its ink.</summary>
    public bool[][,] Rims { get; }

    /// <summary>How far each glyph moves the pen, in font pixels (before the spacing between glyphs).</summary>
    public float[] Advance { get; }

    public (int X, int Y)[] Offset { get; }

    /// <summary>The glyph of a character; one the font lacks shows as "?".</summary>
    public int IndexOf(int codepoint) => _indexes.TryGetValue(codepoint, out var index) ? index : _fallback;
}
