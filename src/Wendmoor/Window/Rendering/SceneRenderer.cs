/*
 * Paints one frame of a widget scene through raylib. Draw takes in newly read textures, lets
 * VisibleWidgets collect the nodes with their alphas, lays down the background and passes each
 * node to DrawNode, which picks a drawing method by component type. Those methods work on
 * rectangles already converted to screen pixels and multiply the node's alpha into their colours.
 * Sliders and images share one set of fill images, so a fill drawn by its slider is left out at
 * its own node. Draw returns with the scissor area still open, so Finish has to follow it.
 */
using System.Numerics;
using Raylib_cs;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using EImage = Wendmoor.Engine.Widgets.Image;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window.Rendering;

/// <summary>
/// Draws the scene through the current camera: panels, pictures, bars and texts, in scene order, each
/// faded by the panel groups above it. Widgets outside the view are skipped.
/// </summary>
public sealed class SceneRenderer(TextureCache textures, TextRenderer text)
{
    private readonly VisibleWidgets _visible = new(textures);

    /// <summary>The bars beside the view when the window's shape differs from the camera's.</summary>
    public static readonly Raylib_cs.Color BarColor = new(10, 10, 14, 255);

    /// <summary>
    /// Images that a slider draws as its fill, compared by reference and rebuilt each frame.
    /// DrawNode passes over an image found here, which works only if it was added before its own
    /// node is reached.
    /// </summary>
    private readonly HashSet<EImage> _sliderFills = new(ReferenceEqualityComparer.Instance);

    /// <summary>True while a player's picture asked for is still being read (a screenshot waits for it).</summary>
    public bool PicturesLoading => textures.Loading;

    /// <summary>Widgets drawn in the last frame.</summary>
    public int DrawnWidgets { get; private set; }

    /// <summary>Walks the scene and batches its draw calls; <see cref="Finish"/> hands them over.</summary>
    public void Draw(Scene? scene, WorldView view, Wendmoor.Engine.Widgets.Color background)
    {
        // Has to come before any drawing: replacing a picture unloads its old texture, which draw
        // calls already batched in this frame could still refer to.
        textures.TakeReadyPictures();
        DrawnWidgets = 0;
        _sliderFills.Clear();
        _visible.Collect(scene, view, _sliderFills);
        var (x, y, width, height) = VisibleWidgets.ViewPixels(view);

        // Under an opaque cover only the bars beside the view need painting first.
        if (_visible.Covered)
        {
            VisibleWidgets.DrawBars(view, BarColor);
            Rl.BeginScissorMode(x, y, width, height);
        }
        else
        {
            // Clearing happens before the scissor area opens, since the scissor would otherwise
            // confine it to the view and leave the bars unpainted.
            Rl.ClearBackground(BarColor);
            Rl.BeginScissorMode(x, y, width, height);
            Rl.DrawRectangleRec(new Rectangle(view.ViewportLeft, view.ViewportTop, view.ViewportWidth, view.ViewportHeight), Colors.ToRaylib(background));
        }

        for (var i = 0; i < _visible.Count; i++)
        {
            var (node, alpha) = _visible[i];
            DrawNode(node, alpha, view);
        }
    }

    /// <summary>The widgets' area in the last frame, in views: about 1 when each pixel is drawn once.</summary>
    public float AreaInViews => _visible.AreaInViews;

    /// <summary>Ends the frame's drawing: the batched draw calls go to the graphics driver here.</summary>
    public static void Finish() => Rl.EndScissorMode();

