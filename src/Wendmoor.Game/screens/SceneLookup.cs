namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>Finds the widgets the screens bind by the names of their scene objects.</summary>
internal static class SceneLookup
{
    /// <summary>The scene object of that name in the playing scene, or null (with a warning) when the scene lacks it.</summary>
    public static GameObject? Object(string name)
    {
        var found = Scene.Current?.Find(name);
        if (found is null)
        {
            Log.Warning($"Scene object {name} is missing.");
        }

        return found;
    }

    /// <summary>The widget of kind <typeparamref name="T"/> on the scene object of that name, or null.</summary>
    public static T? Widget<T>(string name)
        where T : class
    {
        var found = Object(name);
        if (found is null)
        {
            return null;
        }

        var widget = found.GetComponent<T>();
        if (widget is null)
        {
            Log.Warning($"Scene object {name} has no {typeof(T).Name}.");
        }

        return widget;
    }
}
