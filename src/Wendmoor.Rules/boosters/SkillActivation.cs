namespace Orvanthe.Wendmoor.Assets.Boosters;

/// <summary>
/// The rules of the active skills: a first tap on a skill shows its tooltip, a second tap activates it; while
/// the effect runs the hero's status counts it (and the regeneration heals), then a cooldown runs until the
/// skill is ready again. The countdowns are step functions run four times a second by
/// <c>BattleEngine.UpdateSkillsTimers</c>; a step returns true to stay in its list and false to leave it.
/// What shows the skills hears <see cref="SkillSignals"/> at each step.
/// </summary>
public static partial class SkillActivation
{
    /// <summary>Steps of running effects.</summary>
    public static List<Func<bool>> CurrentActiveSkillsActions { get; private set; } = [];

    /// <summary>Steps of cooldowns.</summary>
    public static List<Func<bool>> CurrentCooldownSkillsActions { get; private set; } = [];

    /// <summary>The skill whose tooltip is shown, or null.</summary>
    public static Skill? CurrentActiveSkillTooltip { get; set; }

    /// <summary>A tap on the skill: the tooltip first, the activation on the second tap.</summary>
    public static void ActivateSkill(string skillName)
    {
        var hero = PlayerScript.Instance;
        var skill = hero.GetPlayerSkill(skillName);
        if (skill is null)
        {
            return;
        }

        if (CurrentActiveSkillTooltip is null || !string.Equals(CurrentActiveSkillTooltip.Name, skill.Name, StringComparison.Ordinal))
        {
            ActivateTooltip(skill);
            return;
        }

        DisableTooltip();
        if (!skill.IsActivateable())
        {
            Log.Rules(LogLevel.Error, "Should not happen.");
            return;
        }

        if (!skill.CanActivate())
        {
            Log.Info("Cannot Activate.");
            return;
        }

        skill.Activate();
        SkillSignals.Activated.Raise(skill);
        hero.Achievements.AddSkillUsed();
        hero.CalculateStatus();
        SkillSignals.EffectBegan.Raise(skill);
        if (skill.PropertyMatcher == PropertyMatcher.HP_Regen)
        {
            hero.IsRegenerating = true;
            hero.RegenerationSkill = skill;
            AddRegenerationActiveSkillAction();
        }

        AddActiveSkillAction(skill);
    }

    /// <summary>The skill's tooltip is the one shown.</summary>
    public static void ActivateTooltip(Skill skill)
    {
        CurrentActiveSkillTooltip = skill;
        SkillSignals.TooltipShown.Raise(skill);
    }

    public static void DisableTooltip()
    {
        CurrentActiveSkillTooltip = null;
        SkillSignals.TooltipHidden.Raise();
    }

    /// <summary>The effect step of one activation; when the effect ends, the bonus goes and the cooldowns count.</summary>
    public static void AddActiveSkillAction(Skill skill)
    {
        CurrentActiveSkillsActions.Add(() =>
        {
            SkillSignals.EffectTicked.Raise(skill);
            if (skill.GetActiveRemainingDuration() > TimeSpan.Zero)
            {
                return true;
            }

            SkillSignals.EffectTimeUp.Raise(skill);
            PlayerScript.Instance.CalculateStatus();
            SkillCooldownUpdater();
            SkillSignals.EffectEnded.Raise(skill);
            return false;
        });
    }

    /// <summary>Clears the hero's regeneration flag once the regeneration skill's effect has ended.</summary>
    public static void AddRegenerationActiveSkillAction()
    {
        CurrentActiveSkillsActions.Add(() =>
        {
            var hero = PlayerScript.Instance;
            if (hero.RegenerationSkill is { } regeneration && regeneration.GetActiveRemainingDuration() > TimeSpan.Zero)
            {
                return true;
            }

            hero.IsRegenerating = false;
            return false;
        });
    }

    /// <summary>One cooldown step per activatable skill of the hero, in list order.</summary>
    public static void SkillCooldownUpdater()
    {
        var skills = PlayerScript.Instance.SkillList;
        if (skills is null || skills.Count == 0)
        {
            return;
        }

        foreach (var skill in skills)
        {
            if (!skill.IsActivateable())
            {
                continue;
            }

            SkillSignals.CooldownBegan.Raise(skill);
            CurrentCooldownSkillsActions.Add(() => CooldownStep(skill));
        }
    }

    /// <summary>Runs the steps in order, then removes the finished ones, highest index first.</summary>
    public static void RunSteps(List<Func<bool>> steps, Stack<int> finished)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            if (!steps[i]())
            {
                finished.Push(i);
            }
        }

        while (finished.Count > 0)
        {
            steps.RemoveAt(finished.Pop());
        }
    }

    /// <summary>The name of the statistic a skill boosts: DMG for Dmg, HP REGEN for HP_Regen.</summary>
    public static string GetStatusText(PropertyMatcher matcher) =>
        matcher.ToString().Replace('_', ' ').ToUpperInvariant();

    /// <summary>Forgets the running steps and the tooltip.</summary>
    internal static void Reset()
    {
        CurrentActiveSkillsActions = [];
        CurrentCooldownSkillsActions = [];
        CurrentActiveSkillTooltip = null;
    }

    private static bool CooldownStep(Skill skill)
    {
        skill.Refresh();
        if (skill.CanActivate())
        {
            SkillSignals.Ready.Raise(skill);
            skill.SpellAvailableDate = default;
            return false;
        }

        SkillSignals.CooldownTicked.Raise(skill);
        return true;
    }
}
