/*
 * Explains the buttons that lead to other screens. Titled adds the key to a screen's name by
 * looking it up in ShortcutTable through KeyFor, which needs the name to equal a row's Does text
 * exactly; without a match the title is the bare name. Hero, Skills and Bag also read the player's
 * state on each call and add a line only when there is something to act on.
 */
namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>What the buttons that open the other screens lead to, with their keys, and what their badges mean.</summary>
public static class NavigationExplanations
{
    public static Explanation Hero()
    {
        var points = PlayerScript.Instance.AvailableStatusPoints;
        // Shown only above zero; the line break belongs to the extra text, so without points the
        // body ends cleanly after its first sentence.
        var badge = points > 0 ? "\n" + Words.Count(points, "attribute point") + " to spend: the red count on the button." : string.Empty;
        return new Explanation(Titled("Hero"), "Attributes, figures and bonuses: spend attribute points here." + badge);
    }

    public static Explanation Skills()
    {
        var points = PlayerScript.Instance.AvailableSkillPoints;
        var badge = points > 0 ? "\n" + Words.Count(points, "skill point") + " to spend: the red count on the tab." : string.Empty;
        return new Explanation(Titled("Skills"), "Learn and raise skills with skill points." + badge);
    }

    public static Explanation Bag()
    {
        // The null test must come first: BagIsFull is asked only once there is a list of items.
        var full = PlayerScript.Instance.BagItems is not null && PlayerScript.Instance.BagIsFull()
            ? "\n" + Capital(Badges.FullMark) + ": the items of the next kills are lost until a slot is free. Sell or equip something."
            : string.Empty;
        return new Explanation(Titled("Bag"), "Items and equipment: equip, sell and upgrade them." + full);
    }

    public static Explanation Album() => new(Titled("Achievements"), "The achievements: most count something of your play and level up by themselves.");

    public static Explanation Statistics() => new(Titled("Statistics"), "Your play so far, in figures and charts.");

    public static Explanation Settings() => new(Titled("Settings"), "Sound, the window, accessibility and the replay of time away.");

    public static Explanation Reset() => new("Reset", "Erases all progress and quits. It asks first.");

    /// <summary>"Bag (B)": the screen with the key the keys overlay gives it.</summary>
    public static string Titled(string screen) => KeyFor(screen) is { } key ? screen + " (" + key + ")" : screen;

    /// <summary>The key that opens a screen, as the keys overlay lists it.</summary>
    public static string? KeyFor(string screen) => ShortcutTable.Rows.FirstOrDefault(k => k.Does == screen)?.Keys;

    /// <summary>
    /// The length test guards text[0], which would throw on an empty string.
    /// </summary>
    private static string Capital(string text) => text.Length > 0 ? char.ToUpperInvariant(text[0]) + text[1..] : text;
}
