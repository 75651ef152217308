using System.Numerics;
using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>
/// A line through points inside the object's rectangle, for charts: each point is a fraction of the
/// rectangle, x from its left edge to its right, y from its bottom edge to its top. The last point can be
/// marked with a dot, for the value the hero has now.
/// </summary>
public sealed class Polyline : Component
{
    private Vector2[] _points = [];

    /// <summary>The points, each coordinate from 0 to 1; values outside are clamped to the rectangle.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>The colour of the line and of the last point's dot.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Line width in scene units.</summary>
    public float Thickness { get; set; } = 2;

    /// <summary>Radius of the dot on the last point, in scene units; 0 draws none.</summary>
    public float LastPointMark { get; set; }

    /// <summary>Replaces the points; each coordinate is clamped to 0..1 and NaN becomes 0, so bad data never leaves the rectangle.</summary>
    public void SetPoints(IEnumerable<Vector2> points) =>
        _points = points.Select(p => new Vector2(Clamp01(p.X), Clamp01(p.Y))).ToArray();

    private static float Clamp01(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
}
