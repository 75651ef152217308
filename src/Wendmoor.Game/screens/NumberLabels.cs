using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// Writes numbers into labels every turn without making new strings: the label keeps the numbers and
/// makes their text only when it is shown, or the digits are formatted straight into its own buffer.
/// </summary>
public static class NumberLabels
{
    private const string Separator = " / ";
    private static readonly char[] Scratch = new char[64];

    /// <summary>"min / max", as <see cref="StaticObjects.GetMinMaxValue"/> shows it; the text is made only when shown.</summary>
    public static void SetMinMax(Label? label, int min, int max) => label?.SetNumbers(min, Separator, max);

    /// <summary>The value's decimal text, made only when shown; 0 shows no text, as in the ready-made number texts (their entry 0 is empty).</summary>
    public static void SetNumberOrEmpty(Label? label, int value)
    {
        if (value == 0)
        {
            label?.Text = string.Empty;
            return;
        }

        label?.SetNumber(value);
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
