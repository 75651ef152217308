using System.Collections.Concurrent;

namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>The samples of every sound made so far, by name: each sound is made once, the first time it is asked for.</summary>
public static class SoundLibrary
{
    private static readonly ConcurrentDictionary<string, Lazy<short[]>> Made = new(StringComparer.Ordinal);

    public static short[] Samples(string name, Func<SoundTrack> recipe, double peak) =>
        Made.GetOrAdd(name, _ => new Lazy<short[]>(() => recipe().ToPcm(peak))).Value;

    /// <summary>Whether this sound has been made since the last reset.</summary>
    internal static bool IsMade(string name) => Made.TryGetValue(name, out var samples) && samples.IsValueCreated;

    internal static void Reset() => Made.Clear();
}
