using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Orvanthe.Wendmoor.Assets.Backups;
using Orvanthe.Wendmoor.Assets.Persistence;

namespace Wendmoor.Benchmarks;

/// <summary>
/// One auto-save as the timer makes it every 15 s: serialize the mid-game graph, write it to a
/// temporary file, flush it, keep the previous save as backup, rename, flush the folder. Beside it, one
/// dated backup as the writer keeps it every ten minutes of play, off the game's thread: the save's bytes
/// checked by reading them back, written atomically into a backups' folder that holds a month of thinned
/// backups already, and that folder thinned again. Each measurement is a single save or backup, since
/// neither comes back to back in the game.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 5, iterationCount: 60)]
public class SaveAutoSaveBenchmarks
{
    private readonly SaveFileWriter _writer = new();
    private SaveData _save = null!;
    private string _folder = null!;
    private byte[] _bytes = null!;
    private DateTime _backupTime = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [GlobalSetup]
    public void Setup()
    {
        _save = SaveFileBenchmarks.MidGame();
        _folder = Path.Combine(Path.GetTempPath(), "wendmoor-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _bytes = _writer.Write(_save).ToArray();

        // A month of play before: the backups' folder as thinning leaves it.
        for (var i = 0; i < 30 * 24 * 6; i++)
        {
            KeepBackup();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void KeepBackup()
    {
        _backupTime = _backupTime.AddMinutes(10);
        SaveBackups.Keep(_bytes, new BackupOrder(Path.Combine(_folder, SaveBackups.FolderName), BackupName.At(_backupTime, 0, BackupKind.Timed)));
    }

    [Benchmark(Baseline = true)]
    public void SaveAutoSave() => SaveFileStore.Replace(Path.Combine(_folder, IdleEngine.FileName), _writer.Write(_save), keepPrevious: true);
}
