using System.Numerics;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Window;

/// <summary>Where the game's objects show in a 1280x720 window, and what the window's screenshots hold there.</summary>
internal static class WindowShots
{
    internal static readonly Vector2 MainPlace = Place(ViewEngine.MainCameraVec);

    internal static Vector2 Place(Vector3 place) => new(place.X, place.Y);

    /// <summary>Where an object shows in a 1280x720 window after this much game time, and its picture.</summary>
    internal static (ScreenRect Rect, bool Shown, string? SpritePath) Layout(string name, double seconds)
    {
        using var game = HeadlessGame.Start(seed: 1);
        game.AdvanceTo(seconds);
        var node = Scene.Current!.Find(name);
        Assert.NotNull(node);
        var view = WorldView.Of(Camera.Current, 1280, 720);
        var rect = SceneWalk.WorldRect(node);
        Assert.NotNull(rect);
        var shown = node.ActiveInHierarchy && AlphaOf(node) > 0.5f;
        return (view.ToScreen(rect.Value.Min, rect.Value.Max), shown, node.GetComponent<Image>()?.Sprite?.Path);
    }

    private static float AlphaOf(GameObject node)
    {
        var alpha = 1f;
        for (var n = node; n is not null; n = n.Parent)
        {
            alpha *= n.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        }

        return alpha;
    }

    /// <summary>The share of the pixels inside the rectangle for which the test holds.</summary>
    internal static double Share(PngPicture picture, ScreenRect rect, Func<(byte R, byte G, byte B), bool> test)
    {
        int all = 0, hits = 0;
        for (var y = (int)rect.Y; y < (int)(rect.Y + rect.Height); y++)
        {
            for (var x = (int)rect.X; x < (int)(rect.X + rect.Width); x++)
            {
                if (x < 0 || y < 0 || x >= picture.Width || y >= picture.Height)
                {
                    continue;
                }

                all++;
                hits += test(picture[x, y]) ? 1 : 0;
            }
        }

        return all == 0 ? 0 : (double)hits / all;
    }

    /// <summary>The most common colour of a thin frame just outside the rectangle: what lies behind it.</summary>
    internal static (byte R, byte G, byte B) Surroundings(PngPicture picture, ScreenRect rect)
    {
        var counts = new Dictionary<(byte, byte, byte), int>();
        void Count(int x, int y)
        {
            if (x >= 0 && y >= 0 && x < picture.Width && y < picture.Height)
            {
                counts[picture[x, y]] = counts.GetValueOrDefault(picture[x, y]) + 1;
            }
        }

        for (var x = (int)rect.X - 4; x < (int)(rect.X + rect.Width) + 4; x++)
        {
            Count(x, (int)rect.Y - 4);
            Count(x, (int)(rect.Y + rect.Height) + 4);
        }

        for (var y = (int)rect.Y - 4; y < (int)(rect.Y + rect.Height) + 4; y++)
        {
            Count((int)rect.X - 4, y);
            Count((int)(rect.X + rect.Width) + 4, y);
        }

        return counts.MaxBy(c => c.Value).Key;
    }

    internal static double ShareChanged(PngPicture a, PngPicture b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var changed = 0;
        for (var y = 0; y < a.Height; y += 2)
        {
            for (var x = 0; x < a.Width; x += 2)
            {
                changed += Difference(a[x, y], b[x, y]) > 30 ? 1 : 0;
            }
        }

        return changed / (a.Width / 2.0 * (a.Height / 2.0));
    }

    /// <summary>How far apart two colours are: the sum of their channels' differences.</summary>
    internal static int Difference((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
