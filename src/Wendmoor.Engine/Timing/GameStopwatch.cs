namespace Wendmoor.Engine.Timing;

/// <summary>A stopwatch on the game clock: it measures game time, not wall time.</summary>
public sealed class GameStopwatch
{
    private readonly Func<double> _now;
    private double _accumulated;
    private double _startedAt;

    public GameStopwatch()
        : this(() => Time.Clock.Time)
    {
    }

    public GameStopwatch(Func<double> now)
    {
        _now = now;
    }

    public static GameStopwatch StartNew()
    {
        var watch = new GameStopwatch();
        watch.Start();
        return watch;
    }

    public bool IsRunning { get; private set; }

    public double ElapsedSeconds => IsRunning ? _accumulated + (_now() - _startedAt) : _accumulated;

    public double ElapsedMilliseconds => ElapsedSeconds * 1000;

    public void Start()
    {
        if (IsRunning)
        {
            return;
        }

        _startedAt = _now();
        IsRunning = true;
    }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        _accumulated += _now() - _startedAt;
        IsRunning = false;
    }

    public void Reset()
    {
        _accumulated = 0;
        _startedAt = _now();
    }
}
