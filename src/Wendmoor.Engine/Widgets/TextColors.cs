namespace Wendmoor.Engine.Widgets;

/// <summary>
/// The named colours of texts, one shade per name: the colour tags in label texts (&lt;color="green"&gt;)
/// and the code that colours a label use the same table. Green and red are lightened so that they stay
/// readable on the game's dark panels; the other names keep their usual shades.
/// </summary>
public static class TextColors
{
    /// <summary>The green of texts, lightened to stay readable on dark panels.</summary>
    public static readonly Color Green = Color.FromRgb(84, 235, 96);
    /// <summary>The red of texts, lightened to stay readable on dark panels.</summary>
    public static readonly Color Red = Color.FromRgb(255, 84, 84);

    private static readonly IReadOnlyDictionary<string, Color> Named = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.FromRgb(0, 0, 0),
        ["blue"] = Color.FromRgb(0, 0, 255),
        ["brown"] = Color.FromRgb(165, 42, 42),
        ["cyan"] = Color.FromRgb(0, 255, 255),
        ["darkblue"] = Color.FromRgb(0, 0, 160),
        ["gray"] = Color.FromRgb(128, 128, 128),
        ["green"] = Green,
        ["grey"] = Color.FromRgb(128, 128, 128),
        ["lightblue"] = Color.FromRgb(173, 216, 230),
        ["lime"] = Color.FromRgb(0, 255, 0),
        ["magenta"] = Color.FromRgb(255, 0, 255),
        ["maroon"] = Color.FromRgb(128, 0, 0),
        ["navy"] = Color.FromRgb(0, 0, 128),
        ["olive"] = Color.FromRgb(128, 128, 0),
        ["orange"] = Color.FromRgb(255, 165, 0),
        ["purple"] = Color.FromRgb(128, 0, 128),
        ["red"] = Red,
        ["silver"] = Color.FromRgb(192, 192, 192),
        ["teal"] = Color.FromRgb(0, 128, 128),
        ["white"] = Color.FromRgb(255, 255, 255),
        ["yellow"] = Color.FromRgb(255, 255, 0),
    };

    /// <summary>The shade of a colour name, case ignored.</summary>
    public static bool TryGet(string name, out Color color) => Named.TryGetValue(name, out color);
}
