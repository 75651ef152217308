using System.Globalization;
using System.Text;
using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>Where a label's text sits in its rectangle.</summary>
public enum TextAlignment
{
    /// <summary>Centred across and up and down.</summary>
    Center,

    /// <summary>Against the left edge, centred up and down.</summary>
    Left,

    /// <summary>Against the right edge, centred up and down.</summary>
    Right,

    /// <summary>In the upper-left corner, for blocks of text that grow downwards.</summary>
    TopLeft,
}

/// <summary>A text. Rich-text colour tags such as &lt;color="green"&gt; stay in the text; the renderer reads them.</summary>
public sealed class Label : Component
{
    private string _text = string.Empty;
    private char[] _buffer = [];
    private int _bufferLength;
    private Pending _pending;
    private LabelText? _source;
    private int _first;
    private int _second;
    private string _separator = string.Empty;

    /// <summary>What the next read of <see cref="Text"/> makes the text from.</summary>
    private enum Pending
    {
        None,
        Characters,
        Source,
        Number,
        NumberPair,
    }

    /// <summary>The text shown, colour tags included; never null.</summary>
    public string Text
    {
        get
        {
            if (_pending != Pending.None)
            {
                _text = MakeText();
                _pending = Pending.None;
            }

            return _text;
        }
        set
        {
            _text = value ?? string.Empty;
            _pending = Pending.None;
        }
    }

    /// <summary>A number in the culture of the reader, made into text only when someone reads <see cref="Text"/>.</summary>
    public void SetNumber(int value)
    {
        _first = value;
        _pending = Pending.Number;
    }

    /// <summary>Two numbers with a text between them ("12 / 30"), made into text only when read.</summary>
    public void SetNumbers(int first, string separator, int second)
    {
        _first = first;
        _separator = separator;
        _second = second;
        _pending = Pending.NumberPair;
    }

    /// <summary>A text its owner makes only when someone reads <see cref="Text"/>, from what it holds then.</summary>
    public void SetText(LabelText source)
    {
        _source = source;
        _pending = Pending.Source;
    }

    private string MakeText() => _pending switch
    {
        Pending.Characters => new string(_buffer, 0, _bufferLength),
        Pending.Source => _source!.Make(),
        Pending.Number => _first.ToString(CultureInfo.CurrentCulture),
        Pending.NumberPair => string.Concat(_first.ToString(CultureInfo.CurrentCulture), _separator, _second.ToString(CultureInfo.CurrentCulture)),
        _ => _text,
    };

    /// <summary>
    /// Copies a text being assembled into the label without making a string; the string is made only
    /// when someone reads <see cref="Text"/> (the renderer, once per change), so frequent updates stay free.
    /// The same holds for the numbers and the owner's texts below: a headless run never reads them.
    /// </summary>
    public void SetText(StringBuilder text)
    {
        if (_buffer.Length < text.Length)
        {
            _buffer = new char[Math.Max(text.Length, _buffer.Length * 2)];
        }

        text.CopyTo(0, _buffer, 0, text.Length);
        _bufferLength = text.Length;
        _pending = Pending.Characters;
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
        _pending = Pending.Characters;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        _buffer = (char[])_buffer.Clone();
    }

    /// <summary>Text height in scene units.</summary>
    public float FontSize { get; set; } = 16;

    /// <summary>The colour of text outside colour tags.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Where the text sits in the widget's rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Wrap long lines inside the widget's rectangle.</summary>
    public bool WordWrap { get; set; }

    /// <summary>Draws the text in the bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>A rim of this colour around every glyph, for text over bars, pictures and timers; clear for none.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>
    /// A log of messages, one per line break: when its wrapped lines do not all fit the height, the oldest
    /// messages leave, whole, so that what shows is never cut and the newest stays.
    /// </summary>
    public bool KeepsNewestLines { get; set; }

    /// <summary>Draw the text smaller, down to three quarters of its size, when that keeps it on one line.</summary>
    public bool ShrinkToFit { get; set; }
}
