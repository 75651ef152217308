using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

public enum TextAlignment
{
    Center,
    Left,
    Right,
    TopLeft,
}

/// <summary>A text. Rich-text colour tags such as &lt;color="green"&gt; stay in the text; the renderer reads them.</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 16;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Wrap long lines inside the widget's rectangle.</summary>
    public bool WordWrap { get; set; }

    public bool Bold { get; set; }
}
