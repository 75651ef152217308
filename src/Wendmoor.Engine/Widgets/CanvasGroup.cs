using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>A panel group: its alpha multiplies everything below it, and it can refuse clicks for all of it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
