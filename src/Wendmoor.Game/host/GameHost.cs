namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>
/// Starts and runs one game: resets all state, builds the scene, starts it and runs the start-up list (the battle
/// start-up), catches up on the time away, and advances the game clock. The window and the headless runs use the same calls.
/// </summary>
public static class GameHost
{
    private static GameOptions? _options;

    public static Scene? Scene { get; private set; }

    /// <summary>Something asked for the game to start again (a save was put in place); the host then calls <see cref="Restart"/>.</summary>
    public static bool RestartRequested { get; private set; }

    internal static void Reset()
    {
        Scene = null;
        _options = null;
        RestartRequested = false;
    }

    /// <summary>Asks the host to end this game and start it again, as a save put in place is loaded only at start.</summary>
    public static void RequestRestart() => RestartRequested = true;

    /// <summary>Ends the game as <see cref="Stop"/> does and starts it again with the options it was started with.</summary>
    public static void Restart()
    {
        var options = _options ?? throw new InvalidOperationException("No game was started.");
        Stop();
        Start(options);
    }

    public static void Start(GameOptions options)
    {
        GameReset.ResetAll(options.Seed, options.ClockStartUtc);
        _options = options;
        Time.Scheduler.StopOnFailure = options.StopOnFault;
        IdleEngine.AutoSaveBehind = options.AutoSaveBehind;
        if (options.DataDir is not null)
        {
            Application.DataPath = options.DataDir;
        }

        Log.Configure(options.LogToFile ? Application.DataPath : null, options.ConsoleLogLevel);
        UnfinishedWrites.DeleteAll();
        Sounds.Service = options.Sound ?? SilentSoundService.Instance;
        TextMeasure.Service = options.TextMeasure ?? EstimatedTextMeasure.Instance;
        if (options.Clipboard is not null)
        {
            Clipboard.Service = options.Clipboard;
        }

        GameUiSounds.Install();
        ArtLibrary.RegisterAll();
        var scene = GameSceneBuilder.Build();
        EffectsInstaller.Install(scene);

        // The battle driver is the last component to start; the start-up list runs after it.
        scene.AddRoot("BattleEngine").AddComponent<BattleEngine>();
        Scene.Current = scene;
        if (Camera.Current is { } camera)
        {
            camera.Aspect = options.Aspect;
        }

        Scene = scene;

        // Loading the save makes no sound; the cave's music starts once the game stands.
        using (Sounds.Hushed())
        {
            scene.Start();
            GameStartup.StartAll();
        }

        GameMusic.Start();

        // The time away is played unheard; the music follows the caves as they change.
        using (Sounds.Hushed())
        {
            OfflineReplay.CatchUp(options.OfflineCapHours, options.OnCatchUp);
        }
    }

    /// <summary>Advances game time headless, in frames of at most <paramref name="frameSeconds"/>.</summary>
    public static void Advance(double seconds, double frameSeconds = 1.0 / 30) => Time.Scheduler.Advance(seconds, frameSeconds);

    /// <summary>Ends the game: runs the quit hooks once and closes the log.</summary>
    public static void Stop()
    {
        Application.RunQuitHooks();
        IdleEngine.WaitForAutoSaves();
        Log.Flush();
    }
}
