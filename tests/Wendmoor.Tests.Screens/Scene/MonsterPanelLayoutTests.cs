using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.SceneLayout;

/// <summary>
/// The monster's panel as the battle lays it out, for an ordinary monster and for a boss: its star, HP bar,
/// HP text and level lie in view, and no widget of the display drawn after them covers any of them.
/// </summary>
[Collection("Game")]
public sealed class MonsterPanelLayoutTests
{
    private static readonly string[] Readable =
    [
        BattleFieldNames.EnemyStarImage, BattleFieldNames.EnemyHPFrame, BattleFieldNames.EnemyHPSliderText,
        BattleFieldNames.EnemyLevelBadge, BattleFieldNames.EnemyLevelText,
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NothingDrawnAfterTheMonstersPanelCoversIt(bool boss)
    {
        var scene = SceneFixture.Build();
        ViewEngine.OpenMainCamera();
        MonsterPanel.Bind();
        MonsterPanel.Show(boss);

        // The mute mark is shown while the sound is off: it must keep clear as well.
        scene.Find(MainScreenNames.MuteMark)!.Active = true;
        var view = SceneFixture.View(scene);
        var panel = scene.Find(BattleFieldNames.EnemyCanvas)!;
        var drawn = Drawn(scene);
        foreach (var name in Readable)
        {
            var node = scene.Find(name)!;
            var corners = SceneFixture.Corners(node);
            Assert.True(SceneFixture.Inside(corners, view), $"{name} is out of view.");
            // The panel's own widgets are laid out together: its texts stand on its bar and badge on purpose.
            foreach (var above in drawn.Skip(drawn.IndexOf(node) + 1).Where(n => !Within(n, panel)))
            {
                var rect = SceneWalk.WorldRect(above);
                Assert.False(rect is { } r && Paints(above) && SceneFixture.Overlap(corners, r), $"{above.Name} is drawn over {name}.");
            }
        }
    }

    private static bool Within(GameObject? node, GameObject ancestor)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every visible object in drawing order, as the window walks them.</summary>
    private static List<GameObject> Drawn(Scene scene)
    {
        var collector = new Collector([]);
        SceneWalk.Walk(scene, ref collector);
        return collector.Nodes;
    }

    /// <summary>Whether the object paints something a player sees: a picture or panel with colour, a bar, or a text.</summary>
    private static bool Paints(GameObject node) => node.Components.Any(c => c switch
    {
        Panel panel => panel.Color.A > 0 || (panel.BorderColor.A > 0 && panel.BorderWidth > 0),
        Image image => image.Color.A > 0,
        Slider => true,
        Label label => label.Text.Length > 0,
        _ => false,
    });

    private readonly struct Collector(List<GameObject> nodes) : ISceneVisitor
    {
        public List<GameObject> Nodes => nodes;

        public void Visit(GameObject node, float alpha) => nodes.Add(node);
    }
}
