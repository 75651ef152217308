using Wendmoor.Engine.Widgets;

namespace Wendmoor.Engine.Services;

/// <summary>
/// The app's pictures by resource path ("Monsters/Orc", "Textures/BlackSquare"). The game registers
/// its sprites once; lookups of one path or of everything under a folder follow.
/// </summary>
public static class Resources
{
    private static readonly SortedDictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);

    /// <summary>Adds a sprite under its path, replacing one already there.</summary>
    public static void Register(Sprite sprite) => Sprites[sprite.Path] = sprite;

    /// <summary>The number of registered sprites.</summary>
    public static int Count => Sprites.Count;

    /// <summary>Every registered sprite, in path order.</summary>
    public static IEnumerable<Sprite> All => Sprites.Values;

    /// <summary>The sprite at this path, or null.</summary>
    public static Sprite? Load(string path) => Sprites.GetValueOrDefault(path.Trim('/'));

    /// <summary>Every sprite under this folder and its subfolders, in path order.</summary>
    public static List<Sprite> LoadAll(string folder)
    {
        var prefix = folder.Trim('/') + "/";
        var found = new List<Sprite>();
        foreach (var (path, sprite) in Sprites)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal))
            {
                found.Add(sprite);
            }
        }

        return found;
    }

    /// <summary>Forgets every sprite, for a fresh game in the same process.</summary>
    public static void Reset() => Sprites.Clear();
}
