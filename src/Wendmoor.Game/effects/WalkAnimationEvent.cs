namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>The hero's walk cycle between fights.</summary>
public partial class WalkAnimationEvent : Component
{
    public static void ScheduleToStartAnimation()
    {
        // Hook(effects): start the walk cycle.
    }

    public static void ScheduleToStopWalkingAnimation()
    {
        // Hook(effects): stop the walk at the end of the current cycle.
    }
}
