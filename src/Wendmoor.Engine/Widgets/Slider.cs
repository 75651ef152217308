using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>A bar filled from the left by a value from 0 to 1.</summary>
public sealed class Slider : Component
{
    private float _value;

    /// <summary>How full the bar is, from 0 to 1; other values are clamped and NaN counts as 0.</summary>
    public float Value
    {
        get => _value;
        set => _value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>The colour of the empty part of the bar.</summary>
    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.1f, 0.85f);

    /// <summary>The colour of the filled part, when no fill image is set.</summary>
    public Color FillColor { get; set; } = new(0.8f, 0.1f, 0.1f, 1);

    /// <summary>When set, the fill is drawn with this image (its sprite, tint and texture rectangle).</summary>
    public Image? FillImage { get; set; }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map) => FillImage = map.Map(FillImage);
}
