/*
 * Checks DisplayWait over a real loopback TCP connection, so no display is needed. Each test gets
 * a fresh connection from the constructor, sends a byte into one end and looks at whether the wait
 * reports a wake or runs out its time.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Wendmoor.App.Window.Platform;

namespace Wendmoor.Tests.Window;

/// <summary>The frame wait wakes for what arrives on the window's connections, and never spins on one it cannot drain.</summary>
public sealed class DisplayWaitTests : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Socket _sender;
    private readonly Socket _receiver;
    private readonly DisplayWait _wait;

    public DisplayWaitTests()
    {
        _listener.Start();
        // Taken after the listener starts and before the sender connects, so only the connection's
        // own sockets count as opened since.
        var before = DisplayWait.OpenSockets();
        _sender = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _sender.Connect((IPEndPoint)_listener.LocalEndpoint);
        _receiver = _listener.AcceptSocket();
        _wait = DisplayWait.ForSocketsOpenedSince(before);
    }

    public void Dispose()
    {
        _sender.Dispose();
        _receiver.Dispose();
        _listener.Stop();
    }

    [Fact]
    public void ItSleepsTheWholeTimeWhenNothingArrivesAndWakesAtOnceWhenSomethingDoes()
    {
        Assert.False(_wait.Wait(0.05));

        _sender.Send([1]);
        var watch = Stopwatch.StartNew();
        Assert.True(_wait.Wait(30));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "The wait should end when data arrives, not at its end.");
    }

    [Fact]
    public void AConnectionThatStaysReadableAfterEveryReadIsNoLongerWatched()
    {
        _sender.Send([1]); // never read
        var wakes = 0;
        while (_wait.Wait(0.01) && wakes < 1000)
        {
            wakes++;
            _wait.AfterRead();
        }

        // The unread byte would wake the wait forever. The loop's cap of 1000 keeps the test
        // finite, and ending by 200 shows the socket was dropped.
        Assert.InRange(wakes, 1, 200);
        Assert.False(_wait.Wait(0.01));
    }
}
