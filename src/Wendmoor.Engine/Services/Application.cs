namespace Wendmoor.Engine.Services;

/// <summary>Application services: frame rate, quit hooks and quit request, and the data folder.</summary>
public static class Application
{
    private static readonly List<Action> QuitHooks = [];
    private static string? _dataPath;

    /// <summary>Frames per second the window aims for while the player is watching.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Set once something asked to end the game; the host checks it after every frame.</summary>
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

    /// <summary>The system's own data folder for the game, used when the host sets none.</summary>
    public static string DefaultDataPath() => DataFolder.Default();

    /// <summary>Adds work to do once as the game ends, such as writing the last save.</summary>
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

    /// <summary>Forgets the quit hooks, the quit request and the data folder, for a fresh game in the same process.</summary>
    public static void Reset()
    {
        QuitHooks.Clear();
        QuitRequested = false;
        _quitHooksRan = false;
        TargetFrameRate = 60;
        _dataPath = null;
    }
}
