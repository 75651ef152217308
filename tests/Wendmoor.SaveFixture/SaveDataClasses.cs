namespace Orvanthe.Wendmoor.Assets.Model.SaveData;

using Orvanthe.Wendmoor.Assets.Behaviour;
using Orvanthe.Wendmoor.Assets.Model.Achievement;
using Orvanthe.Wendmoor.Assets.Model.Base;
using Orvanthe.Wendmoor.Assets.Model.Skills;
using Orvanthe.Wendmoor.Model.Character;

/// <summary>The older layout of a save, also the base of the current one.</summary>
[Serializable]
public class SaveDataBackup_V0_60
{
    public List<BaseItem>? BagItems;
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

    /// <summary>The private date, reachable for tests (a plain property adds no stored member).</summary>
    public DateTime StoredDate
    {
        get => Date;
        set => Date = value;
    }
}

[Serializable]
public class SaveData : SaveDataBackup_V0_60
{
    public List<Achievement>? Achievements;
}
