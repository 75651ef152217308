namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// A small RGBA picture to paint pixel art on: shapes filled through shaders, char-row patterns,
/// outlines and recolouring. Row 0 is the top row, as the engine's sprites expect.
/// </summary>
public sealed class PixelCanvas
{
    private readonly Rgba[] _pixels;

    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new Rgba[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public Rgba Get(int x, int y) => Contains(x, y) ? _pixels[(y * Width) + x] : Rgba.Clear;

    /// <summary>Replaces a pixel (outside the canvas: ignored).</summary>
    public void Set(int x, int y, Rgba colour)
    {
        if (Contains(x, y))
        {
            _pixels[(y * Width) + x] = colour;
        }
    }

    /// <summary>Paints over a pixel, respecting the colour's alpha.</summary>
    public void Blend(int x, int y, Rgba colour)
    {
        if (Contains(x, y) && colour.A > 0)
        {
            var i = (y * Width) + x;
            _pixels[i] = _pixels[i].Under(colour);
        }
    }

    /// <summary>Paints only where the canvas already has paint (keeps the silhouette).</summary>
    public void BlendInside(int x, int y, Rgba colour)
    {
        if (!Get(x, y).IsClear)
        {
            Blend(x, y, colour);
        }
    }

    public void Fill(Rgba colour) => Array.Fill(_pixels, colour);

    public void FillRect(int x, int y, int width, int height, Rgba colour) => FillRect(x, y, width, height, (_, _) => colour);

    public void FillRect(int x, int y, int width, int height, Shader shader)
    {
        for (var yy = y; yy < y + height; yy++)
        {
            for (var xx = x; xx < x + width; xx++)
            {
                Blend(xx, yy, shader(xx, yy));
            }
        }
    }

    /// <summary>Fills an ellipse whose centre and radii are in pixels (centres of pixels at +0.5).</summary>
    public void FillEllipse(float cx, float cy, float rx, float ry, Shader shader)
    {
        var x0 = (int)MathF.Floor(cx - rx);
        var x1 = (int)MathF.Ceiling(cx + rx);
        var y0 = (int)MathF.Floor(cy - ry);
        var y1 = (int)MathF.Ceiling(cy + ry);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var dx = (x + 0.5f - cx) / rx;
                var dy = (y + 0.5f - cy) / ry;
                if ((dx * dx) + (dy * dy) <= 1f)
                {
                    Blend(x, y, shader(x, y));
                }
            }
        }
    }

    public void FillEllipse(float cx, float cy, float rx, float ry, Rgba colour) => FillEllipse(cx, cy, rx, ry, (_, _) => colour);

    /// <summary>Fills a polygon given as x, y pairs, by pixel centres.</summary>
    public void FillPolygon(Shader shader, params float[] xy)
    {
        var n = xy.Length / 2;
        var minY = (int)MathF.Floor(Enumerable.Range(0, n).Min(i => xy[(2 * i) + 1]));
        var maxY = (int)MathF.Ceiling(Enumerable.Range(0, n).Max(i => xy[(2 * i) + 1]));
        var crossings = new List<float>();
        for (var y = minY; y <= maxY; y++)
        {
            var sy = y + 0.5f;
            crossings.Clear();
            for (var i = 0; i < n; i++)
            {
                var ax = xy[2 * i];
                var ay = xy[(2 * i) + 1];
                var bx = xy[(2 * ((i + 1) % n))];
                var by = xy[(2 * ((i + 1) % n)) + 1];
                if ((ay <= sy && by > sy) || (by <= sy && ay > sy))
                {
                    crossings.Add(ax + ((sy - ay) / (by - ay) * (bx - ax)));
                }
            }

            crossings.Sort();
            for (var k = 0; k + 1 < crossings.Count; k += 2)
            {
                for (var x = (int)MathF.Ceiling(crossings[k] - 0.5f); x + 0.5f < crossings[k + 1]; x++)
                {
                    Blend(x, y, shader(x, y));
                }
            }
        }
    }

    public void FillPolygon(Rgba colour, params float[] xy) => FillPolygon((_, _) => colour, xy);

    /// <summary>A thick stroke with round ends, from (x0, y0) to (x1, y1).</summary>
    public void FillCapsule(float x0, float y0, float x1, float y1, float radius, Shader shader)
    {
        var minX = (int)MathF.Floor(MathF.Min(x0, x1) - radius);
        var maxX = (int)MathF.Ceiling(MathF.Max(x0, x1) + radius);
        var minY = (int)MathF.Floor(MathF.Min(y0, y1) - radius);
        var maxY = (int)MathF.Ceiling(MathF.Max(y0, y1) + radius);
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                if (Geometry.DistanceToSegment(x + 0.5f, y + 0.5f, x0, y0, x1, y1) <= radius)
                {
                    Blend(x, y, shader(x, y));
                }
            }
        }
    }

    public void FillCapsule(float x0, float y0, float x1, float y1, float radius, Rgba colour) =>
        FillCapsule(x0, y0, x1, y1, radius, (_, _) => colour);

    /// <summary>A one-pixel line.</summary>
    public void Line(int x0, int y0, int x1, int y1, Rgba colour, bool insideOnly = false)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        var err = dx + dy;
        while (true)
        {
            if (insideOnly)
            {
                BlendInside(x0, y0, colour);
            }
            else
            {
                Blend(x0, y0, colour);
            }

            if (x0 == x1 && y0 == y1)
            {
                break;
            }

            var e2 = 2 * err;
            if (e2 >= dy)
            {
                err += dy;
                x0 += sx;
            }

            if (e2 <= dx)
            {
                err += dx;
                y0 += sy;
            }
        }
    }

    /// <summary>Paints a char-row pattern: each char is looked up in <paramref name="colours"/>; others are skipped.</summary>
    public void Stamp(int x, int y, IReadOnlyDictionary<char, Rgba> colours, params string[] rows)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            for (var col = 0; col < rows[row].Length; col++)
            {
                if (colours.TryGetValue(rows[row][col], out var colour))
                {
                    Blend(x + col, y + row, colour);
                }
            }
        }
    }

    /// <summary>Draws another canvas onto this one at (x, y).</summary>
    public void Draw(PixelCanvas source, int x, int y)
    {
        for (var sy = 0; sy < source.Height; sy++)
        {
            for (var sx = 0; sx < source.Width; sx++)
            {
                Blend(x + sx, y + sy, source.Get(sx, sy));
            }
        }
    }

    /// <summary>Draws <paramref name="draw"/> on a layer of its own, outlines that layer, and lays it on top.</summary>
    public void Part(Action<PixelCanvas> draw, Rgba? outline = null)
    {
        var layer = new PixelCanvas(Width, Height);
        draw(layer);
        layer.Outline(outline);
        Draw(layer, 0, 0);
    }

    /// <summary>
    /// Rings the painted shape with a one-pixel outline: a darkened copy of the touching colour mixed
    /// with the outline colour, so edges read clearly without going flat black.
    /// </summary>
    public void Outline(Rgba? outline = null, bool diagonals = false)
    {
        var ink = outline ?? Palette.Outline;
        var copy = (Rgba[])_pixels.Clone();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (copy[(y * Width) + x].A > 40)
                {
                    continue;
                }

                var touching = FindSolidNeighbour(copy, x, y, diagonals);
                if (touching is { } neighbour)
                {
                    Set(x, y, neighbour.Scale(0.35f).Mix(ink, 0.6f).WithAlpha(255));
                }
            }
        }
    }

    /// <summary>Replaces every painted pixel through <paramref name="recolour"/>.</summary>
    public void Recolour(Func<Rgba, Rgba> recolour)
    {
        for (var i = 0; i < _pixels.Length; i++)
        {
            if (!_pixels[i].IsClear)
            {
                _pixels[i] = recolour(_pixels[i]);
            }
        }
    }

    /// <summary>Replaces painted pixels through a function that also knows the position.</summary>
    public void Recolour(Func<int, int, Rgba, Rgba> recolour)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width) + x;
                if (!_pixels[i].IsClear)
                {
                    _pixels[i] = recolour(x, y, _pixels[i]);
                }
            }
        }
    }

    public PixelCanvas Copy()
    {
        var copy = new PixelCanvas(Width, Height);
        Array.Copy(_pixels, copy._pixels, _pixels.Length);
        return copy;
    }

    public PixelCanvas FlippedX()
    {
        var flipped = new PixelCanvas(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                flipped.Set(Width - 1 - x, y, Get(x, y));
            }
        }

        return flipped;
    }

    /// <summary>Every pixel repeated <paramref name="factor"/> times in both directions (crisp enlargement).</summary>
    public PixelCanvas Scaled(int factor)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(factor);
        var scaled = new PixelCanvas(Width * factor, Height * factor);
        for (var y = 0; y < scaled.Height; y++)
        {
            for (var x = 0; x < scaled.Width; x++)
            {
                scaled._pixels[(y * scaled.Width) + x] = _pixels[((y / factor) * Width) + (x / factor)];
            }
        }

        return scaled;
    }

    /// <summary>The RGBA bytes, row by row from the top.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            bytes[4 * i] = p.R;
            bytes[(4 * i) + 1] = p.G;
            bytes[(4 * i) + 2] = p.B;
            bytes[(4 * i) + 3] = p.A;
        }

        return bytes;
    }

    /// <summary>Reads RGBA bytes (row by row from the top) back into a canvas.</summary>
    public static PixelCanvas FromBytes(int width, int height, byte[] bytes)
    {
        var canvas = new PixelCanvas(width, height);
        for (var i = 0; i < canvas._pixels.Length && (4 * i) + 3 < bytes.Length; i++)
        {
            canvas._pixels[i] = new Rgba(bytes[4 * i], bytes[(4 * i) + 1], bytes[(4 * i) + 2], bytes[(4 * i) + 3]);
        }

        return canvas;
    }

    private Rgba? FindSolidNeighbour(Rgba[] pixels, int x, int y, bool diagonals)
    {
        Rgba? best = null;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if ((dx == 0 && dy == 0) || (!diagonals && dx != 0 && dy != 0))
                {
                    continue;
                }

                int nx = x + dx, ny = y + dy;
                if (!Contains(nx, ny))
                {
                    continue;
                }

                var p = pixels[(ny * Width) + nx];
                if (p.A > 40 && (best is null || p.Luma < best.Value.Luma))
                {
                    best = p;
                }
            }
        }

        return best;
    }
}

/// <summary>Gives the colour of one pixel of a shape.</summary>
public delegate Rgba Shader(int x, int y);
