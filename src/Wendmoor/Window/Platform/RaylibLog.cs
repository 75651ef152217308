using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wendmoor.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window.Platform;

/// <summary>
/// Takes the graphics library's messages: warnings go to the game's log, and a display that cannot be
/// opened ends the program with the no-display message, because the library itself would crash on it.
/// </summary>
public static unsafe class RaylibLog
{
    private static string? _lastWarning;

    public static void Install()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>A new game starts without the warnings of the window's opening.</summary>
    internal static void ForgetLastWarning() => _lastWarning = null;

    /// <summary>Whether a message of the library means the window cannot open at all.</summary>
    public static bool MeansNoDisplay(string message) =>
        message.Contains("Failed to initialize GLFW", StringComparison.Ordinal)
        || message.Contains("Failed to initialize Platform", StringComparison.Ordinal)
        || message.Contains("Failed to initialize Window", StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        string message;
        try
        {
            message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        }
        catch (Exception)
        {
            message = new string(text);
        }

        if (Audio.AudioMessages.Take(message))
        {
            return;
        }

        if (MeansNoDisplay(message))
        {
            Console.Error.WriteLine($"wendmoor: {_lastWarning ?? message}");
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            Environment.Exit(1); // returning would let the library go on without a window and crash
        }

        if (level >= (int)TraceLogLevel.Error)
        {
            Console.Error.WriteLine($"wendmoor: graphics: {message}");
            Log.Error($"Graphics: {message}");
        }
        else if (level >= (int)TraceLogLevel.Warning)
        {
            _lastWarning = message;
            Log.Warning($"Graphics: {message}");
        }
    }
}
