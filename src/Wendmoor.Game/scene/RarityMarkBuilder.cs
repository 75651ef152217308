namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The rarity mark: a small dark badge with two letters of the rarity's name ("Ra" for Rare), in the
/// corner of an item's slot or beside its name. Hidden until an item is shown with the marks turned on.
/// </summary>
public static class RarityMarkBuilder
{
    /// <summary>The tag of every rarity mark, so a change of the setting reaches them all.</summary>
    public const string Tag = "RarityMark";

    public const float Height = 20;

    public static readonly float Width = Rows.Square(30);

    public static GameObject Build(GameObject parent, string name, float x, float y)
    {
        var mark = Ui.Node(parent, name, x, y, Width, Height, Tag);
        mark.AddComponent(new Panel { Color = Palette.Socket with { A = 1 }, BorderColor = Color.Clear, BorderWidth = 2, CornerRadius = 4 });
        Ui.Text(mark, "Text", 0, 0, Width, Height, string.Empty, Ui.SmallFont, Palette.Text, bold: true);
        mark.Active = false;
        return mark;
    }

    /// <summary>A mark inside the upper left corner of a slot of this size.</summary>
    public static GameObject InCorner(GameObject slot, string name, Vector2 slotSize) =>
        Build(slot, name, (-slotSize.X / 2) + (Width / 2) + Rows.Square(3), (slotSize.Y / 2) - (Height / 2) - 3);

    /// <summary>A mark on the upper left corner of a panel of this size, astride its top edge, clear of the title under it.</summary>
    public static GameObject OnCorner(GameObject panel, string name, Vector2 panelSize) =>
        Build(panel, name, (-panelSize.X / 2) + (Width / 2) + Rows.Square(8), panelSize.Y / 2);
}
