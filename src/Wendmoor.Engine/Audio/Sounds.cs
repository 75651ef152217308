namespace Wendmoor.Engine.Audio;

/// <summary>
/// Where the game asks for its sounds. The host installs the service (the window its audio device);
/// until then, and headless, nothing plays.
/// </summary>
public static class Sounds
{
    private static ISoundService _service = SilentSoundService.Instance;
    private static int _hushed;

    /// <summary>The service that plays the requests; null puts back the silent one.</summary>
    public static ISoundService Service
    {
        get => _service;
        set => _service = value ?? SilentSoundService.Instance;
    }

    /// <summary>Plays an effect once, unless effects are hushed right now.</summary>
    public static void Play(SoundCue effect)
    {
        if (_hushed == 0)
        {
            _service.Play(effect);
        }
    }

    /// <summary>Makes this loop the music (see <see cref="ISoundService.PlayMusic"/>); hushing does not hold it back.</summary>
    public static void PlayMusic(SoundCue loop) => _service.PlayMusic(loop);

    /// <summary>Plays a tune once over the paused loop; hushing does not hold it back.</summary>
    public static void PlayTune(SoundCue tune) => _service.PlayTune(tune);

    /// <summary>Silences the music until a loop is asked for again.</summary>
    public static void StopMusic() => _service.StopMusic();

    /// <summary>
    /// Holds effects back until disposed: for work the player does not watch happen, such as loading a
    /// save or playing the time away at start. Music requests still pass.
    /// </summary>
    public static HushScope Hushed()
    {
        _hushed++;
        return new HushScope();
    }

    /// <summary>Puts back the silent service and lifts every hush, for a fresh game in the same process.</summary>
    public static void Reset()
    {
        _service = SilentSoundService.Instance;
        _hushed = 0;
    }

    /// <summary>Ends a <see cref="Hushed"/> stretch.</summary>
    public readonly struct HushScope : IDisposable
    {
        /// <summary>Lifts this hush; effects play again once every open hush is lifted.</summary>
        public void Dispose()
        {
            if (_hushed > 0)
            {
                _hushed--;
            }
        }
    }
}
