using System.Runtime.InteropServices;

namespace Wendmoor.Tests.Persistence;

/// <summary>What a tester puts under a data file's name in place of the file: each must be refused, never waited on or read whole.</summary>
internal static class HostileFiles
{
    public const string Pipe = "a pipe";
    public const string LinkToZero = "a link to /dev/zero";
    public const string LinkToRandom = "a link to /dev/urandom";
    public const string HundredMegabytes = "a 100 MB file";
    public const string Folder = "a folder";
    public const string DanglingLink = "a dangling link";
    public const string LinkToAFile = "a link to a regular file";

    public static readonly string[] Kinds = [Pipe, LinkToZero, LinkToRandom, HundredMegabytes, Folder, DanglingLink, LinkToAFile];

    /// <summary>Puts <paramref name="kind"/> at <paramref name="path"/>; returns what a link there points to, or null.</summary>
    public static string? Make(string kind, string path)
    {
        switch (kind)
        {
            case Pipe:
                Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("600", 8)));
                return null;
            case HundredMegabytes:
                // Sparse: made at once, and as long as a real one to anything that reads it.
                using (var file = File.Create(path))
                {
                    file.SetLength(100_000_000);
                }

                return null;
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                return null;
            case LinkToAFile:
                var target = Path.Combine(Path.GetTempPath(), "wendmoor-elsewhere-" + Guid.NewGuid().ToString("N"));
                File.WriteAllText(target, "{}");
                return Link(path, target);
            default:
                return Link(path, kind switch
                {
                    LinkToZero => "/dev/zero",
                    LinkToRandom => "/dev/urandom",
                    DanglingLink => path + ".gone",
                    _ => throw new ArgumentOutOfRangeException(nameof(kind)),
                });
        }
    }

    private static string Link(string path, string target)
    {
        File.CreateSymbolicLink(path, target);
        return target;
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
