namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// A message with numbered places, such as "You dealt {0} damage to {1}.", read once and then written
/// straight into a buffer: its words are copied and its values formatted in place, so writing it makes
/// no string. Places are "{0}" and "{1}"; "{{" and "}}" stand for the braces themselves.
/// </summary>
public sealed class LineTemplate
{
    private readonly string[] _words;
    private readonly int[] _places;

    private LineTemplate(string[] words, int[] places)
    {
        _words = words;
        _places = places;
    }

    /// <summary>Reads a message; a place that is not a bare number (alignment, format) is refused.</summary>
    public static LineTemplate Parse(string text)
    {
        var words = new List<string>();
        var places = new List<int>();
        var word = new System.Text.StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if ((c == '{' || c == '}') && i + 1 < text.Length && text[i + 1] == c)
            {
                word.Append(c);
                i++;
                continue;
            }

            if (c == '}')
            {
                throw new FormatException($"A lone '}}' in \"{text}\".");
            }

            if (c != '{')
            {
                word.Append(c);
                continue;
            }

            var close = text.IndexOf('}', i + 1);
            if (close < 0 || !int.TryParse(text.AsSpan(i + 1, close - i - 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var place))
            {
                throw new FormatException($"A place in \"{text}\" is not a bare number.");
            }

            words.Add(word.ToString());
            word.Clear();
            places.Add(place);
            i = close;
        }

        words.Add(word.ToString());
        return new LineTemplate([.. words], [.. places]);
    }

    /// <summary>Writes the message with its values; false when <paramref name="destination"/> is too short.</summary>
    public bool TryWrite<T1, T2>(Span<char> destination, IFormatProvider? provider, T1 first, T2 second, out int written)
    {
        written = 0;
        for (var i = 0; i < _places.Length; i++)
        {
            var fits = TryCopy(_words[i], destination, ref written) && _places[i] switch
            {
                0 => TryFormat(first, destination, provider, ref written),
                1 => TryFormat(second, destination, provider, ref written),
                _ => throw new FormatException($"The message has a place {{{_places[i]}}} but only two values."),
            };
            if (!fits)
            {
                return false;
            }
        }

        return TryCopy(_words[^1], destination, ref written);
    }

    private static bool TryCopy(ReadOnlySpan<char> text, Span<char> destination, ref int written)
    {
        if (!text.TryCopyTo(destination[written..]))
        {
            return false;
        }

        written += text.Length;
        return true;
    }

    private static bool TryFormat<T>(T value, Span<char> destination, IFormatProvider? provider, ref int written)
    {
        // Texts are copied; numbers format in place (no boxing: the check is resolved for each value type).
        if (value is string text)
        {
            return TryCopy(text, destination, ref written);
        }

        if (value is ISpanFormattable)
        {
            if (!((ISpanFormattable)value).TryFormat(destination[written..], out var length, default, provider))
            {
                return false;
            }

            written += length;
            return true;
        }

        var other = value is IFormattable formattable ? formattable.ToString(null, provider) : value?.ToString();
        return TryCopy(other, destination, ref written);
    }
}
