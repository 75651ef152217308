using System.Numerics;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.App.Window.Rendering;

/// <summary>Told about every visible object of the scene, in drawing order.</summary>
public interface ISceneVisitor
{
    /// <param name="alpha">The product of the alphas of the panel groups on and above the object.</param>
    void Visit(GameObject node, float alpha);
}

/// <summary>
/// Walks the scene in drawing order: roots in order, parents before their children. Inactive objects and
/// panel groups faded out completely are skipped with everything below them.
/// </summary>
public static class SceneWalk
{
    /// <summary>Alphas at or below this draw nothing a player could see.</summary>
    public const float InvisibleAlpha = 1f / 512;

    public static void Walk<T>(Scene scene, ref T visitor)
        where T : ISceneVisitor
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], 1f, ref visitor);
        }
    }

    private static void Walk<T>(GameObject node, float alpha, ref T visitor)
        where T : ISceneVisitor
    {
        if (!node.Active)
        {
            return;
        }

        var group = node.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            alpha *= Math.Clamp(group.Alpha, 0, 1);
        }

        if (alpha <= InvisibleAlpha)
        {
            return;
        }

        visitor.Visit(node, alpha);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], alpha, ref visitor);
        }
    }

    /// <summary>
    /// The world rectangle an object covers: its rect when it has one, otherwise its image's picture at one
    /// world unit per pixel, scaled; null when it has neither.
    /// </summary>
    public static (Vector2 Min, Vector2 Max)? WorldRect(GameObject node)
    {
        var rect = node.GetComponent<RectTransform>();
        if (rect is not null)
        {
            return rect.WorldCorners();
        }

        var sprite = node.GetComponent<Image>()?.Sprite;
        if (sprite is null)
        {
            return null;
        }

        var center = node.WorldPosition;
        var scale = node.WorldScale;
        var half = new Vector2(Math.Abs(sprite.Width * scale.X), Math.Abs(sprite.Height * scale.Y)) / 2;
        var c = new Vector2(center.X, center.Y);
        return (c - half, c + half);
    }
}
