namespace Orvanthe.Wendmoor.Assets.Backups;

/// <summary>A save that cannot be used: the message is the short reason, fit to show the player.</summary>
public sealed class UnusableSaveException(string reason, Exception? inner = null) : Exception(reason, inner);

/// <summary>
/// The bytes of a save and what they hold, read whole and checked: a file of the data folder through the
/// safe reader, or bytes from a text. Only a save of this game passes (either layout); anything else is
/// an <see cref="UnusableSaveException"/> that says why.
/// </summary>
public sealed record CheckedSave(byte[] Bytes, SaveDataBackup_V0_60 Save)
{
    /// <summary>The save in <paramref name="bytes"/>, or the reason they are none.</summary>
    public static CheckedSave FromBytes(byte[] bytes)
    {
        SaveFileContent content;
        try
        {
            content = SaveFileReader.Read(bytes);
        }
        catch (UnreadableSaveException ex)
        {
            throw new UnusableSaveException("unreadable: " + ex.Message, ex);
        }

        return content.Save is { } save
            ? new CheckedSave(bytes, save)
            : throw new UnusableSaveException($"not a save of this game: its root object is a {content.RootClassName}");
    }

    /// <summary>The save in the file at <paramref name="path"/>; null when there is no file.</summary>
    public static CheckedSave? FromFile(string path)
    {
        byte[]? bytes;
        try
        {
            bytes = DataFileReader.ReadAll(path, DataFileCaps.Save);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new UnusableSaveException(ex.Message, ex);
        }

        return bytes is null ? null : FromBytes(bytes);
    }

    public SaveSummary Summary => SaveSummary.Of(Save);

    /// <summary>
    /// The same save dated <paramref name="utcNow"/>: a save put back counts as written now, so the time
    /// since it was first written is not played again as time away.
    /// </summary>
    public byte[] DatedNow(DateTime utcNow)
    {
        Save.StoredDate = utcNow;
        return new SaveFileWriter().Write(Save).ToArray();
    }
}
