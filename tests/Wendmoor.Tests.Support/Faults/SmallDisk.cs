using Wendmoor.Tests.Window;

namespace Wendmoor.Tests.Faults;

/// <summary>
/// A tiny file system of the test's own (a memory-backed tmpfs mounted on a fresh folder), which can be
/// filled to the last byte or made read-only. Mounting needs root and the right to mount; where either
/// is missing, the tests that need it are skipped.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> ProblemOnce = new(Probe);

    private SmallDisk(string folder)
    {
        Folder = folder;
    }

    /// <summary>Why no small disk can be had here, or null when one can.</summary>
    public static string? Problem => ProblemOnce.Value;

    /// <summary>The mount point.</summary>
    public string Folder { get; }

    public static SmallDisk Mount(int kilobytes)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wendmoor-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var (code, output) = WindowEnvironment.Run("mount", TimeSpan.FromSeconds(10), "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
        Assert.True(code == 0, $"mount failed: {output}");
        return new SmallDisk(folder);
    }

    /// <summary>Writes one file until the disk has no byte left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void MakeReadOnly()
    {
        var (code, output) = WindowEnvironment.Run("mount", TimeSpan.FromSeconds(10), "-o", "remount,ro", Folder);
        Assert.True(code == 0, $"remount failed: {output}");
    }

    public void Dispose()
    {
        var (code, _) = WindowEnvironment.Run("umount", TimeSpan.FromSeconds(10), Folder);
        if (code != 0)
        {
            WindowEnvironment.Run("umount", TimeSpan.FromSeconds(10), "-l", Folder);
        }

        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "a tmpfs mount needs Linux";
        }

        try
        {
            using var disk = Mount(64);
            return null;
        }
        catch (Exception ex)
        {
            return "cannot mount a small file system here: " + ex.Message.Trim();
        }
    }
}

/// <summary>A test on a small disk of its own: skipped with the reason where mounting one is not allowed.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute()
    {
        if (SmallDisk.Problem is { } problem)
        {
            Skip = $"Skipped: {problem}.";
        }
    }
}
