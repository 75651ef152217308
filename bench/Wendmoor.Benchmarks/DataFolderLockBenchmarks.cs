using BenchmarkDotNet.Attributes;
using Wendmoor.Engine.Services;

namespace Wendmoor.Benchmarks;

/// <summary>What a start pays for holding its data folder: taking the lock (open, lock, write the holder's line) and letting it go.</summary>
[SimpleJob(warmupCount: 3, iterationCount: 20)]
public class DataFolderLockBenchmarks
{
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "wendmoor-bench-lock-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void TakeAndRelease()
    {
        using var hold = DataFolderLock.Take(_folder, DataFolderUser.Simulation);
    }
}
