namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// What a readable save file holds: a save of the current or the older layout, or (when the root is
/// an object of some other class) no save, with the root's class name.
/// </summary>
public sealed record SaveFileContent(SaveDataBackup_V0_60? Save, string RootClassName)
{
    /// <summary>The save in the current layout: older saves are converted.</summary>
    public SaveData? ToSaveData() => Save switch
    {
        SaveData current => current,
        { } older => older.ToSaveData(),
        null => null,
    };
}
