namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// Finds the scene objects and widgets that the screens and effects bind, by name. The scene is built by the
/// game itself, so an object it lacks is a fault of the build: binding fails there and then, naming the
/// object, instead of leaving a screen that quietly does nothing.
/// </summary>
internal static class SceneLookup
{
    /// <summary>The scene that <paramref name="component"/> is started in.</summary>
    public static Scene SceneOf(Component component) =>
        component.GameObject.Scene ?? throw new MissingSceneObjectException($"The scene object \"{component.Name}\" is in no scene.");

    /// <summary>The scene object of that name in the playing scene.</summary>
    public static GameObject Object(string name) =>
        Object(Scene.Current ?? throw new MissingSceneObjectException($"There is no scene to find the object named \"{name}\" in."), name);

    /// <summary>The scene object of that name in <paramref name="scene"/>.</summary>
    public static GameObject Object(Scene scene, string name) =>
        scene.Find(name) ?? throw new MissingSceneObjectException($"The scene has no object named \"{name}\".");

    /// <summary>The widget of kind <typeparamref name="T"/> on the scene object of that name in the playing scene.</summary>
    public static T Widget<T>(string name)
        where T : class => On<T>(Object(name));

    /// <summary>The widget of kind <typeparamref name="T"/> on the scene object of that name in <paramref name="scene"/>.</summary>
    public static T Widget<T>(Scene scene, string name)
        where T : class => On<T>(Object(scene, name));

    /// <summary>The widget of kind <typeparamref name="T"/> on <paramref name="node"/>.</summary>
    public static T On<T>(GameObject node)
        where T : class =>
        node.GetComponent<T>() ?? throw new MissingSceneObjectException($"The scene object \"{node.Name}\" has no {typeof(T).Name}.");

    /// <summary>The widget of kind <typeparamref name="T"/> on <paramref name="node"/> or the nearest of its children that has one.</summary>
    public static T InChildren<T>(GameObject node)
        where T : class =>
        node.GetComponentInChildren<T>() ?? throw new MissingSceneObjectException($"The scene object \"{node.Name}\" has no {typeof(T).Name}, nor any of its children.");

    /// <summary>The child of that name of <paramref name="parent"/>.</summary>
    public static GameObject Child(GameObject parent, string name) =>
        parent.FindChild(name) ?? throw new MissingSceneObjectException($"The scene object \"{parent.Name}\" has no child named \"{name}\".");
}

/// <summary>A scene object or widget that the game binds is not in the scene.</summary>
public sealed class MissingSceneObjectException(string message) : InvalidOperationException(message);
