namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// The keyboard's way to the explanations: on a screen with no window over it, Tab, Shift+Tab and the
/// arrows move a focus over the explained things the view shows, in reading order, with a mark around
/// the one it stands on and its tooltip beside it; Enter or Space taps it when it is a button. The stops
/// are gathered again whenever the screen or what it shows has changed.
/// </summary>
public static class ExplainFocus
{
    private const float MarkMargin = 8;

    /// <summary>Things whose centres lie this close up and down read as one row.</summary>
    private const float RowTolerance = 14;

    private static FocusRing? _ring;
    private static List<GameObject> _stops = [];
    private static Vector3 _place;

    /// <summary>The thing the focus stands on; none while it is hidden.</summary>
    public static GameObject? Current => _ring?.Current?.Area;

    /// <summary>A key for the focus; false when the screen shows nothing explained, and for Enter or Space while the focus is hidden.</summary>
    public static bool Press(FocusKey key)
    {
        if (key == FocusKey.Activate && Current is null)
        {
            return false;
        }

        var place = Camera.Current?.GameObject.WorldPosition ?? Vector3.Zero;
        var stops = Gather();
        if (_ring is null || place != _place || !stops.SequenceEqual(_stops))
        {
            var current = Current;
            _stops = stops;
            _place = place;
            _ring = new FocusRing([.. stops.Select(s => new FocusStop(s, () => Tap(s)))], null, Moved);
            if (current is not null && stops.IndexOf(current) is var at and >= 0)
            {
                // The same screen with a stop more or less: the focus stays where it was.
                _ring.Show();
                for (var i = 0; i < at; i++)
                {
                    _ring.Press(FocusKey.Next);
                }
            }
        }

        return _ring.Press(key);
    }

    /// <summary>Puts the focus away (the pointer took over, or the screen changed).</summary>
    public static void Hide()
    {
        if (_ring is null)
        {
            return;
        }

        _ring = null;
        _stops = [];
        CornerMarks.PlaceAround(Scene.Current?.Find(TooltipBuilder.FocusMark), null, 0);
    }

    /// <summary>The explained things the view shows whole that have something to say, in reading order: rows from the top, each from the left.</summary>
    public static List<GameObject> Gather()
    {
        var view = Tooltip.View();
        var found = new List<(GameObject Node, Vector2 Centre)>();
        if (Scene.Current is not { } scene)
        {
            return [];
        }

        foreach (var node in scene.AllObjects())
        {
            if (node.GetComponent<Explained>() is null || !node.ActiveInHierarchy || !Visible(node)
                || node.GetComponent<RectTransform>()?.WorldCorners() is not { } r
                || r.Min.X < view.Min.X - Tooltip.Margin || r.Max.X > view.Max.X + Tooltip.Margin
                || r.Min.Y < view.Min.Y - Tooltip.Margin || r.Max.Y > view.Max.Y + Tooltip.Margin)
            {
                continue;
            }

            found.Add((node, (r.Min + r.Max) / 2));
        }

        found.Sort((a, b) => MathF.Abs(a.Centre.Y - b.Centre.Y) > RowTolerance ? b.Centre.Y.CompareTo(a.Centre.Y) : a.Centre.X.CompareTo(b.Centre.X));

        // A label beside its picture, or a text on its plate, explains the same: one stop for both, unless it is a button.
        var stops = new List<GameObject>();
        string? previous = null;
        foreach (var (node, _) in found)
        {
            var title = node.GetComponent<Explained>()!.Explain()?.Title;
            if (title is not null && (title != previous || node.GetComponent<Button>() is not null))
            {
                stops.Add(node);
            }

            previous = title ?? previous;
        }

        return stops;
    }

    internal static void Reset()
    {
        _ring = null;
        _stops = [];
        _place = Vector3.Zero;
    }

    private static void Moved(GameObject? area)
    {
        // A tap that moved to another screen put the focus away: it does not come back with the key's end.
        if (_ring is null)
        {
            return;
        }

        CornerMarks.PlaceAround(Scene.Current?.Find(TooltipBuilder.FocusMark), area?.GetComponent<RectTransform>()?.WorldCorners(), MarkMargin);
        Tooltip.ShowFor(area);
    }

    private static void Tap(GameObject node)
    {
        if (node.GetComponent<Button>() is { IsClickable: true } button)
        {
            button.Click();
        }
    }

    /// <summary>Not faded out by a panel group on it or above it.</summary>
    private static bool Visible(GameObject node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<CanvasGroup>() is { Alpha: <= 0 })
            {
                return false;
            }
        }

        return true;
    }
}
