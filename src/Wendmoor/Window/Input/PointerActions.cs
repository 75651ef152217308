using System.Numerics;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.App.Window.Input;

/// <summary>What the mouse wheel does: over the battle log it scrolls the log back and forth.</summary>
public sealed class PointerActions
{
    private float _unusedTurn;

    /// <summary>Scrolls the log by whole notches of <paramref name="wheel"/> when the pointer is over it; parts of a notch add up.</summary>
    public bool ScrollLog(Scene? scene, WorldView view, Vector2 pointer, float wheel)
    {
        if (wheel == 0 || scene?.Find(MainScreenNames.ChatBackdrop) is not { ActiveInHierarchy: true } log || !view.InViewport(pointer)
            || SceneWalk.WorldRect(log) is not { } rect)
        {
            return false;
        }

        var at = view.ToWorld(pointer);
        if (at.X < rect.Min.X || at.X > rect.Max.X || at.Y < rect.Min.Y || at.Y > rect.Max.Y)
        {
            _unusedTurn = 0;
            return false;
        }

        _unusedTurn += wheel;
        var steps = (int)MathF.Truncate(_unusedTurn);
        _unusedTurn -= steps;
        ChatBehaviour.Scroll(steps);
        return steps != 0;
    }
}
