namespace Wendmoor.App.Window.Platform;

/// <summary>Whether a display to open the window on is named at all; opening it is the graphics library's job.</summary>
public static class DisplayProbe
{
    public const string NoDisplayMessage = "no display found: run under xvfb-run, or use `wendmoor simulate`";

    public static bool DisplayAvailable() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
