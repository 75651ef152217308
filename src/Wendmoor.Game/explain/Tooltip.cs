namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// The tooltip widget: shows an explanation beside the thing it is about, sized to its text (lines wrap at
/// <see cref="MaxTextWidth"/>) and placed so that it never leaves the view nor covers that thing: below it,
/// else above, else to its right or left, else as near as the view allows.
/// </summary>
public static class Tooltip
{
    /// <summary>The widest a line of text may run before it wraps, in scene units.</summary>
    public const float MaxTextWidth = 330;

    public const float Padding = 10;
    public const float Gap = 6;

    /// <summary>Room kept from the view's edges and from the thing explained.</summary>
    public const float Margin = 6;

    /// <summary>Measured widths are rounded up and given this much more, so a line measured to fit does not wrap when drawn.</summary>
    private const float Slack = 2;

    private static GameObject? _root;
    private static RectTransform? _frame;
    private static Label? _title;
    private static Label? _body;
    private static GameObject? _mark;

    /// <summary>The explanation shown now, or null while the tooltip is hidden.</summary>
    public static Explanation? Shown { get; private set; }

    /// <summary>The thing the shown explanation is about.</summary>
    public static GameObject? Anchor { get; private set; }

    /// <summary>Binds the tooltip's panel, labels and mark; before this the tooltip shows nothing.</summary>
    public static void Start()
    {
        _root = SceneLookup.Object(TooltipBuilder.TooltipName);
        _frame = SceneLookup.On<RectTransform>(_root);
        _title = SceneLookup.Widget<Label>(TooltipBuilder.TitleLabel);
        _body = SceneLookup.Widget<Label>(TooltipBuilder.BodyLabel);
        _mark = SceneLookup.Object(TooltipBuilder.Mark);
    }

    /// <summary>Shows <paramref name="explanation"/> beside <paramref name="anchor"/>; the same again only moves it if needed.</summary>
    public static void Show(GameObject anchor, Explanation explanation)
    {
        if (_root is null || _frame is null || _title is null || _body is null)
        {
            return;
        }

        if (explanation != Shown)
        {
            Fill(explanation);
        }

        Shown = explanation;
        Anchor = anchor;
        _root.Active = true;
        Place(anchor);
    }

    /// <summary>Shows what <paramref name="target"/> says about itself now, or hides the tooltip when it says nothing.</summary>
    public static void ShowFor(GameObject? target)
    {
        if (target?.GetComponent<Explained>()?.Explain() is { } explanation)
        {
            Show(target, explanation);
        }
        else
        {
            Hide();
        }
    }

    /// <summary>Makes the shown explanation again, for figures that changed while it showed.</summary>
    public static void Refresh()
    {
        if (Anchor is { } anchor)
        {
            ShowFor(anchor);
        }
    }

    public static void Hide()
    {
        Shown = null;
        Anchor = null;
        _root?.Active = false;
    }

    /// <summary>The world rectangle the tooltip covers now, or null while hidden.</summary>
    public static (Vector2 Min, Vector2 Max)? Area => _root is { Active: true } && _frame is not null ? _frame.WorldCorners() : null;

    /// <summary>The view of the current camera, less the margin; the whole of it when there is no camera.</summary>
    public static (Vector2 Min, Vector2 Max) View()
    {
        var camera = Camera.Current;
        var centre = camera is null ? Vector2.Zero : new Vector2(camera.GameObject.WorldPosition.X, camera.GameObject.WorldPosition.Y);
        var half = camera is null ? new Vector2(ScreenPlaces.ViewWidth, ScreenPlaces.ViewHeight) / 2 : new Vector2(camera.ViewWidth, camera.ViewHeight) / 2;
        var margin = new Vector2(Margin);
        return (centre - half + margin, centre + half - margin);
    }

