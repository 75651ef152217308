/*
 * Offers stateless maths for shapes and textures, so equal inputs give equal results.
 * PeriodicNoise blends four Hash values taken at the corners of a cell.
 */
namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>Small geometry helpers of the drawing code.</summary>
public static class Geometry
{
    public static float DistanceToSegment(float px, float py, float ax, float ay, float bx, float by)
    {
        var dx = bx - ax;
        var dy = by - ay;
        var lengthSquared = (dx * dx) + (dy * dy);
        // Clamping keeps the nearest point on the segment: for (0, 0) to (10, 0) and point (13,
        // 4), t is 1 and the distance 5. A zero-length segment uses its start.
        var t = lengthSquared == 0 ? 0 : Math.Clamp((((px - ax) * dx) + ((py - ay) * dy)) / lengthSquared, 0f, 1f);
        var cx = ax + (t * dx) - px;
        var cy = ay + (t * dy) - py;
        return MathF.Sqrt((cx * cx) + (cy * cy));
    }

    /// <summary>A repeatable pseudo-random value in [0, 1) for integer coordinates (for texture noise).</summary>
    public static float Hash(int x, int y, int seed = 0)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 982451653));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // 24 bits fit a float exactly, so the result stays below 1.
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth value noise that repeats every <paramref name="period"/> cells in x.</summary>
    public static float PeriodicNoise(float x, float y, int period, int seed = 0)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        fx = fx * fx * (3 - (2 * fx));
        fy = fy * fy * (3 - (2 * fy));
        // The second remainder wraps negative cells: -1 with period 8 gives 7. A zero period
        // throws.
        float Corner(int cx, int cy) => Hash(((cx % period) + period) % period, cy, seed);
        var a = Corner(x0, y0) + ((Corner(x0 + 1, y0) - Corner(x0, y0)) * fx);
        var b = Corner(x0, y0 + 1) + ((Corner(x0 + 1, y0 + 1) - Corner(x0, y0 + 1)) * fx);
        return a + ((b - a) * fy);
    }
}
