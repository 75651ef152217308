using System.Runtime.InteropServices;

namespace Wendmoor.App.Window.Platform;

/// <summary>
/// Waits for the next frame without waking up in between: sleeps until the frame is due or the display
/// sends the window something (a key, a click, a focus change, a close request), whichever comes first.
/// The window's display connections are the sockets the graphics library opened along with the window;
/// where none is found (another kind of system), the wait is a plain sleep until the frame is due.
/// </summary>
public sealed unsafe partial class DisplayWait
{
    private const short PollIn = 1;

    /// <summary>Wakes in a row with the connection still readable after a poll, after which it is not watched.</summary>
    private const int MaxBusyWakes = 64;

    private readonly List<int> _sockets;
    private readonly List<int> _busyWakes;

    private DisplayWait(List<int> sockets)
    {
        _sockets = sockets;
        _busyWakes = [.. sockets.Select(_ => 0)];
    }

    /// <summary>A wait that only sleeps, until the window is open.</summary>
    public static DisplayWait Sleeping => new([]);

    /// <summary>The program's open sockets now.</summary>
    public static HashSet<int> OpenSockets()
    {
        var sockets = new HashSet<int>();
        if (!OperatingSystem.IsLinux())
        {
            return sockets;
        }

        try
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries("/proc/self/fd"))
            {
                if (int.TryParse(Path.GetFileName(entry), out var fd)
                    && new FileInfo(entry).LinkTarget is { } target && target.StartsWith("socket:", StringComparison.Ordinal))
                {
                    sockets.Add(fd);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            sockets.Clear();
        }

        return sockets;
    }

    /// <summary>Watches the sockets opened since <paramref name="before"/>: the window's own connections.</summary>
    public static DisplayWait ForSocketsOpenedSince(HashSet<int> before)
    {
        var now = OpenSockets();
        now.ExceptWith(before);
        return new DisplayWait([.. now.Order()]);
    }

    /// <summary>Waits up to <paramref name="seconds"/>; true when the display sent something to read.</summary>
    public bool Wait(double seconds)
    {
        var milliseconds = Math.Max(1, (int)Math.Ceiling(seconds * 1000));
        if (_sockets.Count == 0)
        {
            Thread.Sleep(milliseconds);
            return false;
        }

        return Poll(milliseconds);
    }

    /// <summary>
    /// Called after the events were read: a connection that stays readable even so is not the window's to
    /// read, and waking on it would spin, so it is left alone from then on.
    /// </summary>
    public void AfterRead()
    {
        if (_sockets.Count == 0)
        {
            return;
        }

        var fds = stackalloc PollFd[_sockets.Count];
        Fill(fds);
        var readable = poll(fds, (nuint)_sockets.Count, 0) > 0;
        for (var i = _sockets.Count - 1; i >= 0; i--)
        {
            _busyWakes[i] = readable && (fds[i].ReturnedEvents & PollIn) != 0 ? _busyWakes[i] + 1 : 0;
            if (_busyWakes[i] > MaxBusyWakes)
            {
                _sockets.RemoveAt(i);
                _busyWakes.RemoveAt(i);
            }
        }
    }

    private bool Poll(int milliseconds)
    {
        var fds = stackalloc PollFd[_sockets.Count];
        Fill(fds);
        return poll(fds, (nuint)_sockets.Count, milliseconds) > 0;
    }

    private void Fill(PollFd* fds)
    {
        for (var i = 0; i < _sockets.Count; i++)
        {
            fds[i] = new PollFd { Fd = _sockets[i], Events = PollIn };
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short ReturnedEvents;
    }

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int poll(PollFd* fds, nuint count, int timeout);
}
