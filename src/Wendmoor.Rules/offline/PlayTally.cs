namespace Orvanthe.Wendmoor.Assets.Offline;

/// <summary>
/// What the hero did in a stretch of play: turns, kills by monster kind, deaths, what the kills paid and what
/// became of their loot. Counted where each thing happens, into fields and one fixed array, so a turn costs
/// no allocation. <see cref="Session"/> counts the play since start-up (after the catch-up on the time away);
/// a copy taken at one moment and <see cref="Since"/> give the figures of any stretch.
/// </summary>
public sealed class PlayTally
{
    private static readonly int KindCount = Enum.GetValues<MonsterTypeEnum>().Length;

    public long Turns;
    public long Kills;
    public long Deaths;
    public long Exp;
    public long Gold;
    public long Diamonds;

    /// <summary>Items that dropped from the monsters.</summary>
    public long ItemsFound;

    /// <summary>Dropped items the bag took.</summary>
    public long ItemsKept;

    /// <summary>Dropped items a full bag turned away.</summary>
    public long ItemsLost;

    /// <summary>Kills whose loot found the bag full.</summary>
    public long KillsWithFullBag;

    /// <summary>Falls by the place they happened at (see <see cref="Place"/>); a fall is rare, so a new place may cost an entry.</summary>
    private Dictionary<long, long> _deathsByPlace = [];

    /// <summary>The counters of the play since start-up.</summary>
    public static PlayTally Session { get; private set; } = new();

    /// <summary>Kills per monster kind, indexed by <see cref="MonsterTypeEnum"/>.</summary>
    public long[] KillsByKind { get; private set; } = new long[KindCount];

    /// <summary>A kill collected: its kind and what it paid.</summary>
    public void CountKill(MonsterTypeEnum kind, int gold, int exp, int diamonds)
    {
        Kills++;
        if ((uint)kind < (uint)KillsByKind.Length)
        {
            KillsByKind[(int)kind]++;
        }

        Gold += gold;
        Exp += exp;
        Diamonds += diamonds;
    }

    /// <summary>The hero fell at this stage of this cave.</summary>
    public void CountDeath(int cave, int stage)
    {
        Deaths++;
        var place = Place(cave, stage);
        _deathsByPlace[place] = _deathsByPlace.GetValueOrDefault(place) + 1;
    }

    /// <summary>The stage the hero fell at most often, with the falls there; none without a fall.</summary>
    public (int Cave, int Stage, long Deaths)? MostDeaths()
    {
        (int, int, long)? most = null;
        foreach (var (place, deaths) in _deathsByPlace)
        {
            if (deaths > 0 && (most is not { } m || deaths > m.Item3))
            {
                most = ((int)(place >> 32), (int)(place & uint.MaxValue), deaths);
            }
        }

        return most;
    }

    private static long Place(int cave, int stage) => ((long)cave << 32) | (uint)stage;

    public PlayTally Copy()
    {
        var copy = (PlayTally)MemberwiseClone();
        copy.KillsByKind = (long[])KillsByKind.Clone();
        copy._deathsByPlace = new Dictionary<long, long>(_deathsByPlace);
        return copy;
    }

    /// <summary>What was counted since <paramref name="earlier"/>, a copy of these counters taken before.</summary>
    public PlayTally Since(PlayTally earlier)
    {
        var kinds = new long[KillsByKind.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = KillsByKind[i] - earlier.KillsByKind[i];
        }

        return new PlayTally
        {
            Turns = Turns - earlier.Turns,
            Kills = Kills - earlier.Kills,
            Deaths = Deaths - earlier.Deaths,
            Exp = Exp - earlier.Exp,
            Gold = Gold - earlier.Gold,
            Diamonds = Diamonds - earlier.Diamonds,
            ItemsFound = ItemsFound - earlier.ItemsFound,
            ItemsKept = ItemsKept - earlier.ItemsKept,
            ItemsLost = ItemsLost - earlier.ItemsLost,
            KillsWithFullBag = KillsWithFullBag - earlier.KillsWithFullBag,
            KillsByKind = kinds,
            _deathsByPlace = _deathsByPlace.ToDictionary(p => p.Key, p => p.Value - earlier._deathsByPlace.GetValueOrDefault(p.Key)),
        };
    }

    /// <summary>The session's counters start again from zero (after the catch-up, which reports its own).</summary>
    internal static void StartSession()
    {
        // What the ending stretch counted stays in the game's totals.
        PlayHistory.KeepTally(Session);
        Session = new PlayTally();
    }

    internal static void Reset() => Session = new PlayTally();
}
