/*
 * Pins the monster catalogue and what depends on it: entry order, names and drop rates, base
 * stats, loot lists, the kinds table, kill achievements and the random choice of the next monster.
 * BaseMonster.FromType builds a template from kind and modifier, MonsterMetadataGenerator holds
 * the finished entries and draws from them, and MonsterKinds lists the kinds by stage type. Most
 * tests compare fixed tables; the drawing test depends on the seed and on the stage held by
 * StageEngine.
 */
using System.Globalization;
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;

namespace Wendmoor.Tests.Battle;

[Collection("Game")]
public sealed class MonsterCatalogueTests
{
    // Kind, modifier, display name, resource name, gold, exp, difficulty, extra drop, diamond.
    private static readonly string[] Expected =
    [
        "Orc|0|Orc|Orc|2|1.5|1|1|0.001",
        "Orc|1|Golden Orc|Orc-Golden|12|1.75|1.5|1.05|0.021",
        "Orc|2|Berserk Orc|Orc-Berserk|3.5|3.5|1.5|1.02|0.011",
        "Orc|3|Berserk Golden Orc|Orc-Golden-Berserk|13.5|3.75|2|1.07|0.031",
        "DinoEgg|0|DinoEgg|DinoEgg|2|1.5|1|1|0.001",
        "DinoEgg|1|Golden DinoEgg|DinoEgg-Golden|12|1.75|1.5|1.05|0.021",
        "DinoEgg|2|Berserk DinoEgg|DinoEgg-Berserk|3.5|3.5|1.5|1.02|0.011",
        "DinoEgg|3|Berserk Golden DinoEgg|DinoEgg-Golden-Berserk|13.5|3.75|2|1.07|0.031",
        "MagmaGolem|0|Magma Golem|MagmaGolem|2|1.5|1|1|0.001",
        "MagmaGolem|1|Golden Magma Golem|MagmaGolem-Golden|12|1.75|1.5|1.05|0.021",
        "MagmaGolem|2|Berserk Magma Golem|MagmaGolem-Berserk|3.5|3.5|1.5|1.02|0.011",
        "MagmaGolem|3|Berserk Golden Magma Golem|MagmaGolem-Golden-Berserk|13.5|3.75|2|1.07|0.031",
        "Dragon|4|Dragon Boss|Dragon-Boss|7|6.5|1.5|1.15|0.051",
        "Dragon|5|Golden Dragon Boss|Dragon-Golden-Boss|17|6.75|2|1.2|0.071",
        "Dragon|6|Berserk Dragon Boss|Dragon-Berserk-Boss|8.5|8.5|2|1.17|0.061",
        "Dragon|7|Berserk Golden Dragon Boss|Dragon-Golden-Berserk-Boss|18.5|8.75|2.5|1.22|0.081",
        "Brutus|4|Brutus Boss|Brutus-Boss|7|6.5|1.5|1.15|0.051",
        "Brutus|5|Golden Brutus Boss|Brutus-Golden-Boss|17|6.75|2|1.2|0.071",
        "Brutus|6|Berserk Brutus Boss|Brutus-Berserk-Boss|8.5|8.5|2|1.17|0.061",
        "Brutus|7|Berserk Golden Brutus Boss|Brutus-Golden-Berserk-Boss|18.5|8.75|2.5|1.22|0.081",
    ];

    /// <summary>
    /// The rates are sums over the modifier flags, 1 for golden, 2 for berserk and 4 for boss. Gold
    /// starts at 2 and gains 10, 1.5 and 5 for them, so a golden berserk Orc (3) has 13.5 and a
    /// berserk golden boss (7) has 18.5. A changed share therefore touches every row with that
    /// flag.
    /// </summary>
    [Fact]
    public void CatalogueHoldsTwentyEntriesInOrderWithNamesAndRates()
    {
        GameReset.ResetAll();
        var metadata = MonsterMetadataGenerator.Metadata;
        Assert.Equal(Expected.Length, metadata.Count);
        // Entries are compared by index, so inserting or reordering a catalogue entry fails here
        // even when its own values are right.
        for (var i = 0; i < Expected.Length; i++)
        {
            var f = Expected[i].Split('|');
            var entry = metadata[i];
            Assert.Equal(f[0], entry.MonsterType.ToString());
            Assert.Equal((MonsterModifierEnum)int.Parse(f[1], CultureInfo.InvariantCulture), entry.MonsterModifier);
            Assert.Equal(f[2], entry.Monster.DisplayName);
            Assert.Equal(f[3], entry.Monster.ResourceName);
            // The invariant culture keeps "1.5" readable on machines with a decimal comma, and the
            // four decimals absorb the float error of the summed rates.
            Assert.Equal(float.Parse(f[4], CultureInfo.InvariantCulture), entry.GoldDropRate, 4);
            Assert.Equal(float.Parse(f[5], CultureInfo.InvariantCulture), entry.ExpDropRate, 4);
            Assert.Equal(float.Parse(f[6], CultureInfo.InvariantCulture), entry.Difficulty, 4);
            Assert.Equal(float.Parse(f[7], CultureInfo.InvariantCulture), entry.ExtraDropRate, 4);
            Assert.Equal(float.Parse(f[8], CultureInfo.InvariantCulture), entry.DiamondDropRate, 4);
        }
    }

