namespace Orvanthe.Wendmoor.Assets.Offline;

/// <summary>What the catch-up on the time away tells whoever shows it.</summary>
public static class OfflineSignals
{
    /// <summary>A catch-up ended, the clock was set to now and the game saved: what it played and brought.</summary>
    public static readonly Signal<OfflineReport> CaughtUp = new();

    internal static void Reset() => CaughtUp.Clear();
}
