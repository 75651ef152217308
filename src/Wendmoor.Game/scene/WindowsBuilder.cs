namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The hero, bag, skill and upgrade windows. "HeroScreenCanvas" is the panel group of the hero window and
/// of the bag window above it (both at x 0): the upgrade dialog makes it refuse clicks while it is open.
/// "BagScreenCanvas" is the bag's backdrop behind it; "DialogWindowCanvas" is drawn over both.
/// </summary>
public static class WindowsBuilder
{
    public static void Build(Scene scene)
    {
        var bagBackdrop = ScreenCanvases.Fitted(scene, BagNames.BagScreenCanvas, ScreenPlaces.Bag);
        bagBackdrop.AddComponent(new Panel { Color = Palette.Backdrop });

        var heroes = ScreenCanvases.Fitted(scene, HeroWindowNames.HeroScreenCanvas, ScreenPlaces.Hero);
        heroes.AddComponent(new Panel { Color = Palette.Backdrop });
        Ui.Grouped(heroes);
        HeroWindowBuilder.Build(heroes);
        BagWindowBuilder.Build(heroes);

        var skills = ScreenCanvases.Fitted(scene, SkillWindowNames.SkillScreenCanvas, ScreenPlaces.Skills);
        skills.AddComponent(new Panel { Color = Palette.Backdrop });
        SkillWindowBuilder.Build(skills);
        HeroTabsBuilder.Build(scene);

        var dialog = ScreenCanvases.Fitted(scene, BagNames.DialogWindowCanvas, StaticObjects.BagDialogOffWindow);
        UpgradeDialogBuilder.Build(dialog);
    }
}
