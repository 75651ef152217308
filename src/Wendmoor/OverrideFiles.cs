using System.Collections.Concurrent;
using Wendmoor.Engine.Services;

namespace Wendmoor.App;

/// <summary>What reading one override file gave: nothing there, the decoded file, or why it was refused (said once).</summary>
public readonly record struct OverrideRead<T>(bool Present, T? Value, string? Refusal)
    where T : class;

/// <summary>
/// Reads the player's override files: only regular files up to the kind's cap, through the data folder's
/// safe reader, then checked and decoded by the caller. A file refused once (or that failed to decode)
/// is remembered and never read again in this run, so a bad file costs one warning, not one per use.
/// Safe to use from several threads.
/// </summary>
public sealed class OverrideFiles(long fileCap)
{
    private readonly ConcurrentDictionary<string, string> _refused = new(StringComparer.Ordinal);

    /// <summary>
    /// The file decoded by <paramref name="decode"/>, which throws (an <see cref="InvalidDataException"/>
    /// with a plain reason) for a file it refuses. The player's own links are followed.
    /// </summary>
    public OverrideRead<T> Read<T>(string file, Func<byte[], T> decode)
        where T : class
    {
        if (_refused.ContainsKey(file))
        {
            return new OverrideRead<T>(true, null, null);
        }

        try
        {
            var bytes = DataFileReader.ReadAll(file, fileCap, followLink: true);
            return bytes is null ? default : new OverrideRead<T>(true, decode(bytes), null);
        }
        catch (Exception ex)
        {
            // Whatever the failure, even running out of memory, the file is not tried again.
            var reason = ex.Message;
            return _refused.TryAdd(file, reason) ? new OverrideRead<T>(true, null, reason) : new OverrideRead<T>(true, null, null);
        }
    }
}
