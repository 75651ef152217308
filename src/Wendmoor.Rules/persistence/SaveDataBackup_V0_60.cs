namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>The layout of older save files, and the base of <see cref="SaveData"/>. The field order is part of the save format.</summary>
[Serializable]
public class SaveDataBackup_V0_60
{
    public List<BaseItem?>? BagItems;
    private DateTime Date;
    public int Diamonds;
    public Equipment? Equipment;
    public int Exp;
    public int Level;
    public int Money;
    public int Stage;
    public int Cave;
    public int MaxCave;
    public StatusAttributes? PlayerAttributes;
    public List<Skill>? Skills;

    /// <summary>When the save was written (UTC, the game clock); the zero date-time in older saves, which tells nothing.</summary>
    internal DateTime StoredDate
    {
        get => Date;
        set => Date = value;
    }

    /// <summary>A save of the current layout with everything of this one and no achievement list.</summary>
    public SaveData ToSaveData() => new()
    {
        Cave = Cave,
        StoredDate = Date,
        Diamonds = Diamonds,
        Equipment = Equipment,
        Exp = Exp,
        Level = Level,
        Money = Money,
        Stage = Stage,
        BagItems = BagItems,
        PlayerAttributes = PlayerAttributes,
        MaxCave = MaxCave,
        Skills = Skills,
    };
}
