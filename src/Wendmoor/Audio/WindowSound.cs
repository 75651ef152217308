using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Orvanthe.Wendmoor.Assets.Settings;
using Orvanthe.Wendmoor.Assets.Sound;
using Raylib_cs;
using Wendmoor.Engine.Audio;
using Wendmoor.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Audio;

/// <summary>
/// The window's sound: the audio device opens beside the game's start-up, so a machine without one (a
/// server, a virtual display) or a device that never answers costs nothing; the game then plays on
/// silently after one line in the log. Once open, effects play through a few voices each with a
/// minimum gap between starts, so storms of blows do not stack into noise, and the music streams with
/// the player's volumes, mute, and silence while the window is in the background. The player's sound
/// files are read and decoded on worker threads: until one is ready (or when it is refused) the game's
/// own sound plays, so neither a frame nor a blow ever waits for a file.
/// </summary>
public sealed class WindowSound : ISoundService, IDisposable
{
    public const int VoicesPerSound = 3;
    public const string NoDeviceMessage = "No audio device: the game plays on without sound.";

    /// <summary>The shortest time between two starts of the same effect.</summary>
    public static readonly TimeSpan MinimumGap = TimeSpan.FromMilliseconds(60);

    /// <summary>How long the device may take to open before the game says it plays without sound.</summary>
    public static readonly TimeSpan OpeningPatience = TimeSpan.FromSeconds(5);

    private const int FramesBeforeMaking = 3;

    private static readonly long GapTicks = (long)(MinimumGap.TotalSeconds * Stopwatch.Frequency);

    private readonly SoundOverrides _overrides;
    private readonly Func<bool> _openDevice;
    private readonly Task<bool> _opening;
    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();
    private readonly ConcurrentDictionary<SoundCue, DecodedSound> _decoded = new();
    private readonly ConcurrentQueue<LogEntry> _news = new();
    private readonly Dictionary<SoundCue, EffectVoices> _effects = [];
    private bool _told;
    private bool _toldSlow;
    private bool _closed;
    private int _framesReady;
    private Task? _preparing;
    private string? _openingFailure;

    private SoundCue? _wantedLoop;
    private SoundCue? _wantedTune;
    private Task<DecodedSound>? _rendering;
    private SoundCue? _renderingCue;
    private StreamedMusic? _loop;
    private StreamedMusic? _tune;

    private bool _subscribed;
    private volatile bool _settingsChanged = true;
    private float _master;
    private float _effectsVolume;
    private float _musicVolume;
    private bool _soundInBackground;
    private bool _silent;

    /// <summary>Starts opening the device with <paramref name="openDevice"/> (true when it opened) on a worker thread.</summary>
    public WindowSound(string dataPath, Func<bool> openDevice)
    {
        _overrides = new SoundOverrides(dataPath, _news.Enqueue);
        _openDevice = openDevice;
        _opening = Task.Run(Open);
    }

    /// <summary>True once the device is open and the sounds can play.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The window's sound through the graphics library's audio device.</summary>
    public static WindowSound OpenDevice(string dataPath) => new(dataPath, () =>
    {
        AlsaQuiet.Install();
        Rl.InitAudioDevice();
        return Rl.IsAudioDeviceReady();
    });

    public void Play(SoundCue effect)
    {
        if (!IsReady || _silent || _master <= 0 || _effectsVolume <= 0)
        {
            return;
        }

        if (!_effects.TryGetValue(effect, out var voices) || (!voices.Final && _decoded.ContainsKey(effect)))
        {
            // The game's own sound until the player's is ready, then the one the worker settled on.
            voices?.Unload();
            voices = LoadEffect(effect);
            _effects[effect] = voices;
        }

        var now = Stopwatch.GetTimestamp();
        var voice = VoiceGate.Pick(now, voices.LastStart, GapTicks, voices.Sounds, IsPlaying);
        if (voice >= 0)
        {
            Rl.PlaySound(voices.Sounds[voice]);
            voices.LastStart = now;
            EffectsStarted++;
        }
    }

    /// <summary>The effects started so far (requests that found no free voice or came too soon are not counted).</summary>
    public long EffectsStarted { get; private set; }

    public void PlayMusic(SoundCue loop) => _wantedLoop = loop;

    public void PlayTune(SoundCue tune) => _wantedTune = tune;

    public void StopMusic()
    {
        _wantedLoop = null;
        _loop?.Unload();
        _loop = null;
    }

