namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    /// <summary>The item catalogue is fixed for the run; the loot counters are the session's (<see cref="PlayTally"/>).</summary>
    private static void ResetItems()
    {
    }
}
