namespace Wendmoor.Engine.Events;

/// <summary>
/// A signal's listeners: a list that is replaced, never changed, so a raise walks the list it began with while
/// listeners come and go, on any thread, and raising allocates nothing.
/// </summary>
internal sealed class Listeners<T>
    where T : Delegate
{
    private readonly Lock _changing = new();
    private T[] _current = [];

    public T[] Current => Volatile.Read(ref _current);

    public void Add(T listener)
    {
        lock (_changing)
        {
            Volatile.Write(ref _current, [.. _current, listener]);
        }
    }

    public void Remove(T listener)
    {
        lock (_changing)
        {
            var index = Array.LastIndexOf(_current, listener);
            if (index >= 0)
            {
                Volatile.Write(ref _current, [.. _current[..index], .. _current[(index + 1)..]]);
            }
        }
    }

    public void Clear()
    {
        lock (_changing)
        {
            Volatile.Write(ref _current, []);
        }
    }
}
