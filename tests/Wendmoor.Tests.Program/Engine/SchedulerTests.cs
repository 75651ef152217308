/*
 * Drives a Scheduler and its GameClock by hand and checks when timers run and what a failure does.
 * InvokeRepeating takes a name, an action, the first delay and the interval; Advance or RunFrame
 * then moves the clock, stopping at each due time on the way. A failing timer is logged by
 * default, while StopOnFailure turns the failure into a GameFaultException that reaches the
 * caller. RunFrame also updates the components of Scene.Current.
 */
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Timing;

namespace Wendmoor.Tests.Engine;

/// <summary>
/// Log and Scene.Current are static, so these tests must not run beside others that use them.
/// </summary>
[Collection("Game")]
public sealed class SchedulerTests
{
    [Fact]
    public void TimersDueManyTimesInOneAdvanceRunOncePerDueTimeInTimeOrder()
    {
        var clock = new GameClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var scheduler = new Scheduler(clock);
        var runs = new List<(string Name, double At)>();
        scheduler.InvokeRepeating("half", () => runs.Add(("half", clock.Time)), 2, 0.5);
        scheduler.InvokeRepeating("second", () => runs.Add(("second", clock.Time)), 1, 1);
        scheduler.InvokeRepeating("also-half", () => runs.Add(("also-half", clock.Time)), 2, 0.5);

        scheduler.RunFrame(3);

        // Inside an action the clock reads the timer's due time, not the frame's end. Timers due
        // together run in the order they were registered, which puts "second" between the two
        // halves at 2.0 and 3.0.
        Assert.Equal(
            [("second", 1.0), ("half", 2.0), ("second", 2.0), ("also-half", 2.0), ("half", 2.5), ("also-half", 2.5), ("half", 3.0), ("second", 3.0), ("also-half", 3.0)],
            runs);
        Assert.Equal(clock.StartUtc.AddSeconds(3), clock.UtcNow);
    }

    [Fact]
    public void AFailingTimerIsLoggedAndTheOthersGoOn()
    {
        Log.Reset();
        var clock = new GameClock(DateTime.UnixEpoch);
        var scheduler = new Scheduler(clock);
        var ran = 0;
        scheduler.InvokeRepeating("broken", () => throw new InvalidOperationException("boom"), 0, 1);
        scheduler.InvokeRepeating("fine", () => ran++, 0, 1);

        scheduler.Advance(2.5);

        // Due at 0, 1 and 2 within the 2.5 seconds.
        Assert.Equal(3, ran);
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void SetToStopAFailingTimerOrFrameUpdateLeavesTheFrameAsAGameFault()
    {
        var clock = new GameClock(DateTime.UnixEpoch);
        var scheduler = new Scheduler(clock) { StopOnFailure = true };
        var ran = 0;
        scheduler.InvokeRepeating("fine", () => ran++, 0, 1);
        var broken = scheduler.InvokeRepeating("broken", () => throw new InvalidOperationException("boom"), 1.5, 1);

        var timer = Assert.Throws<GameFaultException>(() => scheduler.Advance(5));

        // The clock stays at the failing timer's 1.5 and does not go on to 5, so "fine" ran only
        // at 0 and 1.
        Assert.Equal(("Timer 'broken'", "boom", 1.5, 2), (timer.Where, timer.InnerException!.Message, clock.Time, ran));
        Assert.Equal("Timer 'broken' failed: InvalidOperationException: boom", timer.Message);

        // With the broken timer gone, the next fault can come only from the frame update.
        broken.Cancel();
        var scene = new Scene();
        scene.AddRoot("Broken").AddComponent<FailingUpdate>();
        scene.Start();
        Scene.Current = scene;
        try
        {
            var frame = Assert.Throws<GameFaultException>(() => scheduler.RunFrame(0.1));
            Assert.Equal(("Frame update", "every frame"), (frame.Where, frame.InnerException!.Message));
        }
        finally
        {
            // The scene is static and would otherwise stay current for later tests.
            Scene.Current = null;
        }
    }

    [Fact]
    public void TheStopwatchMeasuresGameTimeOnlyWhileRunning()
    {
        var clock = new GameClock(DateTime.UnixEpoch);
        var scheduler = new Scheduler(clock);
        var watch = new GameStopwatch(() => clock.Time);
        watch.Start();
        scheduler.Advance(10);
        watch.Stop();
        scheduler.Advance(5);
        watch.Start();
        scheduler.Advance(2);
        // 10 + 2: the 5 seconds while stopped do not count, and the second Start adds to the time
        // already measured.
        Assert.Equal(12, watch.ElapsedSeconds, 6);
    }

    private sealed class FailingUpdate : Component, IFrameUpdate
    {
        public void FrameUpdate(float deltaTime) => throw new InvalidOperationException("every frame");
    }
}
