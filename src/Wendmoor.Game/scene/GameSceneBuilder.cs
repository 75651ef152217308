namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// Builds the one scene of the game, every screen at its camera place. Headless runs and the window share it.
/// Scene order is drawing order: the fight, then the main screen's display, then the other screens, and last
/// the window that opens over the battle screen at start.
/// </summary>
public static class GameSceneBuilder
{
    public static Scene Build()
    {
        var scene = new Scene();
        var cameraObject = scene.AddRoot(MainScreenNames.MainCamera);
        cameraObject.LocalPosition = ViewEngine.MainCameraVec;
        cameraObject.AddComponent(new Camera { ViewHeight = ScreenPlaces.ViewHeight, Background = Palette.Night }).MakeCurrent();

        var prefabs = scene.AddRoot("PrefabEngine").AddComponent<PrefabEngine>();
        prefabs.FloatingNumberPrefab = TemplateBuilder.FloatingNumber();
        prefabs.AchievementPrefab = TemplateBuilder.AlbumTile();

        BattleFieldBuilder.Build(scene);
        MainScreenBuilder.Build(scene);
        WindowsBuilder.Build(scene);
        AlbumBuilder.Build(scene);
        StatisticsWindowBuilder.Build(scene);
        WhileAwayWindowBuilder.Build(scene);
        KeysOverlayBuilder.Build(scene);
        BadgesBuilder.Build(scene);
        TooltipBuilder.Build(scene);
        ExplainedElements.Attach(scene);
        return scene;
    }
}
