using System.Numerics;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.App.Window;

/// <summary>
/// Finds the button a click at a window point reaches: the top-most visible clickable button under the
/// pointer, drawn last wins. A visible panel group that blocks clicks and lies over the point stops the
/// search, so buttons under a dialog stay untouched. Points in the bars beside the view reach nothing.
/// </summary>
public static class ClickRouter
{
    public static Button? ButtonAt(Scene scene, WorldView view, Vector2 screenPoint)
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
            if (hit.Button is null)
            {
                return null;
            }

            if (hit.Button.IsClickable)
            {
                return hit.Button;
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

    private readonly record struct Hit(Button? Button);

    private struct Collector(Vector2 point) : ISceneVisitor
    {
        public List<Hit> Hits { get; } = [];

        public readonly void Visit(GameObject node, float alpha)
        {
            var button = node.GetComponent<Button>();
            if (button is not null && Contains(ButtonRect(button)))
            {
                Hits.Add(new Hit(button));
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
