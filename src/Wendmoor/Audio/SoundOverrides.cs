using Orvanthe.Wendmoor.Assets.Sound;
using Raylib_cs;
using Wendmoor.Engine.Audio;
using Wendmoor.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Audio;

/// <summary>
/// Where each sound comes from: a WAV or OGG file at &lt;data folder&gt;/Resources/Sounds/&lt;name&gt;.wav|ogg
/// replaces the game's own, so players can give the game other sounds. A file over the caps of
/// <see cref="OverrideCaps"/> is refused from its header, before decoding; a refused or unreadable file
/// is told once and the game's own sound plays. Reading files needs no audio device, and as it runs on
/// worker threads, what it has to say goes to <c>tell</c> for the game's thread to log.
/// </summary>
public sealed class SoundOverrides(string dataPath, Action<LogEntry> tell)
{
    public static readonly string[] Extensions = [".wav", ".ogg"];

    private readonly OverrideFiles _files = new(OverrideCaps.SoundFileBytes);
    private int _decodes;

    /// <summary>How many files were handed to the decoder: a file refused from its header never is.</summary>
    public int Decodes => Volatile.Read(ref _decodes);

    /// <summary>The override if there is a usable one, else the game's own sound.</summary>
    public DecodedSound Load(SoundCue cue) => Find(cue) ?? DecodedSound.Own(cue);

    public DecodedSound? Find(SoundCue cue)
    {
        foreach (var extension in Extensions)
        {
            var file = Path.Combine(dataPath, "Resources", cue.Path + extension);
            var read = _files.Read(file, bytes => Decode(bytes, extension));
            if (read.Value is { } sound)
            {
                tell(new LogEntry(LogLevel.Info, $"Sound '{cue.Name}' replaced by {file}."));
                return sound;
            }

            if (read.Refusal is { } reason)
            {
                tell(new LogEntry(LogLevel.Warning, $"Cannot read the sound {file}: {reason}; using the game's own '{cue.Name}'."));
            }

            if (read.Present)
            {
                return null;
            }
        }

        return null;
    }

    private DecodedSound Decode(byte[] file, string extension)
    {
        var layout = extension == ".wav" ? WavFile.ReadLayout(file) : OggLayout.Read(file);
        OverrideCaps.CheckSound(layout);
        Interlocked.Increment(ref _decodes);
        return Samples(file, extension);
    }

    /// <summary>The file's samples as 16 bits, decoded by the audio library.</summary>
    private static unsafe DecodedSound Samples(byte[] file, string extension)
    {
        var wave = Rl.LoadWaveFromMemory(extension, file);
        try
        {
            if (!Rl.IsWaveValid(wave) || wave.Channels is < 1 or > OverrideCaps.SoundChannels || wave.SampleCount == 0)
            {
                throw new InvalidDataException("the sound library cannot read it");
            }

            Rl.WaveFormat(ref wave, (int)wave.SampleRate, 16, (int)wave.Channels);
            var samples = new short[checked((int)(wave.SampleCount * wave.Channels))];
            new ReadOnlySpan<short>(wave.Data, samples.Length).CopyTo(samples);
            return new DecodedSound(samples, (int)wave.Channels, (int)wave.SampleRate);
        }
        finally
        {
            Rl.UnloadWave(wave);
        }
    }
}
