/*
 * Runs the built wendmoor.dll through dotnet in a temporary folder with a unique name, and lets a
 * test follow it by its output, its exit code and the files it writes. Output lines arrive on
 * background threads and gather in one locked buffer, which the failure messages quote. A test
 * starts a run, waits for a file or for the end, and disposes the run last, since disposing kills
 * the program and deletes its folder with the screenshots in it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Wendmoor.Tests.Window;

/// <summary>The built wendmoor program running as a child process, in its own data folder, on the tests' display.</summary>
internal sealed class WindowProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    /// <summary>
    /// Doubles as the lock: WindowEnvironment.Append takes it for each line, so readers must take
    /// it too.
    /// </summary>
    private readonly StringBuilder _output = new();

    private WindowProcess(Process process, string folder)
    {
        _process = process;
        Folder = folder;
    }

    /// <summary>A fresh folder of this run: the data folder is "data" inside it.</summary>
    public string Folder { get; }

    /// <summary>
    /// The program is given this path only when homeOnly is false.
    /// </summary>
    public string DataDir => Path.Combine(Folder, "data");

    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    public bool HasExited => _process.HasExited;

    public int Pid => _process.Id;

    /// <summary>Starts wendmoor with these arguments plus its own --data-dir; {dir} in an argument is the run's folder.</summary>
    /// <param name="homeOnly">Give no --data-dir: the program's home is "home" in the run's folder, so its default data folder lies there.</param>
    public static WindowProcess Start(IEnumerable<string> args, bool withoutDisplay = false, Action<string>? prepare = null, string? display = null, bool homeOnly = false) =>
        StartOnce(args.ToArray(), withoutDisplay, prepare, display, homeOnly);

    /// <summary>
    /// The order matters: the folder exists before prepare runs, and prepare ends before the
    /// program starts, so files put there are in place from its first read.
    /// </summary>
    private static WindowProcess StartOnce(string[] args, bool withoutDisplay, Action<string>? prepare, string? display, bool homeOnly)
    {
        // Looked at before any window opens: it moves this test process to a display of its own.
        _ = WindowEnvironment.Problem;
        var folder = Path.Combine(Path.GetTempPath(), "wendmoor-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        prepare?.Invoke(folder);
        var program = Path.Combine(AppContext.BaseDirectory, "wendmoor.dll");
        Assert.True(File.Exists(program), $"The built program is missing: {program}");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dll must be dotnet's first argument; what follows it goes to wendmoor.
        info.ArgumentList.Add(program);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg.Replace("{dir}", folder, StringComparison.Ordinal));
        }

        if (homeOnly)
        {
            var home = Path.Combine(folder, "home");
            Directory.CreateDirectory(home);
            // Both variables are set, because an XDG_DATA_HOME inherited from the tests would
            // otherwise lead the data folder out of this home.
            info.Environment["HOME"] = home;
            info.Environment["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share");
        }
        else
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(Path.Combine(folder, "data"));
        }
        if (withoutDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }

        // Applied after withoutDisplay, so a named display wins if both are given. Dropping
        // WAYLAND_DISPLAY leaves the X display as the only one named.
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
            info.Environment.Remove("WAYLAND_DISPLAY");
        }

        var process = Process.Start(info)!;
        var run = new WindowProcess(process, folder);
        // Both streams are read all the time the program runs; a full pipe would otherwise block
        // it. The handlers are attached before reading begins so that no line is missed.
        process.OutputDataReceived += (_, e) => WindowEnvironment.Append(run._output, e.Data);
        process.ErrorDataReceived += (_, e) => WindowEnvironment.Append(run._output, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return run;
    }

    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
        {
            Assert.Fail($"wendmoor did not end within {Patience.TotalSeconds} s. Output:\n{Output}");
        }

        // The wait with a timeout can return before the last output lines are handled; this one
        // also waits for the end of both streams, so Output is complete afterwards.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Waits for a file the program writes (whole, by renaming) and returns its path.</summary>
    public string WaitForFile(string name)
    {
        var path = Path.Combine(Folder, name);
        var watch = Stopwatch.StartNew();
        while (!File.Exists(path))
        {
            // A program that has ended will write nothing more, so the test fails now with its
            // output instead of waiting out the 60 s.
            if (_process.HasExited)
            {
                Assert.Fail($"wendmoor ended (code {_process.ExitCode}) before writing {name}. Output:\n{Output}");
            }

            if (watch.Elapsed > Patience)
            {
                Assert.Fail($"wendmoor did not write {name} within {Patience.TotalSeconds} s. Files: {string.Join(", ", Directory.GetFiles(Folder).Select(Path.GetFileName))}. Output:\n{Output}");
            }

            Thread.Sleep(50);
        }

        return path;
    }

    /// <summary>The X window of the program.</summary>
    public string WindowId()
    {
        // With --sync xdotool blocks until a window of this process exists. If none comes in 30 s,
        // Run kills xdotool and returns -1, which fails the assertion below. The first id is taken
        // if several are printed.
        var (code, output) = WindowEnvironment.Run("xdotool", TimeSpan.FromSeconds(30), "search", "--sync", "--pid", Pid.ToString(CultureInfo.InvariantCulture));
        var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        Assert.True(code == 0 && id is not null, $"No window of wendmoor found: {output}");
        return id!;
    }

    public static void Xdotool(params string[] args)
    {
        var (code, output) = WindowEnvironment.Run("xdotool", TimeSpan.FromSeconds(30), args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed: {output}");
    }

    /// <summary>The camera place written beside a test shot.</summary>
    public static Vector2 CameraOf(string infoFile)
    {
        // A line "camera 1.5 -2" gives (1.5, -2), whatever the machine's decimal sign.
        var line = File.ReadAllLines(infoFile).First(l => l.StartsWith("camera ", StringComparison.Ordinal));
        var parts = line.Split(' ');
        return new Vector2(float.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Ends the program before deleting its folder, so that it is not still writing there. An
    /// IOException while deleting is swallowed and leaves the folder behind rather than failing the
    /// test.
    /// </summary>
    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
        }

        _process.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
