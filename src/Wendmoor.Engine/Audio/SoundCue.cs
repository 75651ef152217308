namespace Wendmoor.Engine.Audio;

/// <summary>What a sound is for, which decides its volume slider and whether it repeats.</summary>
public enum SoundKind
{
    /// <summary>A short effect (a blow, coins, a tap), under the effects volume.</summary>
    Effect,

    /// <summary>Music that repeats seamlessly until other music takes its place.</summary>
    Loop,

    /// <summary>A short tune played once over the paused loop, under the music volume.</summary>
    Tune,
}

/// <summary>
/// A sound the game can ask for, known by its name ("HeroBlow", "Music/Cave3"). The game makes each cue
/// once, so asking for one costs no look-up and no allocation; its samples are made on first use.
/// </summary>
public sealed class SoundCue
{
    private readonly Func<short[]> _render;

    /// <summary>Names a sound and says how to make its samples; <paramref name="render"/> runs only when the sound is first played.</summary>
    public SoundCue(string name, SoundKind kind, int sampleRate, Func<short[]> render)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Kind = kind;
        SampleRate = sampleRate;
        _render = render;
    }

    /// <summary>The sound's name, also its file name under "Sounds/" (for example "Music/Cave3").</summary>
    public string Name { get; }

    /// <summary>The resource path, for example "Sounds/HeroBlow".</summary>
    public string Path => "Sounds/" + Name;

    /// <summary>Which volume slider the sound follows and whether it repeats.</summary>
    public SoundKind Kind { get; }

    /// <summary>Samples per second of <see cref="Samples"/>.</summary>
    public int SampleRate { get; }

    /// <summary>The sound as 16-bit mono samples (made by the game when first asked for).</summary>
    public short[] Samples() => _render();

    /// <summary>The name, for logs and test messages.</summary>
    public override string ToString() => Name;
}
