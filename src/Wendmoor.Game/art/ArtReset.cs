/*
 * Resets the static state behind the game's pictures.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    private static void ResetArt()
    {
        // Sprites already read keep their own pixels.
        ArtLibrary.Reset();
        ResourceGeneratorEngine.Reset();
    }
}
