namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The tab strip shared by the hero and skill windows ("BottomButtonGroup"): the status and skills tabs
/// and the close button. The camera moves the group to anchored x 0 under the hero window and 1158 under
/// the skill window; its parent is scaled so that 1158 lands on the skill window's centre (x 1100).
/// </summary>
public static class HeroTabsBuilder
{
    public const float Scale = 1100f / 1158f;
    public const float Width = 990;
    public const float Height = 58;

    public static GameObject Build(Scene scene)
    {
        var root = scene.AddRoot("HeroTabsCanvas");
        root.LocalPosition = new Vector3(0, ScreenPlaces.Hero.Y - (ScreenPlaces.ViewHeight / 2) + (Height / 2) + 4, 0);
        root.LocalScale = new Vector3(Scale, 1, 1);

        var group = Ui.Frame(root, HeroWindowNames.BottomButtonGroup, 0, 0, Width, Height, Palette.Hud, Palette.GoldDim, 12, 2).GameObject;
        Ui.CaptionButton(group, HeroWindowNames.HeroStatusTabButton, -380, 0, 170, 44, "Status", fontSize: 20, look: ButtonLook.Slate);
        Ui.CaptionButton(group, HeroWindowNames.HeroSkillsTabButton, -195, 0, 170, 44, "Skills", fontSize: 20, look: ButtonLook.Slate);
        Ui.IconButton(group, HeroWindowNames.CloseHeroButton, 420, 0, 120, 44, "Icons/Close", look: ButtonLook.Bronze, iconSize: 28);
        return group;
    }
}
