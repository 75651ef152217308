namespace Orvanthe.Wendmoor.Assets.Statistics;

/// <summary>
/// The counts of play that the achievements do not keep. Plain fields, counted where things happen, so a
/// count costs an addition and nothing else; they are kept in the history file and survive restarts.
/// </summary>
public sealed class HistoryCounters
{
    /// <summary>Play time of the earlier sessions of this game, replayed absences included.</summary>
    public double EarlierPlaySeconds { get; set; }

    /// <summary>Play time replayed for absences, over the whole game.</summary>
    public double OfflineSeconds { get; set; }

    public long ItemsSold { get; set; }

    public long Upgrades { get; set; }

    /// <summary>Dropped items the bag took, as of the last write (the live figure adds the play since).</summary>
    public long ItemsKept { get; set; }

    /// <summary>Dropped items a full bag turned away, as of the last write.</summary>
    public long ItemsLost { get; set; }

    /// <summary>The furthest stage reached in the furthest cave.</summary>
    public int FurthestStage { get; set; }

    public int FurthestCave { get; set; }

    /// <summary>A copy of the counts as they stand, to write while play goes on.</summary>
    public HistoryCounters Copy() => (HistoryCounters)MemberwiseClone();
}
