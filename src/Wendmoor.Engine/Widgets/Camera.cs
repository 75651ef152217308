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

    /// <summary>World units the view shows from bottom to top.</summary>
    public float ViewHeight { get; set; } = 540;

    /// <summary>World units the view shows from left to right, from the height and the aspect ratio.</summary>
    public float ViewWidth => ViewHeight * Aspect;

    /// <summary>Set on the camera whose view may skip what opaque covers hide.</summary>
    public bool UseOcclusionCulling { get; set; }

    /// <summary>The colour shown where nothing else is drawn.</summary>
    public Color Background { get; set; } = new(0.05f, 0.05f, 0.08f, 1);

    /// <summary>Makes this the camera the renderer draws through.</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>Whether the renderer draws through this camera.</summary>
    public bool IsCurrent => Current == this;

    internal static void ResetCurrentCamera() => Current = null;

    /// <inheritdoc/>
    protected internal override void OnDestroyed()
    {
        if (Current == this)
        {
            Current = null;
        }
    }
}
