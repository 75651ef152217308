using Wendmoor.Engine.Services;

namespace Wendmoor.App.Audio;

/// <summary>
/// The audio library's own messages. While the device opens they are held back (a missing device is
/// normal, and the game says so in one line of its own); afterwards they go to the log as sound warnings.
/// </summary>
public static class AudioMessages
{
    private static volatile bool _opening;

    public static bool IsAboutSound(string message) =>
        message.StartsWith("AUDIO:", StringComparison.Ordinal) || message.StartsWith("WAVE:", StringComparison.Ordinal)
        || message.StartsWith("STREAM:", StringComparison.Ordinal);

    /// <summary>Takes a message of the audio library; false for messages about anything else.</summary>
    public static bool Take(string message)
    {
        if (!IsAboutSound(message))
        {
            return false;
        }

        if (!_opening)
        {
            Log.Warning($"Sound: {message}");
        }

        return true;
    }

    internal static void OpeningStarted() => _opening = true;

    internal static void OpeningEnded() => _opening = false;
}
