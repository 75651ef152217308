using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Wendmoor.Engine.Services;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The debug log: info, warning and error lines, written through Serilog to the console and to a log file
/// in the data folder. The most recent lines are also kept in memory, for tests and diagnostics.
/// </summary>
public static class Log
{
    private const int RecentCapacity = 2000;
    private static readonly Queue<LogEntry> RecentEntries = new();
    private static Logger? _logger;

    public static IReadOnlyCollection<LogEntry> Recent => RecentEntries;

    /// <summary>Sends the log to a file in <paramref name="folder"/> (when given) and to stderr from <paramref name="consoleLevel"/> up.</summary>
    public static void Configure(string? folder, LogLevel? consoleLevel, string fileName = "wendmoor.log")
    {
        var config = new LoggerConfiguration().MinimumLevel.Information();
        if (consoleLevel is { } level)
        {
            config = config.WriteTo.Console(
                restrictedToMinimumLevel: ToSerilog(level),
                standardErrorFromLevel: LogEventLevel.Verbose,
                outputTemplate: "[{Level:u3}] {Message:l}{NewLine}");
        }

        if (folder is not null)
        {
            try
            {
                Directory.CreateDirectory(folder);
                config = config.WriteTo.File(
                    Path.Combine(folder, fileName),
                    outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}",
                    fileSizeLimitBytes: 8 * 1024 * 1024,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: 3);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"cannot write the log file in {folder}: {ex.Message}");
            }
        }

        var old = _logger;
        _logger = config.CreateLogger();
        old?.Dispose();
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (RecentEntries.Count >= RecentCapacity)
        {
            RecentEntries.Dequeue();
        }

        RecentEntries.Enqueue(new LogEntry(level, message));
        _logger?.Write(ToSerilog(level), "{Message:l}", message);
    }

    /// <summary>Writes out everything buffered (the file sink) and closes the sinks.</summary>
    public static void Flush()
    {
        _logger?.Dispose();
        _logger = null;
    }

    /// <summary>Forgets the kept lines and closes the sinks.</summary>
    public static void Reset()
    {
        RecentEntries.Clear();
        Flush();
    }

    private static LogEventLevel ToSerilog(LogLevel level) => level switch
    {
        LogLevel.Warning => LogEventLevel.Warning,
        LogLevel.Error => LogEventLevel.Error,
        _ => LogEventLevel.Information,
    };
}
