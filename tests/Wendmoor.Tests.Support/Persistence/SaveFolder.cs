using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Persistence;

namespace Wendmoor.Tests.Persistence;

/// <summary>A temporary data folder in which games are started, stopped and started again.</summary>
internal sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Directory.CreateDirectory(Path);
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wendmoor-save-" + Guid.NewGuid().ToString("N"));

    public string SavePath => System.IO.Path.Combine(Path, IdleEngine.FileName);

    public string BackupPath => SavePath + ".bak";

    public string[] CorruptFiles => Directory.GetFiles(Path, "gamesave.save.corrupt-*");

    public void WriteSave(SaveDataBackup_V0_60 save) => File.WriteAllBytes(SavePath, new SaveFileWriter().Write(save).ToArray());

    public SaveDataBackup_V0_60? ReadSave() => SaveFileReader.Read(File.ReadAllBytes(SavePath)).Save;

    /// <summary>Starts the real game headless here; its start-up loads the save.</summary>
    public void StartGame(int seed = 1) => GameHost.Start(new GameOptions
    {
        Seed = seed,
        DataDir = Path,
        ConsoleLogLevel = null,
        LogToFile = false,
        ClockStartUtc = new DateTime(2026, 12, 22, 23, 0, 0, DateTimeKind.Utc),
    });

    /// <summary>Closes the game as the window would: the quit hooks run.</summary>
    public static void StopGame() => GameHost.Stop();

    public void Dispose()
    {
        GameReset.ResetAll();
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
