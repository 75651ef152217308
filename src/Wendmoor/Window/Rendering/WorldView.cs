using System.Numerics;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.App.Window.Rendering;

/// <summary>
/// Maps the camera's view of the world (y up) onto the window (y down). The view keeps the camera's
/// aspect ratio: it is scaled to fit the window and centred, leaving dark bars where the shapes differ.
/// It shrinks no further than <see cref="SmallestHeight"/> pixels high, where the smallest texts are
/// drawn at the font's own size; a window smaller still shows the middle of the view at that size.
/// </summary>
public readonly record struct WorldView
{
    public const int SmallestWidth = 640;
    public const int SmallestHeight = 360;

    public WorldView(Vector2 center, float viewWidth, float viewHeight, int windowWidth, int windowHeight)
    {
        Center = center;
        ViewWidth = viewWidth > 0 ? viewWidth : 1;
        ViewHeight = viewHeight > 0 ? viewHeight : 1;
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Max(Math.Min(WindowWidth / ViewWidth, WindowHeight / ViewHeight), SmallestHeight / ViewHeight);
        ViewportLeft = (WindowWidth - (ViewWidth * Scale)) / 2;
        ViewportTop = (WindowHeight - (ViewHeight * Scale)) / 2;
    }

    /// <summary>The world point at the middle of the view.</summary>
    public Vector2 Center { get; }

    public float ViewWidth { get; }

    public float ViewHeight { get; }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Window pixels per world unit.</summary>
    public float Scale { get; }

    public float ViewportLeft { get; }

    public float ViewportTop { get; }

    public float ViewportWidth => ViewWidth * Scale;

    public float ViewportHeight => ViewHeight * Scale;

    /// <summary>The view of the current camera (or a default view when the scene has none) in a window of this size.</summary>
    public static WorldView Of(Camera? camera, int windowWidth, int windowHeight)
    {
        if (camera is null)
        {
            return new WorldView(Vector2.Zero, 540 * 16f / 9f, 540, windowWidth, windowHeight);
        }

        var position = camera.GameObject.WorldPosition;
        return new WorldView(new Vector2(position.X, position.Y), camera.ViewWidth, camera.ViewHeight, windowWidth, windowHeight);
    }

    public Vector2 ToScreen(Vector2 world) => new(
        ViewportLeft + ((world.X - Center.X + (ViewWidth / 2)) * Scale),
        ViewportTop + ((Center.Y + (ViewHeight / 2) - world.Y) * Scale));

    public Vector2 ToWorld(Vector2 screen) => new(
        Center.X - (ViewWidth / 2) + ((screen.X - ViewportLeft) / Scale),
        Center.Y + (ViewHeight / 2) - ((screen.Y - ViewportTop) / Scale));

    /// <summary>The window rectangle (left, top, width, height) of a world rectangle given by its corners.</summary>
    public ScreenRect ToScreen(Vector2 worldMin, Vector2 worldMax)
    {
        var topLeft = ToScreen(new Vector2(worldMin.X, worldMax.Y));
        return new ScreenRect(topLeft.X, topLeft.Y, (worldMax.X - worldMin.X) * Scale, (worldMax.Y - worldMin.Y) * Scale);
    }

    public bool InViewport(Vector2 screen) =>
        screen.X >= ViewportLeft && screen.Y >= ViewportTop
        && screen.X < ViewportLeft + ViewportWidth && screen.Y < ViewportTop + ViewportHeight;

    /// <summary>Whether a world rectangle shows at least partly in the view.</summary>
    public bool Overlaps(Vector2 worldMin, Vector2 worldMax) =>
        worldMax.X >= Center.X - (ViewWidth / 2) && worldMin.X <= Center.X + (ViewWidth / 2)
        && worldMax.Y >= Center.Y - (ViewHeight / 2) && worldMin.Y <= Center.Y + (ViewHeight / 2);
}

/// <summary>A rectangle in window pixels, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));
}
