using System.Globalization;
using System.Text;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting;

namespace Wendmoor.Engine.Services;

/// <summary>
/// The log file: lines are buffered and written out every <c>flushInterval</c> and at the end, the file is
/// opened without following a link (<see cref="NoFollowFile"/>), and once it passes its size limit it becomes
/// "name.1" (replacing the one before) and a fresh file is begun. A write that fails is told once through
/// <c>failed</c>, and the file is then left alone.
/// </summary>
internal sealed class LogFileSink : ILogEventSink, IDisposable
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly string _path;
    private readonly ITextFormatter _format;
    private readonly long _sizeLimit;
    private readonly Action<string> _failed;
    private readonly StringWriter _line = new(CultureInfo.InvariantCulture);
    private readonly Timer _flusher;
    private StreamWriter? _writer;
    private long _length;

    private LogFileSink(string path, ITextFormatter format, long sizeLimit, TimeSpan flushInterval, Action<string> failed)
    {
        _path = path;
        _format = format;
        _sizeLimit = sizeLimit;
        _failed = failed;
        OpenFile();
        _flusher = new Timer(_ => WriteOut(), null, flushInterval, flushInterval);
    }

    /// <summary>Opens the log file at <paramref name="path"/>; throws when it cannot be opened (a link, a folder we may not write in).</summary>
    public static LogFileSink Open(string path, ITextFormatter format, long sizeLimit, TimeSpan flushInterval, Action<string> failed) =>
        new(path, format, sizeLimit, flushInterval, failed);

    public void Emit(LogEvent logEvent)
    {
        lock (_gate)
        {
            if (_writer is null)
            {
                return;
            }

            try
            {
                var text = _line.GetStringBuilder().Clear();
                _format.Format(logEvent, _line);
                var bytes = 0L;
                foreach (var chunk in text.GetChunks())
                {
                    bytes += Utf8.GetByteCount(chunk.Span);
                }

                if (_length > 0 && _length + bytes > _sizeLimit)
                {
                    StartAnew();
                }

                _writer.Write(text);
                _length += bytes;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Fail(ex);
            }
        }
    }

    public void Dispose()
    {
        _flusher.Dispose();
        WriteOut();
        lock (_gate)
        {
            Close();
        }
    }

    private void WriteOut()
    {
        lock (_gate)
        {
            try
            {
                _writer?.Flush();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Fail(ex);
            }
        }
    }

    private void OpenFile()
    {
        var stream = NoFollowFile.OpenToAppend(_path);
        _length = stream.Length;
        _writer = new StreamWriter(stream, Utf8, bufferSize: 16 * 1024);
    }

    /// <summary>The full file becomes "name.1"; the rename replaces whatever was at that name, a link included, without following it.</summary>
    private void StartAnew()
    {
        _writer!.Dispose();
        _writer = null;
        File.Move(_path, _path + ".1", overwrite: true);
        OpenFile();
    }

    private void Fail(Exception ex)
    {
        try
        {
            Close();
        }
        catch (Exception closing) when (closing is IOException or UnauthorizedAccessException)
        {
            // The buffer that could not be written cannot be written on close either.
        }

        _failed(ex.Message);
    }

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        writer?.Dispose();
    }
}
