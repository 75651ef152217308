using System.Text;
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
    private string _text = string.Empty;
    private char[] _buffer = [];
    private int _bufferLength;
    private bool _bufferPending;

    public string Text
    {
        get
        {
            if (_bufferPending)
            {
                _text = new string(_buffer, 0, _bufferLength);
                _bufferPending = false;
            }

            return _text;
        }
        set
        {
            _text = value ?? string.Empty;
            _bufferPending = false;
        }
    }

    /// <summary>
    /// Copies a text being assembled into the label without making a string; the string is made only
    /// when someone reads <see cref="Text"/> (the renderer, once per change), so frequent updates stay free.
    /// </summary>
    public void SetText(StringBuilder text)
    {
        if (_buffer.Length < text.Length)
        {
            _buffer = new char[Math.Max(text.Length, _buffer.Length * 2)];
        }

        text.CopyTo(0, _buffer, 0, text.Length);
        _bufferLength = text.Length;
        _bufferPending = true;
    }

    /// <summary>Copies characters into the label without making a string (see <see cref="SetText(StringBuilder)"/>).</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (_buffer.Length < text.Length)
        {
            _buffer = new char[Math.Max(text.Length, _buffer.Length * 2)];
        }

        text.CopyTo(_buffer);
        _bufferLength = text.Length;
        _bufferPending = true;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        _buffer = (char[])_buffer.Clone();
    }

    public float FontSize { get; set; } = 16;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Wrap long lines inside the widget's rectangle.</summary>
    public bool WordWrap { get; set; }

    public bool Bold { get; set; }

    /// <summary>A rim of this colour around every glyph, for text over bars, pictures and timers; clear for none.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Draw the text smaller, down to three quarters of its size, when that keeps it on one line.</summary>
    public bool ShrinkToFit { get; set; }
}
