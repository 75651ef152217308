/*
 * Resets the tooltip, the badges and the explanation focus together.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    private static void ResetExplain()
    {
        Tooltip.Reset();
        Badges.Reset();
        ExplainFocus.Reset();
    }
}
