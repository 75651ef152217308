namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>The shapes an oscillator can play.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square wave, half the cycle up.</summary>
    Square,

    /// <summary>A thin pulse, a quarter of the cycle up: brighter and softer than the square.</summary>
    Pulse,
    Saw,
}

/// <summary>One cycle of each waveform, at a phase from 0 to 1, between −1 and 1.</summary>
public static class Oscillator
{
    public static float Sample(Waveform shape, double phase)
    {
        var p = phase - Math.Floor(phase);
        return shape switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => (float)(p < 0.5 ? (4 * p) - 1 : 3 - (4 * p)),
            Waveform.Square => p < 0.5 ? 1f : -1f,
            Waveform.Pulse => p < 0.25 ? 1f : -1f,
            Waveform.Saw => (float)((2 * p) - 1),
            _ => 0f,
        };
    }

    /// <summary>The frequency of a note by its number (69 is the A at 440 Hz, 60 the middle C).</summary>
    public static double NoteHz(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);
}

/// <summary>White noise from a fixed seed, so every sound made from it comes out the same each time.</summary>
public struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, between −1 and 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state / (float)uint.MaxValue * 2f) - 1f;
    }
}
