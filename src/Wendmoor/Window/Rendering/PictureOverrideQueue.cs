using System.Collections.Concurrent;
using System.Threading.Channels;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.App.Window.Rendering;

/// <summary>A sprite's answer from the worker: the player's picture (null: none to use) and what to log about it.</summary>
public readonly record struct PictureAnswer(Sprite Sprite, Picture? Picture, LogEntry? News);

/// <summary>
/// Reads the player's pictures one at a time on a worker thread: the frame's thread asks for a sprite's
/// picture and takes the answer in a later frame, so a large or slow file never holds up a frame, and
/// only one picture's pixels are being decoded at any time.
/// </summary>
public sealed class PictureOverrideQueue : IDisposable
{
    private readonly PictureOverrides _overrides;
    private readonly Channel<Sprite> _asked = Channel.CreateUnbounded<Sprite>(new UnboundedChannelOptions { SingleReader = true });
    private readonly ConcurrentQueue<PictureAnswer> _answers = new();
    private int _open;

    public PictureOverrideQueue(PictureOverrides overrides)
    {
        _overrides = overrides;
        _ = Task.Run(Work);
    }

    /// <summary>True while a sprite asked for has an answer not yet taken.</summary>
    public bool Busy => Volatile.Read(ref _open) > 0;

    public void Ask(Sprite sprite)
    {
        Interlocked.Increment(ref _open);
        _asked.Writer.TryWrite(sprite);
    }

    public bool TryTake(out PictureAnswer answer)
    {
        if (!_answers.TryDequeue(out answer))
        {
            return false;
        }

        Interlocked.Decrement(ref _open);
        return true;
    }

    public void Dispose() => _asked.Writer.TryComplete();

    private async Task Work()
    {
        await foreach (var sprite in _asked.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            var picture = _overrides.Read(sprite.Path, out var news);
            _answers.Enqueue(new PictureAnswer(sprite, picture, news));
        }
    }
}
