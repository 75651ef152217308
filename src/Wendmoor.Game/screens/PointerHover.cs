namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// What the player's pointer rests on, told by the window whenever it changes: a button, or anything
/// else that explains itself. The window lights a clickable button up; the tooltip shows the explanation.
/// </summary>
public static class PointerHover
{
    /// <summary>The clickable button under the pointer, if that is what it rests on.</summary>
    public static Button? Hovered { get; private set; }

    /// <summary>The button or explained object under the pointer.</summary>
    public static GameObject? Target { get; private set; }

    public static void Hover(Button? button) => Over(button?.GameObject);

    /// <summary>The pointer now rests on <paramref name="target"/>; the same target again refreshes its explanation.</summary>
    public static void Over(GameObject? target)
    {
        if (ReferenceEquals(target, Target))
        {
            Tooltip.Refresh();
            return;
        }

        if (target is not null)
        {
            // The pointer takes over from the keyboard's focus.
            ExplainFocus.Hide();
        }

        Target = target;
        Hovered = target?.GetComponent<Button>() is { IsClickable: true } button ? button : null;
        Tooltip.ShowFor(target);
    }

    internal static void Reset()
    {
        Hovered = null;
        Target = null;
    }
}
