namespace Wendmoor.Engine.Timing;

/// <summary>A stopwatch on the game clock: it measures game time, not wall time.</summary>
public sealed class GameStopwatch
{
    private readonly Func<double> _now;
    private double _accumulated;
    private double _startedAt;

    /// <summary>A stopped stopwatch on the running game's clock.</summary>
    public GameStopwatch()
        : this(() => Time.Clock.Time)
    {
    }

    /// <summary>A stopped stopwatch on any time source in seconds, so tests can drive it directly.</summary>
    public GameStopwatch(Func<double> now)
    {
        _now = now;
    }

    /// <summary>A running stopwatch on the running game's clock.</summary>
    public static GameStopwatch StartNew()
    {
        var watch = new GameStopwatch();
        watch.Start();
        return watch;
    }

    /// <summary>Whether game time is being counted now.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Game time counted so far, in seconds.</summary>
    public double ElapsedSeconds => IsRunning ? _accumulated + (_now() - _startedAt) : _accumulated;

    /// <summary>Game time counted so far, in milliseconds.</summary>
    public double ElapsedMilliseconds => ElapsedSeconds * 1000;

    /// <summary>Counts game time from now on; a running stopwatch goes on as it is.</summary>
    public void Start()
    {
        if (IsRunning)
        {
            return;
        }

        _startedAt = _now();
        IsRunning = true;
    }

    /// <summary>Stops counting and keeps what was counted.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        _accumulated += _now() - _startedAt;
        IsRunning = false;
    }

    /// <summary>Counts again from zero, running or not as it was.</summary>
    public void Reset()
    {
        _accumulated = 0;
        _startedAt = _now();
    }
}
