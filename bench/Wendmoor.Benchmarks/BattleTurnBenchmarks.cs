using BenchmarkDotNet.Attributes;
using Orvanthe.Wendmoor.Assets.Engine;

namespace Wendmoor.Benchmarks;

/// <summary>One battle turn of the real game, fighting and waiting, with the allocations it makes.</summary>
[MemoryDiagnoser]
public class BattleTurnBenchmarks
{
    private string _dataDir = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "wendmoor-bench-" + Guid.NewGuid().ToString("N"));
        GameHost.Start(new GameOptions { Seed = 1, DataDir = _dataDir, ConsoleLogLevel = null, LogToFile = false });

        // Play into the first fight, then make it endless: neither side can fall.
        GameHost.Advance(3.5);
        var enemy = EnemyScript.Instance;
        enemy.MaxHP = int.MaxValue;
        enemy.HP = int.MaxValue;
        var hero = PlayerScript.Instance;
        hero.MaxHP = int.MaxValue / 2;
        hero.HP = int.MaxValue / 2;
        for (var i = 0; i < 2000; i++)
        {
            BattleEngine.ExecuteBattleTurn();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameHost.Stop();
        GameReset.ResetAll();
        if (Directory.Exists(_dataDir))
        {
            Directory.Delete(_dataDir, recursive: true);
        }
    }

    [Benchmark]
    public void FightingTurn()
    {
        var hero = PlayerScript.Instance;
        if (hero.HP < 1_000_000)
        {
            hero.HP = int.MaxValue / 2;
        }

        BattleEngine.ExecuteBattleTurn();
    }

    [Benchmark]
    public void WaitingTurn()
    {
        // A turn of the walk between fights: it only counts.
        BattleEngine.BattleIsOver = true;
        BattleEngine.WaitTime = 0;
        BattleEngine.ExecuteBattleTurn();
        BattleEngine.BattleIsOver = false;
    }
}
