using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>A plain rectangle: a backdrop of one colour, optionally with a border.</summary>
public sealed class Panel : Component
{
    /// <summary>The fill colour; clear draws only the border.</summary>
    public Color Color { get; set; } = Color.Clear;

    /// <summary>The border colour; clear draws none.</summary>
    public Color BorderColor { get; set; } = Color.Clear;

    /// <summary>The border width in scene units; 0 draws none.</summary>
    public float BorderWidth { get; set; }

    /// <summary>The radius of rounded corners in scene units; 0 for square ones.</summary>
    public float CornerRadius { get; set; }
}
