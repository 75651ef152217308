namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The tooltip of the bag's slots ("BagItemTooltip"), drawn over the slots: the hovered item's name in
/// its rarity's colour and its figures below it. Hidden until the pointer rests on a slot with an item.
/// </summary>
public static class BagTooltipBuilder
{
    public const string TooltipName = "BagItemTooltip";
    public const string NameLabel = "BagTooltipName";
    public const string FiguresLabel = "BagTooltipFigures";
    public const float Width = 260;
    public const float Height = 124;

    public static void Build(GameObject window)
    {
        var tooltip = Ui.Frame(window, TooltipName, 0, 0, Width, Height, Palette.Window with { A = 1 }, Palette.Gold, 8, 2).GameObject;
        Ui.Text(tooltip, NameLabel, 0, (Height / 2) - 22, Width - 16, 32, string.Empty, Ui.BodyFont, Palette.Title, bold: true).ShrinkToFit = true;
        Ui.Text(tooltip, FiguresLabel, 0, -18, Width - 24, Height - 52, string.Empty, Ui.SmallFont, Palette.Text, TextAlignment.TopLeft);
        RarityMarkBuilder.OnCorner(tooltip, BagNames.BagTooltipMark, new Vector2(Width, Height));
        tooltip.Active = false;
    }
}
