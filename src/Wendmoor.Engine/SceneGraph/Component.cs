namespace Wendmoor.Engine.SceneGraph;

/// <summary>Behaviour or widget attached to a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    /// <summary>The owner; set when the component is added.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The owner's name, for messages and look-ups.</summary>
    public string Name => GameObject.Name;

    internal bool Started { get; set; }

    /// <summary>Runs once, when the scene starts or when the object joins a started scene.</summary>
    public virtual void Start()
    {
    }

    /// <summary>Called right after the component is attached to its object.</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the object is destroyed.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// Makes a copy of this component for a copy of its object. The default copy is shallow;
    /// components that refer to objects of their template remap them in <see cref="OnCloned"/>.
    /// </summary>
    internal Component CloneComponent()
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = null!;
        copy.Started = false;
        return copy;
    }

    /// <summary>Fixes up references after a copy; the map turns template objects into their copies.</summary>
    protected internal virtual void OnCloned(CloneMap map)
    {
    }
}

/// <summary>Per-frame behaviour: the scheduler calls it once a frame with the frame's duration in seconds.</summary>
public interface IFrameUpdate
{
    /// <summary>Moves the behaviour on by one frame of <paramref name="deltaTime"/> seconds of game time.</summary>
    void FrameUpdate(float deltaTime);
}
