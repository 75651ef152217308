/*
 * Checks the order in which a Signal calls its listeners, and what happens when the list changes
 * during a raise. Either change, a listener added or one removed, takes effect from the next raise
 * on. The tests write each call into a list and compare the whole sequence.
 */
using Wendmoor.Engine.Events;

namespace Wendmoor.Tests.Engine;

public class SignalTests
{
    [Fact]
    public void ListenersRunInTheOrderTheyBeganToListenAndOneAddedDuringARaiseHearsTheNext()
    {
        var heard = new List<string>();
        var signal = new Signal<int, string>();
        signal.Listen((n, s) => heard.Add($"first {n} {s}"));
        signal.Listen((n, s) =>
        {
            heard.Add($"second {n} {s}");
            // Without this condition the second raise would add another late listener.
            if (n == 1)
            {
                signal.Listen((m, t) => heard.Add($"late {m} {t}"));
            }
        });

        signal.Raise(1, "a");
        signal.Raise(2, "b");
        signal.Clear();
        signal.Raise(3, "c");

        Assert.Equal(["first 1 a", "second 1 a", "first 2 b", "second 2 b", "late 2 b"], heard);
    }

    [Fact]
    public void AListenerThatStopsDuringARaiseIsSkippedFromTheNextOneOnAndOneThatNeverListenedIsIgnored()
    {
        var heard = new List<string>();
        var signal = new Signal();
        // A local function gives equal delegates each time it is named, so StopListening can find
        // it. The lambda passed further down equals no listener and removes nothing.
        void Second() => heard.Add("second");
        signal.Listen(() =>
        {
            heard.Add("first");
            signal.StopListening(Second);
        });
        signal.Listen(Second);
        signal.Listen(() => heard.Add("third"));

        signal.Raise();
        signal.Raise();
        signal.StopListening(() => heard.Add("never"));
        signal.Raise();

        Assert.Equal(["first", "second", "third", "first", "third", "first", "third"], heard);
    }
}
