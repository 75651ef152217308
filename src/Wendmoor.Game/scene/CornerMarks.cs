namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// Four thick corner brackets around a rectangle: the mark of a chosen slot or a focused row. Its shape is
/// its own (no frame is drawn in brackets), so it is never mistaken for a rarity's frame. The brackets
/// follow the mark's size: <see cref="PlaceOver"/> puts the mark around a target and refits them.
/// </summary>
public static class CornerMarks
{
    /// <summary>Builds the mark, hidden; <paramref name="arm"/> is each bracket's length, <paramref name="thickness"/> its width.</summary>
    /// <param name="squeezed">Whether the mark stands in a squeezed canvas, whose widths are drawn narrower than designed.</param>
    public static GameObject Build(GameObject parent, string name, Color color, float arm = 20, float thickness = 5, bool squeezed = true)
    {
        var square = squeezed ? Rows.Square : (Func<float, float>)(h => h);
        var mark = Ui.Node(parent, name, 0, 0, 10, 10);
        foreach (var corner in new Vector2[] { new(0, 1), new(1, 1), new(0, 0), new(1, 0) })
        {
            // Inwards from the corner: right from a left corner, down from an upper one.
            var inwards = new Vector2(corner.X == 0 ? 1 : -1, corner.Y == 0 ? 1 : -1);
            var across = new Vector2(square(arm), thickness);
            var along = new Vector2(square(thickness), arm);
            Bar(mark, across, corner, inwards * across / 2, color);
            Bar(mark, along, corner, inwards * along / 2, color);
        }

        mark.Active = false;
        return mark;
    }

    /// <summary>Shows the mark around <paramref name="target"/>, <paramref name="margin"/> units wider and higher than it; no target hides it.</summary>
    public static void PlaceOver(GameObject? mark, GameObject? target, float margin, bool squeezed = true)
    {
        if (mark is null)
        {
            return;
        }

        var size = target?.GetComponent<RectTransform>()?.Size;
        mark.Active = target is not null && size is not null;
        if (target is null || size is not { } s)
        {
            return;
        }

        mark.WorldPosition = target.WorldPosition;
        mark.GetComponent<RectTransform>()!.Size = s + new Vector2(squeezed ? Rows.Square(margin) : margin, margin);
        foreach (var bar in mark.Children)
        {
            bar.GetComponent<ParentCornerPin>()?.Pin();
        }
    }

    /// <summary>Shows a mark built unsqueezed around a rectangle of the world, <paramref name="margin"/> units wider and higher; none hides it.</summary>
    public static void PlaceAround(GameObject? mark, (Vector2 Min, Vector2 Max)? area, float margin)
    {
        if (mark is null)
        {
            return;
        }

        mark.Active = area is not null;
        if (area is not { } a)
        {
            return;
        }

        mark.WorldPosition = new Vector3((a.Min + a.Max) / 2, 0);
        mark.GetComponent<RectTransform>()!.Size = a.Max - a.Min + new Vector2(margin);
        foreach (var bar in mark.Children)
        {
            bar.GetComponent<ParentCornerPin>()?.Pin();
        }
    }

    private static void Bar(GameObject mark, Vector2 size, Vector2 corner, Vector2 offset, Color color)
    {
        var bar = Ui.Node(mark, mark.Name + "Bar", 0, 0, size.X, size.Y);
        bar.AddComponent(new Panel { Color = color });
        bar.AddComponent(new ParentCornerPin { Corner = corner, Offset = offset });
    }
}
