using System.Numerics;

namespace Wendmoor.Engine.SceneGraph;

/// <summary>
/// The one world of the game: root objects in scene order, lookups by name and tag,
/// copies of templates, and the start and per-frame calls of components.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];
    private readonly List<IFrameUpdate> _frameUpdates = [];
    private Action<float>[] _frameUpdatesSnapshot = [];
    private bool _frameUpdatesChanged;

    /// <summary>The top-level objects in scene order, which is also drawing order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Whether <see cref="Start"/> has run; objects that join afterwards start at once.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The scene the game is playing; set by the host.</summary>
    public static Scene? Current { get; set; }

    /// <summary>Makes a new top-level object at the end of the scene order and returns it.</summary>
    public GameObject AddRoot(string name, string? tag = null)
    {
        var root = new GameObject(name, tag);
        AddRoot(root);
        return root;
    }

    /// <summary>Puts a detached object at the end of the scene order; its components start if the scene has.</summary>
    public void AddRoot(GameObject root)
    {
        if (root.Parent is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' has a parent and cannot be a root.");
        }

        root.OwnerScene = this;
        _roots.Add(root);
        if (IsStarted)
        {
            StartComponents(root);
        }
    }

    /// <summary>Every object of the scene in scene order (roots in order, parents before children).</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var root in _roots)
        {
            foreach (var node in root.SelfAndDescendants())
            {
                yield return node;
            }
        }
    }

    /// <summary>The first object with this name in scene order, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindIn(GameObject node, string name)
    {
        if (node.Name == name)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            var found = FindIn(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every object with this tag, in scene order.</summary>
    public List<GameObject> FindAllWithTag(string tag) => AllObjects().Where(o => o.Tag == tag).ToList();

    /// <summary>The first component of this kind anywhere in the scene.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        foreach (var node in AllObjects())
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Copies a template (with its children and components) under a parent, at a world position.
    /// The copy's components start at once when the scene runs.
    /// </summary>
    public GameObject Instantiate(GameObject template, GameObject? parent, Vector3? worldPosition = null)
    {
        var map = new CloneMap();
        var copy = CloneTree(template, map);
        foreach (var (_, clone) in PairComponents(template, copy))
        {
            clone.OnCloned(map);
        }

        if (parent is null)
        {
            AddRoot(copy);
        }
        else
        {
            copy.SetParent(parent);
        }

        if (worldPosition is { } position)
        {
            copy.WorldPosition = position;
        }

        if (IsStarted && copy.Scene == this)
        {
            StartComponents(copy);
        }

        return copy;
    }

    private static GameObject CloneTree(GameObject original, CloneMap map)
    {
        var copy = new GameObject(original.Name, original.Tag)
        {
            Active = original.Active,
            LocalPosition = original.LocalPosition,
            LocalScale = original.LocalScale,
        };
        map.Add(original, copy);
        foreach (var component in original.Components)
        {
            var cloned = component.CloneComponent();
            map.Add(component, cloned);
            copy.AddComponent(cloned);
        }

        foreach (var child in original.Children)
        {
            CloneTree(child, map).SetParent(copy);
        }

        return copy;
    }

    private static IEnumerable<(Component Original, Component Copy)> PairComponents(GameObject original, GameObject copy)
    {
        for (var i = 0; i < original.Components.Count; i++)
        {
            yield return (original.Components[i], copy.Components[i]);
        }

        for (var i = 0; i < original.Children.Count; i++)
        {
            foreach (var pair in PairComponents(original.Children[i], copy.Children[i]))
            {
                yield return pair;
            }
        }
    }

    /// <summary>Starts every component in scene order; later objects start when they join.</summary>
    public void Start()
    {
        if (IsStarted)
        {
            return;
        }

        IsStarted = true;
        foreach (var root in _roots.ToArray())
        {
            StartComponents(root);
        }
    }

    private void StartComponents(GameObject root)
    {
        foreach (var node in root.SelfAndDescendants().ToArray())
        {
            foreach (var component in node.Components.ToArray())
            {
                if (component.Started)
                {
                    continue;
                }

                component.Started = true;
                if (component is IFrameUpdate update)
                {
                    _frameUpdates.Add(update);
                    _frameUpdatesChanged = true;
                }

                component.Start();
            }
        }
    }

    /// <summary>Runs the per-frame updates of every started component of live objects, in start order.</summary>
    public void FrameUpdate(float deltaTime)
    {
        // A copy taken only when the list changed, so updates may add or remove components safely. It holds
        // each update bound to its component, which calls it directly instead of looking it up every frame.
        if (_frameUpdatesChanged)
        {
            _frameUpdatesSnapshot = [.. _frameUpdates.Select(static u => (Action<float>)u.FrameUpdate)];
            _frameUpdatesChanged = false;
        }

        foreach (var update in _frameUpdatesSnapshot)
        {
            update(deltaTime);
        }
    }

    internal void Forget(GameObject removed)
    {
        _roots.Remove(removed);
        foreach (var node in removed.SelfAndDescendants())
        {
            foreach (var component in node.Components)
            {
                if (component is IFrameUpdate update && _frameUpdates.Remove(update))
                {
                    _frameUpdatesChanged = true;
                }
            }
        }
    }
}
