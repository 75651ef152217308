using System.Numerics;

namespace Wendmoor.Engine.Widgets;

/// <summary>How much room a text takes when drawn: the widest line and the height of all lines, in scene units.</summary>
public interface ITextMeasure
{
    /// <summary>The size of <paramref name="text"/> at <paramref name="fontSize"/> scene units, in the bold face when <paramref name="bold"/> is set.</summary>
    /// <param name="text">The text, line breaks included.</param>
    /// <param name="fontSize">The text's height in scene units.</param>
    /// <param name="bold">Whether it is drawn in the bold face.</param>
    /// <param name="wrapWidth">Lines are broken between words to fit this width; 0 or less breaks only at line breaks.</param>
    Vector2 Measure(string text, float fontSize, bool bold, float wrapWidth);
}

/// <summary>
/// Where widgets that size themselves to their text ask for its size. The window installs a measure of the
/// font it draws with; until then, and headless, an estimate serves.
/// </summary>
public static class TextMeasure
{
    private static ITextMeasure _service = EstimatedTextMeasure.Instance;

    /// <summary>The measure in use; null puts back the estimate.</summary>
    public static ITextMeasure Service
    {
        get => _service;
        set => _service = value ?? EstimatedTextMeasure.Instance;
    }

    /// <summary>The size of a text by the measure in use (see <see cref="ITextMeasure.Measure"/>).</summary>
    public static Vector2 Measure(string text, float fontSize, bool bold = false, float wrapWidth = 0) =>
        _service.Measure(text, fontSize, bold, wrapWidth);

    internal static void Reset() => _service = EstimatedTextMeasure.Instance;
}

/// <summary>
/// A measure without a font: every character as wide as a fixed share of the font size, lines broken
/// between words as the window breaks them. Generous, so a widget sized by it holds the drawn text.
/// </summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    /// <summary>One character's advance, as a share of the font size (bold a little wider).</summary>
    public const float Advance = 0.6f;

    /// <summary>One bold character's advance, as a share of the font size.</summary>
    public const float BoldAdvance = 0.7f;

    /// <summary>One line's height, as a share of the font size.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>The one estimate; it holds nothing.</summary>
    public static readonly EstimatedTextMeasure Instance = new();

    private EstimatedTextMeasure()
    {
    }

    /// <inheritdoc/>
    public Vector2 Measure(string text, float fontSize, bool bold, float wrapWidth)
    {
        var advance = fontSize * (bold ? BoldAdvance : Advance);
        var widest = 0f;
        var lines = 0;
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            foreach (var length in LineLengths(paragraph, wrapWidth > 0 ? (int)MathF.Max(1, MathF.Floor(wrapWidth / advance)) : int.MaxValue))
            {
                widest = MathF.Max(widest, length * advance);
                lines++;
            }
        }

        return new Vector2(widest, lines * fontSize * LineHeight);
    }

    /// <summary>The lengths of the lines a paragraph breaks into at <paramref name="room"/> characters (a longer word keeps a line of its own).</summary>
    private static IEnumerable<int> LineLengths(string paragraph, int room)
    {
        var line = 0;
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line > 0 && line + 1 + word.Length > room)
            {
                yield return line;
                line = 0;
            }

            line += line > 0 ? 1 + word.Length : word.Length;
        }

        yield return line;
    }
}
