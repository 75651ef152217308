/*
 * Runs the sound export into a temporary path and checks its exit code, its message and the files
 * it wrote, once with the path free and once with a file in its place.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Sound;
using Wendmoor.App;

namespace Wendmoor.Tests.Sound;

[Collection("Game")]
public sealed class SoundExportTests : IDisposable
{
    /// <summary>
    /// Only a path: nothing is created here, because one test leaves that to the export and the
    /// other needs a file there.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wendmoor-sounds-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GameReset.ResetAll();
        // The path ends up as a folder or as a file depending on the test, and each needs its own
        // way of deleting.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
        else
        {
            File.Delete(_folder);
        }
    }

    [Fact]
    public void ExportWritesEverySoundAndLoopAsAWavNamedByItsPath()
    {
        var output = new StringWriter();
        Assert.Equal(0, SoundExport.Run(_folder, output, new StringWriter()));
        Assert.Equal($"Wrote {GameSounds.All.Count} sounds to {_folder}.", output.ToString().Trim());
        foreach (var cue in GameSounds.All)
        {
            var file = Path.Combine(_folder, "Sounds", cue.Name + ".wav");
            Assert.True(File.Exists(file), file);
            // Encoding the cue again gives the expected bytes, which relies on a cue producing the
            // same samples each time.
            Assert.Equal(WavFile.Encode(cue.Samples(), cue.SampleRate), File.ReadAllBytes(file));
        }

        // A loop's name contains a folder, as in Music/Cave10, so this checks that the export
        // creates the subfolder too.
        Assert.True(File.Exists(Path.Combine(_folder, "Sounds", "Music", "Cave10.wav")));
    }

    [Fact]
    public void ExportIntoAFileFailsWithAMessage()
    {
        // Occupies the target path with a file, so that no folder can be made there.
        File.WriteAllText(_folder, "not a folder");
        var error = new StringWriter();
        Assert.Equal(CommandLine.SoundWriteFailed, SoundExport.Run(_folder, new StringWriter(), error));
        Assert.Contains("is a file, not a folder", error.ToString(), StringComparison.Ordinal);
    }
}
