using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using Wendmoor.Engine.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window;

/// <summary>
/// Draws labels with the pixel font that ships with the graphics library, at whole or half multiples of
/// its 10-pixel design size so the glyphs stay crisp. Lines are laid out once per text, size and width
/// and kept with the label.
/// </summary>
public sealed class TextRenderer
{
    private const float DesignSize = 10;
    private readonly ConditionalWeakTable<Label, LaidOut> _layouts = [];
    private readonly ConditionalWeakTable<Label, FittedSize> _fitted = [];
    private Font _font;

    private Font _rimFont;

    private Font Font => _font.Texture.Id != 0 ? _font : _font = Rl.GetFontDefault();

    private Font RimFont => _rimFont.Texture.Id != 0 ? _rimFont : _rimFont = OutlineFont.Of(Font);

    /// <summary>The size the font is drawn at for a wanted height in pixels.</summary>
    public static float DrawSize(float wantedPixels)
    {
        var k = wantedPixels / DesignSize;
        k = k < 1 ? 1 : k < 4 ? MathF.Round(k * 2) / 2 : MathF.Round(k);
        return k * DesignSize;
    }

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

        var lineHeight = MathF.Round(size * 1.2f);
        var maxLines = label.KeepsNewestLines ? (int)MathF.Floor((rect.Height + 0.5f) / lineHeight) : -1;
        var laidOut = Layout(label, size, rect.Width, maxLines);
        var blockHeight = laidOut.Lines.Count * lineHeight;
        var y = label.Alignment == TextAlignment.TopLeft ? rect.Y : rect.Y + ((rect.Height - blockHeight) / 2);
        var spacing = Spacing(label.Bold, size);
        var boldShift = BoldShift(label.Bold, size);
        foreach (var line in laidOut.Lines)
        {
            var x = label.Alignment switch
            {
                TextAlignment.Center => rect.X + ((rect.Width - line.Width) / 2),
                TextAlignment.Right => rect.X + rect.Width - line.Width,
                _ => rect.X,
            };
            foreach (var segment in line.Segments)
            {
                var position = new Vector2(MathF.Round(x + segment.X), MathF.Round(y + ((lineHeight - size) / 2)));
                var color = Colors.ToRaylib(segment.Color, alpha);
                if (label.Outline.A > 0)
                {
                    // The rim fades with its text (floating numbers fade out by their colour's alpha).
                    var rim = label.Outline.WithAlpha(label.Outline.A * segment.Color.A);
                    DrawOutline(segment.Utf8, position, size, spacing, boldShift, Colors.ToRaylib(rim, alpha));
                }

                DrawUtf8(segment.Utf8, position, size, spacing, color);
                if (label.Bold)
                {
                    DrawUtf8(segment.Utf8, position + new Vector2(boldShift, 0), size, spacing, color);
                }
            }

            y += lineHeight;
        }
    }

    /// <summary>
    /// A rim one font pixel wide around the strokes of each glyph, the holes of the letters left open: the
    /// rim font drawn where the text goes (at both places for bold text), before the text itself.
    /// </summary>
    private void DrawOutline(byte[] utf8, Vector2 position, float size, float spacing, float boldShift, Raylib_cs.Color color)
    {
        DrawUtf8(RimFont, utf8, position, size, spacing, color);
        if (boldShift > 0)
        {
            DrawUtf8(RimFont, utf8, position + new Vector2(boldShift, 0), size, spacing, color);
        }
    }

    /// <summary>The largest drawing size, down to three quarters of the wanted one, at which every line fits the width unwrapped.</summary>
    private float FitSize(Label label, float size, float wantedPixels, float width)
    {
        var roundedWidth = MathF.Round(width);
        if (_fitted.TryGetValue(label, out var known) && known.Text == label.Text && known.Wanted == wantedPixels && known.Width == roundedWidth)
        {
            return known.Size;
        }

        var fitted = size;
        var smallest = MathF.Max(DesignSize, wantedPixels * 0.75f);
        for (var candidate = size; candidate >= smallest; candidate -= candidate > 4 * DesignSize ? DesignSize : DesignSize / 2)
        {
            if (WidestLine(label.Text, label.Color, candidate, label.Bold) <= roundedWidth)
            {
                fitted = candidate;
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
        return lines.Count == 0 ? 0 : lines.Max(l => l.Width);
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
            .Select(l => new DrawnLine(l.Segments.Select(s => new DrawnSegment(Encode(s.Text), s.Color, s.X)).ToArray(), l.Width))
            .ToArray();
        var laidOut = new LaidOut(label.Text, size, roundedWidth, label.WordWrap, label.Color, maxLines, drawn);
        _layouts.AddOrUpdate(label, laidOut);
        return laidOut;
    }

    /// <summary>How far bold text is drawn a second time to the right, in pixels.</summary>
    private static float BoldShift(bool bold, float size) => bold ? MathF.Max(1, MathF.Floor(size / DesignSize / 2)) : 0;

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

    private unsafe float Measure(string text, float size, float spacing)
    {
        var utf8 = Encode(text);
        fixed (byte* p = utf8)
        {
            return Rl.MeasureTextEx(Font, (sbyte*)p, size, spacing).X;
        }
    }

    private void DrawUtf8(byte[] utf8, Vector2 position, float size, float spacing, Raylib_cs.Color color) =>
        DrawUtf8(Font, utf8, position, size, spacing, color);

    private static unsafe void DrawUtf8(Font font, byte[] utf8, Vector2 position, float size, float spacing, Raylib_cs.Color color)
    {
        fixed (byte* p = utf8)
        {
            Rl.DrawTextEx(font, (sbyte*)p, position, size, spacing, color);
        }
    }

    private static byte[] Encode(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    private sealed record FittedSize(string Text, float Wanted, float Width, float Size);

    private sealed record DrawnSegment(byte[] Utf8, Wendmoor.Engine.Widgets.Color Color, float X);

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
