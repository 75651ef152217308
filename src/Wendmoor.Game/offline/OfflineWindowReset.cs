/*
 * Clears the window's bound flag, so Show rebinds the close button.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    private static void ResetOffline() => WhileAwayWindowBehaviour.Reset();
}
