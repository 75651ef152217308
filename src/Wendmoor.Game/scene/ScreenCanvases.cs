namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>The root canvases of the windows, each at its camera place and designed 1170 wide.</summary>
internal static class ScreenCanvases
{
    public static GameObject Fitted(Scene scene, string name, Vector3 place)
    {
        var canvas = scene.AddRoot(name);
        canvas.LocalPosition = place;
        canvas.LocalScale = new Vector3(ScreenPlaces.Squeeze, 1, 1);
        canvas.AddComponent(new RectTransform { Size = new Vector2(ScreenPlaces.DesignWidth, ScreenPlaces.ViewHeight) });
        return canvas;
    }
}
