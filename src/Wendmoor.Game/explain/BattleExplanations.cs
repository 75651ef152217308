/*
 * Builds the title and body of each battle screen explanation at the moment it is asked for, and
 * keeps nothing between calls. The stage and arrow texts depend only on StageEngine, while the
 * money and monster texts also go through Shown, which yields a monster only while its canvas is
 * not faded out. Without one, the parameterless Star and MonsterLevel return null, but Gold and
 * Diamonds still answer and leave out the part about this monster. The star texts compare
 * catalogue entries, found by Entry and turned into ratios by Rates, not the figures of the
 * monster on screen.
 */
namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// What the battle screen's labels and marks mean: the stage and its cave, the cave arrows, the monster's
/// star and level, the money counters. Every figure is read from the rules' state and catalogues.
/// </summary>
public static class BattleExplanations
{
    /// <summary>How the hero moves through a cave.</summary>
    public const string StageRule = "Each kill moves one stage on; a death sends the hero back to stage 1 of the cave.";

    public static Explanation Stage()
    {
        var (cave, stage, stages) = (StageEngine.Cave, StageEngine.Stage, StageEngine.CurrentCaveStages);
        // The count is of kills before the boss stage, not including the boss: at stage 3 of 10 it
        // tells 10 - 3 = 7 kills.
        var boss = StageEngine.IsBossStage
            ? "The boss is here, at the last stage of this cave."
            : Words.Invariant($"The boss waits at stage {Words.Number(stages)}: {Words.Count(stages - stage, "kill")} on.");
        var next = cave < StageEngine.LastCave ? Words.Invariant($"Beating it leads on to cave {cave + 1}.") : "This is the last cave.";
        // The boss sentence must come right before the next one, whose "it" means the boss.
        var body = Words.Invariant($"Cave {cave}, stage {Words.Number(stage)} of {Words.Number(stages)}. ") + boss + " " + next
            + "\n" + StageRule
            + Words.Invariant($"\nMonsters here are level {Words.Number(StageEngine.CurrentMonstersLevel)}.");
        return new Explanation(Words.Invariant($"Stage {cave}-{stage}"), body);
    }

    /// <summary>
    /// The test against cave 1 keeps the text from offering a cave 0.
    /// </summary>
    public static Explanation CaveBack() => StageEngine.Cave > 1
        ? new Explanation("Cave back", Words.Invariant($"Back to cave {StageEngine.Cave - 1}, from its stage 1: easier monsters, smaller rewards."))
        : new Explanation("Cave back", "Dim: there is no cave before cave 1.");

    /// <summary>
    /// Tells three cases apart: a cave already reached, the end of the caves, and a cave still
    /// closed. With furthest cave 4, cave 2 gives "On to cave 3"; cave 4 gives the closed text
    /// naming cave 5, unless 4 is the last cave.
    /// </summary>
    public static Explanation CaveForward()
    {
        var (cave, furthest) = (StageEngine.Cave, StageEngine.MaxCave);
        if (cave < furthest)
        {
            return new Explanation("Cave forward", Words.Invariant($"On to cave {cave + 1}, from its stage 1. The furthest cave reached is cave {furthest}."));
        }

        return cave >= StageEngine.LastCave
            ? new Explanation("Cave forward", "Dim: this is the last cave.")
            : new Explanation("Cave forward", Words.Invariant($"Dim: cave {cave + 1} opens when the boss at stage {Words.Number(StageEngine.CurrentCaveStages)} of cave {cave} falls."));
    }

    /// <summary>The star over the monster on screen, if one is.</summary>
    public static Explanation? Star() => Shown() is { } enemy ? Star(enemy.MonsterModifier) : null;

    /// <summary>The star of a monster with <paramref name="modifier"/>: its colour tells a plain, a golden or a boss monster.</summary>
    public static Explanation Star(MonsterModifierEnum modifier)
    {
        // A plain orc is the yardstick for all ratios, so the text for a given star is the same
        // whichever kind of monster wears it.
        var plain = Entry(MonsterTypeEnum.Orc, MonsterModifierEnum.Neutral);
        var golden = Entry(MonsterTypeEnum.Orc, MonsterModifierEnum.Golden);
        var oneIn = Words.Invariant($"One monster in {MonsterMetadataGenerator.GoldenOneIn} is golden, bosses too.");
        // Boss is tested before golden because a golden boss carries both flags and would
        // otherwise be told as an ordinary golden monster.
        if (modifier.HasFlag(MonsterModifierEnum.Boss))
        {
            var title = modifier.HasFlag(MonsterModifierEnum.Golden) ? "Golden boss" : "Boss";
            // The mask drops any other flag, since Entry matches the modifier exactly; a golden
            // boss keeps both bits and finds its own entry.
            var boss = Entry(MonsterTypeEnum.Dragon, modifier & (MonsterModifierEnum.Boss | MonsterModifierEnum.Golden));
            var body = "Blue star: a boss, on the last stage of every cave. Against a plain monster's rates: " + Rates(boss, plain) + "."
                + (modifier.HasFlag(MonsterModifierEnum.Golden) ? " A golden boss drops no items." : string.Empty)
                + "\nBeating it opens the next cave.";
            return new Explanation(title, body);
        }

        if (modifier.HasFlag(MonsterModifierEnum.Golden))
        {
            return new Explanation(
                "Golden monster",
                "Gold star. " + oneIn + " Against a plain monster's rates: " + Rates(golden, plain) + "."
                + "\nIts items drop a little less often.");
        }

        return new Explanation("Plain monster", "Purple star: a plain monster. " + oneIn + " A gold star marks a golden one, a blue star a boss.");
    }

