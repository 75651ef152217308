/*
 * Checks DataFileReader.ReadAll against a path in a temporary folder. xUnit builds a new instance
 * for each case, so every case starts with an empty folder and Dispose removes it with whatever
 * was made there. One test has HostileFiles put something irregular at the path and compares the
 * refusal's reason with and without followLink. The other uses plain files to pin down the cap,
 * the empty file and the missing one.
 */
using Wendmoor.Engine.Services;
using Wendmoor.Tests.Persistence;

namespace Wendmoor.Tests.Engine;

/// <summary>The data folder's one reader: a regular file up to its cap, or nothing, or a refusal that says why.</summary>
public sealed class DataFileReaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wendmoor-reader-").FullName;

    private string FilePath => Path.Combine(_folder, "data.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string, string?> Refusals => new()
    {
        // What stands under the name; the reason given for the game's own file and for the player's (null: nothing there).
        { HostileFiles.Pipe, "a pipe, not a regular file", "a pipe, not a regular file" },
        { HostileFiles.LinkToZero, "a link, not a regular file", "a device, not a regular file" },
        { HostileFiles.LinkToRandom, "a link, not a regular file", "a device, not a regular file" },
        { HostileFiles.HundredMegabytes, "larger than 1 MiB", "larger than 1 MiB" },
        { HostileFiles.Folder, "a folder, not a regular file", "a folder, not a regular file" },
        { HostileFiles.DanglingLink, "a link, not a regular file", null },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void WhatIsNoRegularFileIsRefusedAndALinkIsFollowedOnlyWhenAllowed(string kind, string ownReason, string? followedReason)
    {
        HostileFiles.Make(kind, FilePath);

        Assert.Equal(ownReason, Assert.Throws<RefusedFileException>(() => DataFileReader.ReadAll(FilePath, 1 << 20)).Reason);
        // A dangling link that may be followed counts as a missing file, so the result is null and
        // not a refusal.
        if (followedReason is null)
        {
            Assert.Null(DataFileReader.ReadAll(FilePath, 1 << 20, followLink: true));
        }
        else
        {
            Assert.Equal(followedReason, Assert.Throws<RefusedFileException>(() => DataFileReader.ReadAll(FilePath, 1 << 20, followLink: true)).Reason);
        }
    }

    [Fact]
    public void ARegularFileIsReadWholeUpToItsCapAndNothingThereIsNull()
    {
        Assert.Null(DataFileReader.ReadAll(FilePath, 10));

        File.WriteAllBytes(FilePath, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10]);
        Assert.Equal(10, DataFileReader.ReadAll(FilePath, 10)!.Length);
        // The cap is inclusive: ten bytes pass a cap of 10 and are refused at 9.
        Assert.Equal("larger than 9 bytes", Assert.Throws<RefusedFileException>(() => DataFileReader.ReadAll(FilePath, 9)).Reason);

        File.WriteAllBytes(FilePath, []);
        // An empty file gives an empty array, which keeps it apart from null for a missing one.
        Assert.Empty(DataFileReader.ReadAll(FilePath, 10)!);

        var target = Path.Combine(_folder, "elsewhere");
        File.WriteAllText(target, "{}");
        // The regular file has to go first, since CreateSymbolicLink fails when the name is taken.
        File.Delete(FilePath);
        File.CreateSymbolicLink(FilePath, target);
        Assert.Equal("{}"u8.ToArray(), DataFileReader.ReadAll(FilePath, 10, followLink: true));
    }
}