    private void DrawNode(GameObject node, float alpha, WorldView view)
    {
        var worldRect = SceneWalk.WorldRect(node);
        // A node without a world rectangle is not culled here; of the components below, only a
        // label can still draw for it.
        if (worldRect is { } r && !view.Overlaps(r.Min, r.Max))
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Panel panel when worldRect is { } rect:
                    DrawPanel(panel, view.ToScreen(rect.Min, rect.Max), alpha, view.Scale);
                    break;
                // An image that serves as a slider's fill falls through to the default case, so it
                // is neither drawn nor counted here.
                case EImage image when worldRect is { } rect && !_sliderFills.Contains(image):
                    DrawImage(image, view.ToScreen(rect.Min, rect.Max), node.WorldScale, alpha, 1);
                    break;
                case Slider slider when worldRect is { } rect:
                    DrawSlider(slider, view.ToScreen(rect.Min, rect.Max), alpha);
                    break;
                case Label label:
                    DrawLabel(label, node, worldRect, view, alpha);
                    break;
                case Polyline line when worldRect is { } rect:
                    DrawPolyline(line, view.ToScreen(rect.Min, rect.Max), alpha, view.Scale);
                    break;
                default:
                    // Continues the component loop, not just the switch, so the counter below is
                    // skipped. The counter goes up once per handled component, even when its
                    // drawing method finds nothing to paint.
                    continue;
            }

