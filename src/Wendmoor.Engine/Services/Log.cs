using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting.Display;

namespace Wendmoor.Engine.Services;

/// <summary>How serious a log line is; the terminal shows lines from a chosen level up.</summary>
public enum LogLevel
{
    /// <summary>Ordinary progress worth keeping in the file.</summary>
    Info,

    /// <summary>Something went wrong and the game went on without it.</summary>
    Warning,

    /// <summary>Something failed that should not have: a fault to look into.</summary>
    Error,
}

/// <summary>One line of the log as kept in memory.</summary>
/// <param name="Level">How serious the line is.</param>
/// <param name="Message">The text as written, without time stamp or level.</param>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The debug log: info, warning and error lines, written through Serilog to a log file in the data folder
/// (every line) and to the terminal (from a chosen level up). The most recent lines are also kept in
/// memory, for tests and diagnostics.
/// <para>
/// The log never ends the game: a log file that cannot be written (a full disk, a read-only folder, a
/// link in its place, which is never written through) is said once on the terminal, and from then on the terminal shows warnings and errors in its place.
/// The terminal shows each distinct warning or error once, so a fault repeated every auto-save is read
/// once there; the file keeps every line.
/// </para>
/// </summary>
public static class Log
{
    private const int RecentCapacity = 2000;
    private const int ShownCapacity = 1000;
    private const long FileSizeLimit = 8 * 1024 * 1024;
    private const string FileTemplate = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}";
    private const string TerminalTemplate = "[{Level:u3}] {Message:l}{NewLine}";

    /// <summary>How often the buffered log file is written out; it is also written out when the game ends.</summary>
    public static readonly TimeSpan FileFlushInterval = TimeSpan.FromSeconds(1);

    private static readonly Queue<LogEntry> RecentEntries = new();
    private static readonly HashSet<string> ShownOnTerminal = [];
    private static readonly object FileFailures = new();
    private static Logger? _file;
    private static Logger? _terminal;
    private static LogLevel? _terminalLevel;
    private static string? _filePath;
    private static volatile bool _fileFailed;
    private static bool _flushesAtExit;

    /// <summary>The most recent lines, oldest first, for tests and diagnostics.</summary>
    public static IReadOnlyCollection<LogEntry> Recent => RecentEntries;

    /// <summary>
    /// Sends every line to a file in <paramref name="folder"/> (when given) and the lines from
    /// <paramref name="terminalLevel"/> up to stderr (none when null, until the file fails).
    /// </summary>
    public static void Configure(string? folder, LogLevel? terminalLevel, string fileName = "wendmoor.log")
    {
        Flush();
        if (!_flushesAtExit)
        {
            // Whatever way the process ends (a failed command, an exit from a fault handler), the last second's lines are kept.
            _flushesAtExit = true;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
        }

        _fileFailed = false;
        ShownOnTerminal.Clear();
        _terminalLevel = terminalLevel;
        _terminal = new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.Console(standardErrorFromLevel: LogEventLevel.Verbose, outputTemplate: TerminalTemplate)
            .CreateLogger();

        if (folder is null)
        {
            _filePath = null;
            return;
        }

        _filePath = Path.Combine(folder, fileName);
        LogFileSink sink;
        try
        {
            Directory.CreateDirectory(folder);
            sink = LogFileSink.Open(_filePath, new MessageTemplateTextFormatter(FileTemplate), FileSizeLimit, FileFlushInterval, FileCannotBeWritten);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            FileCannotBeWritten(ex.Message);
            return;
        }

        _file = new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.Sink(sink)
            .CreateLogger();
    }

    /// <summary>Writes an info line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Writes one of the game rules' own lines (a text of the game, such as "BAG IS FULL OR NO EMPTY SLOT!"),
    /// which tells the person at the terminal nothing to act on: to memory and the file at its level like
    /// any line, and to the terminal only when it shows every line (--verbose).
    /// </summary>
    public static void Rules(LogLevel level, string message) => Write(level, message, rules: true);

    /// <summary>Writes a line to memory and the file; the terminal shows it from its level up, each warning or error once.</summary>
    public static void Write(LogLevel level, string message) => Write(level, message, rules: false);

    private static void Write(LogLevel level, string message, bool rules)
    {
        if (RecentEntries.Count >= RecentCapacity)
        {
            RecentEntries.Dequeue();
        }

        RecentEntries.Enqueue(new LogEntry(level, message));
        var serilogLevel = ToSerilog(level);
        _file?.Write(serilogLevel, "{Message:l}", message);
        if (_terminal is not null && (!rules || _terminalLevel == LogLevel.Info) && ShowsOnTerminal(level, message))
        {
            _terminal.Write(serilogLevel, "{Message:l}", message);
        }
    }

    /// <summary>Writes out everything buffered (the file) and closes the sinks; a file that cannot be written out is told, not thrown.</summary>
    public static void Flush()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception ex)
        {
            FileCannotBeWritten(ex.Message);
        }

        _terminal?.Dispose();
        _terminal = null;
    }

    /// <summary>Forgets the kept lines and closes the sinks.</summary>
    public static void Reset()
    {
        RecentEntries.Clear();
        Flush();
        ShownOnTerminal.Clear();
        _terminalLevel = null;
        _filePath = null;
        _fileFailed = false;
    }

    private static bool ShowsOnTerminal(LogLevel level, string message)
    {
        // Without a file, warnings and errors would be read nowhere: the terminal takes them.
        var threshold = _fileFailed && (_terminalLevel is null || _terminalLevel > LogLevel.Warning)
            ? LogLevel.Warning
            : _terminalLevel;
        if (threshold is null || level < threshold)
        {
            return false;
        }

        return level == LogLevel.Info || ShownOnTerminal.Count >= ShownCapacity || ShownOnTerminal.Add(message);
    }

    /// <summary>Says once that the log file cannot be written; called from the file's flush thread too.</summary>
    private static void FileCannotBeWritten(string reason)
    {
        lock (FileFailures)
        {
            if (_fileFailed)
            {
                return;
            }

            _fileFailed = true;
        }

        var message = $"The log file {_filePath} cannot be written ({reason}); warnings and errors are shown here instead.";
        if (_terminal is { } terminal)
        {
            terminal.Warning("{Message:l}", message);
        }
        else
        {
            Console.Error.WriteLine($"[WRN] {message}");
        }
    }

    private static LogEventLevel ToSerilog(LogLevel level) => level switch
    {
        LogLevel.Warning => LogEventLevel.Warning,
        LogLevel.Error => LogEventLevel.Error,
        _ => LogEventLevel.Information,
    };
}
