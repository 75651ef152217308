using System.Numerics;
using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>
/// The rectangle of a widget, centred on its object's position. The anchor is a point of the parent's
/// rectangle (0..1 on each axis, default its centre); the anchored position is the offset from it.
/// The offsets are the lower-left and upper-right corners relative to the anchor.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The point of the parent's rectangle that the position is measured from (0..1 on each axis).</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Width in the object's local units.</summary>
    public float Width => Size.X;

    /// <summary>Height in the object's local units.</summary>
    public float Height => Size.Y;

    private Vector2 AnchorOffset
    {
        get
        {
            var parentRect = GameObject.Parent?.GetComponent<RectTransform>();
            return parentRect is null ? Vector2.Zero : (Anchor - new Vector2(0.5f)) * parentRect.Size;
        }
    }

    /// <summary>The centre's offset from the anchor; setting it moves the object.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = GameObject.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorOffset;
        }
        set
        {
            var position = value + AnchorOffset;
            GameObject.LocalPosition = new Vector3(position, GameObject.LocalPosition.Z);
        }
    }

    /// <summary>The lower-left corner relative to the anchor; setting it keeps the other corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (Size / 2);
        set => SetCorners(value, OffsetMax);
    }

    /// <summary>The upper-right corner relative to the anchor; setting it keeps the other corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (Size / 2);
        set => SetCorners(OffsetMin, value);
    }

    private void SetCorners(Vector2 min, Vector2 max)
    {
        Size = max - min;
        AnchoredPosition = (min + max) / 2;
    }

    /// <summary>The world-space corners (lower-left, upper-right), scales included.</summary>
    public (Vector2 Min, Vector2 Max) WorldCorners()
    {
        var center = GameObject.WorldPosition;
        var scale = GameObject.WorldScale;
        var half = new Vector2(Size.X * scale.X, Size.Y * scale.Y) / 2;
        var c = new Vector2(center.X, center.Y);
        var a = c - half;
        var b = c + half;
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