            DrawnWidgets++;
        }
    }

    private static void DrawPanel(Panel panel, ScreenRect rect, float alpha, float scale)
    {
        var rec = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        // At least 1, so that an empty rectangle does not divide by zero below.
        var shortSide = MathF.Max(1, MathF.Min(rect.Width, rect.Height));
        // Raylib wants the corner radius as a share of half the shorter side. A radius of 8 at
        // scale 2 on a 200x64 rectangle gives 2 * 8 * 2 / 64 = 0.5; larger radii stop at 1, fully
        // round ends.
        var roundness = Math.Clamp(2 * panel.CornerRadius * scale / shortSide, 0, 1);
        if (panel.Color.A * alpha > 0)
        {
            var color = Colors.ToRaylib(panel.Color, alpha);
            if (roundness > 0)
            {
                Rl.DrawRectangleRounded(rec, roundness, 8, color);
            }
            else
            {
                Rl.DrawRectangleRec(rec, color);
            }
        }

        // Tested apart from the fill, so a panel with a transparent fill can still show its
        // border.
        if (panel.BorderWidth > 0 && panel.BorderColor.A * alpha > 0)
        {
            var thickness = MathF.Max(1, panel.BorderWidth * scale);
            var color = Colors.ToRaylib(panel.BorderColor, alpha);
            if (roundness > 0)
            {
                Rl.DrawRectangleRoundedLinesEx(rec, roundness, 8, thickness, color);
            }
            else
            {
                Rl.DrawRectangleLinesEx(rec, thickness, color);
            }
        }
    }

    /// <param name="fill">The part of the picture shown from the left, for the fill of a bar.</param>
    private void DrawImage(EImage image, ScreenRect rect, Vector3 worldScale, float alpha, float fill)
    {
        var tint = Colors.ToRaylib(image.Color, alpha);
        // Tests the rounded byte, so a nearly transparent picture also stops here, before its
        // texture is asked for.
        if (tint.A == 0)
        {
            return;
        }

        if (image.Sprite is null)
        {
            // A picture without a sprite is a plain rectangle of its colour.
            Rl.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height), tint);
            return;
        }

        var texture = textures.Get(image.Sprite);
        var dest = image.PreserveAspect ? Fit(rect, texture.Width, texture.Height) : rect;
        var uv = image.UvRect;
        // The UV rectangle counts upwards from the bottom while texture rows count down from the
        // top. With Y 0 and height 0.25 on a 64 pixel high texture, the source starts at row 48
        // and takes 16 rows. The fill shortens source and destination alike, so a half-full bar
        // shows the left half of its picture unsqueezed.
        var source = new Rectangle(
            Frac(uv.X) * texture.Width,
            (1 - uv.Y - uv.Height) * texture.Height,
            uv.Width * fill * texture.Width,
            uv.Height * texture.Height);
        // A negative source size makes raylib mirror the same part of the texture; the destination
        // rectangle keeps its place and size.
        if (worldScale.X < 0)
        {
            source.Width = -source.Width;
        }

        if (worldScale.Y < 0)
        {
            source.Height = -source.Height;
        }

        Rl.DrawTexturePro(texture, source, new Rectangle(dest.X, dest.Y, dest.Width * fill, dest.Height), Vector2.Zero, 0, tint);
    }

    private void DrawSlider(Slider slider, ScreenRect rect, float alpha)
    {
        if (slider.BackgroundColor.A * alpha > 0)
        {
            Rl.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Colors.ToRaylib(slider.BackgroundColor, alpha));
        }

        // An empty slider still registers its fill image, or the image's own node would draw it at
        // full width.
        if (slider.Value <= 0)
        {
            if (slider.FillImage is { } hidden)
            {
                _sliderFills.Add(hidden);
            }

            return;
        }

        if (slider.FillImage is { } fillImage)
        {
            _sliderFills.Add(fillImage);
            // The fill takes the slider's rectangle, scale and alpha, not those of the image's own
            // node.
            DrawImage(fillImage, rect, slider.GameObject.WorldScale, alpha, slider.Value);
        }
        else if (slider.FillColor.A * alpha > 0)
        {
            Rl.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width * slider.Value, rect.Height), Colors.ToRaylib(slider.FillColor, alpha));
        }
    }

    private void DrawLabel(Label label, GameObject node, (Vector2 Min, Vector2 Max)? worldRect, WorldView view, float alpha)
    {
        ScreenRect rect;
        if (worldRect is { } r)
        {
            rect = view.ToScreen(r.Min, r.Max);
        }
        else
        {
            var at = view.ToScreen(new Vector2(node.WorldPosition.X, node.WorldPosition.Y));
            // With no size, the rectangle acts as an anchor point: centred text is centred on it,
            // right-aligned text ends at it.
            rect = new ScreenRect(at.X, at.Y, 0, 0);
        }

        // Text keeps its shape when a screen is squeezed sideways: only the height scale sizes the glyphs.
        var pixels = label.FontSize * MathF.Abs(node.WorldScale.Y) * view.Scale;
        // TextRenderer raises small sizes to 10 pixels, so without this test a label scaled to
        // almost nothing would appear at readable size.
        if (pixels > 0.5f)
        {
            text.Draw(label, rect, pixels, alpha);
        }
    }

    private static void DrawPolyline(Polyline line, ScreenRect rect, float alpha, float scale)
    {
        var points = line.Points;
        var color = Colors.ToRaylib(line.Color, alpha);
        if (points.Count == 0 || color.A == 0)
        {
            return;
        }

        // Points are fractions of the rectangle with Y pointing up. In a 200x100 rectangle at
        // (100, 50), the point (0.25, 0.75) lands at (150, 75).
        Vector2 At(Vector2 p) => new(rect.X + (p.X * rect.Width), rect.Y + ((1 - p.Y) * rect.Height));
        var thickness = MathF.Max(1, line.Thickness * scale);
        var previous = At(points[0]);
        for (var i = 1; i < points.Count; i++)
        {
            var next = At(points[i]);
            Rl.DrawLineEx(previous, next, thickness, color);
            previous = next;
        }

        // After the loop, previous holds the last point. A single point draws no line but still
        // gets its mark.
        if (line.LastPointMark > 0)
        {
            Rl.DrawCircleV(previous, MathF.Max(2, line.LastPointMark * scale), color);
        }
    }

    private static ScreenRect Fit(ScreenRect rect, int width, int height)
    {
        if (width <= 0 || height <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        // The tighter side decides the scale: a 50x50 picture in a 200x100 rectangle gets min(4,
        // 2) = 2, becomes 100x100 and moves 50 pixels right to sit centred.
        var scale = MathF.Min(rect.Width / width, rect.Height / height);
        var w = width * scale;
        var h = height * scale;
        return new ScreenRect(rect.X + ((rect.Width - w) / 2), rect.Y + ((rect.Height - h) / 2), w, h);
    }

    /// <summary>
    /// Flooring keeps the result from going negative: -0.25 gives 0.75, and 1.25 gives 0.25.
    /// </summary>
    private static float Frac(float value) => value - MathF.Floor(value);
}