    /// <summary>Once a frame: follows the device's opening, the settings and the window's state, and feeds the music.</summary>
    public void Update(bool windowInBackground)
    {
        if (!_subscribed)
        {
            // The game's start resets the settings' listeners, so the window listens after it.
            SettingsStore.Changed.Listen(OnSettingsChanged);
            _subscribed = true;
        }

        if (!IsReady && !FollowOpening())
        {
            return;
        }

        // The sounds are made once the first frames are up, so making them never holds up the start.
        if (_framesReady < FramesBeforeMaking)
        {
            _framesReady++;
            return;
        }

        _preparing ??= Task.Run(PrepareEffects);
        TellNews();

        if (_settingsChanged)
        {
            ApplySettings();
        }

        var silent = windowInBackground && !_soundInBackground;
        if (silent != _silent)
        {
            _silent = silent;
            SetSilent(silent);
        }

        StepMusic();
        if (_tune is { } tune)
        {
            Rl.UpdateMusicStream(tune.Music);
        }

        if (_loop is { } loop)
        {
            Rl.UpdateMusicStream(loop.Music);
        }
    }

    public void Dispose()
    {
        if (_subscribed)
        {
            SettingsStore.Changed.StopListening(OnSettingsChanged);
            _subscribed = false;
        }

        // A device that opened after the last frame is closed too; one still opening is left to the exit.
        var open = IsReady || (_opening.IsCompletedSuccessfully && _opening.Result);
        if (!open || _closed)
        {
            return;
        }

        _closed = true;
        IsReady = false;
        _tune?.Unload();
        _loop?.Unload();
        foreach (var voices in _effects.Values)
        {
            voices.Unload();
        }

        _effects.Clear();
        Rl.CloseAudioDevice();
    }

    private static bool IsPlaying(Sound sound) => Rl.IsSoundPlaying(sound);

    private bool Open()
    {
        AudioMessages.OpeningStarted();
        bool opened;
        try
        {
            opened = _openDevice();
        }
        catch (Exception ex)
        {
            // Told by the main thread, with the rest of the opening's news.
            _openingFailure = ex.Message;
            opened = false;
        }
        finally
        {
            AudioMessages.OpeningEnded();
        }

        return opened;
    }

    /// <summary>Reads every effect's file, if the player gave one; a sound that fails leaves the others to go on.</summary>
    private void PrepareEffects()
    {
        foreach (var cue in GameSounds.All)
        {
            if (cue.Kind == SoundKind.Effect)
            {
                _decoded[cue] = _overrides.Load(cue);
            }
        }
    }

    /// <summary>Logs, on the game's thread, what the workers had to say.</summary>
    private void TellNews()
    {
        while (_news.TryDequeue(out var entry))
        {
            Log.Write(entry.Level, entry.Message);
        }
    }

    /// <summary>Whether the device is ready now; tells the log once how the opening went.</summary>
    private bool FollowOpening()
    {
        if (!_opening.IsCompleted)
        {
            if (!_toldSlow && _sinceStart.Elapsed > OpeningPatience)
            {
                _toldSlow = true;
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"The audio device has not answered in {OpeningPatience.TotalSeconds:0} s: the game plays on without sound."));
            }

