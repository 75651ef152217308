namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>The root of the save file: the hero's whole progress, holding the hero's live objects.</summary>
[Serializable]
public class SaveData : SaveDataBackup_V0_60
{
    public List<Achievement>? Achievements;
}
