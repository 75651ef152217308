using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>A bar filled from the left by a value from 0 to 1.</summary>
public sealed class Slider : Component
{
    private float _value;

    public float Value
    {
        get => _value;
        set => _value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.1f, 0.85f);

    public Color FillColor { get; set; } = new(0.8f, 0.1f, 0.1f, 1);

    /// <summary>When set, the fill is drawn with this image (its sprite, tint and texture rectangle).</summary>
    public Image? FillImage { get; set; }

    protected internal override void OnCloned(CloneMap map) => FillImage = map.Map(FillImage);
}
