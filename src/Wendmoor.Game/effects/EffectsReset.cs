/*
 * Clears the static state the effects classes hold, so references bound in one scene do not
 * outlast it.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    private static void ResetEffects()
    {
        PrefabEngine.Instance = null;
        BaseTextAnimationEvent.ResetState();
        ItemLootAnimationEvent.ResetState();
        WalkAnimationEvent.ResetState();
        BackgroundRollingImage.ResetState();
    }
}
