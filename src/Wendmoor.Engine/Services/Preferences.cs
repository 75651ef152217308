namespace Wendmoor.Engine.Services;

/// <summary>
/// The stored preferences of the platform, "preferences.json" in the data folder. The game stores nothing
/// there (its settings have their own file); the reset still erases the store, as the game's reset promises.
/// </summary>
public static class Preferences
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FileName = "preferences.json";

    /// <summary>Erases every stored preference; a store that cannot be deleted is logged.</summary>
    public static void DeleteAll()
    {
        var path = Path.Combine(Application.DataPath, FileName);
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot delete {path}: {ex.Message}");
        }
    }
}
