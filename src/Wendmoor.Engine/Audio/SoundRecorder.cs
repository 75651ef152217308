namespace Wendmoor.Engine.Audio;

/// <summary>A headless service that writes down every request, for checking which sounds the game asked for.</summary>
public sealed class SoundRecorder : ISoundService
{
    private readonly List<SoundCue> _effects = [];
    private readonly List<SoundCue> _music = [];

    /// <summary>The effects asked for, in order.</summary>
    public IReadOnlyList<SoundCue> Effects => _effects;

    /// <summary>The loops and tunes asked for, in order (a stop is not listed).</summary>
    public IReadOnlyList<SoundCue> Music => _music;

    public SoundCue? CurrentLoop { get; private set; }

    public int Count(SoundCue cue)
    {
        var count = 0;
        foreach (var played in cue.Kind == SoundKind.Effect ? _effects : _music)
        {
            if (ReferenceEquals(played, cue))
            {
                count++;
            }
        }

        return count;
    }

    public void Clear()
    {
        _effects.Clear();
        _music.Clear();
    }

    public void Play(SoundCue effect) => _effects.Add(effect);

    public void PlayMusic(SoundCue loop)
    {
        _music.Add(loop);
        CurrentLoop = loop;
    }

    public void PlayTune(SoundCue tune) => _music.Add(tune);

    public void StopMusic() => CurrentLoop = null;
}
