namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>
/// A mono sound being made, as floating-point samples: notes, glides and filtered noise are mixed in,
/// then the whole is filtered and turned into 16-bit samples. A looping track wraps what runs past its
/// end around to its start, so its last sample leads into its first like any two neighbours.
/// </summary>
public sealed class SoundTrack
{
    public const int SampleRate = 44100;

    private readonly float[] _samples;

    public SoundTrack(double seconds, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        _samples = new float[(int)Math.Round(seconds * SampleRate)];
        Loops = loops;
    }

    public bool Loops { get; }

    public int Length => _samples.Length;

    public double Seconds => (double)_samples.Length / SampleRate;

    /// <summary>
    /// A note from <paramref name="fromHz"/> gliding (evenly in pitch) to <paramref name="toHz"/>, with an
    /// optional vibrato of <paramref name="vibratoDepth"/> semitones at <paramref name="vibratoHz"/>.
    /// </summary>
    public SoundTrack Tone(double start, double length, double fromHz, double toHz, Waveform shape, Envelope envelope, double gain, double vibratoHz = 0, double vibratoDepth = 0)
    {
        var first = (int)Math.Round(start * SampleRate);
        var count = (int)Math.Round(length * SampleRate);
        // The glide multiplies the pitch by the same step every sample: even in pitch, from one end to the other.
        var glideStep = Math.Pow(toHz / fromHz, 1.0 / Math.Max(1, length * SampleRate));
        var hz = fromHz;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var step = hz / SampleRate;
            if (vibratoDepth > 0)
            {
                step *= Math.Pow(2, vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t) / 12);
            }

            hz *= glideStep;
            phase += step;
            Add(first + i, Oscillator.Sample(shape, phase) * envelope.At(t, length) * gain);
        }

        return this;
    }

    /// <summary>A plain note of one pitch.</summary>
    public SoundTrack Note(double start, double length, int note, Waveform shape, Envelope envelope, double gain)
    {
        var hz = Oscillator.NoteHz(note);
        return Tone(start, length, hz, hz, shape, envelope, gain);
    }

    /// <summary>
    /// Noise through a low-pass filter whose corner moves from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>: high corners hiss, low ones rumble.
    /// </summary>
    public SoundTrack Noise(double start, double length, double fromHz, double toHz, Envelope envelope, double gain, uint seed)
    {
        var first = (int)Math.Round(start * SampleRate);
        var count = (int)Math.Round(length * SampleRate);
        var noise = new NoiseSource(seed);
        var ratio = toHz / fromHz;
        var state = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var corner = fromHz * Math.Pow(ratio, t / length);
            state += LowPassFactor(corner) * (noise.Next() - state);
            Add(first + i, state * envelope.At(t, length) * gain);
        }

        return this;
    }

    /// <summary>Softens everything above the corner frequency (one pole, about 6 dB per octave).</summary>
    public SoundTrack LowPass(double cornerHz)
    {
        var a = LowPassFactor(cornerHz);
        var state = 0.0;
        foreach (var pass in Passes())
        {
            for (var i = 0; i < _samples.Length; i++)
            {
                state += a * (_samples[i] - state);
                if (pass)
                {
                    _samples[i] = (float)state;
                }
            }
        }

        return this;
    }

    /// <summary>Takes out what lies below the corner frequency, and with it any steady offset.</summary>
    public SoundTrack HighPass(double cornerHz)
    {
        var a = LowPassFactor(cornerHz);
        var low = 0.0;
        foreach (var pass in Passes())
        {
            for (var i = 0; i < _samples.Length; i++)
            {
                low += a * (_samples[i] - low);
                if (pass)
                {
                    _samples[i] -= (float)low;
                }
            }
        }

        return this;
    }

    /// <summary>
    /// The finished sound as 16-bit samples, its loudest point at <paramref name="peak"/> of full scale.
    /// A sound played once also fades in and out over its first and last milliseconds, so it starts and
    /// ends at silence and never clicks; a loop is left whole so that its ends still meet.
    /// </summary>
    public short[] ToPcm(double peak)
    {
        var loudest = 0f;
        foreach (var sample in _samples)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        var scale = loudest > 0 ? peak / loudest : 0;
        var fade = Loops ? 0 : Math.Min(_samples.Length / 4, (int)(0.003 * SampleRate));
        var pcm = new short[_samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            var edge = Math.Min(i, pcm.Length - 1 - i);
            var gain = edge < fade ? 0.5 - (0.5 * Math.Cos(Math.PI * edge / fade)) : 1;
            pcm[i] = (short)Math.Clamp(Math.Round(_samples[i] * scale * gain * short.MaxValue), -short.MaxValue, short.MaxValue);
        }

        return pcm;
    }

    private static double LowPassFactor(double cornerHz) => 1 - Math.Exp(-2 * Math.PI * Math.Min(cornerHz, SampleRate / 2.0) / SampleRate);

    /// <summary>A loop is filtered twice round, writing only the second time, so the filter starts where it ends.</summary>
    private bool[] Passes() => Loops ? [false, true] : [true];

    private void Add(int index, double value)
    {
        if (Loops)
        {
            _samples[index % _samples.Length] += (float)value;
        }
        else if (index < _samples.Length)
        {
            _samples[index] += (float)value;
        }
    }
}
