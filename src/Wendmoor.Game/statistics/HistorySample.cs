namespace Orvanthe.Wendmoor.Assets.Statistics;

/// <summary>
/// The hero as he was at one moment of play. <see cref="PlaySeconds"/> counts all play of this game, the
/// replayed absences included; <see cref="Offline"/> marks the samples taken while an absence was replayed.
/// </summary>
public readonly record struct HistorySample(
    double PlaySeconds,
    int Level,
    int Exp,
    int Gold,
    int Diamonds,
    int Cave,
    int Stage,
    ulong Kills,
    ulong Deaths,
    bool Offline);
