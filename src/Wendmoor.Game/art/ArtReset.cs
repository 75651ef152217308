namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    static partial void ResetArt()
    {
        ArtLibrary.Reset();
        ResourceGeneratorEngine.Reset();
    }
}
