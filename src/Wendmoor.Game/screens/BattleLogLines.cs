namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The battle log's last lines, kept as one run of characters, oldest first, exactly as the log shows them,
/// so that any run of neighbouring lines is shown as it stands. A new line is written at the end and the
/// oldest one dropped by moving the start past it: a blow costs one short write instead of putting the
/// shown lines together again, and makes no string. The kept text moves back to the front of its buffer
/// only when the buffer's end is reached.
/// </summary>
public sealed class BattleLogLines
{
    private const int StartTextLength = 8192;

    // Where each kept line starts in the buffer, in a ring from the oldest line on.
    private readonly int[] _starts;
    private char[] _text = new char[StartTextLength];
    private int _end;
    private int _first;
    private int _count;

    public BattleLogLines(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _starts = new int[capacity];
    }

    public int Count => _count;

    /// <summary>Every kept line, oldest first.</summary>
    public ReadOnlySpan<char> All => Span(0, _count);

    /// <summary>The <paramref name="count"/> kept lines from the <paramref name="from"/>th oldest on, as one text.</summary>
    public ReadOnlySpan<char> Span(int from, int count)
    {
        CheckRange(from, count);
        var start = StartOf(from);
        return _text.AsSpan(start, StartOf(from + count) - start);
    }

    public void Add(ReadOnlySpan<char> line)
    {
        DropOldestIfFull();
        while (!line.TryCopyTo(_text.AsSpan(_end)))
        {
            MakeRoom();
        }

        Keep(line.Length);
    }

    /// <summary>Writes a message with its values as the newest line.</summary>
    public void Add<T1, T2>(LineTemplate template, IFormatProvider? provider, T1 first, T2 second)
    {
        DropOldestIfFull();
        int written;
        while (!template.TryWrite(_text.AsSpan(_end), provider, first, second, out written))
        {
            MakeRoom();
        }

        Keep(written);
    }

    /// <summary>Forgets every line and wipes the buffers, so nothing of an earlier game is left in them.</summary>
    public void Clear()
    {
        _end = 0;
        _first = 0;
        _count = 0;
        Array.Clear(_starts);
        if (_text.Length == StartTextLength)
        {
            Array.Clear(_text);
        }
        else
        {
            _text = new char[StartTextLength];
        }
    }

    /// <summary>Kept lines as texts of their own, oldest first.</summary>
    public List<string> ToStrings(int from, int count)
    {
        CheckRange(from, count);
        var lines = new List<string>(count);
        for (var i = from; i < from + count; i++)
        {
            var start = StartOf(i);
            lines.Add(new string(_text, start, StartOf(i + 1) - start));
        }

        return lines;
    }

    /// <summary>Where the <paramref name="index"/>th oldest line starts; the end of the text past the newest.</summary>
    private int StartOf(int index) => index < _count ? _starts[(_first + index) % _starts.Length] : _end;

    private void CheckRange(int from, int count)
    {
        if (from < 0 || count < 0 || from + count > _count)
        {
            throw new ArgumentOutOfRangeException(nameof(count), $"Lines {from} to {from + count} of {_count} kept.");
        }
    }

    private void DropOldestIfFull()
    {
        if (_count < _starts.Length)
        {
            return;
        }

        _first = (_first + 1) % _starts.Length;
        _count--;
    }

    /// <summary>Moves the kept text to the front, or, when it already starts there, doubles the buffer.</summary>
    private void MakeRoom()
    {
        var start = StartOf(0);
        if (start == 0)
        {
            Array.Resize(ref _text, _text.Length * 2);
            return;
        }

        _text.AsSpan(start, _end - start).CopyTo(_text);
        _end -= start;
        for (var i = 0; i < _count; i++)
        {
            _starts[(_first + i) % _starts.Length] -= start;
        }
    }

    private void Keep(int length)
    {
        _starts[(_first + _count) % _starts.Length] = _end;
        _end += length;
        _count++;
    }
}
