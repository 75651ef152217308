namespace Wendmoor.App.Audio;

/// <summary>
/// Which voice of an effect may start now: none while the last start is nearer than the gap or while
/// every voice still plays, so a storm of the same sound stays a few clear strokes.
/// </summary>
public static class VoiceGate
{
    /// <summary>The index of the first free voice, or −1 when the effect must not start now.</summary>
    public static int Pick<T>(long now, long lastStart, long gap, T[] voices, Func<T, bool> isPlaying)
    {
        if (now - lastStart < gap)
        {
            return -1;
        }

        for (var i = 0; i < voices.Length; i++)
        {
            if (!isPlaying(voices[i]))
            {
                return i;
            }
        }

        return -1;
    }
}
