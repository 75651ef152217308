namespace Wendmoor.Engine.Events;

/// <summary>
/// A signal's listeners: an array that is replaced, never changed, so a raise walks the array it began with
/// while listeners come and go, on any thread, and raising allocates nothing.
/// </summary>
internal static class ListenerList
{
    // Listeners change at binding and at the reset, seldom enough for one lock to serve every signal.
    private static readonly Lock Changing = new();

    public static void Add<T>(ref T[] listeners, T listener)
    {
        lock (Changing)
        {
            Volatile.Write(ref listeners, [.. listeners, listener]);
        }
    }

    /// <summary>Removes the latest place of <paramref name="listener"/>; one that does not listen is ignored.</summary>
    public static void Remove<T>(ref T[] listeners, T listener)
    {
        lock (Changing)
        {
            var index = Array.LastIndexOf(listeners, listener);
            if (index >= 0)
            {
                Volatile.Write(ref listeners, [.. listeners[..index], .. listeners[(index + 1)..]]);
            }
        }
    }

    public static void Clear<T>(ref T[] listeners)
    {
        lock (Changing)
        {
            Volatile.Write(ref listeners, []);
        }
    }
}
