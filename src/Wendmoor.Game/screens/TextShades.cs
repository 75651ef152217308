namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// Switches the red and green of texts between their plain shades and the readable ones of high contrast
/// (<see cref="TextColors"/>). The labels the screens coloured before the switch take the new shade at
/// once, keeping their fade; the labels coloured later read it themselves.
/// </summary>
public static class TextShades
{
    public static void Use(bool highContrast)
    {
        if (TextColors.HighContrast == highContrast)
        {
            return;
        }

        var (red, green) = (TextColors.Red, TextColors.Green);
        TextColors.HighContrast = highContrast;
        if (Scene.Current is not { } scene)
        {
            return;
        }

        foreach (var node in scene.AllObjects())
        {
            if (node.GetComponent<Label>() is { } label)
            {
                label.Color = Swapped(Swapped(label.Color, red, TextColors.Red), green, TextColors.Green);
            }
        }
    }

    private static Color Swapped(Color color, Color from, Color to) =>
        color with { A = 1 } == from ? to with { A = color.A } : color;
}
