namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>The character of a cave's music: its key and scale, its pace, its chords and its lead voice.</summary>
/// <param name="Root">The key's note number (60 is the middle C).</param>
/// <param name="Scale">The seven steps of the scale above the root, in semitones.</param>
/// <param name="Tempo">Beats per minute.</param>
/// <param name="Chords">One chord per bar, as the scale degree it is built on (0 is the key's own chord).</param>
public sealed record CaveMood(int Root, int[] Scale, int Tempo, int[] Chords, Waveform Lead, bool Hats);

/// <summary>
/// Writes the music: for each cave a quiet loop of four bars (soft chords, a bass, a plucked line made
/// from the cave's own fixed seed, in some caves a light hiss on the off-beats), which repeats
/// seamlessly; and a short cheerful tune for the return after a time away.
/// </summary>
public static class MusicComposer
{
    /// <summary>Music stays well under the effects.</summary>
    public const double MusicPeak = 0.45;

    private const int BeatsPerBar = 4;

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    private static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];
    private static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
    private static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    private static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];

    /// <summary>Cave 1 first: bright and easy early on, darker and slower deeper down.</summary>
    public static readonly CaveMood[] Moods =
    [
        new(60, Major, 100, [0, 5, 3, 4], Waveform.Triangle, false),
        new(57, Minor, 92, [0, 5, 2, 6], Waveform.Triangle, false),
        new(62, Dorian, 96, [0, 3, 0, 6], Waveform.Pulse, true),
        new(64, Phrygian, 84, [0, 1, 0, 6], Waveform.Triangle, false),
        new(65, Lydian, 104, [0, 1, 4, 0], Waveform.Pulse, true),
        new(55, Mixolydian, 100, [0, 6, 3, 0], Waveform.Triangle, true),
        new(59, Minor, 88, [0, 3, 4, 0], Waveform.Pulse, false),
        new(60, Minor, 80, [0, 5, 6, 4], Waveform.Triangle, false),
        new(62, HarmonicMinor, 90, [0, 3, 4, 4], Waveform.Pulse, true),
        new(52, Minor, 76, [0, 5, 3, 6], Waveform.Triangle, false),
    ];

    public static int CaveCount => Moods.Length;

    /// <summary>The loop of a cave (1 to <see cref="CaveCount"/>); caves beyond the last play the last one's.</summary>
    public static SoundTrack CaveLoop(int cave)
    {
        var index = Math.Clamp(cave, 1, Moods.Length) - 1;
        var mood = Moods[index];
        var beat = 60.0 / mood.Tempo;
        var bar = beat * BeatsPerBar;
        var track = new SoundTrack(bar * mood.Chords.Length, loops: true);
        var line = new NoiseSource((uint)(7919 * (index + 1)));
        for (var b = 0; b < mood.Chords.Length; b++)
        {
            var start = b * bar;
            var degree = mood.Chords[b];
            Chord(track, mood, degree, start, bar + 0.4, 0.09);
            Bass(track, mood, degree, start, beat);
            Line(track, mood, degree, start, beat, ref line);
            if (mood.Hats)
            {
                for (var beatIndex = 0; beatIndex < BeatsPerBar; beatIndex++)
                {
                    track.Noise(start + ((beatIndex + 0.5) * beat), 0.04, 9000, 6000, new Envelope(0.001, 2), 0.06, (uint)(100 + (b * 4) + beatIndex));
                }
            }
        }

        return track.LowPass(5000).HighPass(40);
    }

    /// <summary>The tune of the return after a time away: a rising call, an answer, and a held home note.</summary>
    public static SoundTrack WelcomeBack()
    {
        var mood = Moods[0];
        const double beat = 0.25;
        var track = new SoundTrack(3.2);
        (int Degree, double Beats)[] melody =
        [
            (4, 1), (7, 1), (9, 1), (11, 2), (9, 1), (7, 1), (8, 1), (9, 4),
        ];
        var at = 0.0;
        foreach (var (degree, beats) in melody)
        {
            var length = beats * beat;
            track.Note(at, length + 0.05, NoteOf(mood, degree), Waveform.Pulse, new Envelope(0.004, 1.2), 0.22)
                .Note(at, length + 0.05, NoteOf(mood, degree) + 12, Waveform.Sine, Envelope.Pluck, 0.05);
            at += length;
        }

        Chord(track, mood, 0, 0, 1.0, 0.1);
        Chord(track, mood, 3, 1.0, 0.75, 0.1);
        Chord(track, mood, 4, 1.75, 0.5, 0.1);
        Chord(track, mood, 0, 2.25, 0.9, 0.12);
        foreach (var (degree, start) in (ReadOnlySpan<(int, double)>)[(0, 0), (0, 0.5), (3, 1.0), (4, 1.75), (0, 2.25)])
        {
            track.Note(start, 0.45, NoteOf(mood, degree) - 24, Waveform.Sine, new Envelope(0.01, 1.5), 0.4);
        }

        return track.LowPass(6000);
    }

    /// <summary>The note of a scale degree; degrees past 6 climb into the octaves above, below 0 into those under.</summary>
    public static int NoteOf(CaveMood mood, int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        var step = degree - (octave * 7);
        return mood.Root + (12 * octave) + mood.Scale[step];
    }

    private static void Chord(SoundTrack track, CaveMood mood, int degree, double start, double length, double gain)
    {
        foreach (var offset in (ReadOnlySpan<int>)[0, 2, 4])
        {
            var note = NoteOf(mood, degree + offset) - 12;
            var hz = Oscillator.NoteHz(note);
            track.Tone(start, length, hz, hz, Waveform.Triangle, new Envelope(0.25, 1), gain)
                .Tone(start, length, hz * 1.003, hz * 1.003, Waveform.Sine, new Envelope(0.3, 1), gain * 0.6);
        }
    }

    private static void Bass(SoundTrack track, CaveMood mood, int degree, double start, double beat)
    {
        var root = NoteOf(mood, degree) - 24;
        track.Note(start, beat * 1.8, root, Waveform.Sine, new Envelope(0.01, 1.3), 0.32)
            .Note(start + (2 * beat), beat * 1.4, root, Waveform.Sine, new Envelope(0.01, 1.3), 0.28)
            .Note(start + (3.5 * beat), beat * 0.5, root + 7, Waveform.Sine, new Envelope(0.01, 1.3), 0.18);
    }

    /// <summary>Eighth notes on the chord's tones and the steps between them, now and then resting.</summary>
    private static void Line(SoundTrack track, CaveMood mood, int degree, double start, double beat, ref NoiseSource choice)
    {
        var eighth = beat / 2;
        for (var i = 0; i < BeatsPerBar * 2; i++)
        {
            var roll = (choice.Next() + 1) / 2;
            if (i % 2 == 1 && roll < 0.35)
            {
                continue;
            }

            // On the beat a chord tone, between beats any step of the scale near it.
            var step = i % 2 == 0 ? 2 * (int)(roll * 3.99) : (int)(roll * 6.99);
            var note = NoteOf(mood, degree + step);
            track.Note(start + (i * eighth), eighth * 1.6, note, mood.Lead, Envelope.Pluck, 0.13);
        }
    }
}
