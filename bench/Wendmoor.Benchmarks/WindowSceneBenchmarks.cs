/*
 * Times three pieces of window work against one fixed battle screen. Setup starts a game, advances
 * it four seconds and keeps the scene, a 1280 by 720 view, the bag button's centre and the parsed
 * log text; the benchmarks then use these without advancing the game. Cleanup stops the game and
 * resets it before deleting its data folder.
 */
using BenchmarkDotNet.Attributes;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Benchmarks;

/// <summary>
/// The window's own work on the battle screen, without the graphics driver: the walk over the scene that
/// every frame makes (rectangles and culling), finding the button under the pointer, and laying out the
/// battle log's text.
/// </summary>
[MemoryDiagnoser]
public class WindowSceneBenchmarks
{
    private string _dataDir = string.Empty;
    private Scene _scene = null!;
    private WorldView _view;
    private System.Numerics.Vector2 _bagButton;
    private List<TextRun> _log = [];

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "wendmoor-bench-" + Guid.NewGuid().ToString("N"));
        GameHost.Start(new GameOptions { Seed = 1, DataDir = _dataDir, ConsoleLogLevel = null, LogToFile = false });
        GameHost.Advance(4);
        _scene = Scene.Current!;
        _view = WorldView.Of(Camera.Current, 1280, 720);
        var bag = _scene.Find(MainScreenNames.OpenBagButton)!.GetComponent<Button>()!;
        // Computed with the same view that ButtonUnderThePointer passes on, so the point lies
        // where the button is drawn in that view.
        _bagButton = ClickRouter.ScreenRectOf(bag, _view)!.Value.Center;
        // Eight lines, each with a coloured number inside, so the parser has to deal with changes
        // of colour within a line.
        var text = string.Join("\n", Enumerable.Range(1, 8).Select(i => $"You dealt <color=\"green\">{i}</color> damage to Orc."));
        _log = RichText.Parse(text, Color.White);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameHost.Stop();
        GameReset.ResetAll();
        if (Directory.Exists(_dataDir))
        {
            Directory.Delete(_dataDir, recursive: true);
        }
    }

    [Benchmark]
    public int WalkTheSceneAsAFrameDoes()
    {
        // The visitor is a struct, so it goes by ref: a copy would keep the count and leave Shown
        // at 0 here.
        var visitor = new Culling(_view);
        SceneWalk.Walk(_scene, ref visitor);
        return visitor.Shown;
    }

    [Benchmark]
    public Button? ButtonUnderThePointer() => ClickRouter.ButtonAt(_scene, _view, _bagButton);

    /// <summary>
    /// Counts 11 for each character in place of measuring a font, so "damage" is 66 wide.
    /// </summary>
    [Benchmark]
    public int LayOutTheBattleLog() => TextLayout.Layout(_log, t => t.Length * 11f, 2, 500, wrap: true).Count;

    private struct Culling(WorldView view) : ISceneVisitor
    {
        public int Shown { get; private set; }

        public void Visit(GameObject node, float alpha)
        {
            // A node without a world rectangle yields null and is not counted, like one wholly
            // outside the view.
            if (SceneWalk.WorldRect(node) is { } rect && view.Overlaps(rect.Min, rect.Max))
            {
                Shown++;
            }
        }
    }
}
