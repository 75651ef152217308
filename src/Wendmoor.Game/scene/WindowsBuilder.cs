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
        ScreenCanvases.Fitted(scene, "BagScreenCanvas", ScreenPlaces.Bag);
        var heroes = ScreenCanvases.Fitted(scene, "HeroScreenCanvas", ScreenPlaces.Hero);
        Ui.Grouped(heroes);
        ScreenCanvases.Fitted(scene, "SkillScreenCanvas", ScreenPlaces.Skills);
        HeroTabsBuilder.Build(scene);
        ScreenCanvases.Fitted(scene, "DialogWindowCanvas", StaticObjects.BagDialogOffWindow);
    }
}
