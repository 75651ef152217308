using Orvanthe.Wendmoor.Assets.Engine;
using Wendmoor.Engine.Audio;
using Wendmoor.Engine.Timing;

namespace Wendmoor.Tests;

/// <summary>A real game started headless in a temporary data folder, driven on the virtual clock.</summary>
public sealed class HeadlessGame : IDisposable
{
    private HeadlessGame(string dataDir)
    {
        DataDir = dataDir;
    }

    public string DataDir { get; }

    public static HeadlessGame Start(int seed = 1, string? dataDir = null, DateTime? clockStartUtc = null, ISoundService? sound = null)
    {
        var folder = dataDir ?? Path.Combine(Path.GetTempPath(), "wendmoor-test-" + Guid.NewGuid().ToString("N"));
        GameHost.Start(new GameOptions
        {
            Seed = seed,
            DataDir = folder,
            ConsoleLogLevel = null,
            LogToFile = false,
            ClockStartUtc = clockStartUtc ?? new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc),
            Sound = sound,
        });
        return new HeadlessGame(folder);
    }

    public double Now => Time.Clock.Time;

    /// <summary>Advances to the given game time (in frames of 1/30 s, as the window would).</summary>
    public void AdvanceTo(double seconds) => GameHost.Advance(seconds - Time.Clock.Time);

    public void Advance(double seconds) => GameHost.Advance(seconds);

    /// <summary>Runs exactly one more battle turn (turns fall every half second from 2 s on).</summary>
    public void NextTurn()
    {
        var turns = BattleEngine.Turns;
        while (BattleEngine.Turns == turns)
        {
            GameHost.Advance(0.5);
        }
    }

    public void Dispose()
    {
        GameHost.Stop();
        GameReset.ResetAll();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
