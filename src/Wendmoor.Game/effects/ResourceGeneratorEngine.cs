namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>
/// Hands out the pictures the game picks at run time: monster bodies, item icons, achievement badges,
/// skill tooltips and the empty-slot square. Every family is loaded into a map by sprite name at the
/// first call, so choosing a picture during play never searches the resource store.
/// A name without a picture gets a loud magenta placeholder and one warning in the log.
/// </summary>
public static class ResourceGeneratorEngine
{
    public const string BlackSquareSpriteName = "BlackSquare";

    private const string TooltipPrefix = "BlackTooltip";
    private const int PlaceholderSize = 16;

    private static readonly object Gate = new();
    private static Dictionary<string, Sprite>? enemyTextures;
    private static Dictionary<string, Sprite> equipmentTextures = [];
    private static Sprite? blackSquareSprite;
    private static Dictionary<string, Sprite> skillTooltipTextures = [];
    private static Dictionary<string, Sprite> achievementTextures = [];
    private static Dictionary<string, Sprite> placeholders = [];

    /// <summary>The picture of an empty bag or equipment slot.</summary>
    public static Sprite BlackSquareSprite
    {
        get
        {
            EnsureLoaded();
            return blackSquareSprite!;
        }
    }

    public static Sprite GenerateMonsterSprite(string name) => Find(Maps().Enemies, "Monsters/", name);

    public static Sprite GenerateItemSprite(string name) => Find(Maps().Equipment, "Equipment/", name);

    /// <summary>An achievement named like a monster picture shows that monster; the others show their badge.</summary>
    public static Sprite GenerateAchievementSprite(string name)
    {
        var maps = Maps();
        return maps.Enemies.TryGetValue(name ?? string.Empty, out var monster)
            ? monster
            : Find(maps.Achievements, "Achievements/", name);
    }

    /// <summary>The tooltip picture of the skill whose spaceless name is <paramref name="name"/>.</summary>
    public static Sprite GenerateTooltipSprite(string name) => Find(Maps().Tooltips, "Textures/Tooltip/", TooltipPrefix + name);

    /// <summary>Forgets the loaded maps and placeholders; the next call loads again.</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            enemyTextures = null;
            equipmentTextures = [];
            blackSquareSprite = null;
            skillTooltipTextures = [];
            achievementTextures = [];
            placeholders = [];
        }
    }

    private static (Dictionary<string, Sprite> Enemies, Dictionary<string, Sprite> Equipment, Dictionary<string, Sprite> Tooltips, Dictionary<string, Sprite> Achievements) Maps()
    {
        EnsureLoaded();
        return (enemyTextures!, equipmentTextures, skillTooltipTextures, achievementTextures);
    }

    private static void EnsureLoaded()
    {
        if (enemyTextures is not null)
        {
            return;
        }

        lock (Gate)
        {
            if (enemyTextures is not null)
            {
                return;
            }

            var enemies = LoadMap("Monsters/");
            equipmentTextures = LoadMap("Equipment/");
            blackSquareSprite = Resources.Load("Textures/" + BlackSquareSpriteName) ?? MakePlaceholder("Textures/", BlackSquareSpriteName);
            skillTooltipTextures = LoadMap("Textures/Tooltip/");
            achievementTextures = LoadMap("Achievements/");
            enemyTextures = enemies;
        }
    }

    private static Dictionary<string, Sprite> LoadMap(string folder)
    {
        var map = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in Resources.LoadAll(folder))
        {
            // One picture per name: the first in path order wins, the others are reported.
            if (!map.TryAdd(sprite.Name, sprite))
            {
                Log.Warning($"Two pictures named {sprite.Name} under {folder}: keeping {map[sprite.Name].Path}, ignoring {sprite.Path}.");
            }
        }

        return map;
    }

    private static Sprite Find(Dictionary<string, Sprite> map, string folder, string? name)
    {
        if (name is not null && map.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        lock (Gate)
        {
            var key = folder + name;
            if (!placeholders.TryGetValue(key, out var placeholder))
            {
                placeholder = MakePlaceholder(folder, name ?? string.Empty);
                placeholders[key] = placeholder;
            }

            return placeholder;
        }
    }

    private static Sprite MakePlaceholder(string folder, string name)
    {
        Log.Warning($"No picture named \"{name}\" under {folder}; showing a placeholder.");
        return new Sprite("Missing/" + folder + name, PlaceholderSize, PlaceholderSize, CheckerPixels) { IsPlaceholder = true };
    }

    /// <summary>Magenta and black squares of four pixels: impossible to mistake for real art.</summary>
    private static byte[] CheckerPixels()
    {
        var pixels = new byte[PlaceholderSize * PlaceholderSize * 4];
        for (var y = 0; y < PlaceholderSize; y++)
        {
            for (var x = 0; x < PlaceholderSize; x++)
            {
                var i = ((y * PlaceholderSize) + x) * 4;
                var magenta = ((x / 4) + (y / 4)) % 2 == 0;
                pixels[i] = magenta ? (byte)255 : (byte)0;
                pixels[i + 1] = 0;
                pixels[i + 2] = magenta ? (byte)255 : (byte)0;
                pixels[i + 3] = 255;
            }
        }

        return pixels;
    }
}