    /// <summary>
    /// These are the template's stats before cave and stage come in: the neutral Orc has 16 HP
    /// here, yet is worked out at 12 HP on stage 1-1.
    /// </summary>
    [Theory]
    [InlineData(MonsterTypeEnum.Orc, 16, 8, 5, 10, 6, 3)]
    [InlineData(MonsterTypeEnum.DinoEgg, 20, 8, 8, 10, 8, 5)]
    [InlineData(MonsterTypeEnum.MagmaGolem, 24, 6, 10, 2, 9, 3)]
    [InlineData(MonsterTypeEnum.Dragon, 40, 12, 4, 35, 35, 12)]
    [InlineData(MonsterTypeEnum.Brutus, 60, 5, 7, 25, 40, 10)]
    public void KindsHaveTheirBaseStats(MonsterTypeEnum kind, int hp, int damage, int defense, int luck, int exp, int gold)
    {
        var monster = BaseMonster.FromType(kind, MonsterModifierEnum.Neutral)!;
        Assert.Equal((hp, damage, defense, luck, exp, gold), (monster.HP, monster.Damage, monster.Defense, monster.Luck, monster.Exp, monster.Gold));
    }

    /// <summary>
    /// A neutral monster or one with a single flag has a loot list; combined flags give an empty
    /// one, which joins to an empty string. The Dragon boss drops five items, the golden Dragon
    /// boss none from this list.
    /// </summary>
    [Theory]
    [InlineData(MonsterTypeEnum.Orc, MonsterModifierEnum.Neutral, "Metal Wristguard,Metal Sword")]
    [InlineData(MonsterTypeEnum.Orc, MonsterModifierEnum.Golden, "Metal Wristguard,Metal Sword")]
    [InlineData(MonsterTypeEnum.DinoEgg, MonsterModifierEnum.Neutral, "Metal Head,Metal Boots")]
    [InlineData(MonsterTypeEnum.MagmaGolem, MonsterModifierEnum.Berserk, "Metal Armor")]
    [InlineData(MonsterTypeEnum.Dragon, MonsterModifierEnum.Boss, "Metal Wristguard,Metal Sword,Metal Armor,Metal Boots,Metal Head")]
    [InlineData(MonsterTypeEnum.Dragon, MonsterModifierEnum.Golden | MonsterModifierEnum.Boss, "")]
    [InlineData(MonsterTypeEnum.Orc, MonsterModifierEnum.Golden | MonsterModifierEnum.Berserk, "")]
    public void LootListsExistOnlyForSingleModifiers(MonsterTypeEnum kind, MonsterModifierEnum modifier, string names)
    {
        var loot = BaseMonster.FromType(kind, modifier)!.GetMonsterLoot();
        Assert.Equal(names, string.Join(",", loot.Select(l => l.LootName)));
    }

    [Fact]
    public void TheKindsTableFollowsTheEnumerationAndNamesTheClasses()
    {
        // Both sequences are compared in order, so a new enumeration member without a row in
        // MonsterKinds.All, or a row in the wrong place, fails here.
        Assert.Equal(Enum.GetValues<MonsterTypeEnum>(), MonsterKinds.All.Select(k => k.Type));
        Assert.Equal([MonsterTypeEnum.Orc, MonsterTypeEnum.DinoEgg, MonsterTypeEnum.MagmaGolem], MonsterKinds.OrdinaryStageKinds.Select(k => k.Type));
        Assert.Equal([MonsterTypeEnum.Dragon, MonsterTypeEnum.Brutus], MonsterKinds.BossStageKinds.Select(k => k.Type));
        // The class name must equal the enumeration name, so renaming a monster class breaks this
        // even if FromType still builds it.
        Assert.Equal(
            ["Orc", "DinoEgg", "MagmaGolem", "Dragon", "Brutus"],
            MonsterKinds.All.Select(k => BaseMonster.FromType(k.Type, MonsterModifierEnum.Neutral)!.GetType().Name));
    }

