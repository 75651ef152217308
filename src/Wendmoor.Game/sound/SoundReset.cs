/*
 * Drops the made samples; cave changes then play nothing until GameMusic.Start.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    private static void ResetSound()
    {
        SoundLibrary.Reset();
        GameMusic.Reset();
    }
}
