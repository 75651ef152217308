using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.Offline;
using Orvanthe.Wendmoor.Assets.Screens;
using Orvanthe.Wendmoor.Assets.Settings;
using Raylib_cs;
using Wendmoor.App.Audio;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Platform;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Timing;
using Wendmoor.Engine.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window;

/// <summary>
/// The desktop window: starts the game, then, frame after frame, advances the game clock by the real time
/// that passed, draws the scene and hands the player's clicks and keys to it, until the game asks to quit
/// or the window is closed; then the game's quit hooks run.
/// </summary>
public sealed class GameWindow
{
    public const string DisplayLostMessage = "wendmoor: the window or the display went away; the game was saved.";

    /// <summary>The smallest window: the view no smaller than this, where its smallest texts reach the font's own size.</summary>
    public static readonly (int Width, int Height) SmallestSize = (WorldView.SmallestWidth, WorldView.SmallestHeight);

    private readonly PlayOptions _options;
    private readonly Screenshots _shots;
    private readonly FrameStats _stats = new();
    private readonly HashSet<string> _drawFailures = [];
    private readonly PointerActions _pointerActions = new();
    private readonly WindowEvents _events = new();
    private InputPump _input = new(null);
    private DisplayWait _wait = DisplayWait.Sleeping;
    private HiddenWindowWatch? _hidden;
    private WindowPlacementKeeper? _placement;
    private bool _started;
    private WindowSound? _sound;
    private FontTextMeasure? _textMeasure;
    private Vector2 _battlePlace;
    private WorldView _view;

    // The pointer's last look-up, for the hand over buttons.
    private bool _pointerOverButton;
    private Vector2 _pointerAt;
    private WorldView _pointerView;
    private int _pointerFramesSame;

    // Start-up timings, in milliseconds.
    private double _firstFrameMs = -1;
    private double _windowOpenMs;
    private double _gameStartMs;

    private GameWindow(PlayOptions options)
    {
        _options = options;
        _shots = new Screenshots(options.ScreenshotPath, options.ShotsDir);
    }

    public static int Play(PlayOptions options) => new GameWindow(options).Run();

    private int Run()
    {
        if (!DisplayProbe.DisplayAvailable())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return 1;
        }

