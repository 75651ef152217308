namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>
/// How each effect is made: tones that glide, plucked and bell-like notes, and filtered noise, each a few
/// hundred milliseconds at most. Every recipe is fixed (its noise has a fixed seed), so the same bytes
/// come out every time.
/// </summary>
public static class EffectRecipes
{
    private static readonly Envelope Thump = new(0.002, 2.5);
    private static readonly Envelope Swish = new(0.02, 2);
    private static readonly Envelope Bell = new(0.002, 4);

    /// <summary>The hero's blow: a bright swish of the blade and a short, tight hit.</summary>
    public static SoundTrack HeroBlow() => new SoundTrack(0.16)
        .Noise(0, 0.09, 7000, 1500, Swish, 0.5, 11)
        .Tone(0.05, 0.1, 220, 90, Waveform.Sine, Thump, 0.9)
        .Noise(0.05, 0.05, 3000, 600, Thump, 0.35, 12);

    /// <summary>The monster's blow: a duller, lower thud with a grunt of noise.</summary>
    public static SoundTrack MonsterBlow() => new SoundTrack(0.18)
        .Tone(0, 0.16, 140, 55, Waveform.Sine, Thump, 1)
        .Tone(0, 0.08, 110, 60, Waveform.Triangle, Thump, 0.4)
        .Noise(0, 0.12, 1200, 250, Thump, 0.5, 21);

    /// <summary>A boss's blow: a deep, heavy impact that rumbles on.</summary>
    public static SoundTrack BossBlow() => new SoundTrack(0.34)
        .Tone(0, 0.32, 90, 32, Waveform.Sine, Thump, 1)
        .Tone(0, 0.18, 70, 35, Waveform.Square, Thump, 0.18)
        .Noise(0, 0.3, 900, 120, new Envelope(0.003, 1.6), 0.6, 31)
        .LowPass(2500);

    /// <summary>The monster's fall: a falling whistle into a soft thump on the ground.</summary>
    public static SoundTrack MonsterFall() => new SoundTrack(0.36)
        .Tone(0, 0.24, 520, 110, Waveform.Triangle, new Envelope(0.01, 1.2), 0.6)
        .Tone(0.22, 0.14, 120, 45, Waveform.Sine, Thump, 0.9)
        .Noise(0.22, 0.12, 800, 150, Thump, 0.4, 41);

    /// <summary>The hero's fall: three sad falling notes, the last one wavering.</summary>
    public static SoundTrack HeroFall() => new SoundTrack(0.5)
        .Note(0, 0.14, 67, Waveform.Triangle, Envelope.Pluck, 0.7)
        .Note(0.12, 0.14, 63, Waveform.Triangle, Envelope.Pluck, 0.7)
        .Tone(0.24, 0.26, Oscillator.NoteHz(60), Oscillator.NoteHz(58), Waveform.Triangle, new Envelope(0.005, 1.5), 0.8, 7, 0.3)
        .LowPass(3000);

    /// <summary>Coins: two quick bright blips, the second higher and ringing out.</summary>
    public static SoundTrack Coins() => new SoundTrack(0.26)
        .Note(0, 0.06, 83, Waveform.Pulse, new Envelope(0.002, 0.5), 0.35)
        .Note(0.055, 0.2, 88, Waveform.Pulse, new Envelope(0.002, 2), 0.35)
        .LowPass(6000);

    /// <summary>A diamond: a fast sparkling run of bells up a major chord.</summary>
    public static SoundTrack Diamond()
    {
        var track = new SoundTrack(0.4);
        int[] notes = [88, 92, 95, 100];
        for (var i = 0; i < notes.Length; i++)
        {
            track.Note(i * 0.045, 0.4 - (i * 0.045), notes[i], Waveform.Sine, Bell, 0.5)
                .Note(i * 0.045, 0.15, notes[i] + 12, Waveform.Sine, Bell, 0.15);
        }

        return track;
    }

