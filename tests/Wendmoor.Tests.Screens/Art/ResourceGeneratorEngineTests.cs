/*
 * Checks how ResourceGeneratorEngine turns a bare name into a sprite from Resources by adding the
 * folder or prefix of its family. The engine fills its maps at the first lookup and keeps them
 * until the game is reset, so a test that adds its own sprite must register it before looking
 * anything up. Unknown names yield a placeholder and one logged warning instead of an error.
 */
using Orvanthe.Wendmoor.Assets.Art;
using Orvanthe.Wendmoor.Assets.Effects;
using Orvanthe.Wendmoor.Assets.Engine;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Art;

[Collection("Game")]
public sealed class ResourceGeneratorEngineTests : IDisposable
{
    public ResourceGeneratorEngineTests()
    {
        GameReset.ResetAll(seed: 1);
        ArtLibrary.RegisterAll();
    }

    public void Dispose() => GameReset.ResetAll();

    /// <summary>
    /// The first two names exist as monsters and resolve there; the other two have no monster
    /// picture and fall through to the achievements.
    /// </summary>
    [Theory]
    [InlineData("Orc", "Monsters/Orc")]
    [InlineData("Dragon-Golden-Boss", "Monsters/Dragon-Golden-Boss")]
    [InlineData("MonstersKilled", "Achievements/MonstersKilled")]
    [InlineData("Suicidal", "Achievements/Suicidal")]
    public void AchievementPicturesPreferTheMonsterOfTheSameName(string name, string expectedPath)
    {
        Assert.Equal(expectedPath, ResourceGeneratorEngine.GenerateAchievementSprite(name).Path);
    }

    [Fact]
    public void AMonsterPictureWinsEvenWhenTheAchievementFolderHasOneOfTheSameName()
    {
        GameReset.ResetAll();
        ArtLibrary.RegisterAll();
        // Puts the same name in both folders, so only the order of preference can decide. It is
        // registered before the first lookup because the maps would not notice it later. A 1 by 1
        // sprite needs four bytes.
        Resources.Register(new Sprite("Achievements/Orc", 1, 1, () => new byte[4]));

        Assert.Equal("Monsters/Orc", ResourceGeneratorEngine.GenerateAchievementSprite("Orc").Path);
    }

    [Theory]
    [InlineData("CallToArms")]
    [InlineData("SwordMastery")]
    public void TooltipsAreLookedUpWithTheBlackTooltipPrefix(string spacelessSkill)
    {
        var sprite = ResourceGeneratorEngine.GenerateTooltipSprite(spacelessSkill);

        Assert.Equal("Textures/Tooltip/BlackTooltip" + spacelessSkill, sprite.Path);
        Assert.False(sprite.IsPlaceholder);
    }

    [Fact]
    public void ItemsAndTheBlackSquareAreFoundByTheirNames()
    {
        Assert.Equal("Equipment/GoldenArmour", ResourceGeneratorEngine.GenerateItemSprite("GoldenArmour").Path);
        // Name is compared with the engine's own constant and Path with the full registry path,
        // because a sprite carries both.
        Assert.Equal(ResourceGeneratorEngine.BlackSquareSpriteName, ResourceGeneratorEngine.BlackSquareSprite.Name);
        Assert.Equal("Textures/BlackSquare", ResourceGeneratorEngine.BlackSquareSprite.Path);
    }

    /// <summary>
    /// Hands over each lookup as a delegate, so one test body covers all four families.
    /// </summary>
    public static TheoryData<string, Func<string, Sprite>> Lookups() => new()
    {
        { "monster", ResourceGeneratorEngine.GenerateMonsterSprite },
        { "item", ResourceGeneratorEngine.GenerateItemSprite },
        { "achievement", ResourceGeneratorEngine.GenerateAchievementSprite },
        { "tooltip", ResourceGeneratorEngine.GenerateTooltipSprite },
    };

    [Theory]
    [MemberData(nameof(Lookups), DisableDiscoveryEnumeration = true)] // not serializable cases: found as one test
    public void AMissingNameGetsOnePlaceholderAndOneWarning(string family, Func<string, Sprite> lookup)
    {
        var first = lookup("Nothing-Like-This");
        var second = lookup("Nothing-Like-This");

        Assert.True(first.IsPlaceholder, family);
        // The same object must come back, which shows that the placeholder is remembered and the
        // second lookup does not start over.
        Assert.Same(first, second);
        Assert.Equal(first.Width * first.Height * 4, first.Pixels.Length);
        // All four cases use the same missing name, so a warning left from an earlier case would
        // break this count; each case relies on starting with none.
        Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("Nothing-Like-This", StringComparison.Ordinal));
    }

    [Fact]
    public void ANullNameGetsAPlaceholderToo()
    {
        // The null-forgiving mark only quiets the compiler; a real null reaches the lookup.
        Assert.True(ResourceGeneratorEngine.GenerateMonsterSprite(null!).IsPlaceholder);
    }

    [Fact]
    public void TheMapsAreLoadedOnceAtFirstUse()
    {
        // This lookup is made only to fill the maps, so the sprite registered next comes too late
        // to be found.
        _ = ResourceGeneratorEngine.GenerateMonsterSprite("Orc");
        Resources.Register(new Sprite("Monsters/LateComer", 1, 1, () => new byte[4]));

        Assert.True(ResourceGeneratorEngine.GenerateMonsterSprite("LateComer").IsPlaceholder);

        // A new game loads afresh.
        GameReset.ResetAll();
        ArtLibrary.RegisterAll();
        Resources.Register(new Sprite("Monsters/LateComer", 1, 1, () => new byte[4]));
        // The same registration is now found, because it came after the reset and before the first
        // lookup.
        Assert.False(ResourceGeneratorEngine.GenerateMonsterSprite("LateComer").IsPlaceholder);
    }

    [Fact]
    public void TheStartedGameShowsRealMonsterPictures()
    {
        using var game = HeadlessGame.Start();

        Assert.False(ResourceGeneratorEngine.GenerateMonsterSprite("MagmaGolem-Golden").IsPlaceholder);
        Assert.False(ResourceGeneratorEngine.BlackSquareSprite.IsPlaceholder);
    }
}
