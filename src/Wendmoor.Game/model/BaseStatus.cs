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

    /// <summary>The eleven fields in their stored order, as they are: the save file bypasses the setters.</summary>
    internal void GetStoredStats(Span<int> stats)
    {
        stats[0] = _damage;
        stats[1] = _def;
        stats[2] = _diamonds;
        stats[3] = _exp;
        stats[4] = _gold;
        stats[5] = _hp;
        stats[6] = _level;
        stats[7] = _luck;
        stats[8] = _maxHp;
        stats[9] = _maxMp;
        stats[10] = _mp;
    }

    /// <summary>Restores the eleven fields from a save, in their stored order.</summary>
    internal void SetStoredStats(ReadOnlySpan<int> stats)
    {
        _damage = stats[0];
        _def = stats[1];
        _diamonds = stats[2];
        _exp = stats[3];
        _gold = stats[4];
        _hp = stats[5];
        _level = stats[6];
        _luck = stats[7];
        _maxHp = stats[8];
        _maxMp = stats[9];
        _mp = stats[10];
    }
}
