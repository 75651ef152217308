namespace Orvanthe.Wendmoor.Assets.Boosters;

/// <summary>
/// The saved skill dates, brought back as timers when the game starts: every activatable skill gets its
/// cooldown step, which counts down from the saved dates until the skill is ready. An effect interrupted by
/// closing the game gets neither its seconds countdown, nor its status slot, nor its healing back; its
/// bonus still counts from the dates while its time lasts, so a quiet step recounts the hero's status
/// when that time is up and the bonus ends with it.
/// </summary>
public static partial class SkillActivation
{
    public static void RestoreSavedTimers()
    {
        foreach (var skill in PlayerScript.Instance.SkillList ?? [])
        {
            if (skill.IsActivateable() && skill.IsActive())
            {
                EndBonusWhenEffectEnds(skill);
            }
        }

        SkillCooldownUpdater();
    }

    /// <summary>Recounts the hero's status once the skill's effect is over, and nothing else.</summary>
    internal static void EndBonusWhenEffectEnds(Skill skill)
    {
        CurrentActiveSkillsActions.Add(() =>
        {
            if (skill.GetActiveRemainingDuration() > TimeSpan.Zero)
            {
                return true;
            }

            PlayerScript.Instance.CalculateStatus();
            return false;
        });
    }
}