    /// <summary>An item found: a plucked rising fifth.</summary>
    public static SoundTrack ItemFound() => new SoundTrack(0.28)
        .Note(0, 0.14, 72, Waveform.Triangle, Envelope.Pluck, 0.7)
        .Note(0.08, 0.2, 79, Waveform.Triangle, Envelope.Pluck, 0.7)
        .Note(0.08, 0.2, 91, Waveform.Sine, Bell, 0.15);

    /// <summary>The bag full: two low, buzzing "no" notes.</summary>
    public static SoundTrack BagFull() => new SoundTrack(0.28)
        .Note(0, 0.11, 54, Waveform.Square, new Envelope(0.005, 0.6), 0.5)
        .Note(0.13, 0.15, 49, Waveform.Square, new Envelope(0.005, 0.8), 0.5)
        .LowPass(1400);

    /// <summary>A level-up: a quick rising arpeggio that holds its top note with a vibrato.</summary>
    public static SoundTrack LevelUp()
    {
        var track = new SoundTrack(0.5);
        int[] notes = [72, 76, 79];
        for (var i = 0; i < notes.Length; i++)
        {
            track.Note(i * 0.06, 0.1, notes[i], Waveform.Pulse, new Envelope(0.003, 1), 0.3);
        }

        return track.Tone(0.18, 0.32, Oscillator.NoteHz(84), Oscillator.NoteHz(84), Waveform.Pulse, new Envelope(0.004, 1.4), 0.3, 6, 0.25)
            .Note(0.18, 0.32, 72, Waveform.Triangle, new Envelope(0.004, 1.4), 0.3)
            .LowPass(7000);
    }

    /// <summary>A skill's activation: a magic sweep upwards over a shimmer of noise.</summary>
    public static SoundTrack SkillActivation() => new SoundTrack(0.32)
        .Tone(0, 0.3, 300, 1200, Waveform.Sine, new Envelope(0.04, 1.2), 0.6, 12, 0.6)
        .Tone(0, 0.3, 450, 1800, Waveform.Triangle, new Envelope(0.06, 1.5), 0.25)
        .Noise(0, 0.3, 2000, 9000, new Envelope(0.1, 1.5), 0.25, 51);

    /// <summary>An achievement level: a small fanfare of two bright chords.</summary>
    public static SoundTrack AchievementLevel()
    {
        var track = new SoundTrack(0.45);
        foreach (var note in (int[])[79, 83, 86])
        {
            track.Note(0, 0.14, note, Waveform.Triangle, new Envelope(0.003, 1.2), 0.35);
        }

        foreach (var note in (int[])[84, 88, 91])
        {
            track.Note(0.13, 0.32, note, Waveform.Triangle, new Envelope(0.003, 1.8), 0.35)
                .Note(0.13, 0.32, note + 12, Waveform.Sine, Bell, 0.08);
        }

        return track;
    }

    /// <summary>A button tap: a very short, soft click.</summary>
    public static SoundTrack ButtonTap() => new SoundTrack(0.04)
        .Tone(0, 0.035, 1800, 1200, Waveform.Sine, new Envelope(0.002, 3), 0.8)
        .Noise(0, 0.012, 8000, 4000, new Envelope(0.002, 2), 0.3, 61);

    /// <summary>A window opening: a soft whoosh that rises.</summary>
    public static SoundTrack WindowOpen() => new SoundTrack(0.2)
        .Noise(0, 0.2, 400, 3500, new Envelope(0.08, 1.5), 0.7, 71)
        .Tone(0, 0.18, 380, 700, Waveform.Sine, new Envelope(0.05, 1.5), 0.3);

    /// <summary>A window closing: the same whoosh falling, a little shorter.</summary>
    public static SoundTrack WindowClose() => new SoundTrack(0.18)
        .Noise(0, 0.18, 3500, 400, new Envelope(0.03, 2), 0.7, 72)
        .Tone(0, 0.16, 700, 380, Waveform.Sine, new Envelope(0.02, 2), 0.3);
}
