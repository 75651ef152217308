namespace Orvanthe.Wendmoor.Assets.Statistics;

/// <summary>
/// The hero as he was at one moment of play. <see cref="PlaySeconds"/> counts all play of this game, the
/// replayed absences included; <see cref="Offline"/> marks the samples taken while an absence was replayed.
/// <see cref="Exp"/> is the experience within the level; <see cref="ExpTotal"/> and <see cref="GoldEarned"/>
/// only grow, so their slopes are the hero's experience and gold per hour.
/// </summary>
public readonly record struct HistorySample(
    double PlaySeconds,
    int Level,
    int Exp,
    long ExpTotal,
    int Gold,
    ulong GoldEarned,
    int Diamonds,
    int Cave,
    int Stage,
    ulong Kills,
    ulong Deaths,
    bool Offline)
{
    /// <summary>All the experience a hero at <paramref name="level"/> with <paramref name="exp"/> has earned.</summary>
    public static long TotalExp(int level, int exp)
    {
        long total = Math.Max(0, exp);
        for (var l = 1; l < Math.Min(level, PlayerEngine.MaxLevel + 1); l++)
        {
            total += PlayerEngine.GetRequiredExpToLevelLong(l);
        }

        return total;
    }
}
