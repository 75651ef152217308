/*
 * Returns saving to its unloaded state, finishing any write in flight before the paths and flags
 * are cleared.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class RulesReset
{
    private static void ResetPersistence() => IdleEngine.Reset();
}
