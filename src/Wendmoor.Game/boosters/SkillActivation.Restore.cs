namespace Orvanthe.Wendmoor.Assets.Boosters;

/// <summary>
/// The saved skill dates, brought back as timers when the game starts. A skill whose effect was still
/// running when the game closed already counts in the hero's status from its dates, so it gets its effect
/// step back too, exactly as a fresh activation would (lit button, countdown, status slot, healing): the
/// bonus then ends with the effect. Every other activatable skill gets its cooldown step.
/// </summary>
public static partial class SkillActivation
{
    public static void RestoreSavedTimers()
    {
        var running = new List<Skill>();
        foreach (var skill in PlayerScript.Instance.SkillList ?? [])
        {
            if (skill.IsActivateable() && skill.IsActive())
            {
                running.Add(skill);
                StartEffect(FindComponent<Button>(skill.GetActivateableSkillButtonName()), skill);
            }
        }

        SkillCooldownUpdater(running);
    }
}
