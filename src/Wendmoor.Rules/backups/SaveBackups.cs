namespace Orvanthe.Wendmoor.Assets.Backups;

/// <summary>
/// The dated backups of the save, in "backups" in the data folder: each a whole save of its own, written
/// atomically like the save, named by <see cref="BackupName"/>, and thinned by <see cref="BackupThinning"/>
/// each time one is added. Nothing here is followed through a link: a "backups" that is a link or a file
/// is refused, and names in it that are not backups of ours are left alone.
/// </summary>
public static class SaveBackups
{
    public const string FolderName = "backups";

    /// <summary>The backups' folder in the data folder <paramref name="dataPath"/>.</summary>
    public static string FolderIn(string dataPath) => Path.Combine(dataPath, FolderName);

    /// <summary>
    /// Keeps <paramref name="bytes"/> as a backup, after making sure they are a save of this game (unless
    /// <paramref name="verified"/> is false: the reset keeps whatever it erases); returns the file's path.
    /// Throws when the bytes are no save or the folder cannot take the file.
    /// </summary>
    public static string Keep(ReadOnlySpan<byte> bytes, BackupOrder order, bool verified = true)
    {
        if (verified && SaveFileReader.Read(bytes).Save is null)
        {
            throw new UnreadableSaveException("not a save of this game");
        }

        PrepareFolder(order.Folder);
        var name = order.Name;
        while (Taken(Path.Combine(order.Folder, name.FileName)))
        {
            name = name.Next();
        }

        var path = Path.Combine(order.Folder, name.FileName);
        AtomicFile.Write(path, bytes);
        Thin(order.Folder);
        return path;
    }

    /// <summary>As <see cref="Keep"/>, off the game's thread: null when kept, else the reason it was not.</summary>
    public static string? TryKeep(ReadOnlySpan<byte> bytes, BackupOrder order)
    {
        try
        {
            Keep(bytes, order);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or UnreadableSaveException)
        {
            return ex.Message;
        }
    }

    /// <summary>The backups in <paramref name="folder"/> by name, oldest first; none when there is no folder.</summary>
    public static List<(string Path, BackupName Name)> Names(string folder)
    {
        if (!Directory.Exists(folder) || new DirectoryInfo(folder).LinkTarget is not null)
        {
            return [];
        }

        // Every kind of entry: a folder or a link under a backup's name is listed too, as unreadable.
        return Directory.EnumerateFileSystemEntries(folder, "*" + BackupName.Extension)
            .Select(path => (Path: path, Name: BackupName.Parse(Path.GetFileName(path))))
            .Where(entry => entry.Name is not null)
            .Select(entry => (entry.Path, entry.Name!))
            .OrderBy(entry => entry.Item2.Utc).ThenBy(entry => entry.Item2.Number)
            .ToList();
    }

    /// <summary>Deletes the backups the thinning no longer keeps; a file that cannot be deleted stays.</summary>
    public static void Thin(string folder)
    {
        var names = Names(folder);
        var deleted = BackupThinning.ToDelete(names.Select(entry => entry.Name)).ToHashSet();
        foreach (var (path, _) in names.Where(entry => deleted.Contains(entry.Name)))
        {
            AtomicFile.DeleteQuietly(path);
        }
    }

    private static void PrepareFolder(string folder)
    {
        var info = new DirectoryInfo(folder);
        if (info.LinkTarget is not null || File.Exists(folder))
        {
            throw new IOException($"{folder} is not a folder");
        }

        Directory.CreateDirectory(folder);
    }

    private static bool Taken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
