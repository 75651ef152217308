namespace Wendmoor.Engine.Events;

/// <summary>
/// Something that happened, told to whoever listens. Every listener runs at once, in the order it began
/// listening, before <see cref="Raise"/> returns: what shows a value is refreshed before the code that
/// changed it goes on. A listener added or removed while the signal is being raised first counts for the
/// next raise. Listening and raising may happen on different threads: each raise reads one fixed list.
/// </summary>
public sealed class Signal
{
    private Action[] _listeners = [];

    /// <summary>Adds a listener after those already listening.</summary>
    public void Listen(Action listener) => ListenerList.Add(ref _listeners, listener);

    /// <summary>Removes a listener (its latest place, if it listens more than once); one that does not listen is ignored.</summary>
    public void StopListening(Action listener) => ListenerList.Remove(ref _listeners, listener);

    /// <summary>Tells every listener, in order.</summary>
    public void Raise()
    {
        foreach (var listener in Volatile.Read(ref _listeners))
        {
            listener();
        }
    }

    /// <summary>Forgets every listener (the game's reset).</summary>
    public void Clear() => ListenerList.Clear(ref _listeners);
}

/// <summary>A <see cref="Signal"/> that carries one value.</summary>
public sealed class Signal<T>
{
    private Action<T>[] _listeners = [];

    /// <summary>Adds a listener after those already listening.</summary>
    public void Listen(Action<T> listener) => ListenerList.Add(ref _listeners, listener);

    /// <summary>Removes a listener (its latest place, if it listens more than once); one that does not listen is ignored.</summary>
    public void StopListening(Action<T> listener) => ListenerList.Remove(ref _listeners, listener);

    /// <summary>Tells every listener, in order.</summary>
    public void Raise(T value)
    {
        foreach (var listener in Volatile.Read(ref _listeners))
        {
            listener(value);
        }
    }

    /// <summary>Forgets every listener (the game's reset).</summary>
    public void Clear() => ListenerList.Clear(ref _listeners);
}

/// <summary>A <see cref="Signal"/> that carries two values.</summary>
public sealed class Signal<T1, T2>
{
    private Action<T1, T2>[] _listeners = [];

    /// <summary>Adds a listener after those already listening.</summary>
    public void Listen(Action<T1, T2> listener) => ListenerList.Add(ref _listeners, listener);

    /// <summary>Removes a listener (its latest place, if it listens more than once); one that does not listen is ignored.</summary>
    public void StopListening(Action<T1, T2> listener) => ListenerList.Remove(ref _listeners, listener);

    /// <summary>Tells every listener, in order.</summary>
    public void Raise(T1 first, T2 second)
    {
        foreach (var listener in Volatile.Read(ref _listeners))
        {
            listener(first, second);
        }
    }

    /// <summary>Forgets every listener (the game's reset).</summary>
    public void Clear() => ListenerList.Clear(ref _listeners);
}

/// <summary>A <see cref="Signal"/> that carries three values.</summary>
public sealed class Signal<T1, T2, T3>
{
    private Action<T1, T2, T3>[] _listeners = [];

    /// <summary>Adds a listener after those already listening.</summary>
    public void Listen(Action<T1, T2, T3> listener) => ListenerList.Add(ref _listeners, listener);

    /// <summary>Removes a listener (its latest place, if it listens more than once); one that does not listen is ignored.</summary>
    public void StopListening(Action<T1, T2, T3> listener) => ListenerList.Remove(ref _listeners, listener);

    /// <summary>Tells every listener, in order.</summary>
    public void Raise(T1 first, T2 second, T3 third)
    {
        foreach (var listener in Volatile.Read(ref _listeners))
        {
            listener(first, second, third);
        }
    }

    /// <summary>Forgets every listener (the game's reset).</summary>
    public void Clear() => ListenerList.Clear(ref _listeners);
}
