namespace Wendmoor.App.Window;

/// <summary>How the window plays: the game's seed and data folder, and the screenshot hooks.</summary>
public sealed record PlayOptions
{
    public int? Seed { get; init; }

    public string? DataDir { get; init; }

    /// <summary>Write the window's frame here after <see cref="After"/> seconds of game time, then quit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Game time played before the screenshot; the clock runs as fast as the window can draw until then.</summary>
    public double After { get; init; } = 4;

    /// <summary>
    /// For the window tests: after <see cref="After"/> seconds a shot "ready.png" lands in this folder, then
    /// one numbered shot after each key or click the window handled, with the camera's place beside it.
    /// </summary>
    public string? ShotsDir { get; init; }

    /// <summary>Print frame timings on stderr when the window closes.</summary>
    public bool FrameStats { get; init; }

    /// <summary>The terminal shows every log line, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>The longest absence played again at start, in hours (0: none); null takes the player's setting.</summary>
    public double? OfflineCapHours { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Whether the size was given on the command line, so it wins over the size the window had last time.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>For the tests: a timer fails at this game time, as an unexpected fault would.</summary>
    public double? FaultAt { get; init; }
}
