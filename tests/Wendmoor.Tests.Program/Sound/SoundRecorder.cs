using Wendmoor.Engine.Audio;

namespace Wendmoor.Tests.Sound;

/// <summary>A headless service that writes down every request, for checking which sounds the game asked for.</summary>
internal sealed class SoundRecorder : ISoundService
{
    private readonly List<SoundCue> _effects = [];
    private readonly List<SoundCue> _music = [];

    /// <summary>The effects asked for, in order.</summary>
    public IReadOnlyList<SoundCue> Effects => _effects;

    /// <summary>The loops and tunes asked for, in order (a stop is not listed).</summary>
    public IReadOnlyList<SoundCue> Music => _music;

    /// <summary>The loop that would be heard now: the last one asked for, null after a stop.</summary>
    public SoundCue? CurrentLoop { get; private set; }

    /// <summary>How many times this cue was asked for since the last <see cref="Clear"/>.</summary>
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

    /// <summary>Forgets what was asked for so far, so a test counts only what follows; the current loop stays.</summary>
    public void Clear()
    {
        _effects.Clear();
        _music.Clear();
    }

    /// <inheritdoc/>
    public void Play(SoundCue effect) => _effects.Add(effect);

    /// <inheritdoc/>
    public void PlayMusic(SoundCue loop)
    {
        _music.Add(loop);
        CurrentLoop = loop;
    }

    /// <inheritdoc/>
    public void PlayTune(SoundCue tune) => _music.Add(tune);

    /// <inheritdoc/>
    public void StopMusic() => CurrentLoop = null;
}
