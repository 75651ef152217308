namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The one tooltip of every screen ("Tooltip"): a framed panel with a bold title over a few lines of text,
/// and for an item its rarity mark on the upper left corner.
/// Built last, as a root of its own and never squeezed, so it is drawn over every screen at its true shape;
/// the tooltip sizes and places it when it shows. Hidden until the pointer rests on something explained.
/// </summary>
public static class TooltipBuilder
{
    public const string TooltipName = "Tooltip";
    public const string TitleLabel = "TooltipTitle";
    public const string BodyLabel = "TooltipBody";
    public const string Mark = "TooltipMark";

    /// <summary>The keyboard's focus among the explained things of a screen: corner brackets, a root of its own.</summary>
    public const string FocusMark = "ExplainFocusMark";
    public const float TitleFont = Ui.BodyFont;
    public const float BodyFont = Ui.SmallFont;

    public static GameObject Build(Scene scene)
    {
        CornerMarks.Build(scene.AddRoot(FocusMark + "Layer"), FocusMark, Palette.Focus, arm: 12, thickness: 3, squeezed: false);
        var root = scene.AddRoot(TooltipName);
        root.AddComponent(new RectTransform { Size = new Vector2(200, 60) });
        root.AddComponent(new Panel { Color = Palette.Window with { A = 1 }, BorderColor = Palette.Gold, BorderWidth = 2, CornerRadius = 8 });
        Ui.Text(root, TitleLabel, 0, 0, 180, 20, string.Empty, TitleFont, Palette.Title, TextAlignment.TopLeft, bold: true, wrap: true);
        Ui.Text(root, BodyLabel, 0, 0, 180, 20, string.Empty, BodyFont, Palette.Text, TextAlignment.TopLeft, wrap: true);
        RarityMarkBuilder.Build(root, Mark, 0, 0);
        root.Active = false;
        return root;
    }
}
