using Orvanthe.Wendmoor.Assets.Sound;
using Wendmoor.Engine.Audio;

namespace Wendmoor.App.Audio;

/// <summary>A sound ready for the audio device: 16-bit samples, interleaved when there are several channels.</summary>
public sealed record DecodedSound(short[] Samples, int Channels, int SampleRate)
{
    public int Frames => Samples.Length / Channels;

    /// <summary>The game's own sound of the cue, made in code.</summary>
    public static DecodedSound Own(SoundCue cue) => new(cue.Samples(), 1, cue.SampleRate);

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
