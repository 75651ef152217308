namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    static partial void ResetSound()
    {
        SoundLibrary.Reset();
        GameMusic.Reset();
    }
}
