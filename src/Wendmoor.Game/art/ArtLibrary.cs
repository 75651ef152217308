using System.Collections.Concurrent;

namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// Every picture of the game, by resource path. Registering is cheap: a sprite only paints its pixels
/// when something first asks for them, and the painted pixels are kept for later games of the run.
/// </summary>
public static class ArtLibrary
{
    private static readonly ConcurrentDictionary<string, Lazy<byte[]>> Painted = new(StringComparer.Ordinal);
    private static List<ArtEntry>? _entries;

    /// <summary>Every picture the library can paint, in registration order.</summary>
    public static IReadOnlyList<ArtEntry> Entries => _entries ??= BuildEntries();

    /// <summary>Whether the picture at this path has been painted since the last reset.</summary>
    internal static bool IsPainted(string path) => Painted.TryGetValue(path, out var pixels) && pixels.IsValueCreated;

    /// <summary>Puts every picture into the resource store.</summary>
    public static void RegisterAll()
    {
        foreach (var entry in Entries)
        {
            Resources.Register(new Sprite(entry.Path, entry.Width, entry.Height, () => Pixels(entry)));
        }
    }

    /// <summary>Paints (once) and returns the RGBA bytes of a picture.</summary>
    public static byte[] Pixels(ArtEntry entry) =>
        Painted.GetOrAdd(entry.Path, _ => new Lazy<byte[]>(() => Paint(entry).ToBytes())).Value;

    /// <summary>Forgets the painted pixels, so the next game paints afresh.</summary>
    internal static void Reset()
    {
        Painted.Clear();
        _entries = null;
    }

    private static PixelCanvas Paint(ArtEntry entry)
    {
        var canvas = entry.Paint();
        if (canvas.Width != entry.Width || canvas.Height != entry.Height)
        {
            throw new InvalidOperationException($"The picture {entry.Path} came out {canvas.Width}x{canvas.Height}, not {entry.Width}x{entry.Height}.");
        }

        return canvas;
    }

    private static List<ArtEntry> BuildEntries()
    {
        var entries = new List<ArtEntry>();
        void Add(string path, int width, int height, Func<PixelCanvas> paint) => entries.Add(new ArtEntry(path, width, height, paint));

        foreach (var name in ArtNames.Monsters)
        {
            Add("Monsters/" + name, MonsterArt.Size, MonsterArt.Size, () => MonsterArt.Paint(name));
        }

        foreach (var (kind, names) in ItemNames.ByKind)
        {
            for (var grade = 0; grade < names.Length; grade++)
            {
                var g = (Grade)grade;
                Add("Equipment/" + ArtNames.Spaceless(names[grade]), ItemArt.Size, ItemArt.Size, () => ItemArt.Paint(kind, g));
            }
        }

        foreach (var name in ArtNames.AchievementBadges)
        {
            Add("Achievements/" + name, BadgeArt.Size, BadgeArt.Size, () => BadgeArt.Paint(name));
        }

        Add("Textures/BlackSquare", UiArt.SlotSize, UiArt.SlotSize, UiArt.BlackSquare);
        foreach (var skill in ArtNames.Skills)
        {
            var spaceless = ArtNames.Spaceless(skill);
            Add("Textures/Tooltip/BlackTooltip" + spaceless, UiArt.TooltipSize, UiArt.TooltipSize, () => UiArt.Tooltip(skill));
            Add("Skills/" + spaceless, SkillArt.Size, SkillArt.Size, () => SkillArt.Paint(spaceless));
        }

        Add("Hero/Idle", HeroArt.Width, HeroArt.Height, HeroArt.Idle);
        for (var frame = 0; frame < HeroArt.WalkFrames; frame++)
        {
            var f = frame;
            Add("Hero/Walk" + frame, HeroArt.Width, HeroArt.Height, () => HeroArt.Walk(f));
        }

        for (var cave = 1; cave <= 3; cave++)
        {
            var c = cave;
            Add("Backgrounds/Cave" + cave, BackgroundArt.Width, BackgroundArt.LayerHeight(cave), () => BackgroundArt.Cave(c));
        }

        Add("Backgrounds/Ground", BackgroundArt.GroundWidth, BackgroundArt.GroundHeight, BackgroundArt.Ground);

        Add("Loot/Gold", UiArt.LootSize, UiArt.LootSize, LootArt.Gold);
        Add("Loot/Chest", UiArt.LootSize, UiArt.LootSize, LootArt.Chest);
        Add("Loot/Diamond", UiArt.LootSize, UiArt.LootSize, LootArt.Diamond);

        Add("UI/Star", 16, 16, UiArt.Star);
        Add("UI/ArrowLeft", 16, 16, () => UiArt.Arrow(left: true));
        Add("UI/ArrowRight", 16, 16, () => UiArt.Arrow(left: false));
        Add("UI/ExpFill", UiArt.FillWidth, UiArt.FillHeight, UiArt.ExpFill);
        Add("UI/HpFill", UiArt.FillWidth, UiArt.FillHeight, UiArt.HpFill);

        foreach (var icon in IconArt.Names)
        {
            var name = icon;
            Add("Icons/" + name, IconArt.Size, IconArt.Size, () => IconArt.Paint(name));
        }

        foreach (var kind in Enum.GetValues<EquipmentKind>())
        {
            var k = kind;
            Add("Icons/Slot" + kind, ItemArt.Size, ItemArt.Size, () => ItemArt.SlotSilhouette(k));
        }

        return entries;
    }
}

/// <summary>One picture of the library: where it lives, its size, and how to paint it.</summary>
public sealed record ArtEntry(string Path, int Width, int Height, Func<PixelCanvas> Paint);
