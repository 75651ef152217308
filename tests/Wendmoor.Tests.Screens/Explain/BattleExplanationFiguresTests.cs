/*
 * Takes the figures out of the battle screen's explanation texts and then makes the game do what
 * they describe, comparing the two. Most tests set StageEngine's static stage and cave directly
 * instead of fighting their way there. Show places a chosen catalogue monster on screen, since the
 * explanations describe the current enemy. Said returns numbers in reading order, so index-based
 * checks rely on the order in which a text mentions them.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.Items;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.Screens.Bag;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Explain;

/// <summary>
/// The battle screen's explanations say what the rules then do: the boss stands where the stage label
/// says, the arrows lead where they say and stay dim for the reason they give, the star's rates and the
/// monster's level are the catalogue's and the monster's own, and the money counters' figures hold.
/// </summary>
[Collection("Game")]
public sealed class BattleExplanationFiguresTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    private static EnemyScript Enemy => EnemyScript.Instance;

    /// <summary>Puts this catalogue entry's monster on screen at the current stage.</summary>
    private static void Show(MonsterTypeEnum kind, MonsterModifierEnum modifier)
    {
        Enemy.MonsterMetadata = MonsterMetadataGenerator.Metadata.First(m => m.MonsterType == kind && m.MonsterModifier == modifier);
        // The values are computed from the metadata just set and from the current stage, so a test
        // sets its stage before calling this.
        Enemy.SetMonsterValues();
        Enemy.ShowTexture();
        // The star is coloured by hand, because the monster is put in place without going through
        // a respawn.
        Ui.Image(BattleFieldNames.EnemyStarImage).Color = Enemy.GetMonsterStarColor();
    }

    [Fact]
    public void TheBossStandsWhereTheStageLabelSaysAndBeatingItLeadsToTheNextCave()
    {
        StageEngine.Stage = 3;
        var said = BattleExplanations.Stage();
        Assert.Equal("Stage 1-3", said.Title);
        // The order is cave, stage, stages in the cave, the boss's stage, kills left and the next
        // cave.
        var (cave, stage, stages, boss, kills, next) = Tuple(Said.Numbers(said.Body));
        Assert.Equal((1, 3), (cave, stage));
        Assert.Equal(boss, stages);

        // Each kill moves one stage on. From stage 3 to the boss at stage 10 that makes seven, and
        // none of the stages before it may be a boss stage.
        for (var kill = 1; kill <= kills; kill++)
        {
            Assert.False(StageEngine.IsBossStage);
            StageEngine.Stage += 1;
        }

        Assert.True(StageEngine.IsBossStage);
        Assert.Equal(boss, StageEngine.Stage);
        Assert.Contains("The boss is here", BattleExplanations.Stage().Body, StringComparison.Ordinal);
        // Going past the boss's stage is what moves the hero into the next cave.
        StageEngine.Stage += 1;
        Assert.Equal(next, StageEngine.Cave);

        // The monsters' level the label gives is the one the next monster gets.
        var level = Said.NumbersAfter(BattleExplanations.Stage().Body, "Monsters here are level")[0];
        // The label must already hold for the next monster, so one is brought in on the new cave's
        // stage.
        Enemy.Respawn();
        Assert.Equal(level, Enemy.Level);
    }

    private static (int, int, int, int, int, int) Tuple(double[] n) => ((int)n[0], (int)n[1], (int)n[2], (int)n[3], (int)n[4], (int)n[5]);

    [Fact]
    public void TheArrowsLeadWhereTheySayAndADimOneTellsWhy()
    {
        Assert.False(Ui.CanTap(MainScreenNames.StageLeftArrowButton));
        Assert.StartsWith("Dim: there is no cave before cave 1", BattleExplanations.CaveBack().Body, StringComparison.Ordinal);
        Assert.False(Ui.CanTap(MainScreenNames.StageRightArrowButton));
        var opens = Said.Numbers(BattleExplanations.CaveForward().Body);
        // Cave 2 opens by beating the boss at stage 10 of cave 1.
        Assert.Equal([2, 10, 1], opens);

        // The boss at the stage it named opens the cave it named, and the arrows follow.
        StageEngine.Stage = (int)opens[1];
        StageEngine.Stage += 1;
        Assert.Equal((int)opens[0], StageEngine.MaxCave);
        Assert.True(Ui.CanTap(MainScreenNames.StageLeftArrowButton));
        Assert.Equal([1, 1], Said.Numbers(BattleExplanations.CaveBack().Body));
        Ui.Tap(MainScreenNames.StageLeftArrowButton);
        Assert.Equal(1, StageEngine.Cave);

        var forward = BattleExplanations.CaveForward().Body;
        Assert.StartsWith("On to cave 2", forward, StringComparison.Ordinal);
        Ui.Tap(MainScreenNames.StageRightArrowButton);
        // The right arrow leads to the start of the cave, not to a stage reached earlier.
        Assert.Equal((2, 1), (StageEngine.Cave, StageEngine.Stage));
    }

    /// <summary>
    /// Covers the plain case, each modifier alone and both combined, which works because the
    /// modifiers are flags.
    /// </summary>
    public static TheoryData<MonsterTypeEnum, MonsterModifierEnum, string> Stars() => new()
    {
        { MonsterTypeEnum.Orc, MonsterModifierEnum.Neutral, "Plain monster" },
        { MonsterTypeEnum.Orc, MonsterModifierEnum.Golden, "Golden monster" },
        { MonsterTypeEnum.Dragon, MonsterModifierEnum.Boss, "Boss" },
        { MonsterTypeEnum.Brutus, MonsterModifierEnum.Boss | MonsterModifierEnum.Golden, "Golden boss" },
    };

    [Theory]
    [MemberData(nameof(Stars))]
    public void TheStarSaysWhatItsColourMeansWithTheCataloguesRates(MonsterTypeEnum kind, MonsterModifierEnum modifier, string title)
    {
        // The level depends on the stage, so it is fixed before the monsters are compared.
        StageEngine.Stage = 5;
        Show(kind, modifier);
        var said = BattleExplanations.Star()!;
        Assert.Equal(title, said.Title);
        var star = Ui.Image(BattleFieldNames.EnemyStarImage).Color;
        // An unknown colour becomes a question mark, which no explanation starts with, so the next
        // check fails.
        var colour = star == StaticObjects.DefaultBlueColor ? "Blue star" : star == StaticObjects.DefaultYellowColor ? "Gold star" : star == StaticObjects.DefaultPurpleColor ? "Purple star" : "?";
        Assert.StartsWith(colour, said.Body, StringComparison.Ordinal);
        // The one-in figure appears in the plain star's text, so it is asked for by modifier
        // whatever monster is on screen.
        Assert.Equal(MonsterMetadataGenerator.GoldenOneIn, Said.NumbersAfter(BattleExplanations.Star(MonsterModifierEnum.Neutral).Body, "One monster in")[0]);
        if (modifier == MonsterModifierEnum.Neutral)
        {
            return;
        }

        // Against the plain monster of the same kind's rates, on the same stage.
        var rates = Said.NumbersAfter(said.Body, "rates:");
        var entry = Enemy.MonsterMetadata;
        // The plain Orc is the baseline for each row, so a Dragon's or Brutus's rates are also
        // given relative to it.
        var plain = MonsterMetadataGenerator.Metadata.First(m => m.MonsterType == MonsterTypeEnum.Orc && m.MonsterModifier == MonsterModifierEnum.Neutral);
        Assert.Equal(entry.Difficulty / plain.Difficulty, rates[0], 0.01);
        Assert.Equal(entry.GoldDropRate / plain.GoldDropRate, rates[1], 0.01);
        Assert.Equal(entry.ExpDropRate / plain.ExpDropRate, rates[2], 0.01);
        // Diamond rates are fractions in the catalogue and percentages in the text, so 0.05 is
        // told as 5. The text gives this monster's chance first and the plain one's second.
        Assert.Equal(entry.DiamondDropRate * 100, rates[3], 0.01);
        Assert.Equal(plain.DiamondDropRate * 100, rates[4], 0.01);
        if (modifier == MonsterModifierEnum.Golden)
        {
            // Kept before Show replaces the monster. Hit points are whole numbers, so their ratio
            // meets the stated factor only roughly, hence the wider tolerance.
            var hp = Enemy.MaxHP;
            Show(kind, MonsterModifierEnum.Neutral);
            Assert.Equal(rates[0], (double)hp / Enemy.MaxHP, 0.1);
            Assert.True(entry.ExtraDropRate > plain.ExtraDropRate, "A golden monster's items drop less often: its shift lowers every row's chance.");
        }

        if (said.Body.Contains("drops no items", StringComparison.Ordinal))
        {
            Assert.Empty(entry.Monster.GetMonsterLoot());
        }
    }

    [Fact]
    public void OneMonsterInTheNumberTheStarGivesIsGolden()
    {
        // With 20000 draws the share's standard deviation is at most 0.5 / sqrt(20000), about
        // 0.0035, so a tolerance of 0.01 leaves room for chance. HasFlag also counts golden
        // bosses.
        var golden = Enumerable.Range(0, 20000).Count(_ => MonsterMetadataGenerator.GenerateMonster().MonsterModifier.HasFlag(MonsterModifierEnum.Golden));
        Assert.Equal(1.0 / MonsterMetadataGenerator.GoldenOneIn, golden / 20000.0, 0.01);
    }

    [Fact]
    public void TheMonsterLevelBoxTellsHowTheLevelIsMadeAndWhatThisMonsterHas()
    {
        StageEngine.Cave = 2;
        StageEngine.Stage = 7;
        Show(MonsterTypeEnum.DinoEgg, MonsterModifierEnum.Neutral);
        var said = BattleExplanations.MonsterLevel()!;
        Assert.Equal("Monster level " + Enemy.Level, said.Title);
        var n = Said.Numbers(said.Body);
        // The text spells the level out as a base plus a product. The numbers 2, 3 and 4 would
        // make 2 + 3 * 4 = 14.
        Assert.Equal(Enemy.Level, n[1] + (n[2] * n[3]));
        // The range covers five numbers, indexes 4 to 8, in the order the box lists them.
        Assert.Equal([Enemy.MaxHP, Enemy.Damage, Enemy.Defense, Enemy.Gold, Enemy.Exp], n[4..9]);
    }

    [Fact]
    public void TheMoneyCountersTellTheKillsPayAndWhenUpgradesCostDiamonds()
    {
        // A kill can only be paid during a fight, so the opening pause is played out first.
        while (BattleEngine.BattleIsOver)
        {
            _game.NextTurn();
        }

        Show(MonsterTypeEnum.Orc, MonsterModifierEnum.Neutral);
        var gold = PlayerScript.Instance.Gold;
        var pays = Said.NumbersAfter(BattleExplanations.Gold().Body, "this monster:")[0];
        Assert.Equal(Enemy.Gold, pays);
        // With no hit points left, the next turn collects the kill and pays the gold.
        Enemy.HP = 0;
        _game.NextTurn();
        Assert.Equal(gold + pays, PlayerScript.Instance.Gold);

        Show(MonsterTypeEnum.Orc, MonsterModifierEnum.Golden);
        var chance = Said.NumbersAfter(BattleExplanations.Diamonds().Body, "chance of")[0];
        Assert.Equal(Enemy.MonsterMetadata.DiamondDropRate * 100, chance, 0.01);

        var from = (int)Said.NumbersAfter(BattleExplanations.Diamonds().Body, "from its level")[0];
        // One level below the stated one is the last upgrade without diamonds. Raising the same
        // item by one level must bring the first diamond cost.
        var item = BagScreen.Item(ItemTypeEnum.Chest, defense: 3, level: from - 1);
        Assert.Equal(0, UpgradeEngine.GetUpgradeCosts(item).Diamonds);
        item.Level = from;
        Assert.True(UpgradeEngine.GetUpgradeCosts(item).Diamonds > 0);
    }
}
