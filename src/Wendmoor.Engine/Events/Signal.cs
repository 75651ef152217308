namespace Wendmoor.Engine.Events;

/// <summary>
/// Something that happened, told to whoever listens. Every listener runs at once, in the order it began
/// listening, before <see cref="Raise"/> returns: what shows a value is refreshed before the code that
/// changed it goes on. A listener added or removed while the signal is being raised first counts for the
/// next raise. Listening and raising may happen on different threads: each raise reads one fixed list.
/// </summary>
public sealed class Signal
{
    private readonly Listeners<Action> _listeners = new();

    /// <summary>Adds a listener after those already listening.</summary>
    public void Listen(Action listener) => _listeners.Add(listener);

    /// <summary>Removes a listener (its latest place, if it listens more than once); one that does not listen is ignored.</summary>
    public void StopListening(Action listener) => _listeners.Remove(listener);

    /// <summary>Tells every listener, in order.</summary>
    public void Raise()
    {
        foreach (var listener in _listeners.Current)
        {
            listener();
        }
    }

    /// <summary>Forgets every listener (the game's reset).</summary>
    public void Clear() => _listeners.Clear();
}

/// <summary>A <see cref="Signal"/> that carries one value.</summary>
public sealed class Signal<T>
{
    private readonly Listeners<Action<T>> _listeners = new();

    /// <summary>Adds a listener after those already listening.</summary>
    public void Listen(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes a listener (its latest place, if it listens more than once); one that does not listen is ignored.</summary>
    public void StopListening(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Tells every listener, in order.</summary>
    public void Raise(T value)
    {
        foreach (var listener in _listeners.Current)
        {
            listener(value);
        }
    }

    /// <summary>Forgets every listener (the game's reset).</summary>
    public void Clear() => _listeners.Clear();
}

/// <summary>A <see cref="Signal"/> that carries two values.</summary>
public sealed class Signal<T1, T2>
{
    private readonly Listeners<Action<T1, T2>> _listeners = new();

    /// <summary>Adds a listener after those already listening.</summary>
    public void Listen(Action<T1, T2> listener) => _listeners.Add(listener);

    /// <summary>Removes a listener (its latest place, if it listens more than once); one that does not listen is ignored.</summary>
    public void StopListening(Action<T1, T2> listener) => _listeners.Remove(listener);

    /// <summary>Tells every listener, in order.</summary>
    public void Raise(T1 first, T2 second)
    {
        foreach (var listener in _listeners.Current)
        {
            listener(first, second);
        }
    }

    /// <summary>Forgets every listener (the game's reset).</summary>
    public void Clear() => _listeners.Clear();
}

/// <summary>A <see cref="Signal"/> that carries three values.</summary>
public sealed class Signal<T1, T2, T3>
{
    private readonly Listeners<Action<T1, T2, T3>> _listeners = new();

    /// <summary>Adds a listener after those already listening.</summary>
    public void Listen(Action<T1, T2, T3> listener) => _listeners.Add(listener);

    /// <summary>Removes a listener (its latest place, if it listens more than once); one that does not listen is ignored.</summary>
    public void StopListening(Action<T1, T2, T3> listener) => _listeners.Remove(listener);

    /// <summary>Tells every listener, in order.</summary>
    public void Raise(T1 first, T2 second, T3 third)
    {
        foreach (var listener in _listeners.Current)
        {
            listener(first, second, third);
        }
    }

    /// <summary>Forgets every listener (the game's reset).</summary>
    public void Clear() => _listeners.Clear();
}
