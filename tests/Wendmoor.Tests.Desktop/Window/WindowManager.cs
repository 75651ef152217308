using System.ComponentModel;
using System.Diagnostics;

namespace Wendmoor.Tests.Window;

/// <summary>
/// A window manager on the tests' display, for the tests of what it asks of the game's window (close it).
/// Where none runs (a bare virtual display), openbox is started for the tests of one class and stopped after them.
/// </summary>
public sealed class WindowManager : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(15);

    private readonly Process? _started;

    public WindowManager()
    {
        if (WindowEnvironment.Problem is not null)
        {
            return;
        }

        if (Running() is not { } running)
        {
            Problem = "wmctrl is not installed (apt-get install openbox wmctrl)";
            return;
        }

        if (running)
        {
            return;
        }

        try
        {
            _started = Process.Start(new ProcessStartInfo("openbox")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
        }
        catch (Win32Exception)
        {
            Problem = "openbox is not installed (apt-get install openbox wmctrl)";
            return;
        }

        _started!.OutputDataReceived += (_, _) => { };
        _started.ErrorDataReceived += (_, _) => { };
        _started.BeginOutputReadLine();
        _started.BeginErrorReadLine();
        var watch = Stopwatch.StartNew();
        while (Running() != true)
        {
            if (_started.HasExited || watch.Elapsed > StartPatience)
            {
                Problem = "openbox did not start on the display";
                return;
            }

            Thread.Sleep(100);
        }
    }

    /// <summary>Why no window manager runs, or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>Fails the test when no window manager could be had.</summary>
    public void Require()
    {
        WindowEnvironment.Require();
        if (Problem is { } problem)
        {
            Assert.Fail($"The window manager tests cannot run: {problem}.");
        }
    }

    /// <summary>Whether a window manager answers on the display (wmctrl asks it for its name); null without wmctrl.</summary>
    private static bool? Running()
    {
        try
        {
            return WindowEnvironment.Run("wmctrl", TimeSpan.FromSeconds(10), "-m").ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_started is null)
        {
            return;
        }

        try
        {
            if (!_started.HasExited)
            {
                _started.Kill();
                _started.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
        }

        _started.Dispose();
    }
}
