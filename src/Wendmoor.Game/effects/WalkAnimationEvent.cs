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

    public override void Start() => LoadPlayer(GameObject.Scene);

    public static void LoadPlayer() => LoadPlayer(Scene.Current);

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

    private static void LoadPlayer(Scene? scene) => Player = scene?.Find(BattleFieldNames.Hero)?.GetComponent<Animator>();

    internal static void ResetState()
    {
        Player = null;
        Status = true;
    }
}
