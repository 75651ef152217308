using System.CommandLine;
using System.CommandLine.Invocation;
using System.Reflection;

namespace Wendmoor.App;

/// <summary>The game's version as the build stamped it: "1.2.0 (commit abc1234)", or "1.2.0" when it was built outside git.</summary>
public static class BuildVersion
{
    /// <summary>The whole version line `wendmoor --version` prints.</summary>
    public static string Text { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(BuildVersion).Assembly.GetName().Version?.ToString(3)
        ?? "unknown";

    /// <summary>The version number alone, for the window's title.</summary>
    public static string Number => Text.Split(' ')[0];
}

/// <summary>`--version`: this program's version, also when another process hosts the command line (the tests).</summary>
internal sealed class PrintVersion : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        Console.Out.WriteLine(BuildVersion.Text);
        return 0;
    }
}
