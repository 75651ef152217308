namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// The "How to play" page beside the keys (F1): the game's loop in a few lines, fight, loot, points,
/// skills and caves, made of the same sentences and figures the tooltips give.
/// </summary>
public static class HowToPlay
{
    public const string Title = "How to play";

    /// <summary>The page's lines, one paragraph each.</summary>
    public static IReadOnlyList<(string Topic, string Text)> Lines() =>
    [
        ("Fight", Words.Invariant($"The hero fights on his own, a blow every {BattleEngine.BattleSpeed:0.##} s. ") + HeroExplanations.BlowLine()),
        ("Loot", Words.Invariant($"Every kill pays gold and experience and may drop items and diamonds. Items go to the bag ({NavigationExplanations.KeyFor("Bag")}), {PlayerScript.DefaultBagSlots} slots; when it is full, new items are lost.")),
        ("Points", ProgressExplanations.LevelGives() + Words.Invariant($" Spend them in the Hero ({NavigationExplanations.KeyFor("Hero")}) and skill ({NavigationExplanations.KeyFor("Skills")}) windows; a red count shows points waiting.")),
        ("Skills", "Skills with an effect in time sit on the skill bar: " + SkillExplanations.TwoTaps),
        ("Caves", BattleExplanations.StageRule + " The boss at the last stage of a cave leads on to the next; the arrows by the stage go back and forth between the caves reached."),
        ("More", "Rest the pointer on anything to read what it means."),
    ];
}
