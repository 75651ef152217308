/*
 * Runs the command line and returns its exit code, after the console step on Windows.
 */
namespace Wendmoor.App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (OperatingSystem.IsWindows())
        {
            WindowsConsole.AttachToParent();
        }

        return CommandLine.Run(args);
    }
}
