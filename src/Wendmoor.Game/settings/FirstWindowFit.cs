namespace Orvanthe.Wendmoor.Assets.Settings;

/// <summary>How many pixels a window manager's frame (title bar, borders) adds on each side of the window.</summary>
public readonly record struct FrameExtents(int Left, int Right, int Top, int Bottom);

/// <summary>
/// Where the first window opens when no placement is stored: as large as wanted, in the game's shape,
/// but with its frame inside the work area (the monitor less its panels), so the title bar can be
/// reached; centred there. Never under the smallest size, even on a work area smaller than that.
/// </summary>
public static class FirstWindowFit
{
    public static (int X, int Y, int Width, int Height) Place(MonitorArea area, FrameExtents frame, (int Width, int Height) wanted, (int Width, int Height) smallest)
    {
        var roomWidth = area.Width - frame.Left - frame.Right;
        var roomHeight = area.Height - frame.Top - frame.Bottom;
        var shrink = Math.Min(1, Math.Min(roomWidth / (double)wanted.Width, roomHeight / (double)wanted.Height));
        var width = Math.Max(smallest.Width, (int)Math.Floor(wanted.Width * shrink));
        var height = Math.Max(smallest.Height, (int)Math.Floor(wanted.Height * shrink));
        var x = area.X + frame.Left + ((roomWidth - width) / 2);
        var y = area.Y + frame.Top + ((roomHeight - height) / 2);

        // Too small a work area: the title bar keeps to its top left rather than leaving it.
        return (Math.Max(x, area.X + frame.Left), Math.Max(y, area.Y + frame.Top), width, height);
    }
}