    public static Explanation? MonsterLevel()
    {
        if (Shown() is not { } enemy)
        {
            return null;
        }

        var (cave, stage, stages) = (StageEngine.Cave, StageEngine.Stage, StageEngine.CurrentCaveStages);
        // Stage 4 of cave 3 with 10 stages reads 4 + 10 × 2, which makes 24. The sum is only
        // spelled out here, while the title shows the monster's own level, so a change to the
        // level rule needs this sentence changed too.
        var body = Words.Invariant($"The stage plus the cave's {Words.Number(stages)} stages for each cave before: {Words.Number(stage)} + {Words.Number(stages)} × {cave - 1}.")
            + "\nHP, damage, defense and rewards grow with the level and the cave."
            + Words.Invariant($"\nThis one: {Words.Number(enemy.MaxHP)} HP, {Words.Number(enemy.Damage)} damage, {Words.Number(enemy.Defense)} defense; it pays {Words.Number(enemy.Gold)} gold and {Words.Number(enemy.Exp)} experience.");
        return new Explanation("Monster level " + Words.Number(enemy.Level), body);
    }

    public static Explanation Gold()
    {
        var kill = Shown() is { } enemy ? Words.Invariant($" (this monster: {Words.Number(enemy.Gold)})") : string.Empty;
        return new Explanation(
            "Gold " + Words.Number(PlayerScript.Instance.Gold),
            "Every kill pays gold" + kill + ". It pays for item upgrades in the bag (B); selling an item there brings its price.");
    }

    public static Explanation Diamonds()
    {
        // The chance is a fraction, the monster's rate plus the achievements' bonus, capped at 1
        // so that it never reads above 100%: 0.02 + 5 shows as 1.
        var chance = Shown() is { } enemy
            ? " This monster drops one with a chance of " + Words.Percent(Math.Min(1, enemy.MonsterMetadata.DiamondDropRate + PlayerScript.Instance.Achievements.GetDiamondDropBonus())) + "."
            : string.Empty;
        return new Explanation(
            "Diamonds " + Words.Number(PlayerScript.Instance.Diamonds),
            "A kill now and then drops a diamond." + chance
            + Words.Invariant($"\nUpgrading an item from its level {UpgradeEngine.DiamondsFromLevel} on costs diamonds as well as gold."));
    }

    /// <summary>The monster on screen, if one is.</summary>
    private static EnemyScript? Shown() =>
        EnemyScript.Instance is { MonsterMetadata: not null } enemy && Scene.Current?.Find(BattleFieldNames.EnemyCanvas)?.GetComponent<CanvasGroup>() is { Alpha: > 0 } ? enemy : null;

    /// <summary>
    /// First throws when nothing matches, so the catalogue must hold a plain and a golden orc for
    /// any star text, and the dragon's boss entries for the boss ones.
    /// </summary>
    private static MonsterMetadata Entry(MonsterTypeEnum kind, MonsterModifierEnum modifier) =>
        MonsterMetadataGenerator.Metadata.First(m => m.MonsterType == kind && m.MonsterModifier == modifier);

    /// <summary>"strength ×1.5, gold ×6, experience ×1.17, diamond chance 2.1% (0.1%)".</summary>
    private static string Rates(MonsterMetadata entry, MonsterMetadata plain) => Words.Invariant(
        $"strength ×{entry.Difficulty / plain.Difficulty:0.##}, gold ×{entry.GoldDropRate / plain.GoldDropRate:0.##}, experience ×{entry.ExpDropRate / plain.ExpDropRate:0.##}, diamond chance {Words.Percent(entry.DiamondDropRate)} instead of {Words.Percent(plain.DiamondDropRate)}");
}
