using System.Numerics;
using System.Runtime.CompilerServices;

namespace Wendmoor.Engine.SceneGraph;

/// <summary>
/// A named node of the scene: position, scale, children and components.
/// Positions are in world units with y pointing up; there is no rotation.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = [];
    private readonly List<Component> _components = [];
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;

    // The last two kinds of component asked for and what was found: per-frame code asks the same object
    // for the same kinds over and over. Components are only ever added, so a found one stays the first.
    private nint _lookedUpKind1;
    private Component? _found1;
    private nint _lookedUpKind2;
    private Component? _found2;

    // The handlers of the last message sent to this object, found once for its components as they are.
    private string? _messageName;
    private int _messageComponentCount;
    private (Component Target, Action<object> Call)[] _messageHandlers = [];

    /// <summary>Makes a detached object; it joins a scene through a parent or <see cref="Scene.AddRoot(GameObject)"/>.</summary>
    public GameObject(string name, string? tag = null)
    {
        Name = name;
        Tag = tag;
    }

    /// <summary>The name that scene look-ups and paths find the object by; names need not be unique.</summary>
    public string Name { get; set; }

    /// <summary>A group name shared by objects of one kind, for finding them all at once; null for none.</summary>
    public string? Tag { get; set; }

    /// <summary>Inactive objects (and everything below them) are neither drawn nor clicked.</summary>
    public bool Active { get; set; } = true;

    /// <summary>The object this one hangs under; null for a root or a detached object.</summary>
    public GameObject? Parent { get; private set; }

    /// <summary>The objects directly below this one, in drawing and look-up order.</summary>
    public IReadOnlyList<GameObject> Children => _children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene this object belongs to, through its root; null for a detached template.</summary>
    public Scene? Scene => Root.OwnerScene;

    internal Scene? OwnerScene { get; set; }

    /// <summary>The top of this object's tree (itself when it has no parent).</summary>
    public GameObject Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }

            return node;
        }
    }

    /// <summary>Whether this object and every parent above it are active: only then is it drawn and clicked.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (!node.Active)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Offset from the parent, in the parent's scaled units; in world units for a root.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    /// <summary>Scale relative to the parent; it applies to this object's rectangle and to everything below it.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Scale from this object's local space to the world (product of all local scales).</summary>
    public Vector3 WorldScale
    {
        get
        {
            WorldTransform(out _, out var scale);
            return scale;
        }
    }

    /// <summary>Position in the world; setting it keeps the object under its parent and works out the local offset.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            WorldTransform(out var position, out _);
            return position;
        }

        set
        {
            if (Parent is null)
            {
                _localPosition = value;
                return;
            }

            Parent.WorldTransform(out var parentPosition, out var scale);
            var offset = value - parentPosition;
            _localPosition = new Vector3(
                SafeDivide(offset.X, scale.X),
                SafeDivide(offset.Y, scale.Y),
                SafeDivide(offset.Z, scale.Z));
        }
    }

    /// <summary>
    /// Position and scale in the world in one walk up the parents (each parent's position and scale,
    /// then this object's offset in the parent's scale), in the same order of sums and products as
    /// taking them one at a time.
    /// </summary>
    private void WorldTransform(out Vector3 position, out Vector3 scale)
    {
        if (Parent is null)
        {
            position = _localPosition;
            scale = _localScale;
            return;
        }

        Parent.WorldTransform(out var parentPosition, out var parentScale);
        position = parentPosition + (parentScale * _localPosition);
        scale = parentScale * _localScale;
    }

    private static float SafeDivide(float value, float by) => by == 0 ? 0 : value / by;

    /// <summary>Attaches this object under a new parent (or detaches it with null), keeping its local values.</summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var node = parent; node is not null; node = node.Parent)
        {
            if (node == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
    }

    /// <summary>Creates a child object and returns it.</summary>
    public GameObject AddChild(string name, string? tag = null)
    {
        var child = new GameObject(name, tag);
        child.SetParent(this);
        return child;
    }

    /// <summary>Attaches a component made elsewhere; a component belongs to one object only.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.GameObject is not null)
        {
            throw new InvalidOperationException("A component belongs to one object only.");
        }

        component.GameObject = this;
        _components.Add(component);
        component.OnAttached();
        return component;
    }

    /// <summary>Makes and attaches a component of this kind.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>The first component of this kind on this object, or null; cheap enough to ask every frame.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        // The kind's handle, not its Type object, which generic code would have to look up on every call.
        var kind = typeof(T).TypeHandle.Value;
        if (kind == _lookedUpKind1)
        {
            return Unsafe.As<T>(_found1);
        }

        if (kind == _lookedUpKind2)
        {
            return Unsafe.As<T>(_found2);
        }

        foreach (var component in _components)
        {
            if (component is T match)
            {
                (_lookedUpKind2, _found2) = (_lookedUpKind1, _found1);
                (_lookedUpKind1, _found1) = (kind, component);
                return match;
            }
        }

        return null;
    }

    /// <summary>The component on this object, or else the first one found below it (depth first, in child order).</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The child at this position in <see cref="Children"/>.</summary>
    public GameObject GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by a slash-separated path of child names, for example "icon/SkillText".</summary>
    public GameObject? FindChild(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var child in node._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>Visits this object and every descendant in scene order (parents before children).</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children)
        {
            foreach (var node in child.SelfAndDescendants())
            {
                yield return node;
            }
        }
    }

    /// <summary>Destroys every child of this object (and their components).</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.Destroy();
        }
    }

    /// <summary>Removes this object from its parent and the scene; its components are told.</summary>
    public void Destroy()
    {
        foreach (var node in SelfAndDescendants().ToArray())
        {
            foreach (var component in node._components)
            {
                component.OnDestroyed();
            }
        }

        Scene?.Forget(this);
        SetParent(null);
        OwnerScene = null;
    }

    /// <summary>Sends a named message to every component of this object that has a public method of that name.</summary>
    public bool SendMessage(string methodName)
    {
        if (!ReferenceEquals(methodName, _messageName) || _messageComponentCount != _components.Count)
        {
            var handlers = new List<(Component, Action<object>)>();
            foreach (var component in _components)
            {
                if (MessageDispatcher.Find(component.GetType(), methodName) is { } call)
                {
                    handlers.Add((component, call));
                }
            }

            _messageHandlers = [.. handlers];
            _messageName = methodName;
            _messageComponentCount = _components.Count;
        }

        foreach (var (target, call) in _messageHandlers)
        {
            call(target);
        }

        return _messageHandlers.Length > 0;
    }

    /// <summary>The name, for logs and test messages.</summary>
    public override string ToString() => Name;
}
