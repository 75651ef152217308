namespace Orvanthe.Wendmoor.Assets.Backups;

/// <summary>One backup as the list shows it: what its save holds, or why it cannot be read (and so cannot be chosen).</summary>
public sealed record BackupEntry(string Path, BackupName Name, SaveSummary? Summary, string? Problem)
{
    public string FileName => System.IO.Path.GetFileName(Path);

    public bool CanBeChosen => Summary is not null;
}

/// <summary>
/// The backups of a folder, newest first, each read with the safe reader and the save reader; at most the
/// newest <see cref="MaxListed"/> (thinning keeps about a hundred), so a folder filled by hand cannot stall the list.
/// </summary>
public static class BackupList
{
    public const int MaxListed = 250;

    public static List<BackupEntry> Read(string folder)
    {
        var names = SaveBackups.Names(folder);
        names.Reverse();
        return names.Take(MaxListed).Select(entry => Read(entry.Path, entry.Name)).ToList();
    }

    private static BackupEntry Read(string path, BackupName name)
    {
        try
        {
            return CheckedSave.FromFile(path) is { } save
                ? new BackupEntry(path, name, save.Summary, null)
                : new BackupEntry(path, name, null, "it is gone");
        }
        catch (UnusableSaveException ex)
        {
            return new BackupEntry(path, name, null, ex.Message);
        }
    }
}
