namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// Shaders for the game's one light: from the upper left, a little in front. Shapes lit through these
/// shade alike, in the flat bands of their ramp.
/// </summary>
public static class Shade
{
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.55f, -0.7f, 0.6f));

    public static Shader Flat(Rgba colour) => (_, _) => colour;

    /// <summary>A rounded body: the ellipse's surface lit like a ball.</summary>
    public static Shader Sphere(Ramp ramp, float cx, float cy, float rx, float ry, float ambient = 0.12f) => (x, y) =>
    {
        var nx = Math.Clamp((x + 0.5f - cx) / rx, -1f, 1f);
        var ny = Math.Clamp((y + 0.5f - cy) / ry, -1f, 1f);
        var nz = MathF.Sqrt(MathF.Max(0f, 1f - (nx * nx) - (ny * ny)));
        return ramp.At(Lit(new Vector3(nx, ny, nz), ambient));
    };

    /// <summary>A limb or blade: lit across the stroke from (x0, y0) to (x1, y1).</summary>
    public static Shader Tube(Ramp ramp, float x0, float y0, float x1, float y1, float radius, float ambient = 0.12f) => (x, y) =>
    {
        var axis = Vector2.Normalize(new Vector2(x1 - x0, y1 - y0) + new Vector2(1e-4f, 0));
        var perpendicular = new Vector2(-axis.Y, axis.X);
        var offset = Vector2.Dot(new Vector2(x + 0.5f - x0, y + 0.5f - y0), perpendicular) / MathF.Max(radius, 0.5f);
        offset = Math.Clamp(offset, -1f, 1f);
        var normal = new Vector3(perpendicular.X * offset, perpendicular.Y * offset, MathF.Sqrt(1 - (offset * offset)));
        return ramp.At(Lit(normal, ambient));
    };

    /// <summary>A straight fall from bright at (x0, y0) to dark at (x1, y1).</summary>
    public static Shader Linear(Ramp ramp, float x0, float y0, float x1, float y1) => (x, y) =>
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var t = (((x + 0.5f - x0) * dx) + ((y + 0.5f - y0) * dy)) / ((dx * dx) + (dy * dy));
        return ramp.At(1f - t);
    };

    /// <summary>A flat face turned by (nx, ny): one tone of the ramp for the whole face.</summary>
    public static Shader Facet(Ramp ramp, float nx, float ny, float ambient = 0.12f)
    {
        var nz = MathF.Sqrt(MathF.Max(0.05f, 1f - (nx * nx) - (ny * ny)));
        var tone = ramp.At(Lit(Vector3.Normalize(new Vector3(nx, ny, nz)), ambient));
        return (_, _) => tone;
    }

    private static float Lit(Vector3 normal, float ambient) =>
        ambient + ((1 - ambient) * MathF.Max(0f, Vector3.Dot(normal, Light)));
}
