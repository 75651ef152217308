using System.Runtime.InteropServices;

namespace Wendmoor.Engine.Services;

/// <summary>
/// Puts a copy of a file under a second name without ever taking the first one away: the copy is made
/// beside the target (a hard link where the file system has them, else a flushed copy of the bytes)
/// and renamed over the target in one step. At every instant the source is in place and the target is
/// either its old content or the new copy.
/// </summary>
public static class AtomicCopy
{
    /// <summary>Makes <paramref name="target"/> a copy of <paramref name="source"/>, leaving the source in place.</summary>
    public static void Replace(string source, string target)
    {
        // A fresh name of this write's own: link() never replaces nor follows what stands at its name.
        var staging = AtomicFile.TemporaryPath(target);
        if (!TryHardLink(source, staging))
        {
            AtomicFile.Write(target, File.ReadAllBytes(source));
            return;
        }

        try
        {
            File.Move(staging, target, overwrite: true);
        }
        catch
        {
            AtomicFile.DeleteQuietly(staging);
            throw;
        }
    }

    private static bool TryHardLink(string existing, string link)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return CreateHardLink(link, existing, IntPtr.Zero);
            }

            return Link(existing, link) == 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "link")]
    private static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string link);

    [DllImport("kernel32", EntryPoint = "CreateHardLinkW", CharSet = CharSet.Unicode)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool CreateHardLink(string link, string existing, IntPtr securityAttributes);
}
