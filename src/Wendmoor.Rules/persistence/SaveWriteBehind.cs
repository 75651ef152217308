namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// Writes saves and their dated backups to disk on one long-lived thread, so that play goes on while the
/// disk flushes. The bytes are copied when they are handed over; one file is written at a time, each save
/// the atomic replace of every save (the save always in place, the previous good one as ".bak"). A save
/// handed over while another is written waits for it; should a newer one come first, it takes the older
/// one's place, since both would only be written over each other. Backups (each a copy of a save just
/// written or handed over, checked before it is kept) go before a waiting save. The thread is started once and then waits for work: starting
/// one per save cost more than the saves on a fast run. While it has work it counts as a foreground
/// thread, so the process does not end before the file being written is on disk. It never logs: what
/// became of the writes is taken back on the game's thread.
/// </summary>
internal sealed class SaveWriteBehind
{
    /// <summary>Backups waiting beyond this many (a disk far slower than play) drop the oldest.</summary>
    public const int MaxWaitingBackups = 16;

    private readonly object _gate = new();
    private readonly Queue<(byte[] Bytes, BackupOrder Order)> _backups = new();
    private readonly Outcomes _saves = new();
    private readonly Outcomes _kept = new();
    private readonly Outcomes _files = new();
    private readonly Dictionary<string, Func<byte[]>> _otherFiles = new(StringComparer.Ordinal);
    private byte[] _next = new byte[32 * 1024];
    private byte[] _writing = new byte[32 * 1024];
    private int _nextLength;
    private string _nextPath = string.Empty;
    private bool _nextKeepsPrevious;
    private bool _hasNext;
    private bool _busy;
    private bool _closing;
    private bool _wroteGood;
    private Thread? _thread;

    /// <summary>The writer's thread, once started and until closed.</summary>
    internal Thread? Thread => _thread;

