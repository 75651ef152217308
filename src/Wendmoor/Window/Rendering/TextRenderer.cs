using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using Wendmoor.Engine.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window.Rendering;

/// <summary>
/// Draws labels with the pixel font that ships with the graphics library, at the height the label asks
/// for in whole pixels (never under the font's own 10 pixels, below which its letters run together), from
/// glyphs sampled for that height (<see cref="GlyphAtlas"/>), so a text fills the box it was laid out for
/// at every window size and stays sharp. Lines are laid out once per text, size and width and kept
/// with the label.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    /// <summary>The font's own height: its glyphs are drawn pixel for pixel here, and no text is drawn smaller.</summary>
    public const float DesignSize = 10;

    /// <summary>The tallest text drawn; a larger wish is drawn at this height.</summary>
    private const float LargestSize = 160;

    private readonly ConditionalWeakTable<Label, LaidOut> _layouts = [];
    private readonly ConditionalWeakTable<Label, FittedSize> _fitted = [];
    private FontInk? _ink;
    private GlyphAtlas? _atlas;

    private FontInk Ink => _ink ??= new FontInk(Rl.GetFontDefault());

    private GlyphAtlas Atlas => _atlas ??= new GlyphAtlas();

    /// <summary>The height in whole pixels a text is drawn at for a wanted height in pixels.</summary>
    public static float DrawSize(float wantedPixels) =>
        Math.Clamp(MathF.Round(wantedPixels), DesignSize, LargestSize);

    public void Draw(Label label, ScreenRect rect, float wantedPixels, float alpha)
    {
        if (string.IsNullOrEmpty(label.Text))
        {
            return;
        }

        var size = DrawSize(wantedPixels);
        if (label.ShrinkToFit)
        {
            size = FitSize(label, size, wantedPixels, rect.Width);
        }

        var pixels = (int)size;
        var lineHeight = MathF.Round(size * 1.2f);
        var maxLines = label.KeepsNewestLines ? (int)MathF.Floor((rect.Height + 0.5f) / lineHeight) : -1;
        var laidOut = Layout(label, size, rect.Width, maxLines);
        var blockHeight = laidOut.Lines.Count * lineHeight;
        var y = label.Alignment == TextAlignment.TopLeft ? rect.Y : rect.Y + ((rect.Height - blockHeight) / 2);
        var boldShift = BoldShift(label.Bold, size);
        foreach (var line in laidOut.Lines)
        {
            var x = label.Alignment switch
            {
                TextAlignment.Center => rect.X + ((rect.Width - line.Width) / 2),
                TextAlignment.Right => rect.X + rect.Width - line.Width,
                _ => rect.X,
            };
            var top = MathF.Round(y + ((lineHeight - size) / 2));
            foreach (var segment in line.Segments)
            {
                var left = MathF.Round(x + segment.X);
                var color = Colors.ToRaylib(segment.Color, alpha);
                if (label.Outline.A > 0)
                {
                    // The rim fades with its text (floating numbers fade out by their colour's alpha), and
                    // rings both strokes of bold text.
                    var rim = Colors.ToRaylib(label.Outline.WithAlpha(label.Outline.A * segment.Color.A), alpha);
                    DrawGlyphs(pixels, segment, left, top, rim, rim: true);
                    if (boldShift > 0)
                    {
                        DrawGlyphs(pixels, segment, left + boldShift, top, rim, rim: true);
                    }
                }

                DrawGlyphs(pixels, segment, left, top, color, rim: false);
                if (boldShift > 0)
                {
                    DrawGlyphs(pixels, segment, left + boldShift, top, color, rim: false);
                }
            }

            y += lineHeight;
        }
    }

    public void Dispose()
    {
        _atlas?.Dispose();
        _atlas = null;
    }

    private void DrawGlyphs(int pixels, DrawnSegment segment, float left, float top, Raylib_cs.Color color, bool rim)
    {
        var (ink, atlas) = (Ink, Atlas);
        for (var i = 0; i < segment.Glyphs.Length; i++)
        {
            atlas.Draw(ink, pixels, segment.Glyphs[i], left + segment.GlyphX[i], top, color, rim);
        }
    }

    /// <summary>The largest whole-pixel height, down to three quarters of the wanted one and never under the font's own, at which every line fits the width unwrapped.</summary>
    private float FitSize(Label label, float size, float wantedPixels, float width)
    {
        var roundedWidth = MathF.Round(width);
        if (_fitted.TryGetValue(label, out var known) && known.Text == label.Text && known.Wanted == wantedPixels && known.Width == roundedWidth)
        {
            return known.Size;
        }

        var fitted = size;
        var smallest = MathF.Max(DesignSize, MathF.Ceiling(wantedPixels * 0.75f));
        for (var candidate = size; candidate >= smallest; candidate--)
        {
            fitted = candidate;
            if (WidestLine(label.Text, label.Color, candidate, label.Bold) <= roundedWidth)
            {
                break;
            }
        }

        _fitted.AddOrUpdate(label, new FittedSize(label.Text, wantedPixels, roundedWidth, fitted));
        return fitted;
    }

    private float WidestLine(string text, Wendmoor.Engine.Widgets.Color color, float size, bool bold)
    {
        var spacing = Spacing(bold, size);
        var lines = TextLayout.Layout(RichText.Parse(text, color), t => Measure(t, size, spacing), spacing, float.MaxValue, wrap: false);
        return lines.Count == 0 ? 0 : lines.Max(l => l.Width) + BoldShift(bold, size);
    }

    /// <param name="maxLines">The lines that fit the label's height, for a label that keeps its newest lines; -1 for any other.</param>
    private LaidOut Layout(Label label, float size, float width, int maxLines)
    {
        var roundedWidth = MathF.Round(width);
        if (_layouts.TryGetValue(label, out var cached)
            && cached.Text == label.Text && cached.Size == size && cached.Width == roundedWidth
            && cached.Wrap == label.WordWrap && cached.BaseColor == label.Color && cached.MaxLines == maxLines)
        {
            return cached;
        }

        var spacing = Spacing(label.Bold, size);
        var runs = RichText.Parse(label.Text, label.Color);
        var lines = TextLayout.Layout(runs, text => Measure(text, size, spacing), spacing, roundedWidth, label.WordWrap);
        if (maxLines >= 0)
        {
            lines = TextLayout.NewestThatFit(lines, maxLines);
        }

        var drawn = lines
            .Select(l => new DrawnLine(l.Segments.Select(s => Glyphs(s, size, spacing)).ToArray(), l.Width))
            .ToArray();
        var laidOut = new LaidOut(label.Text, size, roundedWidth, label.WordWrap, label.Color, maxLines, drawn);
        _layouts.AddOrUpdate(label, laidOut);
        return laidOut;
    }

    /// <summary>A segment's glyphs with each one's place from the segment's start, as <see cref="Measure"/> counts them.</summary>
    private DrawnSegment Glyphs(LineSegment segment, float size, float spacing)
    {
        var ink = Ink;
        var scale = size / ink.BaseSize;
        var glyphs = new List<int>(segment.Text.Length);
        var places = new List<float>(segment.Text.Length);
        var x = 0f;
        foreach (var rune in segment.Text.EnumerateRunes())
        {
            var glyph = ink.IndexOf(rune.Value);
            glyphs.Add(glyph);
            places.Add(x);
            x += (ink.Advance[glyph] * scale) + spacing;
        }

        return new DrawnSegment([.. glyphs], [.. places], segment.Color, segment.X);
    }

    /// <summary>
    /// How far bold text is drawn a second time to the right, in pixels: half a font pixel at most, so the
    /// one-pixel gaps inside letters ("m", "w", "8") stay open; below twice the font's size that is nothing,
    /// and bold text is drawn as it is.
    /// </summary>
    private static float BoldShift(bool bold, float size) => bold ? MathF.Floor(size / DesignSize / 2) : 0;

    /// <summary>
    /// The pixels between two glyphs: one font pixel, and for bold text its second stroke's shift on top,
    /// so that bold letters never touch ("41" never reads "H" in the smallest size).
    /// </summary>
    private static float Spacing(bool bold, float size) => (size / DesignSize) + BoldShift(bold, size);

    /// <summary>
    /// The widest line and the height of a text as <see cref="Draw"/> lays it out at <paramref name="wantedPixels"/>,
    /// wrapped at <paramref name="wrapWidth"/> pixels (0: only at its line breaks), in pixels.
    /// </summary>
    public Vector2 MeasureBlock(string text, float wantedPixels, bool bold, float wrapWidth)
    {
        var size = DrawSize(wantedPixels);
        var spacing = Spacing(bold, size);
        var wrap = wrapWidth > 0;
        var lines = TextLayout.Layout(RichText.Parse(text, Wendmoor.Engine.Widgets.Color.White), t => Measure(t, size, spacing), spacing, wrap ? MathF.Round(wrapWidth) : float.MaxValue, wrap);
        var widest = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        return new Vector2(widest + BoldShift(bold, size), lines.Count * MathF.Round(size * 1.2f));
    }

    /// <summary>The width in pixels of a text drawn in one go: each glyph's advance and the spacing between glyphs.</summary>
    private float Measure(string text, float size, float spacing)
    {
        var ink = Ink;
        var scale = size / ink.BaseSize;
        var width = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += ink.Advance[ink.IndexOf(rune.Value)] * scale;
            count++;
        }

        return count == 0 ? 0 : width + (spacing * (count - 1));
    }

    private sealed record FittedSize(string Text, float Wanted, float Width, float Size);

    private sealed record DrawnSegment(int[] Glyphs, float[] GlyphX, Wendmoor.Engine.Widgets.Color Color, float X);

    private sealed record DrawnLine(DrawnSegment[] Segments, float Width);

    private sealed record LaidOut(string Text, float Size, float Width, bool Wrap, Wendmoor.Engine.Widgets.Color BaseColor, int MaxLines, IReadOnlyList<DrawnLine> Lines);
}

/// <summary>Colour conversion for the graphics library.</summary>
public static class Colors
{
    public static Raylib_cs.Color ToRaylib(Wendmoor.Engine.Widgets.Color color, float alpha = 1) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * alpha));

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);
}
