namespace Wendmoor.Engine.Events;

/// <summary>
/// Something that happened, told to whoever listens. Every listener runs at once, in the order it began
/// listening, before <see cref="Raise"/> returns: what shows a value is refreshed before the code that
/// changed it goes on. A listener added while the signal is being raised first hears the next raise.
/// </summary>
public sealed class Signal
{
    private readonly List<Action> _listeners = [];

    /// <summary>Adds a listener after those already listening.</summary>
    public void Listen(Action listener) => _listeners.Add(listener);

    /// <summary>Tells every listener, in order.</summary>
    public void Raise()
    {
        var count = _listeners.Count;
        for (var i = 0; i < count; i++)
        {
            _listeners[i]();
        }
    }

    /// <summary>Forgets every listener (the game's reset).</summary>
    public void Clear() => _listeners.Clear();
}

/// <summary>A <see cref="Signal"/> that carries one value.</summary>
public sealed class Signal<T>
{
    private readonly List<Action<T>> _listeners = [];

    /// <summary>Adds a listener after those already listening.</summary>
    public void Listen(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Tells every listener, in order.</summary>
    public void Raise(T value)
    {
        var count = _listeners.Count;
        for (var i = 0; i < count; i++)
        {
            _listeners[i](value);
        }
    }

    /// <summary>Forgets every listener (the game's reset).</summary>
    public void Clear() => _listeners.Clear();
}

/// <summary>A <see cref="Signal"/> that carries two values.</summary>
public sealed class Signal<T1, T2>
{
    private readonly List<Action<T1, T2>> _listeners = [];

    /// <summary>Adds a listener after those already listening.</summary>
    public void Listen(Action<T1, T2> listener) => _listeners.Add(listener);

    /// <summary>Tells every listener, in order.</summary>
    public void Raise(T1 first, T2 second)
    {
        var count = _listeners.Count;
        for (var i = 0; i < count; i++)
        {
            _listeners[i](first, second);
        }
    }

    /// <summary>Forgets every listener (the game's reset).</summary>
    public void Clear() => _listeners.Clear();
}

/// <summary>A <see cref="Signal"/> that carries three values.</summary>
public sealed class Signal<T1, T2, T3>
{
    private readonly List<Action<T1, T2, T3>> _listeners = [];

    /// <summary>Adds a listener after those already listening.</summary>
    public void Listen(Action<T1, T2, T3> listener) => _listeners.Add(listener);

    /// <summary>Tells every listener, in order.</summary>
    public void Raise(T1 first, T2 second, T3 third)
    {
        var count = _listeners.Count;
        for (var i = 0; i < count; i++)
        {
            _listeners[i](first, second, third);
        }
    }

    /// <summary>Forgets every listener (the game's reset).</summary>
    public void Clear() => _listeners.Clear();
}
