namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>Whether a save about to be written is one the game would load as it is: read back, nothing refused and no value brought into range.</summary>
internal static class SaveReadBack
{
    /// <summary>Why the bytes are not such a save; null when they are.</summary>
    public static string? Problem(ReadOnlySpan<byte> bytes, DateTime utcNow)
    {
        try
        {
            if (SaveFileReader.Read(bytes).Save is not SaveData save)
            {
                return "it is not a save of this game";
            }

            var changes = SaveValueLimits.Apply(save, utcNow);
            return changes.Count == 0 ? null : string.Join("; ", changes.Take(3));
        }
        catch (UnreadableSaveException ex)
        {
            return ex.Message;
        }
    }
}