            return false;
        }

        if (_told)
        {
            return false;
        }

        _told = true;
        IsReady = _opening.Result;
        Log.Info(IsReady ? "Sound plays through the audio device." : _openingFailure is null ? NoDeviceMessage : $"{NoDeviceMessage} ({_openingFailure})");
        return IsReady;
    }

    private void OnSettingsChanged() => _settingsChanged = true;

    private void ApplySettings()
    {
        _settingsChanged = false;
        var settings = SettingsStore.Current;
        _master = settings.Muted ? 0 : settings.MasterVolume;
        _effectsVolume = settings.EffectsVolume;
        _musicVolume = settings.MusicVolume;
        _soundInBackground = settings.SoundInBackground;
        Rl.SetMasterVolume(_master);
        foreach (var voices in _effects.Values)
        {
            voices.SetVolume(_effectsVolume);
        }

        _loop?.SetVolume(_musicVolume);
        _tune?.SetVolume(_musicVolume);
    }

    private void SetSilent(bool silent)
    {
        foreach (var music in (ReadOnlySpan<StreamedMusic?>)[_loop, _tune])
        {
            if (music is null)
            {
                continue;
            }

            if (silent)
            {
                Rl.PauseMusicStream(music.Music);
            }
            else
            {
                Rl.ResumeMusicStream(music.Music);
            }
        }

        if (silent)
        {
            foreach (var voices in _effects.Values)
            {
                voices.Stop();
            }
        }
    }

    /// <summary>Starts the tune or the loop asked for once its samples are made, and the loop again after the tune.</summary>
    private void StepMusic()
    {
        if (_tune is { } playing && !_silent && !Rl.IsMusicStreamPlaying(playing.Music))
        {
            playing.Unload();
            _tune = null;
            if (_loop is { } loop)
            {
                Rl.ResumeMusicStream(loop.Music);
            }
        }

        if (_rendering is { } rendering)
        {
            if (!rendering.IsCompleted)
            {
                return;
            }

            var cue = _renderingCue!;
            _rendering = null;
            _renderingCue = null;
            if (rendering.IsCompletedSuccessfully)
            {
                Start(cue, rendering.Result);
            }
            else
            {
                Log.Warning($"The music '{cue.Name}' could not be made: {rendering.Exception?.GetBaseException().Message}");
                if (cue == _wantedTune)
                {
                    _wantedTune = null;
                }
                else
                {
                    _wantedLoop = null;
                }
            }
        }

        var next = _wantedTune ?? (_wantedLoop is { } wanted && wanted != _loop?.Cue ? wanted : null);
        if (next is not null)
        {
            _renderingCue = next;
            _rendering = Task.Run(() => _overrides.Load(next));
        }
    }

    private void Start(SoundCue cue, DecodedSound sound)
    {
        if (cue == _wantedTune)
        {
            _wantedTune = null;
            _tune?.Unload();
            _tune = StreamedMusic.Load(cue, sound, looping: false, _musicVolume);
            if (_loop is { } loop)
            {
                Rl.PauseMusicStream(loop.Music);
            }

            Begin(_tune);
        }
        else if (cue == _wantedLoop)
        {
            _loop?.Unload();
            _loop = StreamedMusic.Load(cue, sound, looping: true, _musicVolume);
            if (_loop is null)
            {
                // Asked for again only when the game changes its music.
                _wantedLoop = null;
            }

            Begin(_loop);
            if (_tune is not null && _loop is { } loop)
            {
                Rl.PauseMusicStream(loop.Music);
            }
        }
    }

    private void Begin(StreamedMusic? music)
    {
        if (music is null)
        {
            return;
        }

        Rl.PlayMusicStream(music.Music);
        if (_silent)
        {
            Rl.PauseMusicStream(music.Music);
        }
    }

    private unsafe EffectVoices LoadEffect(SoundCue cue)
    {
        var final = _decoded.TryGetValue(cue, out var decoded);
        var sound = decoded ?? DecodedSound.Own(cue);
        Sound source;
        fixed (short* samples = sound.Samples)
        {
            source = Rl.LoadSoundFromWave(new Wave
            {
                SampleCount = (uint)sound.Frames,
                SampleRate = (uint)sound.SampleRate,
                SampleSize = 16,
                Channels = (uint)sound.Channels,
                Data = samples,
            });
        }

        if (!Rl.IsSoundValid(source))
        {
            Log.Warning($"The sound '{cue.Name}' cannot be played.");
            return new EffectVoices([], final);
        }

        var voices = new Sound[VoicesPerSound];
        voices[0] = source;
        for (var i = 1; i < voices.Length; i++)
        {
            voices[i] = Rl.LoadSoundAlias(source);
        }

        var loaded = new EffectVoices(voices, final);
        loaded.SetVolume(_effectsVolume);
        return loaded;
    }

    /// <summary>One effect's voices: the sound and its aliases, which share its samples; not final while the player's file is still being read.</summary>
    private sealed class EffectVoices(Sound[] sounds, bool final)
    {
        public Sound[] Sounds { get; } = sounds;

        public bool Final { get; } = final;

        public long LastStart { get; set; } = long.MinValue / 2;

        public void SetVolume(float volume)
        {
            foreach (var sound in Sounds)
            {
                Rl.SetSoundVolume(sound, volume);
            }
        }

        public void Stop()
        {
            foreach (var sound in Sounds)
            {
                Rl.StopSound(sound);
            }
        }

        public void Unload()
        {
            for (var i = Sounds.Length - 1; i >= 1; i--)
            {
                Rl.UnloadSoundAlias(Sounds[i]);
            }

            if (Sounds.Length > 0)
            {
                Rl.UnloadSound(Sounds[0]);
            }
        }
    }
}
