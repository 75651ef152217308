using Raylib_cs;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using EImage = Wendmoor.Engine.Widgets.Image;

namespace Wendmoor.App.Window.Rendering;

/// <summary>
/// The objects a frame draws, in drawing order: those that show in the view, starting from the last one
/// that covers the whole view with opaque pixels (a backdrop or a full-screen picture), since nothing
/// drawn before it could be seen. With such a cover the frame needs no clear and no background either,
/// so each pixel of the view is filled about once.
/// </summary>
public sealed class VisibleWidgets(TextureCache textures)
{
    private readonly List<(GameObject Node, float Alpha, float Area)> _nodes = [];
    private int _start;

    /// <summary>Whether an opaque cover fills the whole view this frame.</summary>
    public bool Covered { get; private set; }

    /// <summary>The widgets' area this frame, in views: about 1 when each pixel is drawn once.</summary>
    public float AreaInViews { get; private set; }

    /// <summary>How many objects the frame draws.</summary>
    public int Count => _nodes.Count - _start;

    public (GameObject Node, float Alpha) this[int index] => (_nodes[_start + index].Node, _nodes[_start + index].Alpha);

    /// <summary>
    /// Finds the objects of the frame; <paramref name="sliderFills"/> gets the pictures that bars draw as
    /// their fill, which are never drawn whole nor count as a cover.
    /// </summary>
    public void Collect(Scene? scene, WorldView view, HashSet<EImage> sliderFills)
    {
        _nodes.Clear();
        _start = 0;
        Covered = false;
        if (scene is not null)
        {
            var collector = new Collector(this, view, sliderFills);
            SceneWalk.Walk(scene, ref collector);
        }

        var area = 0f;
        for (var i = _start; i < _nodes.Count; i++)
        {
            area += _nodes[i].Area;
        }

        AreaInViews = area + (Covered ? 0 : 2); // the clear and the view's background
    }

    /// <summary>The pixel rectangle of the view, as the scissor clips it.</summary>
    public static (int X, int Y, int Width, int Height) ViewPixels(WorldView view) =>
        ((int)MathF.Round(view.ViewportLeft), (int)MathF.Round(view.ViewportTop), (int)MathF.Round(view.ViewportWidth), (int)MathF.Round(view.ViewportHeight));

    private void Add(GameObject node, float alpha, WorldView view, HashSet<EImage> sliderFills)
    {
        var worldRect = SceneWalk.WorldRect(node);
        ScreenRect? rect = null;
        if (worldRect is { } r)
        {
            if (!view.Overlaps(r.Min, r.Max))
            {
                return;
            }

            rect = view.ToScreen(r.Min, r.Max);
        }

        if (node.GetComponent<Slider>() is { FillImage: { } fill })
        {
            sliderFills.Add(fill);
        }

        _nodes.Add((node, alpha, rect is { } drawn && Draws(node) ? ShareOfView(drawn, view) : 0));
        if (rect is { } screen && Covers(screen, view) && IsOpaque(node, screen, alpha, sliderFills))
        {
            _start = _nodes.Count - 1;
            Covered = true;
        }
    }

    /// <summary>Whether the rectangle holds the centre of every pixel of the view.</summary>
    private static bool Covers(ScreenRect rect, WorldView view)
    {
        var (x, y, width, height) = ViewPixels(view);
        return rect.X <= x + 0.5f && rect.Y <= y + 0.5f
            && rect.X + rect.Width >= x + width - 0.5f && rect.Y + rect.Height >= y + height - 0.5f;
    }

    /// <summary>Whether a widget of the object paints its whole rectangle with opaque pixels.</summary>
    private bool IsOpaque(GameObject node, ScreenRect rect, float alpha, HashSet<EImage> sliderFills)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Panel panel when panel.CornerRadius <= 0 && Colors.ToRaylib(panel.Color, alpha).A == 255:
                    return true;
                case EImage image when !sliderFills.Contains(image) && Colors.ToRaylib(image.Color, alpha).A == 255:
                    if (image.Sprite is null)
                    {
                        return true;
                    }

                    if (textures.IsOpaque(image.Sprite) && !image.PreserveAspect)
                    {
                        return true;
                    }

                    break;
            }
        }

        return false;
    }

    /// <summary>Whether the object has a widget that paints (a bare container paints nothing).</summary>
    private static bool Draws(GameObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Panel or EImage or Slider or Label or Polyline)
            {
                return true;
            }
        }

        return false;
    }

    private static float ShareOfView(ScreenRect rect, WorldView view)
    {
        var left = MathF.Max(rect.X, view.ViewportLeft);
        var top = MathF.Max(rect.Y, view.ViewportTop);
        var right = MathF.Min(rect.X + rect.Width, view.ViewportLeft + view.ViewportWidth);
        var bottom = MathF.Min(rect.Y + rect.Height, view.ViewportTop + view.ViewportHeight);
        return MathF.Max(0, right - left) * MathF.Max(0, bottom - top) / MathF.Max(1, view.ViewportWidth * view.ViewportHeight);
    }

    /// <summary>Paints the bars beside the view, where the window's shape differs from the view's.</summary>
    public static void DrawBars(WorldView view, Raylib_cs.Color color)
    {
        var (x, y, width, height) = ViewPixels(view);
        var right = x + width;
        var bottom = y + height;
        FillIfAny(0, 0, view.WindowWidth, y, color);
        FillIfAny(0, bottom, view.WindowWidth, view.WindowHeight - bottom, color);
        FillIfAny(0, y, x, height, color);
        FillIfAny(right, y, view.WindowWidth - right, height, color);
    }

    private static void FillIfAny(int x, int y, int width, int height, Raylib_cs.Color color)
    {
        if (width > 0 && height > 0)
        {
            Raylib.DrawRectangle(x, y, width, height, color);
        }
    }

    private readonly struct Collector(VisibleWidgets widgets, WorldView view, HashSet<EImage> sliderFills) : ISceneVisitor
    {
        public void Visit(GameObject node, float alpha) => widgets.Add(node, alpha, view, sliderFills);
    }
}
