using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wendmoor.Engine.Services;

/// <summary>The stored-preferences store: string values kept in "preferences.json" in the data folder.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";
    private static Dictionary<string, string>? _values;

    private static string FilePath => Path.Combine(Application.DataPath, FileName);

    private static Dictionary<string, string> Values => _values ??= Load();

    /// <summary>The stored value of <paramref name="key"/>, or null when none is stored.</summary>
    public static string? Get(string key) => Values.TryGetValue(key, out var value) ? value : null;

    /// <summary>Stores a value and writes the file at once; a file that cannot be written is logged.</summary>
    public static void Set(string key, string value)
    {
        Values[key] = value;
        Save();
    }

    /// <summary>Whether a value is stored for <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>Erases every stored preference, in memory and on disk.</summary>
    public static void DeleteAll()
    {
        Values.Clear();
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot delete {FilePath}: {ex.Message}");
        }
    }

    /// <summary>Forgets the values read, so the next read loads the file of the current data folder.</summary>
    public static void Reset() => _values = null;

    private static Dictionary<string, string> Load()
    {
        try
        {
            if (File.Exists(FilePath))
            {
                return JsonSerializer.Deserialize(File.ReadAllText(FilePath), PreferencesJson.Default.DictionaryStringString) ?? [];
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Ignoring unreadable {FilePath}: {ex.Message}");
        }

        return [];
    }

    private static void Save()
    {
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values, PreferencesJson.Default.DictionaryStringString));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {FilePath}: {ex.Message}");
        }
    }
}

/// <summary>The preferences file's JSON, generated at build time, as a program compiled ahead of time needs it.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
