/*
 * Builds the game scene for layout tests and supplies the rectangle checks they need. Build resets
 * the game, makes the new scene current and fits its camera. View and Corners give world
 * rectangles as minimum and maximum points, which Inside and Overlap compare. The current scene is
 * static, so each Build replaces the one before.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.SceneLayout;

/// <summary>A freshly built game scene, current and fitted to a display of the given aspect ratio.</summary>
internal static class SceneFixture
{
    public static Wendmoor.Engine.SceneGraph.Scene Build(float aspect = 16f / 9f)
    {
        GameReset.ResetAll(seed: 1);
        var scene = GameSceneBuilder.Build();
        // AdjustCamera takes no arguments, so the current scene and the aspect must be set before
        // it runs.
        Wendmoor.Engine.SceneGraph.Scene.Current = scene;
        scene.Find(MainScreenNames.MainCamera)!.GetComponent<Camera>()!.Aspect = aspect;
        ViewEngine.AdjustCamera();
        return scene;
    }

    public static GameObject Single(Wendmoor.Engine.SceneGraph.Scene scene, string name)
    {
        var found = scene.AllObjects().Where(o => o.Name == name).ToList();
        Assert.True(found.Count == 1, $"'{name}' exists {found.Count} times.");
        return found[0];
    }

    /// <summary>The rectangle the current camera shows, in world units.</summary>
    public static (Vector2 Min, Vector2 Max) View(Wendmoor.Engine.SceneGraph.Scene scene)
    {
        var camera = scene.Find(MainScreenNames.MainCamera)!.GetComponent<Camera>()!;
        var centre = camera.GameObject.WorldPosition;
        var half = new Vector2(camera.ViewWidth, camera.ViewHeight) / 2;
        return (new Vector2(centre.X, centre.Y) - half, new Vector2(centre.X, centre.Y) + half);
    }

    /// <summary>
    /// With the default tolerance, an inner left edge at 9.5 still passes against an outer one at
    /// 10.
    /// </summary>
    public static bool Inside((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer, float tolerance = 0.5f) =>
        inner.Min.X >= outer.Min.X - tolerance && inner.Min.Y >= outer.Min.Y - tolerance &&
        inner.Max.X <= outer.Max.X + tolerance && inner.Max.Y <= outer.Max.Y + tolerance;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge don't overlap.
    /// </summary>
    public static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    public static (Vector2 Min, Vector2 Max) Corners(GameObject node) => node.GetComponent<RectTransform>()!.WorldCorners();
}