        var sinceStart = Stopwatch.StartNew();
        DisplayLoss.Install(FarewellWithoutDisplay);
        if (!OpenWindow())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return 1;
        }

        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        _windowOpenMs = sinceStart.Elapsed.TotalMilliseconds;
        using var rawClicks = RawClickListener.TryOpen();
        using var hidden = HiddenWindowWatch.TryOpen();
        _hidden = hidden;
        _input = new InputPump(rawClicks);
        _sound = WindowSound.OpenDevice(_options.DataDir ?? Application.DefaultDataPath());
        var textures = (TextureCache?)null;
        var text = (TextRenderer?)null;
        var fault = (Exception?)null;
        try
        {
            var catchUp = new CatchUpScreen(_events);
            text = new TextRenderer();
            _textMeasure = new FontTextMeasure(text);
            GameHost.Start(new GameOptions
            {
                Seed = _options.Seed,
                DataDir = _options.DataDir,
                Aspect = 16f / 9f,
                Sound = _sound,
                TextMeasure = _textMeasure,
                ConsoleLogLevel = _options.Verbose ? LogLevel.Info : LogLevel.Warning,
                OfflineCapHours = _options.OfflineCapHours,
                OnCatchUp = catchUp.OnProgress,
                StopOnFault = true,
                Clipboard = new WindowClipboard(),
            });
            _started = true;
            GameCrash.InjectFault(_options.FaultAt);
            _gameStartMs = sinceStart.Elapsed.TotalMilliseconds - _windowOpenMs;
            _battlePlace = new Vector2(ViewEngine.MainCameraVec.X, ViewEngine.MainCameraVec.Y);

            var pictureRun = _options.ScreenshotPath is not null;
            _placement = new WindowPlacementKeeper(restore: !pictureRun && !_options.SizeGiven, store: !pictureRun, (_options.Width, _options.Height), SmallestSize);
            _placement.Start();
            textures = new TextureCache(Application.DataPath);
            ShowIcon();
            var renderer = new SceneRenderer(textures, text);
            while (true)
            {
                var code = Loop(renderer);
                if (!GameHost.RestartRequested || _events.CloseRequested || Application.QuitRequested)
                {
                    return code;
                }

                // Another save was put in place: the game starts again on it, in the same window, with
                // fresh pictures (the old ones belong to the game that ended).
                GameHost.Restart();
                _battlePlace = new Vector2(ViewEngine.MainCameraVec.X, ViewEngine.MainCameraVec.Y);
                textures.Dispose();
                textures = new TextureCache(Application.DataPath);
                renderer = new SceneRenderer(textures, text);
            }
        }
        catch (Exception ex)
        {
            // Saved below by the quit hooks, as when the window closes, but only if the state reads back as a save.
            fault = ex;
            GameCrash.Record(ex);
            return GameCrash.ExitCode;
        }
        finally
        {
            _placement?.Store();
            if (_started)
            {
                GameHost.Stop();
            }

            if (fault is not null)
            {
                Console.Error.WriteLine(GameCrash.PlayerLine(fault, _started, Application.DataPath));
            }

            if (DisplayLoss.WindowLost)
            {
                Console.Error.WriteLine(DisplayLostMessage);
            }

            textures?.Dispose();
            text?.Dispose();
            _sound?.Dispose();
            Rl.CloseWindow();
            if (_options.FrameStats)
            {
                Console.Error.WriteLine(_stats.Summary(_firstFrameMs));
            }
        }
    }

    /// <summary>The hero's picture as the window's icon, when the game has one.</summary>
    private static unsafe void ShowIcon()
    {
        var sprite = Resources.Load("Icons/Hero") ?? Resources.Load("Hero/Idle");
        byte[] pixels;
        try
        {
            pixels = sprite?.Pixels ?? [];
        }
        catch (Exception ex)
        {
            Log.Warning($"No window icon: {ex.Message}");
            return;
        }

        if (sprite is null || sprite.Width <= 0 || pixels.Length != sprite.Width * sprite.Height * 4)
        {
            return;
        }

        fixed (byte* data = pixels)
        {
            Rl.SetWindowIcon(new Raylib_cs.Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _events.RequestClose();
    }

    /// <summary>The display is gone and the program ends now: the game saves (that needs no display).</summary>
    private void FarewellWithoutDisplay()
    {
        if (_started)
        {
            GameHost.Stop();
        }

        Console.Error.WriteLine(DisplayLostMessage);
        if (_options.FrameStats)
        {
            Console.Error.WriteLine(_stats.Summary(_firstFrameMs));
        }
    }

    private bool OpenWindow()
    {
        try
        {
            RaylibLog.Install();
            Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
            var sockets = DisplayWait.OpenSockets();
            using (DisplayHold.Open())
            {
                Rl.InitWindow(Math.Max(_options.Width, SmallestSize.Width), Math.Max(_options.Height, SmallestSize.Height), $"Wendmoor {BuildVersion.Number}");
            }

            _wait = DisplayWait.ForSocketsOpenedSince(sockets);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Console.Error.WriteLine($"wendmoor: the graphics library cannot be loaded: {ex.Message}");
            return false;
        }

        if (!Rl.IsWindowReady())
        {
            return false;
        }

        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(0); // the loop paces itself, so it can look for input while it waits
        Rl.SetWindowMinSize(SmallestSize.Width, SmallestSize.Height);
        return true;
    }

    private bool FastForward => _shots.Wanted && Time.Clock.Time < _options.After;

    private int Loop(SceneRenderer renderer)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (!_events.CloseRequested && !Application.QuitRequested && !GameHost.RestartRequested)
        {
            var frameStart = clock.Elapsed.TotalSeconds;
            var realDt = frameStart - last;
            last = frameStart;
            var interval = FrameInterval();
            var fastForward = FastForward;

            // A machine that slept: the wall clock ran ahead of the game clock, whose monotonic source stood still.
            if (!fastForward)
            {
                ClockJumps.CatchUpIfAhead(DateTime.UtcNow, _options.OfflineCapHours, () => new CatchUpScreen(_events).OnProgress);
            }

            var t0 = Stopwatch.GetTimestamp();
            Time.Scheduler.RunFrame(fastForward ? Math.Min(1.0 / 30, _options.After - Time.Clock.Time) : realDt);
            var t1 = Stopwatch.GetTimestamp();
            _sound?.Update(windowInBackground: Rl.IsWindowMinimized() || !Rl.IsWindowFocused());
            if (Application.QuitRequested)
            {
                break;
            }

            _view = WorldView.Of(Camera.Current, Rl.GetScreenWidth(), Rl.GetScreenHeight());
            _textMeasure?.Scale = _view.Scale;
            var exitAfterFrame = false;
            if (ShouldDraw())
            {
                Rl.BeginDrawing();
                DrawScene(renderer);
                HoverGlow.Draw(_view);
                var t2 = Stopwatch.GetTimestamp();
                SceneRenderer.Finish();
                exitAfterFrame = !fastForward && !renderer.PicturesLoading && _shots.TakeDue(_view);
                Rl.EndDrawing();
                _events.AfterPoll();
                var t3 = Stopwatch.GetTimestamp();
                _stats.Add(FrameStats.Ms(t0, t1), FrameStats.Ms(t1, t2), FrameStats.Ms(t2, t3), renderer.AreaInViews);
                if (_firstFrameMs < 0)
                {
                    _firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                    Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame drawn {_firstFrameMs:0} ms after start (window {_windowOpenMs:0} ms, game start {_gameStartMs:0} ms)."));
                }
            }
            else
            {
                _events.Poll();
            }

            if (exitAfterFrame)
            {
                return 0;
            }

            _input.Collect();
            Dispatch();
            _placement?.EachFrame();
            ShowPointer();
            _pointerActions.ScrollLog(Scene.Current, _view, Rl.GetMousePosition(), _input.TakeWheel());
            if (fastForward)
            {
                continue;
            }

            // Wait for the next frame, waking only for what the display sends the window.
            var due = frameStart + interval;
            while (!_events.CloseRequested)
            {
                var left = due - clock.Elapsed.TotalSeconds;
                if (left <= 0 || !_wait.Wait(left))
                {
                    break;
                }

                _events.Poll();
                _wait.AfterRead();
                _input.Collect();
                Dispatch();

                // A window that just got the focus back draws its next frame at the focused rate.
                due = Math.Min(due, frameStart + FrameInterval());
            }
        }

        return DisplayLoss.WindowLost ? DisplayLoss.ExitCode : 0;
    }

    /// <summary>Whether the frame is drawn: not while the window is minimised or fully covered, as nobody sees it.</summary>
    private bool ShouldDraw()
    {
        _hidden?.Update();
        return _shots.Wanted || !(Rl.IsWindowMinimized() || _hidden is { FullyHidden: true });
    }

    /// <summary>Draws the frame; a widget the renderer fails on is logged once and the game goes on.</summary>
    private void DrawScene(SceneRenderer renderer)
    {
        try
        {
            renderer.Draw(Scene.Current, _view, Camera.Current?.Background ?? Wendmoor.Engine.Widgets.Color.Black);
        }
        catch (Exception ex)
        {
            if (_drawFailures.Add(ex.GetType().FullName + ex.Message))
            {
                Log.Error($"Drawing the scene failed: {ex}");
            }
        }
    }

    private double FrameInterval()
    {
        var rate = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : 60;
        var background = !_shots.ForTests && (!Rl.IsWindowFocused() || Rl.IsWindowMinimized());
        return 1.0 / (background ? Math.Min(rate, SettingsStore.Current.BackgroundFrameRate) : rate);
    }

    /// <summary>A pointing hand over what a click would reach, so buttons read as buttons; the game learns what the pointer rests on.</summary>
    private void ShowPointer()
    {
        // Looked up again when the pointer or the view moves, and now and then for buttons that change.
        var mouse = Rl.GetMousePosition();
        if (mouse == _pointerAt && _view == _pointerView && ++_pointerFramesSame < 10)
        {
            return;
        }

        _pointerAt = mouse;
        _pointerView = _view;
        _pointerFramesSame = 0;
        var target = Rl.IsCursorOnScreen() && Scene.Current is { } scene ? ClickRouter.HoverAt(scene, _view, mouse) : null;
        var before = PointerHover.Target;
        PointerHover.Over(target);
        if (Tooltip.Shown is not null && !ReferenceEquals(before, PointerHover.Target))
        {
            _shots.Hovered();
        }

        var overButton = PointerHover.Hovered is not null;
        if (overButton != _pointerOverButton)
        {
            _pointerOverButton = overButton;
            Rl.SetMouseCursor(overButton ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    private void Dispatch()
    {
        if (!_input.HasPending || Scene.Current is not { } scene)
        {
            return;
        }

        foreach (var input in _input.Take())
        {
            bool handled;
            try
            {
                handled = input.Command is { } command
                    ? KeyCommands.Run(command, scene, _view, _battlePlace, ViewEngine.OpenMainCamera)
                    : input.ClickAt is { } point && ClickRouter.Click(scene, _view, point) is not null;
            }
            catch (Exception ex)
            {
                // A tap the game fails on is logged; the game goes on.
                Log.Error($"{input.Label} failed: {ex}");
                handled = true;
            }

            if (handled)
            {
                _shots.Handled(input.Label);
            }
        }
    }
}
