namespace Wendmoor.Engine.Services;

/// <summary>The desktop systems whose conventions decide where the game keeps its data.</summary>
public enum DesktopSystem
{
    /// <summary>Linux and the other desktops that follow the XDG rules: the data goes under $XDG_DATA_HOME.</summary>
    Linux,

    /// <summary>Windows: the data goes under %LOCALAPPDATA%.</summary>
    Windows,

    /// <summary>macOS: the data goes under ~/Library/Application Support.</summary>
    MacOS,
}

/// <summary>
/// Where each system keeps an application's own data: $XDG_DATA_HOME (else ~/.local/share) on Linux,
/// %LOCALAPPDATA% on Windows, ~/Library/Application Support on macOS; the game's folder is "Wendmoor" there.
/// </summary>
public static class DataFolder
{
    /// <summary>The game's own folder inside the system's data folder.</summary>
    public const string Name = "Wendmoor";

    /// <summary>The system the game runs on now.</summary>
    public static DesktopSystem ThisSystem =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows
        : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS
        : DesktopSystem.Linux;

    /// <summary>The data folder on this machine.</summary>
    public static string Default() => For(ThisSystem, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The data folder on <paramref name="system"/>, given its environment and the user's home folder.</summary>
    public static string For(DesktopSystem system, Func<string, string?> environment, string home)
    {
        var baseFolder = system switch
        {
            DesktopSystem.Windows => Given(environment("LOCALAPPDATA")) ?? Path.Combine(home, "AppData", "Local"),
            DesktopSystem.MacOS => Path.Combine(home, "Library", "Application Support"),
            _ => Rooted(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"),
        };
        return Path.Combine(baseFolder, Name);
    }

    private static string? Given(string? folder) => string.IsNullOrWhiteSpace(folder) ? null : folder;

    // A relative path in $XDG_DATA_HOME is to be ignored, as the XDG rules say.
    private static string? Rooted(string? folder) => Given(folder) is { } given && Path.IsPathRooted(given) ? given : null;
}
