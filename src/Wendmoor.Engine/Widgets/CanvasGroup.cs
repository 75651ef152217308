using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>A panel group: its alpha multiplies everything below it, and it can refuse clicks for all of it.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity from 0 to 1 of everything below the group, multiplied into every alpha there.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the buttons below the group take clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the group's rectangle catches clicks, so the widgets behind it do not get them.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
