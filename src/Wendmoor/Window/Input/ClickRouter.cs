using System.Numerics;
using Orvanthe.Wendmoor.Assets.Explain;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.App.Window.Input;

/// <summary>
/// Finds the button a click at a window point reaches: the top-most visible clickable button under the
/// pointer, drawn last wins. A visible panel group that blocks clicks and lies over the point stops the
/// search, so buttons under a dialog stay untouched. Points in the bars beside the view reach nothing.
/// What the pointer rests on is found the same way, except that anything explaining itself counts too,
/// a dimmed button among them.
/// </summary>
public static class ClickRouter
{
    public static Button? ButtonAt(Scene scene, WorldView view, Vector2 screenPoint) =>
        TopMost(scene, view, screenPoint, node => node.GetComponent<Button>() is { IsClickable: true })?.GetComponent<Button>();

    /// <summary>The top-most clickable button or explained object under the pointer, or null.</summary>
    public static GameObject? HoverAt(Scene scene, WorldView view, Vector2 screenPoint) =>
        TopMost(scene, view, screenPoint, node => node.GetComponent<Explained>() is not null || node.GetComponent<Button>() is { IsClickable: true });

    private static GameObject? TopMost(Scene scene, WorldView view, Vector2 screenPoint, Func<GameObject, bool> wanted)
    {
        if (!view.InViewport(screenPoint))
        {
            return null;
        }

        var collector = new Collector(view.ToWorld(screenPoint));
        SceneWalk.Walk(scene, ref collector);
        for (var i = collector.Hits.Count - 1; i >= 0; i--)
        {
            var hit = collector.Hits[i];
            if (hit.Node is null)
            {
                return null;
            }

            if (wanted(hit.Node))
            {
                return hit.Node;
            }
        }

        return null;
    }

    /// <summary>Clicks whatever a click at this point reaches; returns the button clicked, if any.</summary>
    public static Button? Click(Scene scene, WorldView view, Vector2 screenPoint)
    {
        var button = ButtonAt(scene, view, screenPoint);
        return button is not null && button.Click() ? button : null;
    }

    /// <summary>Where a button shows in the window, or null when it is hidden or has no rectangle.</summary>
    public static ScreenRect? ScreenRectOf(Button button, WorldView view)
    {
        var rect = ButtonRect(button);
        return rect is { } r ? view.ToScreen(r.Min, r.Max) : null;
    }

    private static (Vector2 Min, Vector2 Max)? ButtonRect(Button button) =>
        SceneWalk.WorldRect(button.GameObject)
        ?? (button.TargetImage is { } image ? SceneWalk.WorldRect(image.GameObject) : null);

    /// <summary>A button or an explained object under the point; no object: a panel group that blocks.</summary>
    private readonly record struct Hit(GameObject? Node);

    private struct Collector(Vector2 point) : ISceneVisitor
    {
        public List<Hit> Hits { get; } = [];

        public readonly void Visit(GameObject node, float alpha)
        {
            var button = node.GetComponent<Button>();
            if (button is not null && Contains(ButtonRect(button)))
            {
                Hits.Add(new Hit(node));
                return;
            }

            if (node.GetComponent<Explained>() is not null && Contains(SceneWalk.WorldRect(node)))
            {
                Hits.Add(new Hit(node));
                return;
            }

            var group = node.GetComponent<CanvasGroup>();
            if (group is not null && group.BlocksRaycasts && Contains(SceneWalk.WorldRect(node)))
            {
                Hits.Add(new Hit(null));
            }
        }

        private readonly bool Contains((Vector2 Min, Vector2 Max)? rect) =>
            rect is { } r && point.X >= r.Min.X && point.X <= r.Max.X && point.Y >= r.Min.Y && point.Y <= r.Max.Y;
    }
}
