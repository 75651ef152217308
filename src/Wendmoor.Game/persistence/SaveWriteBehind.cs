namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// Writes auto-saves to disk on a thread of their own, so that play goes on while the disk flushes. The
/// bytes are copied when the save is handed over; one save is written at a time, each the atomic
/// replace of every save (the save always in place, the previous good one as backup). A save handed over
/// while another is written waits for it; should a newer one come first, it takes the older one's place,
/// since both would only be written over each other. The writer is a foreground thread while it has work,
/// so the process does not end before the save being written is on disk. It never logs: what became of
/// the writes is taken back on the game's thread.
/// </summary>
internal sealed class SaveWriteBehind
{
    private readonly object _gate = new();
    private byte[] _next = new byte[32 * 1024];
    private byte[] _writing = new byte[32 * 1024];
    private int _nextLength;
    private string _nextPath = string.Empty;
    private bool _nextKeepsPrevious;
    private bool _hasNext;
    private bool _working;
    private bool _writingNow;
    private bool _wroteGood;
    private int _finished;
    private string? _lastFailure;

    /// <summary>Hands a save over to be written; returns at once.</summary>
    public void Submit(string path, ReadOnlySpan<byte> bytes, bool keepPrevious)
    {
        lock (_gate)
        {
            if (_next.Length < bytes.Length)
            {
                _next = new byte[bytes.Length * 2];
            }

            bytes.CopyTo(_next);
            _nextLength = bytes.Length;
            _nextPath = path;
            _nextKeepsPrevious = keepPrevious;
            _hasNext = true;
            if (!_working)
            {
                _working = true;
                new Thread(Work) { IsBackground = false, Name = "Save writer" }.Start();
            }
        }
    }

    /// <summary>Drops a save not yet begun and waits for the one being written, so a save made now comes last.</summary>
    public void FinishInFlight()
    {
        lock (_gate)
        {
            _hasNext = false;
            while (_writingNow)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>Waits until every save handed over is written.</summary>
    public void WaitUntilWritten()
    {
        lock (_gate)
        {
            while (_working)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>
    /// What became of the writes finished since the last call: false when none finished; otherwise the
    /// reason the last of them failed, or null when it reached the disk.
    /// </summary>
    public bool TakeOutcome(out string? failure)
    {
        lock (_gate)
        {
            failure = _lastFailure;
            var any = _finished > 0;
            _finished = 0;
            return any;
        }
    }

    private void Work()
    {
        while (true)
        {
            string path;
            int length;
            bool keepPrevious;
            lock (_gate)
            {
                if (!_hasNext)
                {
                    _working = false;
                    Monitor.PulseAll(_gate);
                    return;
                }

                (_next, _writing) = (_writing, _next);
                length = _nextLength;
                path = _nextPath;

                // Once a save of ours is on disk, the file there is good and becomes the backup.
                keepPrevious = _nextKeepsPrevious || _wroteGood;
                _hasNext = false;
                _writingNow = true;
            }

            string? failure = null;
            try
            {
                SaveFileStore.Replace(path, _writing.AsSpan(0, length), keepPrevious);
            }
            catch (Exception ex)
            {
                failure = ex.Message;
            }

            lock (_gate)
            {
                _writingNow = false;
                _finished++;
                _lastFailure = failure;
                _wroteGood |= failure is null;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
