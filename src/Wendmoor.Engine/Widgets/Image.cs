using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>A picture, tinted by a colour, showing the part of its sprite given by a texture-coordinate rectangle.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Texture coordinates (x, y, width, height); values outside 0..1 repeat the texture.</summary>
    public UvRect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Keep the sprite's aspect ratio inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
}

public readonly record struct UvRect(float X, float Y, float Width, float Height);
