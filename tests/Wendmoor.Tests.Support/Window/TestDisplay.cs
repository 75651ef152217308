using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Wendmoor.Tests.Window;

/// <summary>
/// The display this test process opens its windows on. The test projects run side by side, each in a
/// process of its own, and two of them on one display would press keys into each other's windows, move
/// one pointer and start the window manager twice. So each test process that opens windows starts a
/// virtual display of its own (Xvfb, with CI's screen), and everything it starts from then on uses it.
/// Without Xvfb the given display is used, by one test process at a time.
/// </summary>
internal static class TestDisplay
{
    /// <summary>As CI's xvfb-run: the screen, and no reset between the short-lived windows the tests start.</summary>
    private const string ServerArguments = "-screen 0 1280x720x24 -noreset -nolisten tcp";

    /// <summary>
    /// Starts the server and hands its display number over (Xvfb's -displayfd picks a free one). The shell
    /// stops the server once its standard input closes, which happens when this process ends, however it ends.
    /// </summary>
    private const string Script =
        "command -v Xvfb >/dev/null || exit 127\n" +
        "Xvfb -displayfd 1 " + ServerArguments + " &\n" +
        "read -r _\n" +
        "kill $!\n";

    private const int NoXvfb = 127;

    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan SharePatience = TimeSpan.FromMinutes(10);

    /// <summary>Held for the life of the process: the server's shell, whose input stays open, or the shared display's lock.</summary>
    private static readonly List<IDisposable> Held = [];

    /// <summary>Points this process at a display of its own; returns why it could not, or null.</summary>
    public static string? Open()
    {
        var info = new ProcessStartInfo("sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(Script);
        Process server;
        try
        {
            server = Process.Start(info)!;
        }
        catch (Win32Exception ex)
        {
            return "no shell to start Xvfb with: " + ex.Message;
        }

        var errors = new StringBuilder();
        server.ErrorDataReceived += (_, e) => WindowEnvironment.Append(errors, e.Data);
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartPatience))
        {
            server.Kill(entireProcessTree: true);
            return $"Xvfb did not start within {StartPatience.TotalSeconds} s";
        }

        if (number.Result is null)
        {
            server.WaitForExit();
            return server.ExitCode == NoXvfb ? ShareGiven() : "Xvfb did not start: " + errors.ToString().Trim();
        }

        Held.Add(server);
        Environment.SetEnvironmentVariable("DISPLAY", ":" + int.Parse(number.Result, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        return null;
    }

    /// <summary>Waits until no other test process uses the given display, then keeps it for this one.</summary>
    private static string? ShareGiven()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;
        var name = "wendmoor-display-" + string.Concat(display.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_')) + ".lock";
        var path = Path.Combine(Path.GetTempPath(), name);
        var watch = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                Held.Add(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
                return null;
            }
            catch (IOException) when (watch.Elapsed < SharePatience)
            {
                Thread.Sleep(200);
            }
            catch (IOException)
            {
                return $"another test process kept the display {display} for {SharePatience.TotalMinutes} minutes (without Xvfb the test projects take turns on it)";
            }
        }
    }
}
