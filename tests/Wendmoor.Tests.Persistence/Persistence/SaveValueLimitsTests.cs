/*
 * Checks that out-of-range values in a stored save are brought into range on loading, while values
 * at the limit stay as stored. Each entry of Cases pairs a change to the save with a reading of
 * the loaded game and the expected result; StoredValueLoadsInRange writes the changed save, starts
 * the game on it and compares the two. Two further tests cover the warning that reports the
 * changes and a long autoplayer run on such a save. The hero, log and battle are static state, so
 * the tests belong to the "Game" collection, whose tests do not run in parallel with one another.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Persistence;

/// <summary>Values a save's format allows but the game cannot hold are brought into range as the save loads; the others stay.</summary>
[Collection("Game")]
public sealed class SaveValueLimitsTests : IDisposable
{
    /// <summary>
    /// Both Call To Arms date cases are measured from this instant: a ready date of
    /// DateTime.MaxValue must load as 23:10:10 that evening, while one at 23:01:00 must load
    /// unchanged.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 22, 23, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each case has its own folder,
    /// which Dispose releases afterwards.
    /// </summary>
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Looked up at each use rather than stored, so the delegates in Cases read whichever hero
    /// exists once the game has started.
    /// </summary>
    private static PlayerScript Hero => PlayerScript.Instance;

    /// <summary>
    /// Throws unless exactly one skill has the name, so a skill lost or doubled by loading fails
    /// the case too.
    /// </summary>
    private static Skill HeroSkill(string name) => Hero.SkillList.Single(s => s.Name == name);

    /// <summary>
    /// Takes the earliest entry of that name; unlike HeroSkill, a second entry with the same name
    /// does not fail the lookup.
    /// </summary>
    private static Achievement HeroAchievement(string name) => Hero.Achievements.First(a => a.Name == name);

    /// <summary>
    /// Reads the limit from the game's own catalogue, not from the loaded skill, whose MaxLevel
    /// came through the save and is itself under test.
    /// </summary>
    private static int CatalogueMaxLevel(string skill) => SkillMetadataGenerator.Metadata.Single(s => s.Name == skill).MaxLevel;

    /// <summary>What is stored, what the game reads back after loading, and what it must be.</summary>
    private static readonly Dictionary<string, (Action<SaveData> Store, Func<object> Loaded, Func<object> Expected)> Cases = new()
    {
        ["negative gold"] = (s => s.Money = -5, () => Hero.Gold, () => 0),
        ["the most gold"] = (s => s.Money = int.MaxValue, () => Hero.Gold, () => int.MaxValue),
        ["negative diamonds"] = (s => s.Diamonds = int.MinValue, () => Hero.Diamonds, () => 0),
        ["negative experience"] = (s => s.Exp = -1, () => (Hero.Exp, Hero.Level), () => (0, 42)),
        ["negative Intelligence"] = (s => s.PlayerAttributes!.Intelligence = -100000, () => Hero.StatusAttributes.Intelligence, () => 0),
        ["Vitality no hero can have"] = (s => s.PlayerAttributes!.Vitality = 2_000_000_000, () => Hero.StatusAttributes.Vitality, () => SaveValueLimits.MaxAttribute),
        ["the most Strength a hero can have"] = (s => s.PlayerAttributes!.Strength = SaveValueLimits.MaxAttribute, () => Hero.StatusAttributes.Strength, () => SaveValueLimits.MaxAttribute),
        ["negative equipment attribute"] = (s => s.Equipment!.Attributes.Luk = -3, () => Hero.Equipment.Attributes.Luk, () => 0),
        ["negative quantity"] = (s => s.BagItems![6]!.Quantity = -7, () => Hero.BagItems[6]!.Quantity, () => 0),
        ["empty stack"] = (s => s.BagItems![7]!.Quantity = 0, () => Hero.BagItems[7]!.Quantity, () => 0),
        ["skill level beyond its last"] = (s => s.Skills![0].CurrentLevel = 99, () => HeroSkill("Sword Mastery").CurrentLevel, () => CatalogueMaxLevel("Sword Mastery")),
        ["negative skill level"] = (s => s.Skills![0].CurrentLevel = -100000, () => HeroSkill("Sword Mastery").CurrentLevel, () => 0),
        ["skill's last level beyond the game's"] = (s => s.Skills![1].MaxLevel = 1000, () => HeroSkill("Call To Arms").MaxLevel, () => CatalogueMaxLevel("Call To Arms")),
        ["skill at its last level"] = (s => s.Skills![0].CurrentLevel = CatalogueMaxLevel("Sword Mastery"), () => HeroSkill("Sword Mastery").CurrentLevel, () => CatalogueMaxLevel("Sword Mastery")),
        ["achievement level beyond its last"] = (s => s.Achievements![0].CurrentLevel = 50, () => HeroAchievement("Orc Slayer").CurrentLevel, () => HeroAchievement("Orc Slayer").MaxLevel),
        ["negative achievement level"] = (s => s.Achievements![0].CurrentLevel = -1, () => HeroAchievement("Orc Slayer").CurrentLevel, () => 0),
        ["skill text the screens cannot fill in"] = (s => s.Skills![0].Description = "Damage up by {7}", () => HeroSkill("Sword Mastery").Description, () => SkillMetadataGenerator.Metadata[0].Description),
        ["achievement text the screens cannot fill in"] = (s => s.Achievements![0].Description = "{", () => HeroAchievement("Orc Slayer").Description, () => AchievementMetadataGenerator.Metadata[0].Description),
        ["skill ready only in the year 9999"] = (s => s.Skills![1].SpellAvailableDate = DateTime.MaxValue, () => HeroSkill("Call To Arms").SpellAvailableDate, () => Now + TimeSpan.FromMinutes(10) + TimeSpan.FromSeconds(10)),
        ["skill ready in a minute"] = (s => s.Skills![1].SpellAvailableDate = Now + TimeSpan.FromMinutes(1), () => HeroSkill("Call To Arms").SpellAvailableDate, () => Now + TimeSpan.FromMinutes(1)),
    };

    /// <summary>
    /// Passes only the names, since the delegates in Cases cannot be serialised as theory data; the
    /// test looks its entry up again by name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void StoredValueLoadsInRange(string name)
    {
        var (store, loaded, expected) = Cases[name];
        // The cases index straight into this save: it needs attributes, equipment, items in bag
        // slots 6 and 7, Sword Mastery then Call To Arms as its first skills, and Orc Slayer as
        // its first achievement.
        var save = SaveGraphs.Rich();
        store(save);
        _folder.WriteSave(save);

        _folder.StartGame();

        // Both functions run only now, after loading; called earlier they would read the hero from
        // before the save. The experience case compares a pair, so level 42 must survive while -1
        // becomes 0.
        Assert.Equal(expected(), loaded());
        // A value out of range is no reason to set the whole save aside as corrupt.
        Assert.Empty(_folder.CorruptFiles);
    }

    [Fact]
    public void ChangedValuesAreNamedInOneWarning()
    {
        var save = SaveGraphs.Rich();
        save.Money = -5;
        save.PlayerAttributes!.Intelligence = -100000;
        _folder.WriteSave(save);

        _folder.StartGame();

        // Single fails on two matches as well as on none, so both changes must be reported in the
        // same message.
        var warning = Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot use", StringComparison.Ordinal));
        Assert.Contains(_folder.SavePath, warning.Message, StringComparison.Ordinal);
        Assert.Contains("gold -5 → 0", warning.Message, StringComparison.Ordinal);
        Assert.Contains("attribute Intelligence -100000 → 0", warning.Message, StringComparison.Ordinal);
    }

    /// <summary>The save that once made the autoplayer fail with an index out of range plays on.</summary>
    [Fact]
    public void SaveWithANegativeAttributePlaysOn()
    {
        var save = SaveGraphs.Rich();
        save.PlayerAttributes!.Intelligence = -100000;
        // Skills and attributes are both made negative because the points left to spend are
        // checked for each of them below.
        save.Skills![0].CurrentLevel = -100000;
        _folder.WriteSave(save);
        _folder.StartGame();

        var autoplayer = new Autoplayer();
        autoplayer.Play(120, 0.1);

        Assert.True(Hero.AvailableStatusPoints >= 0 && Hero.AvailableSkillPoints >= 0, $"{Hero.AvailableStatusPoints} attribute and {Hero.AvailableSkillPoints} skill points");
        // More than 100 turns shows that the fighting really went on, not merely that nothing was
        // thrown.
        Assert.True(BattleEngine.Turns > 100);
    }
}
