/*
 * Checks the choice of data folder for each desktop system through DataFolder.For. Each row names
 * a system, two environment values and the expected parent, to which the test adds the game's
 * folder name. On Linux a missing, blank or relative XDG_DATA_HOME falls back to .local/share
 * under the home folder, and each system disregards the other's variable.
 */
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Engine;

public sealed class DataFolderTests
{
    private const string Home = "/home/ada";

    public static TheoryData<DesktopSystem, string?, string?, string> Cases => new()
    {
        // System, $XDG_DATA_HOME, %LOCALAPPDATA%, the folder's parent.
        { DesktopSystem.Linux, "/data/ada", null, "/data/ada" },
        { DesktopSystem.Linux, null, null, Path.Combine(Home, ".local", "share") },
        { DesktopSystem.Linux, "  ", null, Path.Combine(Home, ".local", "share") },
        { DesktopSystem.Linux, "relative/place", null, Path.Combine(Home, ".local", "share") },
        { DesktopSystem.Linux, null, @"C:\Users\ada\AppData\Local", Path.Combine(Home, ".local", "share") },
        { DesktopSystem.Windows, "/data/ada", @"C:\Users\ada\AppData\Local", @"C:\Users\ada\AppData\Local" },
        { DesktopSystem.Windows, null, null, Path.Combine(Home, "AppData", "Local") },
        { DesktopSystem.MacOS, "/data/ada", null, Path.Combine(Home, "Library", "Application Support") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachSystemKeepsTheGameInItsOwnPlace(DesktopSystem system, string? xdg, string? localAppData, string parent)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["LOCALAPPDATA"] = localAppData };

        // The variables come from a lookup function and the home folder from a constant, so the
        // result does not depend on the machine's own environment.
        var folder = DataFolder.For(system, name => environment.GetValueOrDefault(name), Home);

        Assert.Equal(Path.Combine(parent, "Wendmoor"), folder);
    }
}
