using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>How the explanations write their figures: whole numbers with thousands marks, shares as percents, lengths of time.</summary>
internal static class Words
{
    public static string Number(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>"1 skill point", "3 skill points".</summary>
    public static string Count(long value, string thing) => Number(value) + " " + thing + (value == 1 ? string.Empty : "s");

    /// <summary>"+5" or "-2".</summary>
    public static string Signed(long value) => (value >= 0 ? "+" : string.Empty) + Number(value);

    /// <summary>A share written as a percent with at most one decimal: 0.8333 gives "83.3%".</summary>
    public static string Percent(double share) => (share * 100).ToString("0.#", CultureInfo.InvariantCulture) + "%";

    /// <summary>A length of play: "under a minute", "12 min", "3 h 5 min".</summary>
    public static string Duration(TimeSpan span) => span < TimeSpan.FromMinutes(1) ? "under a minute" : AwayText.Duration(span);

    /// <summary>Seconds as "10 s", minutes as "10 min".</summary>
    public static string Short(TimeSpan span) =>
        span < TimeSpan.FromMinutes(1) ? Invariant($"{span.TotalSeconds:0.#} s") : Invariant($"{span.TotalMinutes:0.#} min");

    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>The items of a list joined as a player reads them: "a", "a and b", "a, b and c".</summary>
    public static string List(IReadOnlyList<string> items) => items.Count switch
    {
        0 => string.Empty,
        1 => items[0],
        _ => string.Join(", ", items.Take(items.Count - 1)) + " and " + items[^1],
    };
}
