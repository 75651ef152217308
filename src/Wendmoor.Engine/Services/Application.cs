namespace Wendmoor.Engine.Services;

/// <summary>Application services: frame rate, quit hooks and quit request, and the data folder.</summary>
public static class Application
{
    private static readonly List<Action> QuitHooks = [];
    private static string? _dataPath;

    public static int TargetFrameRate { get; set; } = 60;

    public static bool QuitRequested { get; private set; }

    /// <summary>
    /// The folder that holds the save and the log: set by the host (for example from --data-dir);
    /// otherwise the system's own place for it (<see cref="DataFolder"/>).
    /// </summary>
    public static string DataPath
    {
        get => _dataPath ??= DefaultDataPath();
        set => _dataPath = Path.GetFullPath(value);
    }

    public static string DefaultDataPath() => DataFolder.Default();

    public static void AddQuitHook(Action hook) => QuitHooks.Add(hook);

    /// <summary>Asks the host to end the game; the host then runs the quit hooks once.</summary>
    public static void Quit() => QuitRequested = true;

    private static bool _quitHooksRan;

    /// <summary>Runs every quit hook once, in the order they were added; a failing hook is logged.</summary>
    public static void RunQuitHooks()
    {
        if (_quitHooksRan)
        {
            return;
        }

        _quitHooksRan = true;
        foreach (var hook in QuitHooks.ToArray())
        {
            try
            {
                hook();
            }
            catch (Exception ex)
            {
                Log.Error($"Quit hook failed: {ex}");
            }
        }
    }

    public static void Reset()
    {
        QuitHooks.Clear();
        QuitRequested = false;
        _quitHooksRan = false;
        TargetFrameRate = 60;
        _dataPath = null;
    }
}
