using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>
/// An orthographic camera looking at its object's position. It shows <see cref="ViewHeight"/> world units
/// from bottom to top and as many across as its aspect ratio allows.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera the renderer draws through.</summary>
    public static Camera? Current { get; private set; }

    /// <summary>Width ÷ height of the view; the window sets it from its size.</summary>
    public float Aspect { get; set; } = 16f / 9f;

    public float ViewHeight { get; set; } = 540;

    public float ViewWidth => ViewHeight * Aspect;

    public bool UseOcclusionCulling { get; set; }

    public Color Background { get; set; } = new(0.05f, 0.05f, 0.08f, 1);

    public void MakeCurrent() => Current = this;

    public bool IsCurrent => Current == this;

    internal static void ResetCurrentCamera() => Current = null;

    protected internal override void OnDestroyed()
    {
        if (Current == this)
        {
            Current = null;
        }
    }
}
