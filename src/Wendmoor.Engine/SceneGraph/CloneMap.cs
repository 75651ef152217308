namespace Wendmoor.Engine.SceneGraph;

/// <summary>Maps the objects and components of a template to those of its copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<GameObject, GameObject> _objects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Component, Component> _components = new(ReferenceEqualityComparer.Instance);

    internal void Add(GameObject original, GameObject copy) => _objects[original] = copy;

    internal void Add(Component original, Component copy) => _components[original] = copy;

    /// <summary>The copy of an object of the template, or the object itself when it lies outside the template.</summary>
    public GameObject Map(GameObject original) => _objects.TryGetValue(original, out var copy) ? copy : original;

    /// <summary>The copy of a component of the template, or the component itself when it lies outside the template.</summary>
    public T? Map<T>(T? original)
        where T : Component =>
        original is not null && _components.TryGetValue(original, out var copy) ? (T)copy : original;
}
