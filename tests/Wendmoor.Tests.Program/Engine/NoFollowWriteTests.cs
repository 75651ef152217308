using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Engine;

/// <summary>
/// Writes never leave the data folder: a link at a staging name or at the file's own name is never written
/// through, and the clean-up of unfinished writes deletes only the game's own regular staging files.
/// </summary>
[Collection("Game")]
public sealed class NoFollowWriteTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("wendmoor-nofollow-").FullName;

    public NoFollowWriteTests()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Outside, "the player's own file");
    }

    private string Folder => Path.Combine(_root, "data");

    private string Outside => Path.Combine(_root, "outside.txt");

    private string Target => Path.Combine(Folder, "gamesave.save");

    public void Dispose()
    {
        Log.Reset();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>A link left at a name a write used to stage under, or at the file's own name, is replaced or passed by, never written through.</summary>
    [Theory]
    [InlineData("gamesave.save.tmp", "outside.txt")]
    [InlineData("gamesave.save.tmp", "nowhere")]
    [InlineData("gamesave.save", "outside.txt")]
    [InlineData("gamesave.save", "nowhere")]
    public void AWriteNeverGoesThroughALink(string linkName, string leadsTo)
    {
        var link = Path.Combine(Folder, linkName);
        File.CreateSymbolicLink(link, Path.Combine(_root, leadsTo));

        AtomicFile.Write(Target, "the new save"u8);

        Assert.Equal("the new save", File.ReadAllText(Target));
        Assert.Null(new FileInfo(Target).LinkTarget);
        Assert.Equal("the player's own file", File.ReadAllText(Outside));
        Assert.False(File.Exists(Path.Combine(_root, "nowhere")), "A dangling link was followed.");
        Assert.Equal(["outside.txt"], Directory.GetFiles(_root).Select(Path.GetFileName));
    }

    [Fact]
    public void EveryWriteStagesUnderANameOfItsOwn()
    {
        var first = AtomicFile.TemporaryPath(Target);
        var second = AtomicFile.TemporaryPath(Target);

        Assert.NotEqual(first, second);
        Assert.Matches($@"gamesave\.save\.{Environment.ProcessId}\.[0-9a-f]{{8}}\.tmp$", first);
        Assert.Equal("gamesave.save", AtomicFile.TargetOf(Path.GetFileName(first)));
    }

    /// <summary>Only the game's own regular staging files go: links (and what they lead to), folders and other files stay.</summary>
    [Fact]
    public void TheCleanUpDeletesOnlyTheGamesOwnStagingFiles()
    {
        string[] leftovers = ["gamesave.save.tmp", "gamesave.save.31337.0123abcd.tmp", "history.json.7.ffffffff.tmp"];
        string[] kept = ["notes.tmp", "gamesave.save.1.ZZZZZZZZ.tmp", "other.json.7.ffffffff.tmp", "gamesave.save"];
        foreach (var name in leftovers.Concat(kept))
        {
            File.WriteAllText(Path.Combine(Folder, name), name);
        }

        File.CreateSymbolicLink(Path.Combine(Folder, "settings.json.9.abcdef01.tmp"), Outside);
        Directory.CreateDirectory(Path.Combine(Folder, "history.json.tmp"));

        string[] ours = ["gamesave.save", "history.json", "settings.json"];
        AtomicFile.DeleteLeftovers(Folder, ours.Contains);

        Assert.Equal(
            kept.Append("history.json.tmp").Append("settings.json.9.abcdef01.tmp").Order(StringComparer.Ordinal),
            Directory.EnumerateFileSystemEntries(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("the player's own file", File.ReadAllText(Outside));
    }
}
