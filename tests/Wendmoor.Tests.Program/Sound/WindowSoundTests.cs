/*
 * Covers WindowSound when no audio device opens, SoundOverrides reading replacement files,
 * VoiceGate choosing a voice, and the mute key. WindowSound takes a function that opens the
 * device, so the tests can make it refuse, throw or keep waiting. The outcome reaches the log only
 * while frames run, so those tests call Update until the line appears and then check that it is
 * the single one. Each test has its own data folder, which the constructor creates and Dispose
 * removes, and the log serves as the record the assertions read.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Screens;
using Orvanthe.Wendmoor.Assets.Settings;
using Orvanthe.Wendmoor.Assets.Sound;
using Wendmoor.App.Audio;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.Audio;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Sound;

/// <summary>The window's sound without a device (as on servers and CI), sound files that replace the game's own, and the limits on voices.</summary>
[Collection("Game")]
public sealed class WindowSoundTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "wendmoor-sound-" + Guid.NewGuid().ToString("N"));

    public WindowSoundTests()
    {
        GameReset.ResetAll();
        Application.DataPath = _data;
        Directory.CreateDirectory(_data);
    }

    public void Dispose()
    {
        GameReset.ResetAll();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Passes what SoundOverrides reports on to the log, where the tests look for it.
    /// </summary>
    private static void Tell(LogEntry entry) => Log.Write(entry.Level, entry.Message);

    /// <summary>
    /// Puts the level before the text, so that comparing the list checks level, wording and number
    /// of lines at once.
    /// </summary>
    private static List<string> SoundLines() =>
        [.. Log.Recent.Where(e => e.Message.Contains("audio device", StringComparison.OrdinalIgnoreCase)).Select(e => $"{e.Level}: {e.Message}")];

    /// <summary>Runs frames until the opening has been told in the log.</summary>
    private static void FramesUntilTold(WindowSound sound)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Each pass is one frame. The limit of 10 seconds turns an opening that is never reported
        // into a failure instead of an endless loop.
        while (SoundLines().Count == 0)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "the opening was never told");
            sound.Update(windowInBackground: false);
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Makes one request of each kind, with a frame in the background and one in front, to show
    /// that none of them throws or logs without a device.
    /// </summary>
    private static void EveryRequest(WindowSound sound)
    {
        sound.Play(GameSounds.HeroBlow);
        sound.PlayMusic(GameSounds.CaveLoop(3));
        sound.PlayTune(GameSounds.WhileYouWereAway);
        sound.Update(windowInBackground: true);
        sound.StopMusic();
        sound.Update(windowInBackground: false);
    }

    [Fact]
    public void WithoutADeviceTheGamePlaysOnSilentlyAfterOneInfoLine()
    {
        using var sound = new WindowSound(_data, () => false);
        FramesUntilTold(sound);
        EveryRequest(sound);
        // Further frames after the line was told: a report repeated on each frame would make the
        // list below longer than one.
        for (var i = 0; i < 10; i++)
        {
            sound.Update(windowInBackground: false);
        }

        Assert.False(sound.IsReady);
        Assert.Equal(["Info: " + WindowSound.NoDeviceMessage], SoundLines());
        Assert.Equal(0, sound.EffectsStarted);
    }

    [Fact]
    public void ADeviceThatFailsToOpenIsToldInTheSameOneLine()
    {
        // The exception must not escape to the game; its message ends up in brackets after the
        // usual line.
        using var sound = new WindowSound(_data, () => throw new InvalidOperationException("no sound server"));
        FramesUntilTold(sound);
        EveryRequest(sound);
        Assert.Equal([$"Info: {WindowSound.NoDeviceMessage} (no sound server)"], SoundLines());
    }

    [Fact]
    public void ADeviceThatNeverAnswersHoldsUpNeitherTheStartNorAFrame()
    {
        using var answer = new ManualResetEventSlim();
        // Yields false however the wait ends, so no device ever opens; the 30 seconds only keep a
        // stuck test from leaving a thread behind. Had the constructor waited for the answer, the
        // outcome could already be in the log when SoundLines is checked below. There is no using
        // here because the sound is closed by hand before the last check, and before the event it
        // waits on is disposed.
        var sound = new WindowSound(_data, () => answer.Wait(TimeSpan.FromSeconds(30)) && false);
        EveryRequest(sound);
        Assert.False(sound.IsReady);
        Assert.Empty(SoundLines());

        answer.Set();
        FramesUntilTold(sound);
        // Closed before the log is read, so a second line written on closing would be caught.
        sound.Dispose();
        Assert.Equal(["Info: " + WindowSound.NoDeviceMessage], SoundLines());
    }

    [Fact]
    public void AWavFileUnderTheDataFolderReplacesTheSoundOfItsName()
    {
        // A tenth of a second of a sine wave: 2205 samples at 22050 Hz, peaking near 8000, unlike
        // the game's own blow.
        var samples = Enumerable.Range(0, 2205).Select(i => (short)(8000 * Math.Sin(i * 0.1))).ToArray();
        var file = Path.Combine(_data, "Resources", "Sounds", "HeroBlow.wav");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, WavFile.Encode(samples, 22050));

        var overrides = new SoundOverrides(_data, Tell);
        var loaded = overrides.Load(GameSounds.HeroBlow);
        // The file's own rate must come back with the samples, or the sound would play at the
        // wrong pitch.
        Assert.Equal((22050, 1), (loaded.SampleRate, loaded.Channels));
        Assert.Equal(samples, loaded.Samples);
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Info && e.Message.Contains(file, StringComparison.Ordinal));

        // Sounds without a file of their own keep the game's.
        Assert.Equal(GameSounds.Coins.Samples(), overrides.Load(GameSounds.Coins).Samples);
    }

    [Theory]
    [InlineData("HeroBlow.wav")]
    [InlineData("HeroBlow.ogg")]
    [InlineData("Music/Cave1.ogg")]
    public void AnUnreadableSoundFileIsLoggedAndTheGamesOwnPlays(string name)
    {
        var file = Path.Combine(_data, "Resources", "Sounds", name);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "RIFF but not really a sound");
        // Turns the file name back into a cue name: Music/Cave1.ogg becomes Music/Cave1, with
        // forward slashes as the cue names use.
        var cue = GameSounds.Find(Path.ChangeExtension(name, null).Replace('\\', '/'))!;

        var loaded = new SoundOverrides(_data, Tell).Load(cue);
        Assert.Equal(cue.Samples(), loaded.Samples);
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains(file, StringComparison.Ordinal) && e.Message.Contains(cue.Name, StringComparison.Ordinal));
    }

    /// <summary>
    /// The last start is at 1000 and the gap is 60, so 100 is late enough and 59 is refused even
    /// with all voices free. Otherwise the result is the index of the first voice not playing: with
    /// only voice 0 busy it is 1, and with all three busy it is -1, so no playing voice is cut off.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false, false }, 100, 0)]
    [InlineData(new[] { true, false, false }, 100, 1)]
    [InlineData(new[] { true, true, false }, 100, 2)]
    [InlineData(new[] { true, true, true }, 100, -1)]
    [InlineData(new[] { false, false, false }, 59, -1)]
    public void TheSameEffectStartsOnlyOnAFreeVoiceAndNeverSoonerThanTheGap(bool[] playing, long sinceLast, int expected) =>
        Assert.Equal(expected, VoiceGate.Pick(1000 + sinceLast, 1000, 60, playing, busy => busy));

    [Fact]
    public void MMutesAndUnmutesOnAnyScreenAndTheSettingIsKept()
    {
        // An empty scene stands for any screen: the key has to work without finding a button.
        var scene = new Scene();
        var view = new WorldView(new Vector2(0, 2000), 960, 540, 1280, 720);
        Assert.True(KeyCommands.Run(ShortcutCommand.Mute, scene, view, new Vector2(-15, 230)));
        Assert.True(SettingsStore.Current.Muted);
        // Reads the file itself, since the value in memory would look right even if nothing had
        // been saved.
        Assert.Contains("\"muted\": true", File.ReadAllText(SettingsStore.FilePath), StringComparison.Ordinal);

        Assert.True(KeyCommands.Run(ShortcutCommand.Mute, scene, view, new Vector2(-15, 230)));
        Assert.False(SettingsStore.Current.Muted);
    }
}
