namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>How a game is started: by the window, by simulate, or by a test.</summary>
public sealed record GameOptions
{
    /// <summary>Seeds the shared random generator; null seeds it from the system.</summary>
    public int? Seed { get; init; }

    /// <summary>The data folder (save, log); null uses the platform's default folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Lines of the debug log from this level up also go to stderr; null keeps the console quiet.</summary>
    public LogLevel? ConsoleLogLevel { get; init; } = LogLevel.Warning;

    /// <summary>Write the debug log to a file in the data folder.</summary>
    public bool LogToFile { get; init; } = true;

    /// <summary>The UTC date-time at game time 0; null takes the real now.</summary>
    public DateTime? ClockStartUtc { get; init; }

    /// <summary>
    /// The longest absence since the save that is played again at start, in hours: 0 plays none (tests and
    /// benchmarks), null takes the player's setting (the window and simulate, unless told otherwise).
    /// </summary>
    public double? OfflineCapHours { get; init; } = 0;

    /// <summary>Called between stretches of that catch-up; returning false stops it there, keeping what was played.</summary>
    public Func<CatchUpProgress, bool>? OnCatchUp { get; init; }

    /// <summary>Auto-saves are written to disk behind play, on a thread of their own (the quit's save never is).</summary>
    public bool AutoSaveBehind { get; init; }

    /// <summary>Aspect ratio of the display the camera fits to (the window passes its own).</summary>
    public float Aspect { get; init; } = 16f / 9f;

    /// <summary>Plays the game's sounds (the window's audio device); null plays nothing.</summary>
    public ISoundService? Sound { get; init; }

    /// <summary>Measures texts with the font they are drawn in (the window's); null estimates their size.</summary>
    public ITextMeasure? TextMeasure { get; init; }

    /// <summary>The system's clipboard (the window's); null keeps copied text in the process.</summary>
    public IClipboard? Clipboard { get; init; }

    /// <summary>A timer or a frame update that throws stops the game instead of being logged and skipped (the window and simulate).</summary>
    public bool StopOnFault { get; init; }
}
