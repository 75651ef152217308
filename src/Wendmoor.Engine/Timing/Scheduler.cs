using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Services;

namespace Wendmoor.Engine.Timing;

/// <summary>A repeating timer; cancel it to stop it.</summary>
public sealed class RepeatingTimer
{
    internal RepeatingTimer(string name, Action callback, double nextDue, double interval, long order)
    {
        Name = name;
        Callback = callback;
        NextDue = nextDue;
        Interval = interval;
        Order = order;
    }

    /// <summary>The name a failing callback is logged with.</summary>
    public string Name { get; }

    /// <summary>Seconds of game time between runs.</summary>
    public double Interval { get; }

    /// <summary>The game time of the next run.</summary>
    public double NextDue { get; internal set; }

    /// <summary>The number of times the callback has run.</summary>
    public long Runs { get; internal set; }

    /// <summary>Whether the timer was stopped; it runs no more and leaves the scheduler at the end of the frame.</summary>
    public bool Cancelled { get; private set; }

    internal Action Callback { get; }

    internal long Order { get; }

    /// <summary>Stops the timer from its next due time on, even within the frame that is running.</summary>
    public void Cancel() => Cancelled = true;
}

/// <summary>
/// Runs repeating timers and per-frame updates on the game clock, one callback at a time, in a fixed order.
/// A timer due several times within one advance runs once per due time, in time order; timers due at the
/// same time run in the order they were started. A callback that throws is logged and the game goes on,
/// unless <see cref="StopOnFailure"/> is set: then the failure ends the frame and leaves the scheduler as a
/// <see cref="GameFaultException"/>.
/// </summary>
public sealed class Scheduler
{
    private readonly List<RepeatingTimer> _timers = [];
    private long _nextOrder;

    /// <summary>A look for the next due timer passed a cancelled one, which the frame then removes.</summary>
    private bool _sawCancelled;

    /// <summary>A scheduler with no timers that runs on <paramref name="clock"/>.</summary>
    public Scheduler(GameClock clock)
    {
        Clock = clock;
    }

    /// <summary>The clock the scheduler advances and reads due times on.</summary>
    public GameClock Clock { get; }

    /// <summary>The timers started and not yet removed, in start order.</summary>
    public IReadOnlyList<RepeatingTimer> Timers => _timers;

    /// <summary>Number of frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>
    /// A timer or a frame update that throws stops the game (the window and simulate): its exception leaves
    /// <see cref="RunFrame"/> and <see cref="Advance"/> wrapped in a <see cref="GameFaultException"/>, for the host to handle.
    /// </summary>
    public bool StopOnFailure { get; set; }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="firstDelay"/> seconds of game time and then every <paramref name="interval"/> seconds, until cancelled.</summary>
    public RepeatingTimer InvokeRepeating(string name, Action callback, double firstDelay, double interval)
    {
        if (!(interval > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(interval), "A repeating timer needs an interval above 0.");
        }

        var timer = new RepeatingTimer(name, callback, Clock.Time + Math.Max(0, firstDelay), interval, _nextOrder++);
        _timers.Add(timer);
        return timer;
    }

    /// <summary>
    /// Runs one frame: every timer due up to the end of the frame (the clock reads each one's due time while
    /// it runs), then the scene's per-frame updates with the frame's duration.
    /// </summary>
    public void RunFrame(double deltaSeconds)
    {
        if (deltaSeconds < 0 || double.IsNaN(deltaSeconds))
        {
            deltaSeconds = 0;
        }

        RunFrameUntil(Clock.Time + deltaSeconds);
    }

    private void RunFrameUntil(double end)
    {
        var deltaSeconds = end - Clock.Time;
        while (NextDueTimer(end) is { } timer)
        {
            Clock.Time = Math.Max(Clock.Time, timer.NextDue);
            timer.Runs++;
            timer.NextDue += timer.Interval;
            Guard(timer.Name, timer.Callback);
        }

        if (_sawCancelled)
        {
            _timers.RemoveAll(static t => t.Cancelled);
            _sawCancelled = false;
        }

        Clock.Time = end;
        Frames++;
        var scene = Scene.Current;
        if (scene is not null)
        {
            try
            {
                scene.FrameUpdate((float)deltaSeconds);
            }
            catch (Exception ex) when (ex is not GameFaultException)
            {
                Fail("Frame update", ex);
            }
        }
    }

    /// <summary>Advances the clock by any amount in frames of at most <paramref name="frameSeconds"/>.</summary>
    public void Advance(double seconds, double frameSeconds = 1.0 / 30)
    {
        if (!(frameSeconds > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        }

        var target = Clock.Time + seconds;
        while (Clock.Time < target)
        {
            // The last frame ends exactly on the target, so steps of any size never drift past a due timer.
            var end = target - Clock.Time > frameSeconds * 1.000001 ? Clock.Time + frameSeconds : target;
            RunFrameUntil(end);
        }
    }

    private RepeatingTimer? NextDueTimer(double end)
    {
        RepeatingTimer? best = null;
        foreach (var timer in _timers)
        {
            if (timer.Cancelled)
            {
                _sawCancelled = true;
                continue;
            }

            if (timer.NextDue > end)
            {
                continue;
            }

            if (best is null || timer.NextDue < best.NextDue || (timer.NextDue == best.NextDue && timer.Order < best.Order))
            {
                best = timer;
            }
        }

        return best;
    }

    private void Guard(string name, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception ex) when (ex is not GameFaultException)
        {
            Fail($"Timer '{name}'", ex);
        }
    }

    private void Fail(string what, Exception ex)
    {
        if (StopOnFailure)
        {
            throw new GameFaultException(what, ex);
        }

        Log.Error($"{what} failed: {ex}");
    }
}
