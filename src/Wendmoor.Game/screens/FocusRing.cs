namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>What a key asks of a keyboard focus.</summary>
public enum FocusKey
{
    /// <summary>Tab: the next stop, round to the first.</summary>
    Next,

    /// <summary>Shift+Tab: the stop before, round to the last.</summary>
    Previous,

    Up,
    Down,
    Left,
    Right,

    /// <summary>Enter or Space: what a tap on the stop would do.</summary>
    Activate,
}

/// <summary>
/// One place a keyboard focus can stand on: the area its mark surrounds, what Enter or Space does there,
/// and, for a stop with a value to turn (a volume), what Left and Right do instead of moving on.
/// </summary>
public sealed record FocusStop(GameObject Area, Action Activate, Action<int>? Adjust = null);

/// <summary>
/// A keyboard focus over a screen's stops, listed in reading order: Tab and Shift+Tab go round them, the
/// arrows move to the nearest stop in their direction, Enter or Space activates the stop. A mark (corner
/// brackets, <see cref="CornerMarks"/>) shows where the focus stands. Until it is shown, by
/// <see cref="Show"/> or by the first key, no key moves or activates anything: that first key only shows it.
/// </summary>
/// <param name="stops">The stops in reading order.</param>
/// <param name="mark">The mark put around the stop the focus stands on.</param>
/// <param name="moved">Told where the focus stands after every move (none while hidden), instead of placing <paramref name="mark"/>.</param>
public sealed class FocusRing(IReadOnlyList<FocusStop> stops, GameObject? mark, Action<GameObject?>? moved = null)
{
    private const float MarkMargin = 6;

    public int Index { get; private set; }

    public bool Shown { get; private set; }

    /// <summary>The stop the focus stands on; none while it is hidden.</summary>
    public FocusStop? Current => Shown && stops.Count > 0 ? stops[Index] : null;

    /// <summary>Back to the first stop, hidden: for a screen that opens again.</summary>
    public void Restart()
    {
        Index = 0;
        Shown = false;
        Place();
    }

    public void Show()
    {
        Shown = stops.Count > 0;
        Place();
    }

    /// <summary>Moves the focus to the stop whose area is <paramref name="area"/>, when one is; for a screen whose stops change under it.</summary>
    public void MoveTo(GameObject? area)
    {
        for (var i = 0; i < stops.Count; i++)
        {
            if (stops[i].Area == area)
            {
                Index = i;
            }
        }

        Place();
    }

    /// <summary>Answers one key; false when the ring has no stops.</summary>
    public bool Press(FocusKey key)
    {
        if (stops.Count == 0)
        {
            return false;
        }

        if (!Shown)
        {
            Show();
            return true;
        }

        var stop = stops[Index];
        switch (key)
        {
            case FocusKey.Activate:
                stop.Activate();
                break;
            case FocusKey.Left or FocusKey.Right when stop.Adjust is { } adjust:
                adjust(key == FocusKey.Right ? 1 : -1);
                break;
            case FocusKey.Next:
                Index = (Index + 1) % stops.Count;
                break;
            case FocusKey.Previous:
                Index = (Index + stops.Count - 1) % stops.Count;
                break;
            default:
                Index = Nearest(Direction(key)) ?? Index;
                break;
        }

        Place();
        return true;
    }

    private static Vector2 Direction(FocusKey key) => key switch
    {
        FocusKey.Up => new Vector2(0, 1),
        FocusKey.Down => new Vector2(0, -1),
        FocusKey.Left => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    /// <summary>
    /// The stop nearest the focus in that direction, a stop straight ahead before one aside; none when
    /// nothing lies that way, within twice as far aside as ahead.
    /// </summary>
    private int? Nearest(Vector2 direction)
    {
        var from = Centre(stops[Index]);
        int? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < stops.Count; i++)
        {
            var offset = Centre(stops[i]) - from;
            var ahead = Vector2.Dot(offset, direction);
            if (i == Index || ahead <= 1)
            {
                continue;
            }

            var aside = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            if (aside > ahead * 2)
            {
                continue;
            }

            var score = ahead + (aside * 2);
            if (score < bestScore)
            {
                (best, bestScore) = (i, score);
            }
        }

        return best;
    }

    private static Vector2 Centre(FocusStop stop) => new(stop.Area.WorldPosition.X, stop.Area.WorldPosition.Y);

    private void Place()
    {
        if (moved is not null)
        {
            moved(Current?.Area);
        }
        else
        {
            CornerMarks.PlaceOver(mark, Current?.Area, MarkMargin);
        }
    }
}
