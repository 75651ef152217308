using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Orvanthe.Wendmoor.Assets.Persistence;

namespace Wendmoor.Benchmarks;

/// <summary>
/// One auto-save as the timer makes it every 15 s: serialize the mid-game graph, write it to a
/// temporary file, flush it, keep the previous save as backup, rename, flush the folder. Each
/// measurement is a single save, since saves never come back to back in the game.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 5, iterationCount: 60)]
public class SaveAutoSaveBenchmarks
{
    private readonly SaveFileWriter _writer = new();
    private SaveData _save = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _save = SaveFileBenchmarks.MidGame();
        _folder = Path.Combine(Path.GetTempPath(), "wendmoor-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void SaveAutoSave() => SaveFileStore.Replace(Path.Combine(_folder, IdleEngine.FileName), _writer.Write(_save), keepPrevious: true);
}
