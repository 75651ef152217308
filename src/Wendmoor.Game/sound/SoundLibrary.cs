using System.Collections.Concurrent;

namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>The samples of every sound made so far, by name: each sound is made once, the first time it is asked for.</summary>
public static class SoundLibrary
{
    private static readonly ConcurrentDictionary<string, Lazy<short[]>> Made = new(StringComparer.Ordinal);

    public static short[] Samples(string name, Func<SoundTrack> recipe, double peak) =>
        Made.GetOrAdd(name, _ => new Lazy<short[]>(() => recipe().ToPcm(peak))).Value;

    internal static void Reset() => Made.Clear();
}
