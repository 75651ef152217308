using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Offline;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Timing;

namespace Wendmoor.Tests.Offline;

/// <summary>
/// The wall clock against the game clock while the game runs: ahead by more than a minute (a machine that
/// slept) the time between is caught up on as at a start; behind, nothing changes and the player is told once.
/// </summary>
[Collection("Game")]
public sealed class ClockJumpTests : IDisposable
{
    private readonly AwayGame _game = new();

    public ClockJumpTests()
    {
        // Half a minute away: the start itself plays nothing.
        _game.WriteSave(TimeSpan.FromSeconds(30));
        _game.Start();
        GameHost.Advance(20);
    }

    public void Dispose() => _game.Dispose();

    private static int Warnings => Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("it was set back", StringComparison.Ordinal));

    [Theory]
    [InlineData(2, 24, 2)]
    [InlineData(30, 24, 24)]
    [InlineData(2, 0, 0)]
    public void AWallClockAheadIsCaughtUpOnThenAndThere(double leadHours, double capHours, double playedHours)
    {
        var wall = Time.UtcNow.AddHours(leadHours);
        var screens = 0;

        Assert.True(ClockJumps.CatchUpIfAhead(wall, capHours, () =>
        {
            screens++;
            return _ => true;
        }));

        // The clock reads the wall's time again, whatever part was played.
        Assert.Equal(wall, Time.UtcNow);
        Assert.False(ClockJumps.CatchUpIfAhead(wall, capHours));
        if (playedHours == 0)
        {
            Assert.Null(OfflineReplay.Last);
            Assert.False(WhileAwayWindowBehaviour.IsShown);
            return;
        }

        var report = OfflineReplay.Last!;
        Assert.Equal((TimeSpan.FromHours(leadHours), TimeSpan.FromHours(playedHours), leadHours > capHours), (report.Away, report.Replayed, report.Capped));
        Assert.True(report.Counters.Kills > 0);
        Assert.Equal(1, screens);
        Assert.True(WhileAwayWindowBehaviour.IsShown);
        Assert.Equal(wall, _game.ReadSave()!.StoredDate);
    }

    [Fact]
    public void AWallClockBehindChangesNothingAndIsToldOncePerJump()
    {
        var game = Time.UtcNow;
        var gold = PlayerScript.Instance.Gold;

        Assert.False(ClockJumps.CatchUpIfAhead(game.AddHours(-2), 24));
        Assert.False(ClockJumps.CatchUpIfAhead(game.AddHours(-2), 24));

        Assert.Equal((game, gold, 1), (Time.UtcNow, PlayerScript.Instance.Gold, Warnings));
        Assert.Null(OfflineReplay.Last);

        // Level again, then set back once more: told again.
        Assert.False(ClockJumps.CatchUpIfAhead(game.AddSeconds(50), 24));
        Assert.False(ClockJumps.CatchUpIfAhead(game.AddMinutes(-5), 24));
        Assert.Equal(2, Warnings);
        Assert.Equal(game, Time.UtcNow);
    }
}
