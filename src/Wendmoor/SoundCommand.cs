/*
 * Adds the `sound export` command and does its work. The command passes the folder and the
 * console's writers to SoundExport.Run, whose return value is the exit code. Run goes through the
 * game's sounds, encodes each as a WAV and stops at the first one that cannot be written.
 */
using System.CommandLine;
using Orvanthe.Wendmoor.Assets.Sound;

namespace Wendmoor.App;

public static partial class CommandLine
{
    /// <summary>Exit code of a sound command that could not write its files.</summary>
    public const int SoundWriteFailed = 1;

    private static void AddSoundCommands(RootCommand root)
    {
        var sound = new Command("sound", "Work with the game's sounds and music.");
        var dir = new Argument<string>("DIR") { Description = "Folder to write the WAV files into (created when missing)." };
        var export = new Command("export", "Write every sound and music loop as a 16-bit WAV named by its path (DIR/Sounds/HeroBlow.wav ...).");
        export.Arguments.Add(dir);
        export.SetAction(parse => SoundExport.Run(parse.GetValue(dir)!, Console.Out, Console.Error));
        sound.Subcommands.Add(export);
        root.Subcommands.Add(sound);
    }
}

/// <summary>Writes the game's sounds to WAV files.</summary>
public static class SoundExport
{
    public static int Run(string directory, TextWriter output, TextWriter error)
    {
        // Checked first so the user gets a plain message in place of the system's error about
        // creating a folder.
        if (File.Exists(directory))
        {
            error.WriteLine($"wendmoor: cannot export the sounds to {directory}: it is a file, not a folder.");
            return CommandLine.SoundWriteFailed;
        }

        var written = 0;
        try
        {
            foreach (var cue in GameSounds.All)
            {
                // Cue paths use forward slashes and have no extension: Sounds/HeroBlow becomes
                // DIR/Sounds/HeroBlow.wav.
                var file = Path.Combine(directory, cue.Path.Replace('/', Path.DirectorySeparatorChar) + ".wav");
                // Done for each file because cues can sit in different subfolders; it does nothing
                // when the folder exists.
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, WavFile.Encode(cue.Samples(), cue.SampleRate));
                written++;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // Files written before the failure stay on disk, and an existing file of the same name
            // has been overwritten.
            error.WriteLine($"wendmoor: cannot export the sounds to {directory}: {ex.Message}");
            return CommandLine.SoundWriteFailed;
        }

        output.WriteLine($"Wrote {written} sounds to {directory}.");
        return 0;
    }
}
