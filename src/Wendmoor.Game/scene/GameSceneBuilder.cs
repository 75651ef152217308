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
        return scene;
    }
}
