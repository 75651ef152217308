namespace Orvanthe.Wendmoor.Assets.Offline;

/// <summary>
/// The skills' saved dates at the start of the catch-up, which plays from the save's date: a date too far
/// ahead of it (a clock fault) would make a cooldown that outlasts the catch-up, and the bonus of an effect
/// that was running when the game was saved ends when its time is up.
/// </summary>
public static class RestoredSkills
{
    /// <summary>No activation is longer than this, whatever a save claims.</summary>
    private static readonly long LongestActivationTicks = TimeSpan.FromDays(1).Ticks;

    /// <summary>Brings every date within the skill's full activation (effect plus cooldown) from <paramref name="nowUtc"/>.</summary>
    public static void ClampDates(IEnumerable<Skill> skills, DateTime nowUtc)
    {
        foreach (var skill in skills)
        {
            var full = Math.Clamp(skill.SpellCooldown.Ticks, 0, LongestActivationTicks)
                + Math.Clamp(skill.SpellTotalDuration.Ticks, 0, LongestActivationTicks);
            var latest = SaturatingDate.AddTicks(nowUtc, full);
            if (skill.SpellAvailableDate > latest || skill.SpellLastActivatedDate > nowUtc)
            {
                Log.Info($"The skill {skill.Name} was saved with dates after now; its cooldown ends at most {TimeSpan.FromTicks(full)} from now.");
                if (skill.SpellAvailableDate > latest)
                {
                    skill.SpellAvailableDate = DateTime.SpecifyKind(latest, DateTimeKind.Utc);
                }

                if (skill.SpellLastActivatedDate > nowUtc)
                {
                    skill.SpellLastActivatedDate = DateTime.SpecifyKind(nowUtc, DateTimeKind.Utc);
                }
            }
        }
    }

    /// <summary>
    /// The catch-up starts at the save's date: an effect interrupted by closing the game, which the start-up
    /// (at now) found over, was still running then. Its bonus counts again for the rest of its time and ends
    /// with it; nothing else of it comes back (no countdown, no status slot, no healing).
    /// </summary>
    public static void CountEffectsRunningAt(DateTime savedUtc, DateTime nowUtc)
    {
        var hero = PlayerScript.Instance;
        var counted = false;
        foreach (var skill in hero.SkillList)
        {
            // A ready skill's available date is the zero date: it has no effect to end.
            if (skill.IsActivateable() && skill.GetEffectEnd() is { } endsAt && endsAt > savedUtc && endsAt <= nowUtc)
            {
                SkillActivation.EndBonusWhenEffectEnds(skill);
                counted = true;
            }
        }

        if (counted)
        {
            hero.CalculateStatus();
        }
    }
}
