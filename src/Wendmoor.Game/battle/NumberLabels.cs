using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>
/// Writes numbers into labels every turn without making new strings: the digits are formatted straight
/// into the label's own buffer.
/// </summary>
public static class NumberLabels
{
    private const string Separator = " / ";
    private static readonly char[] Scratch = new char[64];

    /// <summary>"min / max", as <see cref="StaticObjects.GetMinMaxValue"/> shows it.</summary>
    public static void SetMinMax(Label? label, int min, int max)
    {
        if (label is null)
        {
            return;
        }

        Span<char> text = Scratch;
        var culture = CultureInfo.CurrentCulture;
        min.TryFormat(text, out var length, default, culture);
        Separator.AsSpan().CopyTo(text[length..]);
        length += Separator.Length;
        max.TryFormat(text[length..], out var written, default, culture);
        label.SetText(text[..(length + written)]);
    }

    /// <summary>The value's decimal text, "0" included.</summary>
    public static void SetNumber(Label? label, int value)
    {
        if (label is null)
        {
            return;
        }

        Span<char> text = Scratch;
        value.TryFormat(text, out var length, default, CultureInfo.CurrentCulture);
        label.SetText(text[..length]);
    }

    /// <summary>The value in the short form of <see cref="ShortNumbers"/> (12.3K), for counters with little room.</summary>
    public static void SetShort(Label? label, int value, string prefix = "")
    {
        if (label is null)
        {
            return;
        }

        Span<char> text = Scratch;
        prefix.AsSpan().CopyTo(text);
        var length = prefix.Length + ShortNumbers.Write(value, text[prefix.Length..]);
        label.SetText(text[..length]);
    }
}
