using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Wendmoor.App.Window.Rendering;

/// <summary>
/// One picture holding the glyphs drawn lately, each sampled for the text height it is drawn at
/// (<see cref="GlyphSampling"/>) the first time it is needed, glyph and rim apart, and then drawn pixel
/// for pixel: a text shows at the size its box was laid out for and stays sharp. Only the glyphs used are
/// made, so a number that grows as it pops costs a few digits per height; when the picture is full it is
/// cleared and filled again with what is drawn next.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    private const int Size = 1024;

    private readonly Dictionary<(int Pixels, int Glyph, bool Rim), Picture> _pictures = [];
    private Texture2D _texture;
    private int _x;
    private int _y;
    private int _rowHeight;

    public GlyphAtlas()
    {
        var blank = Rl.GenImageColor(Size, Size, new Raylib_cs.Color(255, 255, 255, 0));
        Rl.ImageFormat(ref blank, PixelFormat.UncompressedGrayAlpha);
        _texture = Rl.LoadTextureFromImage(blank);
        Rl.UnloadImage(blank);
    }

    /// <summary>Draws a glyph (or its rim) of <paramref name="ink"/> at <paramref name="pixels"/> high, its left edge at <paramref name="x"/> and its top at <paramref name="y"/>, both put on whole pixels.</summary>
    public void Draw(FontInk ink, int pixels, int glyph, float x, float y, Raylib_cs.Color color, bool rim)
    {
        var picture = PictureOf(ink, pixels, glyph, rim);
        if (picture.Source.Width == 0)
        {
            return;
        }

        var scale = pixels / (float)ink.BaseSize;
        var (offsetX, offsetY) = ink.Offset[glyph];
        var at = new Vector2(MathF.Round(x + (offsetX * scale)) - picture.Lead, MathF.Round(y + (offsetY * scale)) - picture.Lead);
        Rl.DrawTexturePro(_texture, picture.Source, new Rectangle(at.X, at.Y, picture.Source.Width, picture.Source.Height), Vector2.Zero, 0, color);
    }

    public void Dispose() => Rl.UnloadTexture(_texture);

    private Picture PictureOf(FontInk ink, int pixels, int glyph, bool rim)
    {
        var key = (pixels, glyph, rim);
        if (_pictures.TryGetValue(key, out var known))
        {
            return known;
        }

        var scale = pixels / (float)ink.BaseSize;
        var (coverage, lead) = rim ? GlyphSampling.Sample(ink.Rims[glyph], 1, scale) : GlyphSampling.Sample(ink.Ink[glyph], 0, scale);
        var (width, height) = (coverage.GetLength(0), coverage.GetLength(1));
        var picture = HasInk(coverage) && Room(width, height) is var (left, top)
            ? new Picture(new Rectangle(left, top, width, height), lead)
            : new Picture(default, lead);
        if (picture.Source.Width > 0)
        {
            Upload(coverage, (int)picture.Source.X, (int)picture.Source.Y);
        }

        _pictures[key] = picture;
        return picture;
    }

    /// <summary>A place for a picture, row after row with a blank pixel between pictures; a full atlas is cleared first. Null for a picture larger than the atlas.</summary>
    private (int X, int Y)? Room(int width, int height)
    {
        if (width + 1 > Size || height + 1 > Size)
        {
            return null;
        }

        if (_x + width + 1 > Size)
        {
            (_x, _y, _rowHeight) = (0, _y + _rowHeight + 1, 0);
        }

        if (_y + height + 1 > Size)
        {
            // What was drawn this frame from the old pictures goes out before they are written over.
            Rlgl.DrawRenderBatchActive();
            _pictures.Clear();
            (_x, _y, _rowHeight) = (0, 0, 0);
        }

        var place = (_x, _y);
        _x += width + 1;
        _rowHeight = Math.Max(_rowHeight, height);
        return place;
    }

    private static bool HasInk(float[,] coverage)
    {
        foreach (var c in coverage)
        {
            if (c > 0)
            {
                return true;
            }
        }

        return false;
    }

    private void Upload(float[,] coverage, int left, int top)
    {
        var (width, height) = (coverage.GetLength(0), coverage.GetLength(1));
        var pixels = new byte[width * height * 2];
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                var at = ((j * width) + i) * 2;
                pixels[at] = 255;
                pixels[at + 1] = (byte)Math.Clamp(MathF.Round(coverage[i, j] * 255), 0, 255);
            }
        }

        fixed (byte* data = pixels)
        {
            Rl.UpdateTextureRec(_texture, new Rectangle(left, top, width, height), data);
        }
    }

    private readonly record struct Picture(Rectangle Source, int Lead);
}
