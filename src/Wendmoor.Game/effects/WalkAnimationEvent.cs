namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>
/// The hero's walk cycle between fights: walking, stopping (the cycle in progress finishes) and stopped.
/// A stop request only takes effect at the end of a cycle, which then pauses the background too.
/// </summary>
public partial class WalkAnimationEvent : Component
{
    public static Animator? Player;

    /// <summary>Keep walking (true) or stop at the end of the current cycle (false).</summary>
    public static bool Status = true;

    /// <summary>The walk sits on the hero, so the hero's animation must be there.</summary>
    public override void Start() => Player = SceneLookup.Widget<Animator>(SceneLookup.SceneOf(this), BattleFieldNames.Hero);

    /// <summary>
    /// Binds the hero's walk when the rules ask for a walk before it was bound; a scene without the walk
    /// (the rules alone, or a scene of a few objects) has none to bind, and the walk is then skipped.
    /// </summary>
    public static void LoadPlayer() => Player = Scene.Current?.Find(BattleFieldNames.Hero)?.GetComponent<Animator>();

    public static void ScheduleToStartAnimation()
    {
        if (Player is null)
        {
            LoadPlayer();
        }

        Status = true;
        if (Player is not null)
        {
            Player.Enabled = true;
        }
    }

    public static void ScheduleToStopWalkingAnimation() => Status = false;

    /// <summary>The end of a cycle: the next one follows unless a stop was asked for.</summary>
    public void FinishedAnimation()
    {
        if (Status)
        {
            return;
        }

        if (Player is not null)
        {
            Player.Enabled = false;
            EffectClips.ShowRestPose(Player);
        }

        BackgroundRollingImage.StopAnimation();
    }

    internal static void ResetState()
    {
        Player = null;
        Status = true;
    }
}
