namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// The "While you were away" window's advice: one short line for each thing the player can act on now,
/// each with the key or button that does it. Nothing to act on, no line.
/// </summary>
public static class AwayAdvice
{
    /// <summary>Falls at one stage from which the advice speaks of them.</summary>
    public const int DeathsWorthTelling = 3;

    public static IReadOnlyList<string> Lines(OfflineReport report)
    {
        var hero = PlayerScript.Instance;
        var c = report.Counters;
        var lines = new List<string>();
        if (hero.AvailableStatusPoints > 0)
        {
            lines.Add(Words.Count(hero.AvailableStatusPoints, "attribute point") + " to spend: " + NavigationExplanations.Titled("Hero") + ", + on an attribute, then Confirm.");
        }

        if (hero.AvailableSkillPoints > 0)
        {
            lines.Add(Words.Count(hero.AvailableSkillPoints, "skill point") + " to spend: " + NavigationExplanations.Titled("Skills") + ", tap a skill, then Learn.");
        }

        if (c.ItemsLost > 0)
        {
            lines.Add(Words.Count(c.ItemsLost, "item") + " lost to a full bag: sell or equip in the " + NavigationExplanations.Titled("Bag") + ".");
        }

        if (c.MostDeaths() is { } most && most.Deaths >= DeathsWorthTelling)
        {
            var back = most.Cave > 1 ? ", or go back a cave with the left arrow" : string.Empty;
            lines.Add(Words.Invariant($"The hero fell {Words.Number(most.Deaths)} times at stage {most.Cave}-{most.Stage}: spend points, equip better items{back}."));
        }

        return lines;
    }
}
