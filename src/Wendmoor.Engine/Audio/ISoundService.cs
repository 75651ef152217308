namespace Wendmoor.Engine.Audio;

/// <summary>Plays the game's sounds: the window's audio device, or, headless, nothing at all or a recorder.</summary>
public interface ISoundService
{
    /// <summary>Plays an effect once. Called on the battle's hot path: must not allocate.</summary>
    void Play(SoundCue effect);

    /// <summary>Makes this loop the music; the same loop again goes on where it is.</summary>
    void PlayMusic(SoundCue loop);

    /// <summary>Plays a tune once over the paused loop; the loop goes on after it.</summary>
    void PlayTune(SoundCue tune);

    /// <summary>Silences the music until a loop is asked for again.</summary>
    void StopMusic();
}

/// <summary>The service of headless runs: every request is ignored.</summary>
public sealed class SilentSoundService : ISoundService
{
    /// <summary>The one silent service; it holds nothing, so every headless run shares it.</summary>
    public static readonly SilentSoundService Instance = new();

    private SilentSoundService()
    {
    }

    /// <inheritdoc/>
    public void Play(SoundCue effect)
    {
    }

    /// <inheritdoc/>
    public void PlayMusic(SoundCue loop)
    {
    }

    /// <inheritdoc/>
    public void PlayTune(SoundCue tune)
    {
    }

    /// <inheritdoc/>
    public void StopMusic()
    {
    }
}
