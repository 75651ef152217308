using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>A picture, tinted by a colour, showing the part of its sprite given by a texture-coordinate rectangle.</summary>
public sealed class Image : Component
{
    /// <summary>The picture shown; null draws the tint alone.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint multiplied into the picture's pixels, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Texture coordinates (x, y, width, height); values outside 0..1 repeat the texture.</summary>
    public UvRect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Keep the sprite's aspect ratio inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
}

/// <summary>A rectangle of texture coordinates, the lower-left corner and the size.</summary>
/// <param name="X">Left edge, 0 at the left of the texture.</param>
/// <param name="Y">Bottom edge, 0 at the bottom of the texture.</param>
/// <param name="Width">Width, 1 for the whole texture.</param>
/// <param name="Height">Height, 1 for the whole texture.</param>
public readonly record struct UvRect(float X, float Y, float Width, float Height);
