/*
 * Clears the screens' static state as one private step of GameReset.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    private static void ResetScreens()
    {
        ViewEngine.Reset();
        ScreensBattleReset.Reset();
        StatisticsWindowBehaviour.Reset();
    }
}
