/*
 * Collects the picture paths that the monster, equipment, achievement and skill metadata ask for,
 * adds a fixed list of scene and interface pictures, and loads each path from the static Resources
 * registry. A path passes when its sprite is a real picture of the right byte length with enough
 * painted pixels. The constructor resets the game before it registers the art library, so each
 * test starts from a freshly filled registry. Further tests pin the number of monster and
 * equipment pictures and check that painting waits until pixels are read.
 */
using Orvanthe.Wendmoor.Assets.Art;
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Items;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Art;

/// <summary>Every picture the game's catalogues ask for is in the art library, under the path the lookups use.</summary>
[Collection("Game")]
public sealed class ArtCatalogueTests : IDisposable
{
    public ArtCatalogueTests()
    {
        GameReset.ResetAll(seed: 1);
        ArtLibrary.RegisterAll();
    }

    public void Dispose() => GameReset.ResetAll();

    /// <summary>
    /// xUnit calls this without an instance, so the constructor has not run for it. It therefore
    /// reads only the static metadata and never Resources.
    /// </summary>
    public static TheoryData<string> ExpectedPaths()
    {
        var paths = new TheoryData<string>();
        foreach (var entry in MonsterMetadataGenerator.Metadata)
        {
            paths.Add("Monsters/" + entry.Monster.ResourceName);
        }

        foreach (var mapper in new BaseEquipmentMapper[] { ItemMapper.HeadEquipmentMapper, ItemMapper.ChestEquipmentMapper, ItemMapper.WeaponEquipmentMapper, ItemMapper.BootsEquipmentMapper, ItemMapper.WristguardEquipmentMapper })
        {
            // Spaces are dropped because the library's paths have none: "Golden Armour" would give
            // "Equipment/GoldenArmour". Five mappers with four grades each make 20 paths.
            foreach (var name in new[] { mapper.Basic, mapper.Ancient, mapper.Golden, mapper.Diamond })
            {
                paths.Add("Equipment/" + name.Replace(" ", string.Empty, StringComparison.Ordinal));
            }
        }

        // An achievement named after a monster borrows the picture under Monsters/, so asking for
        // one under Achievements/ would fail for no reason.
        var monsterNames = MonsterMetadataGenerator.Metadata.Select(m => m.Monster.ResourceName).ToHashSet();
        foreach (var achievement in AchievementMetadataGenerator.Metadata.Where(a => !monsterNames.Contains(a.ResourceName)))
        {
            paths.Add("Achievements/" + achievement.ResourceName);
        }

        foreach (var skill in SkillMetadataGenerator.Metadata)
        {
            paths.Add("Textures/Tooltip/BlackTooltip" + skill.GetSpacelessName());
            paths.Add("Skills/" + skill.GetSpacelessName());
        }

        foreach (var path in new[]
        {
            "Textures/BlackSquare", "Hero/Idle", "Hero/Walk0", "Hero/Walk1", "Hero/Walk2", "Hero/Walk3", "Hero/Walk4", "Hero/Walk5",
            "Backgrounds/Cave1", "Backgrounds/Cave2", "Backgrounds/Cave3", "Backgrounds/Ground", "Loot/Gold", "Loot/Chest", "Loot/Diamond",
            "UI/Star", "UI/ArrowLeft", "UI/ArrowRight", "UI/ExpFill", "UI/HpFill", "Icons/Bag", "Icons/Hero", "Icons/Album", "Icons/Reset",
            "Icons/Close", "Icons/Coin", "Icons/Diamond", "Icons/Plus", "Icons/Minus", "Icons/Lock", "Icons/SlotHead", "Icons/SlotChest",
            "Icons/SlotWeapon", "Icons/SlotBoots", "Icons/SlotWristguard",
        })
        {
            paths.Add(path);
        }

        return paths;
    }

    [Theory]
    [MemberData(nameof(ExpectedPaths))]
    public void EveryNeededPictureIsRegisteredAndPainted(string path)
    {
        var sprite = Resources.Load(path);

        Assert.NotNull(sprite);
        Assert.False(sprite.IsPlaceholder);
        Assert.Equal(sprite.Width * sprite.Height * 4, sprite.Pixels.Length);
        // Each pixel takes four bytes with alpha last, hence 4 * i + 3. The limit uses
        // whole-number division: a 48 by 48 picture has 2304 pixels and needs at least 231
        // painted.
        var opaque = Enumerable.Range(0, sprite.Width * sprite.Height).Count(i => sprite.Pixels[(4 * i) + 3] > 0);
        Assert.True(opaque > sprite.Width * sprite.Height / 10, $"{path} is almost empty ({opaque} painted pixels).");
    }

    [Fact]
    public void TheCatalogueNeedsAllTwentyMonsterPictures()
    {
        Assert.Equal(20, Resources.LoadAll("Monsters").Count);
        Assert.Equal(20, Resources.LoadAll("Equipment").Count);
    }

    [Fact]
    public void RegisteringPaintsNothingUntilAPictureIsAskedFor()
    {
        GameReset.ResetAll();

        ArtLibrary.RegisterAll();

        Assert.True(Resources.Count >= ArtLibrary.Entries.Count);
        Assert.All(ArtLibrary.Entries, e => Assert.False(ArtLibrary.IsPainted(e.Path), e.Path));
        // Reading Pixels is what paints, so the check that nothing is painted has to come before
        // this line. Only the entry asked for changes; its golden form stays unpainted.
        _ = Resources.Load("Monsters/Orc")!.Pixels;
        Assert.True(ArtLibrary.IsPainted("Monsters/Orc"));
        Assert.False(ArtLibrary.IsPainted("Monsters/Orc-Golden"));
    }
}
