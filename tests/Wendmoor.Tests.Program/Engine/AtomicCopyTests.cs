/*
 * Checks AtomicCopy.Replace in a fresh temporary folder, with and without an older target and a
 * leftover temporary file.
 */
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Engine;

public sealed class AtomicCopyTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wendmoor-copy-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The copy replaces an older target, a crash's leftover does not stand in its way, and the source stays as it was.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void CopyReplacesTheTargetAndKeepsTheSource(bool targetExists, bool leftoverExists)
    {
        var source = Path.Combine(_folder, "a");
        var target = Path.Combine(_folder, "b");
        File.WriteAllText(source, "new");
        if (targetExists)
        {
            File.WriteAllText(target, "old");
        }

        if (leftoverExists)
        {
            File.WriteAllText(Path.Combine(_folder, "b.4242.0badf00d.tmp"), "half");
        }

        AtomicCopy.Replace(source, target);
        // The source is then swapped for a new file by a move; a target that was only a symbolic
        // link to the source would now read "later".
        File.WriteAllText(Path.Combine(_folder, "c"), "later");
        File.Move(Path.Combine(_folder, "c"), source, overwrite: true);

        Assert.Equal("new", File.ReadAllText(target));
        Assert.Equal("later", File.ReadAllText(source));
        // The copy leaves no temporary file of its own, and the older leftover stays untouched.
        // Names are sorted because GetFiles promises no order.
        Assert.Equal(leftoverExists ? ["a", "b", "b.4242.0badf00d.tmp"] : ["a", "b"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
    }
}
