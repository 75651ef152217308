namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>
/// The block of eleven integer stats shared by the hero, the monster, monster templates and items.
/// The field order is part of the save format.
/// </summary>
[Serializable]
public class BaseStatus
{
    protected int _damage;
    protected int _def;
    protected int _diamonds;
    protected int _exp;
    protected int _gold;
    protected int _hp;
    protected int _level;
    protected int _luck;
    protected int _maxHp;
    protected int _maxMp;
    protected int _mp;

    /// <summary>Never negative here: 0 or less is stored as 0.</summary>
    public virtual int HP
    {
        get => _hp;
        set => _hp = value <= 0 ? 0 : value;
    }

    public virtual int MaxHP
    {
        get => _maxHp;
        set => _maxHp = value;
    }

    public virtual int MP
    {
        get => _mp;
        set => _mp = value;
    }

    public virtual int MaxMP
    {
        get => _maxMp;
        set => _maxMp = value;
    }

    public virtual int Damage
    {
        get => _damage;
        set => _damage = value;
    }

    public virtual int Defense
    {
        get => _def;
        set => _def = value;
    }

    public virtual int Luck
    {
        get => _luck;
        set => _luck = value;
    }

    public virtual int Gold
    {
        get => _gold;
        set => _gold = value;
    }

    public virtual int Exp
    {
        get => _exp;
        set => _exp = value;
    }

    public virtual int Level
    {
        get => _level;
        set => _level = value;
    }

    /// <summary>"min / max", for example 35 / 120.</summary>
    public string GetMinMaxValue(string min, string max) => min + " / " + max;

    /// <summary>One stored field as it is: the save file bypasses the setters.</summary>
    internal int GetStored(StoredStat stat) => StoredField(stat);

    /// <summary>The eleven fields in their stored order, as they are.</summary>
    internal void GetStoredStats(Span<int> stats)
    {
        for (var i = 0; i < StoredStats.Count; i++)
        {
            stats[i] = StoredField((StoredStat)i);
        }
    }

    /// <summary>Restores the eleven fields from a save, in their stored order.</summary>
    internal void SetStoredStats(ReadOnlySpan<int> stats)
    {
        for (var i = 0; i < StoredStats.Count; i++)
        {
            StoredField((StoredStat)i) = stats[i];
        }
    }

    /// <summary>The field behind each stored stat: the one place that ties the stored order to the fields.</summary>
    private ref int StoredField(StoredStat stat)
    {
        switch (stat)
        {
            case StoredStat.Damage: return ref _damage;
            case StoredStat.Def: return ref _def;
            case StoredStat.Diamonds: return ref _diamonds;
            case StoredStat.Exp: return ref _exp;
            case StoredStat.Gold: return ref _gold;
            case StoredStat.Hp: return ref _hp;
            case StoredStat.Level: return ref _level;
            case StoredStat.Luck: return ref _luck;
            case StoredStat.MaxHp: return ref _maxHp;
            case StoredStat.MaxMp: return ref _maxMp;
            case StoredStat.Mp: return ref _mp;
            default: throw new ArgumentOutOfRangeException(nameof(stat), stat, null);
        }
    }
}
