using Wendmoor.App;
using Wendmoor.PackageCheck;

namespace Wendmoor.Tests.Packaging;

/// <summary>
/// The build puts the hero's icon and the version into the program's Windows resources, where Explorer
/// reads them; the published wendmoor.exe carries the same ones (the release's check reads that file).
/// </summary>
public sealed class WindowsResourceTests
{
    private static string Program => typeof(BuildVersion).Assembly.Location;

    [Fact]
    public void TheProgramCarriesTheShippedIconAndTheVersionInItsResources()
    {
        var report = WindowsProgramCheck.Run(Program, SourceTree.File("packaging", "windows", "wendmoor.ico"), BuildVersion.Number, windowed: false);

        Assert.True(report.Ok, string.Join("\n", report.Failed));
        Assert.Contains(report.Passed, p => p.StartsWith("an icon group", StringComparison.Ordinal));
        Assert.Contains(report.Passed, p => p.StartsWith("a version resource", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCheckRefusesAProgramWithAnotherVersionOrIcon()
    {
        var report = WindowsProgramCheck.Run(Program, SourceTree.File("packaging", "windows", "wendmoor.ico"), "9.9.9", windowed: false);
        Assert.Contains(report.Failed, f => f.StartsWith("file version", StringComparison.Ordinal));
        Assert.Contains(report.Failed, f => f.StartsWith("ProductVersion", StringComparison.Ordinal));

        // A program without resources at all (the test runner's own library has no icon).
        var bare = WindowsProgramCheck.Run(typeof(FactAttribute).Assembly.Location, SourceTree.File("packaging", "windows", "wendmoor.ico"), BuildVersion.Number, windowed: false);
        Assert.Contains("an icon group resource", bare.Failed);
    }
}
