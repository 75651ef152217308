namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The badges on three buttons: the count of attribute points to spend on the Hero button, of skill points
/// on the Skills tab, and the "full" mark on the Bag button. Each is a small red plate astride its button's
/// upper right corner, hidden until the game shows it.
/// </summary>
public static class BadgesBuilder
{
    public const string HeroBadge = "HeroButtonBadge";
    public const string SkillsBadge = "HeroSkillsTabBadge";
    public const string BagBadge = "OpenBagButtonBadge";

    /// <summary>The label inside each badge: its name and this.</summary>
    public const string TextSuffix = "Text";

    private const float Height = 22;

    private static readonly Color Fill = new(0.78f, 0.14f, 0.12f, 1);

    public static void Build(Scene scene)
    {
        On(scene, MainScreenNames.HeroButton, HeroBadge, 30);
        On(scene, HeroWindowNames.HeroSkillsTabButton, SkillsBadge, 30);
        On(scene, MainScreenNames.OpenBagButton, BagBadge, 40);
    }

    private static void On(Scene scene, string buttonName, string name, float width)
    {
        if (scene.Find(buttonName) is not { } button || button.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        // Squeezed canvases draw a design unit narrower: the plate keeps its shape through Rows.Square.
        var w = Rows.Square(width);
        var badge = Ui.Frame(button, name, (rect.Size.X / 2) - (w / 2) - 2, rect.Size.Y / 2, w, Height, Fill, Palette.Text, Height / 2, 1).GameObject;
        Ui.Text(badge, name + TextSuffix, 0, 0, w, Height, string.Empty, Ui.SmallFont, Palette.Text, bold: true);
        badge.Active = false;
    }
}
