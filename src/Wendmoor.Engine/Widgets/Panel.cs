using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>A plain rectangle: a backdrop of one colour, optionally with a border.</summary>
public sealed class Panel : Component
{
    public Color Color { get; set; } = Color.Clear;

    public Color BorderColor { get; set; } = Color.Clear;

    public float BorderWidth { get; set; }

    public float CornerRadius { get; set; }
}
