namespace Wendmoor.App.Window.Rendering;

/// <summary>
/// The rim of a glyph: the pixels that touch its strokes (sideways or corner to corner) from outside, one
/// pixel wide, leaving the holes of letters such as "6", "8" or "o" open. A hole is the background that
/// cannot reach the glyph's border without crossing a stroke.
/// </summary>
public static class GlyphRing
{
    /// <summary>The rim of <paramref name="ink"/> (x, y), in a picture one pixel larger on every side.</summary>
    public static bool[,] Of(bool[,] ink)
    {
        var width = ink.GetLength(0) + 2;
        var height = ink.GetLength(1) + 2;
        bool Ink(int x, int y) => x >= 1 && y >= 1 && x <= width - 2 && y <= height - 2 && ink[x - 1, y - 1];

        // The background reached from the border, stepping sideways only, so a hole with a corner gap stays a hole.
        var outside = new bool[width, height];
        var open = new Stack<(int X, int Y)>();
        for (var x = 0; x < width; x++)
        {
            open.Push((x, 0));
            open.Push((x, height - 1));
        }

        for (var y = 0; y < height; y++)
        {
            open.Push((0, y));
            open.Push((width - 1, y));
        }

        while (open.TryPop(out var p))
        {
            if (p.X < 0 || p.Y < 0 || p.X >= width || p.Y >= height || outside[p.X, p.Y] || Ink(p.X, p.Y))
            {
                continue;
            }

            outside[p.X, p.Y] = true;
            open.Push((p.X + 1, p.Y));
            open.Push((p.X - 1, p.Y));
            open.Push((p.X, p.Y + 1));
            open.Push((p.X, p.Y - 1));
        }

        var ring = new bool[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                ring[x, y] = outside[x, y] && TouchesInk(x, y);
            }
        }

        return ring;

        bool TouchesInk(int x, int y)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    if (Ink(x + dx, y + dy))
                    {
                        return true;
                    }
                }
            }

            return false;
        }
    }
}
