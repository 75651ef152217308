using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>
/// A clip of an animation: how long it lasts, whether it loops, how it poses the object at a given
/// time, and the name of the operation its end event calls on the components of the animated object.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>Makes a clip of <paramref name="length"/> seconds; <paramref name="sample"/> poses the object and <paramref name="endEvent"/> names the message sent at each end.</summary>
    public AnimationClip(string name, float length, bool loop, Action<Animator, float>? sample = null, string? endEvent = null)
    {
        if (!(length > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts longer than 0 seconds.");
        }

        Name = name;
        Length = length;
        Loop = loop;
        Sample = sample;
        EndEvent = endEvent;
    }

    /// <summary>The name the game knows the clip by.</summary>
    public string Name { get; }

    /// <summary>Seconds one play of the clip lasts.</summary>
    public float Length { get; }

    /// <summary>Whether the clip starts over at its end instead of stopping.</summary>
    public bool Loop { get; }

    /// <summary>Poses the object at a time from 0 to <see cref="Length"/>.</summary>
    public Action<Animator, float>? Sample { get; }

    /// <summary>Called (by name) at the end of every play of the clip, each loop included.</summary>
    public string? EndEvent { get; }
}

/// <summary>
/// Plays its clip while switched on, driven by the game clock through per-frame updates, so headless
/// runs play animations too. Switching it on starts the clip from its beginning.
/// </summary>
public sealed class Animator : Component, IFrameUpdate
{
    private bool _enabled;

    /// <summary>The clip played when the animator is switched on.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Time into the current play of the clip, in seconds.</summary>
    public float Time { get; private set; }

    /// <summary>The number of times the clip reached its end since the animator was switched on.</summary>
    public int CompletedPlays { get; private set; }

    /// <summary>Whether the clip is playing; switching it on starts the clip over, a clip that does not loop switches it off at its end.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value && !_enabled)
            {
                Time = 0;
                CompletedPlays = 0;
                _enabled = true;
                Clip?.Sample?.Invoke(this, 0);
                return;
            }

            _enabled = value;
        }
    }

    /// <inheritdoc/>
    public void FrameUpdate(float deltaTime)
    {
        if (!_enabled || Clip is null || GameObject.Scene is null)
        {
            return;
        }

        Time += deltaTime;
        if (Time < Clip.Length)
        {
            Clip.Sample?.Invoke(this, Time);
            return;
        }

        // One end per frame at most: a long frame finishes the play instead of skipping loops.
        Clip.Sample?.Invoke(this, Clip.Length);
        CompletedPlays++;
        Time = Clip.Loop ? Time % Clip.Length : Clip.Length;
        if (!Clip.Loop)
        {
            _enabled = false;
        }

        if (Clip.EndEvent is not null)
        {
            GameObject.SendMessage(Clip.EndEvent);
        }
    }
}
