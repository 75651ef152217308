namespace Wendmoor.Engine.Widgets;

/// <summary>
/// The named colours of texts: the colour tags in label texts (&lt;color="green"&gt;) and the red and green
/// the game writes into labels (blows, heals, better and worse figures, countdowns). By default they are the
/// plain shades; with <see cref="HighContrast"/> on, red and green are lightened so that every text stays
/// readable on the game's dark panels. The other names keep their usual shades in both.
/// </summary>
public static class TextColors
{
    /// <summary>The red of texts when high contrast is on.</summary>
    public static readonly Color ReadableRed = Color.FromRgb(255, 84, 84);
    /// <summary>The green of texts when high contrast is on.</summary>
    public static readonly Color ReadableGreen = Color.FromRgb(84, 235, 96);

    private static readonly IReadOnlyDictionary<string, Color> Named = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.FromRgb(0, 0, 0),
        ["blue"] = Color.FromRgb(0, 0, 255),
        ["brown"] = Color.FromRgb(165, 42, 42),
        ["cyan"] = Color.FromRgb(0, 255, 255),
        ["darkblue"] = Color.FromRgb(0, 0, 160),
        ["gray"] = Color.FromRgb(128, 128, 128),
        ["green"] = Color.FromRgb(0, 128, 0),
        ["grey"] = Color.FromRgb(128, 128, 128),
        ["lightblue"] = Color.FromRgb(173, 216, 230),
        ["lime"] = Color.FromRgb(0, 255, 0),
        ["magenta"] = Color.FromRgb(255, 0, 255),
        ["maroon"] = Color.FromRgb(128, 0, 0),
        ["navy"] = Color.FromRgb(0, 0, 128),
        ["olive"] = Color.FromRgb(128, 128, 0),
        ["orange"] = Color.FromRgb(255, 165, 0),
        ["purple"] = Color.FromRgb(128, 0, 128),
        ["red"] = Color.FromRgb(255, 0, 0),
        ["silver"] = Color.FromRgb(192, 192, 192),
        ["teal"] = Color.FromRgb(0, 128, 128),
        ["white"] = Color.FromRgb(255, 255, 255),
        ["yellow"] = Color.FromRgb(255, 255, 0),
    };

    /// <summary>Whether red and green take their lightened, readable shades (off by default).</summary>
    public static bool HighContrast { get; set; }

    /// <summary>The red the game writes into labels: pure red, or the readable red with high contrast.</summary>
    public static Color Red => HighContrast ? ReadableRed : Color.Red;

    /// <summary>The green the game writes into labels: pure green, or the readable green with high contrast.</summary>
    public static Color Green => HighContrast ? ReadableGreen : Color.Green;

    /// <summary>The shade of a colour name, case ignored; "red" and "green" follow <see cref="HighContrast"/>.</summary>
    public static bool TryGet(string name, out Color color)
    {
        if (HighContrast && name.Equals("red", StringComparison.OrdinalIgnoreCase))
        {
            color = ReadableRed;
            return true;
        }

        if (HighContrast && name.Equals("green", StringComparison.OrdinalIgnoreCase))
        {
            color = ReadableGreen;
            return true;
        }

        return Named.TryGetValue(name, out color);
    }

    /// <summary>Back to the plain shades, for a new game in the same process.</summary>
    internal static void Reset() => HighContrast = false;
}
