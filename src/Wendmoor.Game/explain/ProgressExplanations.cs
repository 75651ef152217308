/*
 * Explains the hero's level and experience from PlayerScript.Instance and the level rules in
 * PlayerEngine. Level joins the gain per level, a note at the last level and any unspent points;
 * Experience tells what is missing and, if a rate is known, how long it may take. LevelGives is
 * shared with the "How to play" page.
 */
namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>What the level and the experience show, on the battle screen and in the hero window alike.</summary>
public static class ProgressExplanations
{
    public static Explanation Level()
    {
        var hero = PlayerScript.Instance;
        var gives = LevelGives();
        var last = hero.Level >= PlayerEngine.MaxLevel ? "\nThis is the last level." : string.Empty;
        return new Explanation("Level " + Words.Number(hero.Level), gives + last + Unspent(hero));
    }

    public static Explanation Experience()
    {
        var hero = PlayerScript.Instance;
        // Leaves early because at the last level there is no next one to count towards.
        if (hero.Level >= PlayerEngine.MaxLevel)
        {
            return new Explanation("Experience", "The hero is at the last level: experience no longer counts.");
        }

        var needed = PlayerEngine.GetRequiredExpToLevelLong(hero.Level);
        // Held at 0 when the hero has more than is needed: with 100 needed and 120 held, the
        // difference of -20 is shown as 0.
        var left = Math.Max(0, needed - hero.Exp);
        var body = Words.Invariant($"{Words.Number(hero.Exp)} of {Words.Number(needed)}: {Words.Number(left)} more to level {Words.Number(hero.Level + 1)}.")
            + "\nEvery kill gives experience.";
        // ToNextLevel gives null when it has no estimate, and a general sentence then stands in
        // for the time.
        body += ExperienceRate.ToNextLevel() is { } time
            ? "\nAt the rate of the last minutes: about " + Words.Duration(time) + " to go."
            : "\nA few minutes of play tell how long the next level takes.";
        return new Explanation("Experience", body);
    }

    /// <summary>"Each level gives 3 attribute points and 1 skill point."</summary>
    public static string LevelGives() =>
        "Each level gives " + Words.Count(PlayerEngine.AttributePointsPerLevel, "attribute point") + " and " + Words.Count(PlayerEngine.SkillPointsPerLevel, "skill point") + ".";

    /// <summary>A line for points waiting to be spent, with where to spend them.</summary>
    private static string Unspent(PlayerScript hero)
    {
        // Each kind of point adds its own line, with its leading line break, so the result may
        // hold none, one or both and can be appended as it is.
        var lines = string.Empty;
        if (hero.AvailableStatusPoints > 0)
        {
            lines += "\n" + Words.Count(hero.AvailableStatusPoints, "attribute point") + " to spend: Hero window (H).";
        }

        if (hero.AvailableSkillPoints > 0)
        {
            lines += "\n" + Words.Count(hero.AvailableSkillPoints, "skill point") + " to spend: skill window (K).";
        }

        return lines;
    }
}
