/*
 * Checks the samples the game generates for its effects, tune and cave loops, and the WAV encoding
 * used to store them. The theories take cue names from GameSounds and look each cue up again, so a
 * new cue is covered without a new test. Each kind has its own limits on length and loudness;
 * effects and the tune must begin and end at zero, while a loop must join its own start. The game
 * is reset before and after each test, and once more between the two passes of the repeatability
 * test.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Sound;
using Wendmoor.Engine.Audio;

namespace Wendmoor.Tests.Sound;

/// <summary>The sounds made in code: the same every time, audible, never clipping, without clicks, loops without seams.</summary>
[Collection("Game")]
public sealed class SynthesiserTests : IDisposable
{
    public SynthesiserTests() => GameReset.ResetAll();

    public void Dispose() => GameReset.ResetAll();

    public static TheoryData<string> Effects => [.. GameSounds.All.Where(c => c.Kind == SoundKind.Effect).Select(c => c.Name)];

    public static TheoryData<string> Loops => [.. GameSounds.CaveLoops.Select(c => c.Name)];

    private static SoundCue Cue(string name) => GameSounds.Find(name) ?? throw new InvalidOperationException(name);

    /// <summary>
    /// Widened to int before Math.Abs, which throws for the lowest short: -32768 has no positive
    /// counterpart in 16 bits.
    /// </summary>
    private static int Peak(short[] samples) => samples.Max(s => Math.Abs((int)s));

    [Fact]
    public void EverySoundComesOutByteForByteTheSameEachTimeItIsMade()
    {
        var first = GameSounds.All.Select(c => WavFile.Encode(c.Samples(), c.SampleRate)).ToList();
        // Resets the game between the passes, so the second one cannot lean on state that the
        // first left behind.
        GameReset.ResetAll();
        var second = GameSounds.All.Select(c => WavFile.Encode(c.Samples(), c.SampleRate)).ToList();
        for (var i = 0; i < first.Count; i++)
        {
            Assert.True(first[i].AsSpan().SequenceEqual(second[i]), GameSounds.All[i].Name);
        }
    }

    [Fact]
    public void EverySoundHasANameOfItsOwnAndTheOnesTheGamePromises()
    {
        var names = GameSounds.All.Select(c => c.Name).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        // A fixed number, to be raised when an effect is added. It also keeps the effect theory
        // from quietly running on fewer names.
        Assert.Equal(15, Effects.Count);
        Assert.Equal(StageEngine.LastCave, GameSounds.CaveLoops.Length);
        Assert.Equal(SoundKind.Tune, GameSounds.WhileYouWereAway.Kind);
        // A cave number past the last one gets the last loop instead of failing.
        Assert.Same(GameSounds.CaveLoops[^1], GameSounds.CaveLoop(StageEngine.LastCave + 5));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsShortAudibleBelowFullScaleAndStartsAndEndsAtSilence(string name)
    {
        var samples = Cue(name).Samples();
        var seconds = (double)samples.Length / SoundTrack.SampleRate;
        Assert.InRange(seconds, 0.02, 0.5);
        // In numbers the peak must lie between 8191 and about 29489, where full scale is 32767.
        Assert.InRange(Peak(samples), short.MaxValue / 4, (short.MaxValue * 0.9) - 1);
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
        AssertNoJumps(samples, name);
    }

    [Fact]
    public void TheTuneOfTheReturnIsAFewSecondsAndStartsAndEndsAtSilence()
    {
        var samples = GameSounds.WhileYouWereAway.Samples();
        Assert.InRange(samples.Length / (double)SoundTrack.SampleRate, 1, 5);
        Assert.InRange(Peak(samples), short.MaxValue / 4, short.MaxValue * 0.9);
        Assert.Equal((0, 0), ((int)samples[0], (int)samples[^1]));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void ACavesLoopIsQuietAndItsEndJoinsItsStart(string name)
    {
        var samples = Cue(name).Samples();
        Assert.InRange(samples.Length / (double)SoundTrack.SampleRate, 4, 20);
        Assert.InRange(Peak(samples), short.MaxValue / 5, short.MaxValue * 0.5);

        // Played round and round, the step from the last sample to the first is like any other step.
        var steps = new int[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }

        // Sorted so that a position in the array is a rank. With 1000 steps, index 990 is taken
        // and 9 larger ones are ignored; comparing with the very largest step would let a sharp
        // attack inside the loop excuse an audible seam.
        Array.Sort(steps);
        var usualStep = steps[(int)(steps.Length * 0.99)];
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= usualStep, $"{name}: the seam jumps {Math.Abs(samples[0] - samples[^1])}, steps within are at most {usualStep}");

        // The chords ring over the loop's end into its start, as they would on the second time round.
        Assert.NotEqual(0, samples[0]);
    }

    [Fact]
    public void EachCaveHasItsOwnTune()
    {
        var loops = GameSounds.CaveLoops.Select(c => c.Samples()).ToList();
        // Compares each loop with the one before it, so neighbouring caves must differ. Index i
        // belongs to cave i + 1, hence the numbers in the message.
        for (var i = 1; i < loops.Count; i++)
        {
            Assert.False(loops[i].AsSpan().SequenceEqual(loops[i - 1]), $"cave {i + 1} plays cave {i}'s loop");
        }
    }

    [Fact]
    public void AWavFileHoldsTheSamplesAsMono16BitPcm()
    {
        // Includes a negative value and the largest one, so a mistake in sign or byte order would
        // show.
        short[] samples = [0, 1000, -1000, short.MaxValue, 0];
        var bytes = WavFile.Encode(samples, 44100);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // Format tag 1 stands for plain PCM in a WAV header.
        Assert.Equal(1, BitConverter.ToInt16(bytes, 20));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal(samples.Length * 2, BitConverter.ToInt32(bytes, 40));
        // The RIFF size leaves out the first 8 bytes, which are the "RIFF" mark and the size field
        // itself.
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(samples, Enumerable.Range(0, samples.Length).Select(i => BitConverter.ToInt16(bytes, 44 + (2 * i))));
    }

    /// <summary>A sound that sets in or stops at full strength clicks: its first and last millisecond stay soft.</summary>
    private static void AssertNoJumps(short[] samples, string name)
    {
        // Samples in one millisecond, rounded down: a rate of 44100 would give 44.
        var millisecond = SoundTrack.SampleRate / 1000;
        // Soft means at most a quarter of this sound's own peak, so quiet and loud effects are
        // held to the same shape.
        var soft = Peak(samples) / 4;
        Assert.True(samples.Take(millisecond).All(s => Math.Abs((int)s) <= soft), $"{name} clicks at its start");
        Assert.True(samples.TakeLast(millisecond).All(s => Math.Abs((int)s) <= soft), $"{name} clicks at its end");
    }
}
