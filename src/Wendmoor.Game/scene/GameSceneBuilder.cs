namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>Builds the one scene of the game, every screen at its camera place. Headless runs and the window share it.</summary>
public static class GameSceneBuilder
{
    public static Scene Build()
    {
        var scene = new Scene();
        var cameraObject = scene.AddRoot("MainCamera");
        cameraObject.LocalPosition = new Vector3(-15, 230, -1);
        cameraObject.AddComponent<Camera>().MakeCurrent();
        BuildBattleObjects(scene);
        return scene;
    }

    // The objects the battle binds by name; the full screens replace this minimal layout.
    private static void BuildBattleObjects(Scene scene)
    {
        var canvas = scene.AddRoot("EnemyCanvas");
        canvas.AddComponent<CanvasGroup>();
        canvas.AddComponent<RectTransform>();
        canvas.AddChild("RigidBodyEnemy").AddComponent<Image>();
        var star = canvas.AddChild("EnemyStarImage");
        star.AddComponent<Image>();
        star.AddComponent<RectTransform>();
        canvas.AddChild("EnemyHPSlider").AddComponent<Slider>();
        canvas.AddChild("EnemyHPSliderText").AddComponent<Label>();
        canvas.AddChild("EnemyLevelText").AddComponent<Label>();

        var hud = scene.AddRoot("GameCanvas");
        hud.AddChild("StageValue").AddComponent<Label>();
        hud.AddChild("PlayerHPSliderText").AddComponent<Label>();
        hud.AddChild("PlayerHPSlider").AddComponent<Slider>();
        hud.AddChild("PlayerSliderCanvas").AddComponent<CanvasGroup>();
        hud.AddChild("Warrior_PSB").AddComponent<Image>();
        hud.AddChild("ExpBarText").AddComponent<Label>();
        hud.AddChild("PlayerLevelText").AddComponent<Label>();
        hud.AddChild("StageLeftArrowButton").AddComponent<Button>();
        hud.AddChild("StageRightArrowButton").AddComponent<Button>();
        hud.AddChild("StageLeftArrowImage").AddComponent<Image>();
        hud.AddChild("StageRightArrowImage").AddComponent<Image>();
        var chat = hud.AddChild("ChatCanvas");
        chat.AddComponent<RectTransform>();
        chat.AddChild("ChatMessage").AddComponent<Label>();
    }
}