    /// <summary>The writer is at work (a file being written or one waiting): a save made now would only wait, and be replaced.</summary>
    public bool IsBusy => Volatile.Read(ref _busy);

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
            Wake();
        }
    }

    /// <summary>Hands over a save just written or handed over, to be kept as a backup once it is checked; returns at once.</summary>
    public void Keep(ReadOnlySpan<byte> bytes, BackupOrder order)
    {
        lock (_gate)
        {
            if (_backups.Count >= MaxWaitingBackups)
            {
                _backups.Dequeue();
            }

            _backups.Enqueue((bytes.ToArray(), order));
            Wake();
        }
    }

    /// <summary>
    /// Hands over another file of the data folder to be made and written whole, atomically: <paramref name="make"/>
    /// runs on the writer's thread, so it must only read what nothing changes any more (a copy). A newer one
    /// for the same file takes the place of one not yet begun.
    /// </summary>
    public void WriteFile(string path, Func<byte[]> make)
    {
        lock (_gate)
        {
            _otherFiles[path] = make;
            Wake();
        }
    }

    /// <summary>
    /// Drops a save not yet begun and waits for the file being written and the backups handed over, so a
    /// save made now comes last.
    /// </summary>
    public void FinishInFlight()
    {
        lock (_gate)
        {
            _hasNext = false;
            while (_busy)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>Waits until every save and backup handed over is written.</summary>
    public void WaitUntilWritten()
    {
        lock (_gate)
        {
            while (_busy)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>Lets the thread end once its work is done; nothing may be handed over after this.</summary>
    public void Close()
    {
        Thread? thread;
        lock (_gate)
        {
            _closing = true;
            thread = _thread;
            Monitor.PulseAll(_gate);
        }

        thread?.Join();
    }

    /// <summary>
    /// What became of the saves finished since the last call: false when none finished; otherwise the
    /// reason the last of them failed, or null when it reached the disk.
    /// </summary>
    public bool TakeOutcome(out string? failure)
    {
        lock (_gate)
        {
            return _saves.Take(out failure);
        }
    }

    /// <summary>As <see cref="TakeOutcome"/>, for the other files.</summary>
    public bool TakeFileOutcome(out string? failure)
    {
        lock (_gate)
        {
            return _files.Take(out failure);
        }
    }

    /// <summary>As <see cref="TakeOutcome"/>, for the backups.</summary>
    public bool TakeBackupOutcome(out string? failure)
    {
        lock (_gate)
        {
            return _kept.Take(out failure);
        }
    }

    /// <summary>Starts the thread the first time, and holds the process open while there is work.</summary>
    private void Wake()
    {
        if (_busy)
        {
            return;
        }

        _busy = true;
        if (_thread is null)
        {
            _thread = new Thread(Work) { IsBackground = false, Name = "Save writer" };
            _thread.Start();
            return;
        }

        _thread.IsBackground = false;
        Monitor.PulseAll(_gate);
    }

    private void Work()
    {
        while (true)
        {
            var path = string.Empty;
            var length = 0;
            var keepPrevious = false;
            (byte[] Bytes, BackupOrder Order)? backup = null;
            (string Path, Func<byte[]> Make)? file = null;
            lock (_gate)
            {
                while (!_hasNext && _backups.Count == 0 && _otherFiles.Count == 0)
                {
                    _busy = false;
                    Monitor.PulseAll(_gate);
                    if (_closing)
                    {
                        _thread = null;
                        return;
                    }

                    // Idle, the thread no longer keeps the process open.
                    Thread.CurrentThread.IsBackground = true;
                    Monitor.Wait(_gate);
                }

                _busy = true;
                if (_backups.Count > 0)
                {
                    // Backups first: each is a whole save kept for good, while a waiting save is only ever
                    // replaced by a newer one; so a disk slower than play costs saves, not backups.
                    backup = _backups.Dequeue();
                }
                else if (_hasNext)
                {
                    (_next, _writing) = (_writing, _next);
                    length = _nextLength;
                    path = _nextPath;

                    // Once a save of ours is on disk, the file there is good and becomes the backup.
                    keepPrevious = _nextKeepsPrevious || _wroteGood;
                    _hasNext = false;
                }
                else
                {
                    var first = _otherFiles.First();
                    _otherFiles.Remove(first.Key);
                    file = (first.Key, first.Value);
                }
            }

            if (file is { } other)
            {
                WriteOtherFile(other.Path, other.Make);
            }
            else if (backup is { } kept)
            {
                KeepBackup(kept.Bytes, kept.Order);
            }
            else
            {
                WriteSave(path, _writing.AsSpan(0, length), keepPrevious);
            }
        }
    }

    private void WriteSave(string path, ReadOnlySpan<byte> bytes, bool keepPrevious)
    {
        string? failure = null;
        try
        {
            SaveFileStore.Replace(path, bytes, keepPrevious);
        }
        catch (Exception ex)
        {
            failure = ex.Message;
        }

        lock (_gate)
        {
            _saves.Add(failure);
            _wroteGood |= failure is null;
        }
    }

    private void WriteOtherFile(string path, Func<byte[]> make)
    {
        string? failure = null;
        try
        {
            AtomicFile.Write(path, make());
        }
        catch (Exception ex)
        {
            failure = ex.Message;
        }

        lock (_gate)
        {
            _files.Add(failure);
        }
    }

    private void KeepBackup(byte[] bytes, BackupOrder order)
    {
        string? failure;
        try
        {
            failure = SaveBackups.TryKeep(bytes, order);
        }
        catch (Exception ex)
        {
            failure = ex.Message;
        }

        lock (_gate)
        {
            _kept.Add(failure);
        }
    }

    /// <summary>How many writes of one kind finished since the last look, and how the last of them went.</summary>
    private sealed class Outcomes
    {
        private int _finished;
        private string? _lastFailure;

        public void Add(string? failure)
        {
            _finished++;
            _lastFailure = failure;
        }

        public bool Take(out string? failure)
        {
            failure = _lastFailure;
            var any = _finished > 0;
            _finished = 0;
            return any;
        }
    }
}
