using System.Diagnostics;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Wendmoor.Tests.Window;

/// <summary>
/// What the window tests need: a display (CI runs the tests under xvfb-run) and xdotool to press keys and
/// click. Without them the tests are skipped with the reason, except on CI, where they fail instead. With
/// them, the process moves to a display of its own (<see cref="TestDisplay"/>).
/// </summary>
internal static class WindowEnvironment
{
    private static readonly Lazy<string?> LazyProblem = new(FindProblem);

    public static string? Problem => LazyProblem.Value;

    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Fails the test on CI when the window cannot be opened here.</summary>
    public static void Require()
    {
        if (Problem is { } problem)
        {
            Assert.Fail($"The window tests cannot run: {problem}.");
        }
    }

    private static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "the window tests drive an X display, found on Linux";
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "no DISPLAY; run them under `xvfb-run -a dotnet test`";
        }

        try
        {
            var result = Run("xdotool", TimeSpan.FromSeconds(10), "version");
            if (result.ExitCode != 0)
            {
                return "xdotool does not run: " + result.Output.Trim();
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "xdotool is not installed (apt-get install xdotool)";
        }

        return TestDisplay.Open();
    }

    /// <summary>Runs a program to its end (killing it after the timeout) and returns its exit code and output.</summary>
    public static (int ExitCode, string Output) Run(string program, TimeSpan timeout, params string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info)!;
        var output = new StringBuilder();
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, output + $"\n({program} timed out)");
        }

        process.WaitForExit();
        lock (output)
        {
            return (process.ExitCode, output.ToString());
        }
    }

    public static void Append(StringBuilder output, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(line);
        }
    }
}

/// <summary>A window test: skipped with the reason where no display is found, except on CI.</summary>
[XunitTestCaseDiscoverer("Wendmoor.Tests.Window.WindowFactDiscoverer", "Wendmoor.Tests.Support")]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = WindowSkip.Reason;
    }
}

/// <summary>A window test with cases: skipped with the reason where no display is found, except on CI.</summary>
[XunitTestCaseDiscoverer("Wendmoor.Tests.Window.WindowTheoryDiscoverer", "Wendmoor.Tests.Support")]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = WindowSkip.Reason;
    }
}

/// <summary>
/// Why the window tests are skipped here, if they are, told once in the test run's output as the tests
/// are found (a diagnostic message, which xunit.runner.json lets `dotnet test` print), rather than only
/// beside each skipped test where the usual output leaves it out.
/// </summary>
internal static class WindowSkip
{
    private static int _told;

    public static string? Reason => WindowEnvironment.Problem is { } problem && !WindowEnvironment.OnCi
        ? $"Window test skipped: {problem}."
        : null;

    public static void TellOnce(IMessageSink sink)
    {
        if (Reason is not null && Interlocked.Exchange(ref _told, 1) == 0)
        {
            sink.OnMessage(new DiagnosticMessage($"The window tests are skipped: {WindowEnvironment.Problem}. Install xvfb, xdotool, openbox and wmctrl to run them."));
        }
    }
}

public sealed class WindowFactDiscoverer(IMessageSink diagnosticMessageSink) : FactDiscoverer(diagnosticMessageSink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        WindowSkip.TellOnce(DiagnosticMessageSink);
        return base.Discover(discoveryOptions, testMethod, factAttribute);
    }
}

public sealed class WindowTheoryDiscoverer(IMessageSink diagnosticMessageSink) : TheoryDiscoverer(diagnosticMessageSink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute)
    {
        WindowSkip.TellOnce(DiagnosticMessageSink);
        return base.Discover(discoveryOptions, testMethod, theoryAttribute);
    }
}
