using Orvanthe.Wendmoor.Assets.Screens;
using Raylib_cs;
using Wendmoor.App.Window.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window.Input;

/// <summary>Lights up the button under the pointer: a soft veil and a bright rim over it, drawn after the scene.</summary>
public static class HoverGlow
{
    private const float CornerRadius = 8;
    private static readonly Raylib_cs.Color Veil = new(255, 240, 205, 36);
    private static readonly Raylib_cs.Color Rim = new(255, 236, 190, 150);

    public static void Draw(WorldView view)
    {
        if (PointerHover.Hovered is not { IsClickable: true } button || ClickRouter.ScreenRectOf(button, view) is not { } r)
        {
            return;
        }

        var rec = new Rectangle(r.X, r.Y, r.Width, r.Height);
        var roundness = Math.Clamp(2 * CornerRadius * view.Scale / MathF.Max(1, MathF.Min(r.Width, r.Height)), 0, 1);
        Rl.DrawRectangleRounded(rec, roundness, 6, Veil);
        Rl.DrawRectangleRoundedLinesEx(rec, roundness, 6, MathF.Max(1, 2 * view.Scale), Rim);
    }
}
