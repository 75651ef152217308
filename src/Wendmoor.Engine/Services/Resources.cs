using Wendmoor.Engine.Widgets;

namespace Wendmoor.Engine.Services;

/// <summary>
/// The app's pictures by resource path ("Monsters/Orc", "Textures/BlackSquare"). The game registers
/// its sprites once; lookups of one path or of everything under a folder follow.
/// </summary>
public static class Resources
{
    private static readonly SortedDictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);

    public static void Register(Sprite sprite) => Sprites[sprite.Path] = sprite;

    public static int Count => Sprites.Count;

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

    public static void Reset() => Sprites.Clear();
}
