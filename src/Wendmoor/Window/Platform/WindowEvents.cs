using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window.Platform;

/// <summary>
/// The window's events from the display, and whether the player asked to close it. The graphics library
/// tells a close request (the title bar's close, Alt+F4, the window manager's close) only until its next
/// poll, so the request is looked at after every poll and kept from then on.
/// </summary>
public sealed class WindowEvents
{
    private volatile bool _closeRequested;

    /// <summary>Whether the window should close: asked by the window manager, a signal, or the window lost.</summary>
    public bool CloseRequested => _closeRequested || DisplayLoss.WindowLost;

    /// <summary>Asks the window to close; safe from any thread (the signal handlers call it).</summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>Reads the display's events that came in since the last poll.</summary>
    public void Poll()
    {
        Rl.PollInputEvents();
        AfterPoll();
    }

    /// <summary>Notes a close request after a poll; the end of each drawn frame polls too.</summary>
    public void AfterPoll()
    {
        if (Rl.WindowShouldClose())
        {
            _closeRequested = true;
        }
    }
}
