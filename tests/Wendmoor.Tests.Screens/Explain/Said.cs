using System.Globalization;
using System.Text.RegularExpressions;
using Orvanthe.Wendmoor.Assets.Engine;

namespace Wendmoor.Tests.Explain;

/// <summary>Reads the figures out of an explanation's words, and brings the hero to a level, for the tests that check those figures.</summary>
internal static partial class Said
{
    [GeneratedRegex(@"\d[\d,]*(\.\d+)?")]
    private static partial Regex NumberPattern();

    /// <summary>Every number of the text, in order ("1,208" reads 1208, "2.1" reads 2.1).</summary>
    public static double[] Numbers(string text) =>
        [.. NumberPattern().Matches(text).Select(m => double.Parse(m.Value.Replace(",", string.Empty, StringComparison.Ordinal), CultureInfo.InvariantCulture))];

    /// <summary>The numbers after <paramref name="marker"/> in the text.</summary>
    public static double[] NumbersAfter(string text, string marker)
    {
        var at = text.IndexOf(marker, StringComparison.Ordinal);
        Assert.True(at >= 0, $"\"{marker}\" is not in: {text}");
        return Numbers(text[(at + marker.Length)..]);
    }

    /// <summary>Levels the hero up to <paramref name="level"/> through experience, as kills would.</summary>
    public static void LevelUpTo(int level)
    {
        var hero = PlayerScript.Instance;
        while (hero.Level < level)
        {
            hero.Exp += PlayerEngine.GetRequiredExpToLevel(hero.Level) - hero.Exp;
        }
    }
}
