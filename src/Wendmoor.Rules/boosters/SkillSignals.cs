namespace Orvanthe.Wendmoor.Assets.Boosters;

/// <summary>
/// What happens to the hero's active skills, told to whoever shows them: the tooltip, an activation, each
/// countdown step of an effect and of a cooldown. Each is raised at the moment the skill's rules reach it,
/// between their own steps.
/// </summary>
public static class SkillSignals
{
    /// <summary>The skill's tooltip is to show (it is already <see cref="SkillActivation.CurrentActiveSkillTooltip"/>).</summary>
    public static Signal<Skill> TooltipShown { get; } = new();

    /// <summary>No skill's tooltip is to show any more.</summary>
    public static Signal TooltipHidden { get; } = new();

    /// <summary>The skill has just been activated, before it counts for the achievements and the hero's status.</summary>
    public static Signal<Skill> Activated { get; } = new();

    /// <summary>The skill's effect runs, with the hero's status already counting it.</summary>
    public static Signal<Skill> EffectBegan { get; } = new();

    /// <summary>A tick of a running effect, before it is known whether its time is up.</summary>
    public static Signal<Skill> EffectTicked { get; } = new();

    /// <summary>The effect's time is up; the hero's status does not yet know.</summary>
    public static Signal<Skill> EffectTimeUp { get; } = new();

    /// <summary>The effect is over: the hero's status no longer counts it and the cooldowns are counting.</summary>
    public static Signal<Skill> EffectEnded { get; } = new();

    /// <summary>A cooldown countdown of the skill begins (one for each that begins).</summary>
    public static Signal<Skill> CooldownBegan { get; } = new();

    /// <summary>A tick of a cooldown that is not over.</summary>
    public static Signal<Skill> CooldownTicked { get; } = new();

    /// <summary>The cooldown is over: the skill can be activated again.</summary>
    public static Signal<Skill> Ready { get; } = new();

    internal static void Reset()
    {
        TooltipShown.Clear();
        TooltipHidden.Clear();
        Activated.Clear();
        EffectBegan.Clear();
        EffectTicked.Clear();
        EffectTimeUp.Clear();
        EffectEnded.Clear();
        CooldownBegan.Clear();
        CooldownTicked.Clear();
        Ready.Clear();
    }
}
