using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window;

/// <summary>
/// The pixel font made for one text height in whole pixels: every glyph and its rim sampled at that
/// height (<see cref="GlyphSampling"/>) into one picture, drawn pixel for pixel, so a text shows at the
/// size its box was laid out for and stays sharp.
/// </summary>
public sealed unsafe class SizedFont : IDisposable
{
    private const int AtlasWidth = 2048;

    private readonly FontInk _ink;
    private readonly Texture2D _atlas;
    private readonly Picture[] _glyphs;
    private readonly Picture[] _rims;

    public SizedFont(FontInk ink, int pixels)
    {
        _ink = ink;
        Pixels = pixels;
        Scale = pixels / (float)ink.BaseSize;
        var glyphs = new (float[,] Coverage, int Lead)[ink.Count];
        var rims = new (float[,] Coverage, int Lead)[ink.Count];
        for (var i = 0; i < ink.Count; i++)
        {
            glyphs[i] = GlyphSampling.Sample(ink.Ink[i], 0, Scale);
            rims[i] = GlyphSampling.Sample(ink.Rims[i], 1, Scale);
        }

        // Each picture in a cell of its own with a blank pixel between, so none shows its neighbour's pixels.
        var places = new List<(float[,] Coverage, int X, int Y)>(2 * ink.Count);
        var (x, y, rowHeight) = (0, 0, 0);
        Picture Place((float[,] Coverage, int Lead) sampled)
        {
            var (w, h) = (sampled.Coverage.GetLength(0), sampled.Coverage.GetLength(1));
            if (x + w + 1 > AtlasWidth)
            {
                (x, y, rowHeight) = (0, y + rowHeight + 1, 0);
            }

            var picture = new Picture(new Rectangle(x, y, w, h), sampled.Lead, HasInk(sampled.Coverage));
            places.Add((sampled.Coverage, x, y));
            x += w + 1;
            rowHeight = Math.Max(rowHeight, h);
            return picture;
        }

        _glyphs = glyphs.Select(Place).ToArray();
        _rims = rims.Select(Place).ToArray();
        _atlas = Upload(places, y + rowHeight + 1);
    }

    /// <summary>The text height in pixels this font draws.</summary>
    public int Pixels { get; }

    /// <summary>Pixels per font pixel.</summary>
    public float Scale { get; }

    /// <summary>How far a glyph moves the pen, in pixels.</summary>
    public float Advance(int glyph) => _ink.Advance[glyph] * Scale;

    /// <summary>Draws a glyph (or its rim) with its left edge at <paramref name="x"/> and its top at <paramref name="y"/>, both put on whole pixels.</summary>
    public void Draw(int glyph, float x, float y, Raylib_cs.Color color, bool rim)
    {
        var picture = rim ? _rims[glyph] : _glyphs[glyph];
        if (!picture.Inked)
        {
            return;
        }

        var (offsetX, offsetY) = _ink.Offset[glyph];
        var at = new Vector2(
            MathF.Round(x + (offsetX * Scale)) - picture.Lead,
            MathF.Round(y + (offsetY * Scale)) - picture.Lead);
        Rl.DrawTexturePro(_atlas, picture.Source, new Rectangle(at.X, at.Y, picture.Source.Width, picture.Source.Height), Vector2.Zero, 0, color);
    }

    public void Dispose() => Rl.UnloadTexture(_atlas);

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

    private static Texture2D Upload(List<(float[,] Coverage, int X, int Y)> places, int height)
    {
        var pixels = new byte[AtlasWidth * height * 4];
        foreach (var (coverage, left, top) in places)
        {
            for (var i = 0; i < coverage.GetLength(0); i++)
            {
                for (var j = 0; j < coverage.GetLength(1); j++)
                {
                    var at = (((top + j) * AtlasWidth) + left + i) * 4;
                    pixels.AsSpan(at, 3).Fill(255);
                    pixels[at + 3] = (byte)Math.Clamp(MathF.Round(coverage[i, j] * 255), 0, 255);
                }
            }
        }

        fixed (byte* data = pixels)
        {
            return Rl.LoadTextureFromImage(new Image { Data = data, Width = AtlasWidth, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    private readonly record struct Picture(Rectangle Source, int Lead, bool Inked);
}
