namespace Wendmoor.Engine.Services;

/// <summary>
/// A file of the data folder that is there but is not one the game reads: a link, a folder, a pipe, a
/// device, or a file over its cap. The message is the short reason, fit to show the player.
/// </summary>
public sealed class RefusedFileException(string path, string reason) : IOException(reason)
{
    /// <summary>The name that was refused.</summary>
    public string FilePath { get; } = path;

    /// <summary>Why, in a few plain words: "a pipe, not a regular file", "larger than 1 MiB".</summary>
    public string Reason { get; } = reason;
}
