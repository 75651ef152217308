using Microsoft.Win32.SafeHandles;

namespace Wendmoor.Engine.Services;

/// <summary>
/// The one way the game reads a file of its data folder, where anything may stand under a known name:
/// only a regular file is read, it is opened without blocking (a pipe cannot hang the game), and at most
/// a stated number of bytes is read (a link to an endless device cannot flood it). A file the game writes
/// itself is never read through a link; a file the player puts there may be.
/// </summary>
public static class DataFileReader
{
    /// <summary>
    /// The bytes of the game's own file at <paramref name="path"/>, null when nothing is there; throws a
    /// <see cref="RefusedFileException"/> for a link, a folder, a pipe, a device or a file over <paramref name="cap"/> bytes.
    /// </summary>
    public static byte[]? ReadAll(string path, long cap) => ReadAll(path, cap, followLink: false);

    /// <summary>
    /// As <see cref="ReadAll(string, long)"/>; with <paramref name="followLink"/>, a link is followed and
    /// what it leads to must be a regular file (a dangling link is nothing there).
    /// </summary>
    public static byte[]? ReadAll(string path, long cap, bool followLink)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cap);
        using var handle = OperatingSystem.IsLinux() ? UnixDataFile.Open(path, cap, followLink) : ManagedOpen(path, cap, followLink);
        return handle is null ? null : ReadUpTo(path, handle, cap);
    }

    /// <summary>The short reason for a file over its cap, as the player reads it: "larger than 1 MiB".</summary>
    public static string TooLargeReason(long cap) => "larger than " + Size(cap);

    internal static RefusedFileException TooLarge(string path, long cap) => new(path, TooLargeReason(cap));

    /// <summary>Reads to the end, never more than <paramref name="cap"/> bytes: a file that grew past it since it was checked is refused too.</summary>
    private static byte[] ReadUpTo(string path, SafeFileHandle handle, long cap)
    {
        var expected = RandomAccess.GetLength(handle);
        if (expected > cap)
        {
            throw TooLarge(path, cap);
        }

        var buffer = new byte[expected];
        var probe = new byte[1];
        var total = 0;
        while (true)
        {
            // Once the bytes checked are in, one byte more tells whether the file grew meanwhile.
            var read = total < buffer.Length ? RandomAccess.Read(handle, buffer.AsSpan(total), total) : RandomAccess.Read(handle, probe, total);
            if (read == 0)
            {
                return total == buffer.Length ? buffer : buffer[..total];
            }

            if (total == buffer.Length)
            {
                if (total + 1L > cap)
                {
                    throw TooLarge(path, cap);
                }

                Array.Resize(ref buffer, (int)Math.Min(cap, Math.Max(total * 2L, 4096)));
                buffer[total] = probe[0];
            }

            total += read;
        }
    }

    /// <summary>
    /// Where the system calls of <see cref="UnixDataFile"/> are not known: links and folders are refused
    /// by their names' attributes, the length is checked before the open.
    /// </summary>
    private static SafeFileHandle? ManagedOpen(string path, long cap, bool followLink)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            if (!followLink)
            {
                throw new RefusedFileException(path, UnixDataFile.LinkReason);
            }

            info = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info;
        }

        if (Directory.Exists(info.FullName))
        {
            throw new RefusedFileException(path, UnixDataFile.FolderReason);
        }

        if (!info.Exists)
        {
            return null;
        }

        if (info.Length > cap)
        {
            throw TooLarge(path, cap);
        }

        try
        {
            return File.OpenHandle(info.FullName, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static string Size(long bytes) => bytes switch
    {
        >= 1 << 20 when bytes % (1 << 20) == 0 => $"{bytes >> 20} MiB",
        >= 1 << 10 when bytes % (1 << 10) == 0 => $"{bytes >> 10} KiB",
        _ => $"{bytes} bytes",
    };
}
