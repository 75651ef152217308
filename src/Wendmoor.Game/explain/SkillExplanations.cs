namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// What the skills say about themselves: a skill-bar button its effect, how long it lasts and waits, its
/// state and the two taps; a tree button in the skill window its effect, how it counts and what it needs;
/// a status slot the running effect it shows.
/// </summary>
public static class SkillExplanations
{
    /// <summary>How a skill-bar button is used.</summary>
    public const string TwoTaps = "tap once to read about it, tap again to activate.";

    /// <summary>A skill-bar button: nothing while its skill is not learned (the button is out of view then).</summary>
    public static Explanation? BarButton(string skillName)
    {
        if (PlayerScript.Instance.GetPlayerSkill(skillName) is not { } skill)
        {
            return null;
        }

        var body = Capital(BoosterEffects.DescribeNow(skill)) + " while it runs.\n" + Timing(skill) + "\n" + State(skill);
        return new Explanation(skill.Name, body);
    }

    /// <summary>A tree button of the skill window.</summary>
    public static Explanation? TreeButton(string skillName)
    {
        if (SkillLearning.ResolveSkill(skillName) is not { } skill)
        {
            return null;
        }

        var hero = PlayerScript.Instance;
        var learned = hero.HasLearnedSkill(skill.Name);
        var title = Words.Invariant($"{skill.Name} · level {skill.CurrentLevel} of {skill.MaxLevel}");
        var lines = new List<string>
        {
            (learned ? "Now: " : "At level 1: ") + BoosterEffects.DescribeNow(skill) + ".",
            skill.IsActivateable() ? "Activated from the skill bar on the battle screen. " + Timing(skill) : "Passive: counts all the time.",
        };

        if (skill.CurrentLevel >= skill.MaxLevel)
        {
            lines.Add("At its top level.");
        }
        else
        {
            if (learned)
            {
                lines.Add("Next level: " + BoosterEffects.Describe(skill, skill.GetNextProgression()) + ".");
            }

            var needs = Words.Invariant($"Needs hero level {skill.GetRequiredLevel()}");
            if (skill.GetRequiredSkillForLevelUp() is { } required && !hero.HasLearnedSkill(required.Name))
            {
                needs += " and " + required.Name + " learned";
            }

            lines.Add(needs + " and a skill point (" + Words.Count(hero.AvailableSkillPoints, "skill point") + " now). Tap it, then Learn.");
        }

        return new Explanation(title, string.Join('\n', lines));
    }

    /// <summary>A status slot: the running effect whose name it shows, or what the slots are for.</summary>
    public static Explanation StatusSlot(Label? slotLabel)
    {
        var shows = slotLabel?.Text ?? string.Empty;
        var running = PlayerScript.Instance.SkillList?.FirstOrDefault(s => s.IsActive() && SkillActivation.GetStatusText(s.PropertyMatcher) == shows);
        if (shows.Length > 0 && running is not null)
        {
            return new Explanation(shows, Words.Invariant($"{running.Name} is running: {BoosterEffects.DescribeNow(running)}, {Words.Short(Seconds(running.GetActiveRemainingDuration()))} left."));
        }

        var examples = SkillMetadataGenerator.Metadata.Where(s => s.IsActivateable()).Select(s => SkillActivation.GetStatusText(s.PropertyMatcher) + " for " + s.Name).ToList();
        return new Explanation("Status slot", "Empty. While a skill's effect runs, a slot shows what it boosts (" + Words.List(examples) + ") and lights a star.");
    }

    /// <summary>"Lasts 10 s, then 10 min to wait."</summary>
    private static string Timing(Skill skill) => "Lasts " + Words.Short(skill.SpellTotalDuration) + ", then " + Words.Short(skill.SpellCooldown) + " to wait before the next time.";

    private static string State(Skill skill)
    {
        if (skill.IsActive())
        {
            return "Running: " + Words.Short(Seconds(skill.GetActiveRemainingDuration())) + " left.";
        }

        if (!skill.CanActivate())
        {
            return "Ready again in " + skill.GetFormattedCooldownRemainingDuration() + ", as the button counts; then " + TwoTaps;
        }

        return ReferenceEquals(SkillActivation.CurrentActiveSkillTooltip, skill) || SkillActivation.CurrentActiveSkillTooltip?.Name == skill.Name
            ? "Ready: its description is open, tap again to activate."
            : "Ready. " + char.ToUpperInvariant(TwoTaps[0]) + TwoTaps[1..];
    }

    /// <summary>Whole seconds, rounded up, as the countdown shows them.</summary>
    private static TimeSpan Seconds(TimeSpan span) => TimeSpan.FromSeconds(Math.Ceiling(Math.Max(0, span.TotalSeconds)));

    private static string Capital(string text) => text.Length > 0 ? char.ToUpperInvariant(text[0]) + text[1..] : text;
}
