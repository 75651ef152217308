using Orvanthe.Wendmoor.Assets.Sound;
using Raylib_cs;
using Wendmoor.Engine.Audio;
using Wendmoor.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Audio;

/// <summary>A sound ready for the audio device: 16-bit samples, interleaved when there are several channels.</summary>
public sealed record DecodedSound(short[] Samples, int Channels, int SampleRate)
{
    public int Frames => Samples.Length / Channels;

    /// <summary>The same sound followed by this many seconds of silence.</summary>
    public DecodedSound WithSilence(double seconds)
    {
        var samples = new short[Samples.Length + ((int)(seconds * SampleRate) * Channels)];
        Samples.CopyTo(samples, 0);
        return this with { Samples = samples };
    }

    /// <summary>The sound as a WAV file, the form the device's music streams read.</summary>
    public byte[] ToWav() => WavFile.Encode(Samples, SampleRate, Channels);
}

/// <summary>
/// Where each sound comes from: a WAV or OGG file at &lt;data folder&gt;/Resources/Sounds/&lt;name&gt;.wav|ogg
/// replaces the game's own, so players can give the game other sounds; a file that cannot be read is
/// told and the game's own sound plays. Reading files needs no audio device, and as it may run on a
/// worker thread, what it has to say goes to <c>tell</c> for the game's thread to log.
/// </summary>
public static class SoundFiles
{
    public static readonly string[] Extensions = [".wav", ".ogg"];

    /// <summary>The override if there is a readable one, else the game's own sound.</summary>
    public static DecodedSound Load(SoundCue cue, string dataPath, Action<LogEntry> tell) =>
        LoadOverride(cue, dataPath, tell) ?? new DecodedSound(cue.Samples(), 1, cue.SampleRate);

    public static DecodedSound? LoadOverride(SoundCue cue, string dataPath, Action<LogEntry> tell)
    {
        foreach (var extension in Extensions)
        {
            var file = Path.Combine(dataPath, "Resources", cue.Path + extension);
            if (!File.Exists(file))
            {
                continue;
            }

            if (Decode(file) is { } decoded)
            {
                tell(new LogEntry(LogLevel.Info, $"Sound '{cue.Name}' replaced by {file}."));
                return decoded;
            }

            tell(new LogEntry(LogLevel.Warning, $"Cannot read the sound {file}; using the game's own '{cue.Name}'."));
            return null;
        }

        return null;
    }

    /// <summary>The file's samples as 16 bits, or null when the library cannot read it.</summary>
    private static unsafe DecodedSound? Decode(string file)
    {
        Wave wave;
        try
        {
            wave = Rl.LoadWave(file);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        try
        {
            if (!Rl.IsWaveValid(wave) || wave.Channels is < 1 or > 2)
            {
                return null;
            }

            Rl.WaveFormat(ref wave, (int)wave.SampleRate, 16, (int)wave.Channels);
            var samples = new short[checked((int)(wave.SampleCount * wave.Channels))];
            new ReadOnlySpan<short>(wave.Data, samples.Length).CopyTo(samples);
            return samples.Length == 0 ? null : new DecodedSound(samples, (int)wave.Channels, (int)wave.SampleRate);
        }
        finally
        {
            Rl.UnloadWave(wave);
        }
    }
}
