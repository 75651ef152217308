/*
 * Holds the places that state a version to one another: the program's --version output, its
 * assembly, the change log and the download names in the readme. The newest entry is taken to be
 * the first "## " heading, which is sound because another test requires the entries to run newest
 * first. Headings and download names are read with the two generated patterns at the end.
 */
using System.Text.RegularExpressions;
using Wendmoor.App;

namespace Wendmoor.Tests.Cli;

/// <summary>The version the program says is the one the change log's newest entry describes, with the commit it was built from.</summary>
[Collection("Game")]
public sealed partial class VersionTests
{
    [Fact]
    public void VersionPrintsTheChangeLogsNewestEntryAndTheCommit()
    {
        var newest = NewestChangeLogVersion();

        var (code, output, err) = CliRun.Run("--version");

        Assert.True(code == 0, err);
        var line = output.TrimEnd('\n', '\r');
        Assert.DoesNotContain('\n', line);
        // A build from git names its commit; one from a folder without git says the bare version.
        Assert.Matches($"^{Regex.Escape(newest)}( \\(commit [0-9a-f]{{7}}\\))?$", line);
        Assert.Equal(newest, BuildVersion.Number);
        Assert.Equal(newest, typeof(BuildVersion).Assembly.GetName().Version?.ToString(3));
    }

    [Fact]
    public void EveryChangeLogEntryHasAVersionAndADateNewestFirst()
    {
        var entries = File.ReadLines(SourceTree.File("CHANGELOG.md"))
            .Where(l => l.StartsWith("## ", StringComparison.Ordinal))
            .Select(l => EntryHeading().Match(l))
            .ToList();

        // Assert.All passes on an empty list, so a log without headings has to be caught here.
        Assert.NotEmpty(entries);
        Assert.All(entries, e => Assert.True(e.Success, $"a change log heading is not '## X.Y.Z — YYYY-MM-DD': {e.Value}"));
        // Parsed, not compared as text, so that 1.10.0 ranks above 1.9.0.
        var versions = entries.Select(e => Version.Parse(e.Groups[1].Value)).ToList();
        var dates = entries.Select(e => DateOnly.Parse(e.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(versions.OrderDescending(), versions);
        // The order check alone lets equal neighbours through; versions must differ, while two
        // entries may share a date.
        Assert.Equal(versions.Count, versions.Distinct().Count());
        Assert.Equal(dates.OrderDescending(), dates);
    }

    [Fact]
    public void TheReadmesDownloadsNameTheCurrentVersion()
    {
        var named = DownloadName().Matches(File.ReadAllText(SourceTree.File("README.md"))).Select(m => m.Groups[1].Value).ToList();

        Assert.NotEmpty(named);
        Assert.All(named, v => Assert.Equal(BuildVersion.Number, v));
    }

    private static string NewestChangeLogVersion() =>
        EntryHeading().Match(File.ReadLines(SourceTree.File("CHANGELOG.md")).First(l => l.StartsWith("## ", StringComparison.Ordinal))).Groups[1].Value;

    /// <summary>
    /// Group 1 is the version and group 2 the date; the dash between them is an em dash, not a
    /// hyphen.
    /// </summary>
    [GeneratedRegex(@"^## (\d+\.\d+\.\d+) — (\d{4}-\d{2}-\d{2})$")]
    private static partial Regex EntryHeading();

    // wendmoor-1.2.0-win-x64.exe, Wendmoor-1.2.0-macos-arm64.zip, wendmoor_1.2.0_amd64.deb ...
    [GeneratedRegex(@"[Ww]endmoor[-_](\d+\.\d+\.\d+)[-_]")]
    private static partial Regex DownloadName();
}