    /// <summary>
    /// Where a box of <paramref name="size"/> goes beside <paramref name="anchor"/> inside <paramref name="view"/>:
    /// its centre. Below, above, right, left: the first that fits whole; else below, pushed into the view.
    /// </summary>
    public static Vector2 PlaceBeside((Vector2 Min, Vector2 Max) anchor, Vector2 size, (Vector2 Min, Vector2 Max) view)
    {
        var half = size / 2;
        var centre = (anchor.Min + anchor.Max) / 2;
        Vector2[] candidates =
        [
            new(centre.X, anchor.Min.Y - Margin - half.Y),
            new(centre.X, anchor.Max.Y + Margin + half.Y),
            new(anchor.Max.X + Margin + half.X, centre.Y),
            new(anchor.Min.X - Margin - half.X, centre.Y),
        ];
        foreach (var candidate in candidates)
        {
            var inside = Clamp(candidate, half, view);
            if (Fits(inside, half, view) && !Overlaps(inside, half, anchor))
            {
                return inside;
            }
        }

        return Clamp(candidates[0], half, view);
    }

    internal static void Reset()
    {
        _root = null;
        _frame = null;
        _title = null;
        _body = null;
        _mark = null;
        Shown = null;
        Anchor = null;
    }

    /// <summary>Sizes the frame to the texts and lays the two labels out inside it.</summary>
    private static void Fill(Explanation explanation)
    {
        var title = TextMeasure.Measure(explanation.Title, TooltipBuilder.TitleFont, bold: true, MaxTextWidth);
        var hasBody = explanation.Body.Length > 0;
        var body = hasBody ? TextMeasure.Measure(explanation.Body, TooltipBuilder.BodyFont, bold: false, MaxTextWidth) : Vector2.Zero;
        var inner = MathF.Min(MathF.Ceiling(MathF.Max(title.X, body.X)) + Slack, MaxTextWidth + Slack);
        var titleHeight = MathF.Ceiling(title.Y);
        var bodyHeight = MathF.Ceiling(body.Y);
        var height = (2 * Padding) + titleHeight + (hasBody ? Gap + bodyHeight : 0);
        _frame!.Size = new Vector2(inner + (2 * Padding), height);

        _title!.Text = explanation.Title;
        _title.Color = explanation.TitleColor;
        SetRect(_title, inner, titleHeight, (height / 2) - Padding - (titleHeight / 2));
        _body!.Text = explanation.Body;
        SetRect(_body, inner, bodyHeight, (-height / 2) + Padding + (bodyHeight / 2));

        // An item's rarity mark sits astride the frame's upper edge, at its left, clear of the title.
        RarityMarks.Show(_mark, explanation.Item);
        _mark?.LocalPosition = new Vector3((-_frame.Size.X / 2) + (RarityMarkBuilder.Width / 2) + Padding, height / 2, 0);
    }

    private static void SetRect(Label label, float width, float height, float y)
    {
        label.GameObject.GetComponent<RectTransform>()!.Size = new Vector2(width, height);
        label.GameObject.LocalPosition = new Vector3(0, y, 0);
    }

    private static void Place(GameObject anchor)
    {
        var rect = anchor.GetComponent<RectTransform>()?.WorldCorners();
        var at = anchor.WorldPosition;
        var area = rect ?? (new Vector2(at.X, at.Y), new Vector2(at.X, at.Y));
        var centre = PlaceBeside(area, _frame!.Size, View());
        _root!.WorldPosition = new Vector3(centre, 0);
    }

    private static Vector2 Clamp(Vector2 centre, Vector2 half, (Vector2 Min, Vector2 Max) view) => new(
        ClampAxis(centre.X, half.X, view.Min.X, view.Max.X),
        ClampAxis(centre.Y, half.Y, view.Min.Y, view.Max.Y));

    // A box larger than the view stands in its middle.
    private static float ClampAxis(float centre, float half, float min, float max) =>
        max - min < 2 * half ? (min + max) / 2 : Math.Clamp(centre, min + half, max - half);

    private static bool Fits(Vector2 centre, Vector2 half, (Vector2 Min, Vector2 Max) view) =>
        centre.X - half.X >= view.Min.X - 0.01f && centre.X + half.X <= view.Max.X + 0.01f
        && centre.Y - half.Y >= view.Min.Y - 0.01f && centre.Y + half.Y <= view.Max.Y + 0.01f;

    private static bool Overlaps(Vector2 centre, Vector2 half, (Vector2 Min, Vector2 Max) anchor) =>
        centre.X - half.X < anchor.Max.X - 0.01f && centre.X + half.X > anchor.Min.X + 0.01f
        && centre.Y - half.Y < anchor.Max.Y - 0.01f && centre.Y + half.Y > anchor.Min.Y + 0.01f;
}
