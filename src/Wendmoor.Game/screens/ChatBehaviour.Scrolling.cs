namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// Scrolling the unfolded battle log back with the mouse wheel: the log keeps more of the fight than
/// the eight messages it shows, and a scrolled log shows eight older ones. New messages keep a scrolled
/// view where it is; scrolling back to the newest, or folding the log, shows the live eight again.
/// </summary>
public static partial class ChatBehaviour
{
    /// <summary>How many messages the log keeps for scrolling back.</summary>
    public const int ScrollbackLength = 64;

    private static GameObject? _hint;

    /// <summary>How many messages the shown eight lie before the newest; 0 shows the newest.</summary>
    public static int ScrolledBack { get; private set; }

    /// <summary>Scrolls the unfolded log: positive steps go back to older messages, negative ones forward.</summary>
    public static void Scroll(int steps)
    {
        if (!isMaximized || steps == 0)
        {
            return;
        }

        var scrolled = Math.Clamp(ScrolledBack + steps, 0, MostScrolledBack);
        if (scrolled == ScrolledBack)
        {
            return;
        }

        ScrolledBack = scrolled;
        UpdateText(isMaximized);
    }

    private static int MostScrolledBack => Math.Max(0, Lines.Count - maxlines);

    /// <summary>A line was just kept: a scrolled view moves back with it.</summary>
    private static void KeepForScrolling()
    {
        // A scrolled view stays on the same messages while new ones come in, until it reaches the oldest kept.
        if (ScrolledBack > 0)
        {
            ScrolledBack = Math.Min(ScrolledBack + 1, MostScrolledBack);
        }
    }

    /// <summary>The hint that the unfolded log is scrolled back shows exactly while it is.</summary>
    private static void UpdateScrollHint()
    {
        _hint?.Active = ScrolledBack > 0;
    }

    /// <summary>The eight messages scrolled back to, among the kept lines; false when the log shows the newest.</summary>
    private static bool ScrolledBackView(out int from, out int count)
    {
        from = 0;
        count = 0;
        if (ScrolledBack <= 0)
        {
            return false;
        }

        var end = Lines.Count - ScrolledBack;
        from = Math.Max(0, end - maxlines);
        count = end - from;
        return true;
    }

    private static void ResetScrolling()
    {
        ScrolledBack = 0;
        _hint = null;
    }
}