    /// <summary>
    /// Goes through the kinds table instead of a fixed list, so a newly added kind is covered at
    /// once and fails until it has a plain and a golden kill achievement.
    /// </summary>
    [Fact]
    public void EveryKindsKillsCountForItsOwnPlainAndGoldenAchievement()
    {
        using var game = HeadlessGame.Start();
        var hero = PlayerScript.Instance.Achievements;
        foreach (var kind in MonsterKinds.All)
        {
            foreach (var modifier in new[] { MonsterModifierEnum.Neutral, MonsterModifierEnum.Golden })
            {
                var name = Orvanthe.Wendmoor.Assets.Statistics.StatisticsFigures.KillAchievement(kind, modifier);
                Assert.False(name.Length == 0, $"{kind.Name} ({modifier}) has no kill achievement: every kill of it would count for nothing.");
                // The snapshot is renewed in each round because progress adds up on the same list.
                // Its positions are matched by index afterwards, so the kill must not reorder the
                // achievements.
                var before = hero.Select(a => a.CurrentProgress).ToList();
                // Bosses get the boss flag on top of the modifier, since their catalogue names
                // exist only in that form, such as "Golden Dragon Boss".
                var shown = BaseMonster.FromType(kind.Type, kind.IsBoss ? modifier | MonsterModifierEnum.Boss : modifier)!.DisplayName;

                hero.AddMonsterKilled(shown);

                // The total counter advances on any recognised kill and is left out, so that
                // Single can demand exactly one changed achievement for the kind itself.
                var counted = hero.Where((a, i) => a.CurrentProgress != before[i] && a.Name != AchievementMetadataGenerator.TotalMonstersKilled);
                Assert.Equal(name, Assert.Single(counted).Name);
            }
        }
    }

    /// <summary>
    /// A value outside the enumeration gives null instead of an exception, so callers with an
    /// unchecked kind must test the result.
    /// </summary>
    [Fact]
    public void UnknownKindGivesNoTemplate() => Assert.Null(BaseMonster.FromType((MonsterTypeEnum)9, MonsterModifierEnum.Neutral));

    [Fact]
    public void GeneratedMonstersAreOrdinaryOnStagesAndBossesOnBossStages()
    {
        GameReset.ResetAll(seed: 5);
        var counts = new Dictionary<string, int>();
        const int draws = 20000;
        for (var i = 0; i < draws; i++)
        {
            var name = MonsterMetadataGenerator.GenerateMonster().Monster.DisplayName;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }

        // Three ordinary kinds, each plain or golden, make six names; a single berserk monster or
        // boss in the 20000 draws would raise the count.
        Assert.Equal(6, counts.Count);
        foreach (var kind in new[] { "Orc", "DinoEgg", "Magma Golem" })
        {
            // Each kind takes about a third of the draws, and its golden form about a thirtieth of
            // the total, which is one in ten of that kind. The margins leave room for chance.
            Assert.InRange(counts[kind] + counts["Golden " + kind], draws * 0.30, draws * 0.37);
            Assert.InRange(counts["Golden " + kind], draws * 0.025, draws * 0.042);
        }

        // Stage 10 is the last of cave 1 and so a boss stage; GenerateMonster reads the current
        // stage and switches to the boss kinds.
        StageEngine.Stage = 10;
        // ToList fixes the 4000 draws; a lazy sequence would draw new monsters for each of the
        // following assertions.
        var bosses = Enumerable.Range(0, 4000).Select(_ => MonsterMetadataGenerator.GenerateMonster()).ToList();
        Assert.All(bosses, b => Assert.True(b.MonsterModifier.HasFlag(MonsterModifierEnum.Boss)));
        Assert.DoesNotContain(bosses, b => b.MonsterModifier.HasFlag(MonsterModifierEnum.Berserk));
        Assert.InRange(bosses.Count(b => b.MonsterType == MonsterTypeEnum.Dragon), 1800, 2200);
    }
}
