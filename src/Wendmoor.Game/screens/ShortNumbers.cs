using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// Short texts for large amounts where space is tight (the battle screen's counters, the loot pop-up):
/// below 10,000 the exact number, from there three digits and a suffix, 12.3K, 456K, 4.56M, 2.14B. The
/// digits are cut, not rounded, so a counter never shows more than there is; the bag keeps the exact number.
/// </summary>
public static class ShortNumbers
{
    public const int ExactBelow = 10_000;

    private static readonly (long Unit, char Suffix)[] Units = [(1_000_000_000, 'B'), (1_000_000, 'M'), (1_000, 'K')];

    /// <summary>The short text of <paramref name="value"/>.</summary>
    public static string Format(long value, IFormatProvider? culture = null)
    {
        Span<char> text = stackalloc char[24];
        var length = Write(value, text, culture);
        return new string(text[..length]);
    }

    /// <summary>Writes the short text into <paramref name="destination"/> (24 characters are always enough); returns its length.</summary>
    public static int Write(long value, Span<char> destination, IFormatProvider? culture = null)
    {
        culture ??= CultureInfo.CurrentCulture;
        var length = 0;
        if (value < 0)
        {
            destination[length++] = '-';
            value = value == long.MinValue ? long.MaxValue : -value;
        }

        if (value < ExactBelow)
        {
            value.TryFormat(destination[length..], out var written, default, culture);
            return length + written;
        }

        foreach (var (unit, suffix) in Units)
        {
            if (value < unit)
            {
                continue;
            }

            var whole = value / unit;
            // Three significant digits in all: 1.23, 12.3, 123 (and more above the last unit).
            var decimals = whole < 10 ? 2 : whole < 100 ? 1 : 0;
            whole.TryFormat(destination[length..], out var written, default, culture);
            length += written;
            if (decimals > 0)
            {
                var separator = NumberFormatInfo.GetInstance(culture).NumberDecimalSeparator;
                separator.AsSpan().CopyTo(destination[length..]);
                length += separator.Length;
                var fraction = value % unit * (decimals == 2 ? 100 : 10) / unit;
                fraction.TryFormat(destination[length..], out written, decimals == 2 ? "00" : "0", culture);
                length += written;
            }

            destination[length++] = suffix;
            return length;
        }

        return length;
    }
}
