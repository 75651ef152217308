using System.Text.Json;

namespace Orvanthe.Wendmoor.Assets.Settings;

/// <summary>
/// The settings in play: read from "settings.json" in the data folder on first use, written atomically
/// whenever they change, erased by the game's reset (and not written again until the next start). A value the
/// game cannot use falls back to its default with one warning; a file that cannot be read (or is no regular
/// file, or is over its cap) is moved aside like a bad save, with one warning, and the defaults are in play.
/// The settings never stop the game.
/// </summary>
public static class SettingsStore
{
    public const string FileName = "settings.json";

    private static GameSettings? _current;

    /// <summary>An unreadable file could not be moved aside: it is not written over in this run.</summary>
    private static bool _held;

    /// <summary>Raised after the settings changed through <see cref="Update"/>.</summary>
    public static readonly Signal Changed = new();

    public static string FilePath => Path.Combine(Application.DataPath, FileName);

    /// <summary>The settings in play (a copy: change them through <see cref="Update"/>).</summary>
    public static GameSettings Current => (_current ??= Load()).Copy();

    /// <summary>One value of the settings in play, read without a copy (for code that runs every blow or frame).</summary>
    public static T Read<T>(Func<GameSettings, T> pick) => pick(_current ??= Load());

    /// <summary>Changes the settings, writes them to disk and tells the listeners.</summary>
    public static void Update(Action<GameSettings> change)
    {
        var next = (_current ??= Load()).Copy();
        change(next);
        _current = next.Checked([]);
        Save(_current);
        Changed.Raise();
    }

    /// <summary>Erases the settings file; the defaults are in play again.</summary>
    public static void DeleteFile()
    {
        _current = new GameSettings();
        AtomicFile.TryDelete(FilePath);
    }

    internal static void Reset()
    {
        _current = null;
        _held = false;
        Changed.Clear();
    }

    private static GameSettings Load()
    {
        var path = FilePath;
        try
        {
            if (DataFileReader.ReadAll(path, DataFileCaps.Settings) is not { } bytes)
            {
                return new GameSettings();
            }

            var read = JsonSerializer.Deserialize(WithoutByteOrderMark(bytes), SettingsJson.Default.GameSettings)
                ?? throw new JsonException("the file holds no settings");
            var problems = new List<string>();
            var checkedSettings = read.Checked(problems);
            if (problems.Count > 0)
            {
                Log.Warning($"Settings {path}: unusable values for {string.Join(", ", problems)}; their defaults are used.");
            }

            return checkedSettings;
        }
        catch (Exception ex) when (ex is RefusedFileException or JsonException or NotSupportedException)
        {
            _held = !KeptAside.SetAside(path, "settings", ex.Message, Time.UtcNow, "; the defaults are used");
            return new GameSettings();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A file that is there but cannot be opened is left as it is, and not written over.
            _held = true;
            Log.Warning($"The settings {path} cannot be read ({ex.Message}); the defaults are used.");
            return new GameSettings();
        }
    }

    /// <summary>A text editor may begin the file with the UTF-8 byte order mark, which the JSON reader does not take.</summary>
    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;

    private static void Save(GameSettings settings)
    {
        // After the reset erased the stored preferences, nothing is written again until the next start;
        // nor over a file that could be neither read nor moved aside.
        if (IdleEngine.IsReset || _held)
        {
            return;
        }

        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(settings, SettingsJson.Default.GameSettings));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings cannot be written to {FilePath}: {ex.Message}");
        }
    }
}
