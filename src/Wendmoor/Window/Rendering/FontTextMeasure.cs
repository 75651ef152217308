using System.Numerics;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.App.Window.Rendering;

/// <summary>
/// Measures texts with the font the window draws them in, at the view's present scale, and gives the
/// size back in scene units: a tooltip sized by it holds its text exactly as it is drawn.
/// </summary>
public sealed class FontTextMeasure(TextRenderer renderer) : ITextMeasure
{
    /// <summary>Window pixels per scene unit; the window sets it from its view every frame.</summary>
    public float Scale { get; set; } = 1;

    public Vector2 Measure(string text, float fontSize, bool bold, float wrapWidth)
    {
        var scale = Scale > 0 ? Scale : 1;
        var pixels = renderer.MeasureBlock(text, fontSize * scale, bold, wrapWidth > 0 ? wrapWidth * scale : 0);
        return pixels / scale;
    }
}
