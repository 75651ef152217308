/*
 * Exercises SettingsStore against a real settings file in a temporary folder. Update changes the
 * settings and writes the file, while Current reads the file when nothing is in memory and
 * afterwards answers from memory. To see what truly reached the disk, a test must therefore call
 * ReadAgain before it reads Current. Application.DataPath, the log and the store are static, so
 * the constructor and Dispose both reset them. Problems are observed through the warnings in
 * Log.Recent.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.Settings;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Settings;

/// <summary>"settings.json" in a data folder of its own: written, read back, and refused safely when it is bad.</summary>
[Collection("Game")]
public sealed class SettingsFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wendmoor-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsFileTests()
    {
        // The reset comes first, so that it cannot undo the data path set below.
        GameReset.ResetAll();
        Directory.CreateDirectory(_folder);
        Application.DataPath = _folder;
    }

    /// <summary>
    /// Built from the test's own folder and not from Application.DataPath, which one of the tests
    /// points elsewhere.
    /// </summary>
    private string FilePath => Path.Combine(_folder, SettingsStore.FileName);

    public void Dispose()
    {
        GameReset.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void EverySettingComesBackFromTheFileAsItWasStored()
    {
        // The values here all differ from the defaults, so a setting that was not written or not
        // read would show up as its default.
        SettingsStore.Update(s =>
        {
            s.Fullscreen = true;
            s.Window = new WindowPlacement(40, 60, 1024, 600, true);
            s.BackgroundFrameRate = 10;
            s.OfflineCapHours = 72;
            s.FloatingNumbers = false;
            s.HighContrastText = true;
            s.ShowRarityMarks = true;
            s.MasterVolume = 0.3f;
            s.EffectsVolume = 0.25f;
            s.MusicVolume = 0f;
            s.Muted = true;
            s.SoundInBackground = true;
        });
        Assert.True(File.Exists(FilePath));
        // These are the names in the file, which need not match the properties: ShowRarityMarks is
        // stored as "rarityMarks". Changing one would lose the value in existing files.
        Assert.All(["\"floatingNumbers\": false", "\"highContrastText\": true", "\"rarityMarks\": true"], key => Assert.Contains(key, File.ReadAllText(FilePath)));

        // Without this the checks would only see the values still held in memory.
        ReadAgain();
        var read = SettingsStore.Current;
        Assert.True(read.Fullscreen);
        Assert.Equal(new WindowPlacement(40, 60, 1024, 600, true), read.Window);
        Assert.Equal(10, read.BackgroundFrameRate);
        Assert.Equal(72, read.OfflineCapHours);
        Assert.Equal((false, true, true), (read.FloatingNumbers, read.HighContrastText, read.ShowRarityMarks));
        Assert.Equal((0.3f, 0.25f, 0f), (read.MasterVolume, read.EffectsVolume, read.MusicVolume));
        Assert.True(read.Muted);
        Assert.True(read.SoundInBackground);
        Assert.Empty(Warnings());
    }

    [Fact]
    public void AFileAnEditorBeganWithAByteOrderMarkIsReadAsItStands()
    {
        // The first literal becomes the three bytes EF BB BF, which a strict JSON reader would
        // refuse before the opening brace.
        File.WriteAllBytes(FilePath, [.. "\uFEFF"u8, .. "{ \"muted\": true, \"rarityMarks\": true }"u8]);

        var read = SettingsStore.Current;

        Assert.Equal((true, true), (read.Muted, read.ShowRarityMarks));
        Assert.Empty(Warnings());
        // The file must not be taken for a damaged one and set aside under a ".corrupt-" name.
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }

    [Fact]
    public void WithoutAFileTheDefaultsAreInPlayAndNothingIsWrittenOrWarned()
    {
        var settings = SettingsStore.Current;
        Assert.Equal((false, null, 2, 24, true), (settings.Fullscreen, settings.Window, settings.BackgroundFrameRate, settings.OfflineCapHours, settings.FloatingNumbers));
        Assert.Equal((0.8f, 1f, 0.5f, false, false), (settings.MasterVolume, settings.EffectsVolume, settings.MusicVolume, settings.Muted, settings.SoundInBackground));
        Assert.Equal((false, false), (settings.HighContrastText, settings.ShowRarityMarks));
        // Reading alone creates no file; only an update writes one.
        Assert.False(File.Exists(FilePath));
        Assert.Empty(Warnings());
    }

    /// <summary>
    /// An entry of "*" means that the whole file is refused, so even its good values are lost.
    /// Otherwise the names are those of the GameSettings properties that fall back, and "muted":
    /// true stands beside them as the good value that must survive.
    /// </summary>
    public static TheoryData<string, string, string[]> BadFiles => new()
    {
        // What the file holds, what the warning says, the settings that must show their defaults.
        { "unreadable", "{ \"fullscreen\": tru", ["*"] },
        { "empty", string.Empty, ["*"] },
        { "null", "null", ["*"] },
        { "not an object", "[1, 2, 3]", ["*"] },
        { "bytes", "\u0001\u00ff\u0000garbage", ["*"] },
        { "wrong type: text for a switch", "{ \"fullscreen\": \"yes\", \"offlineCapHours\": 8 }", ["*"] },
        { "wrong type: text for a number", "{ \"masterVolume\": \"loud\" }", ["*"] },
        { "wrong type: a number for the window", "{ \"window\": 5 }", ["*"] },
        { "unknown offline cap", "{ \"offlineCapHours\": 5, \"muted\": true }", [nameof(GameSettings.OfflineCapHours)] },
        { "frame rate zero", "{ \"backgroundFrameRate\": 0, \"muted\": true }", [nameof(GameSettings.BackgroundFrameRate)] },
        { "frame rate too high", "{ \"backgroundFrameRate\": 500, \"muted\": true }", [nameof(GameSettings.BackgroundFrameRate)] },
        { "volume above one", "{ \"masterVolume\": 1.5, \"muted\": true }", [nameof(GameSettings.MasterVolume)] },
        { "volume below zero", "{ \"effectsVolume\": -0.1, \"musicVolume\": 7, \"muted\": true }", [nameof(GameSettings.EffectsVolume), nameof(GameSettings.MusicVolume)] },
        { "window too small", "{ \"window\": { \"x\": 0, \"y\": 0, \"width\": 10, \"height\": 10, \"maximised\": false }, \"muted\": true }", [nameof(GameSettings.Window)] },
        { "window far off", "{ \"window\": { \"x\": 99999, \"y\": 0, \"width\": 800, \"height\": 600, \"maximised\": false }, \"muted\": true }", [nameof(GameSettings.Window)] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileGivesTheDefaultsForWhatItSpoilsWithOneWarningAndTheGameGoesOn(string what, string content, string[] spoiled)
    {
        File.WriteAllText(FilePath, content);

        // The first read of Current loads the file, so the file has to be written before this
        // line.
        var settings = SettingsStore.Current;

        // One warning covers the whole file, even when two values are bad, as with the volumes
        // -0.1 and 7.
        var warning = Assert.Single(Warnings());
        Assert.Contains(FilePath, warning);
        var defaults = new GameSettings();
        // The pattern matches only an array with the single element "*".
        var wholeFileRefused = spoiled is ["*"];
        // Yields nothing when the whole file was refused, since "*" is not the name of a property.
        foreach (var name in spoiled.Where(_ => !wholeFileRefused))
        {
            Assert.Contains(name, warning);
            // Looked up by name, so one test body can compare whichever settings the row lists
            // with a fresh GameSettings.
            var property = typeof(GameSettings).GetProperty(name)!;
            Assert.Equal(property.GetValue(defaults), property.GetValue(settings));
        }

        // The good values beside a value out of range are kept; a file that cannot be read gives all defaults.
        Assert.True(wholeFileRefused ? !settings.Muted : settings.Muted, what);

        // Reading again warns no more, and the next change writes a good file over the bad one.
        _ = SettingsStore.Current;
        Assert.Single(Warnings());
        SettingsStore.Update(s => s.OfflineCapHours = 1);
        // ReadAgain keeps the earlier warning in the log, so the final count stays at one only if
        // the rewritten file loads without a new one.
        ReadAgain();
        Assert.Equal(1, SettingsStore.Current.OfflineCapHours);
        Assert.Single(Warnings());
    }

    [Fact]
    public void AValueOutOfRangeGivenThroughAnUpdateIsReplacedByItsDefaultBeforeItIsStored()
    {
        SettingsStore.Update(s =>
        {
            s.OfflineCapHours = 12;
            // NaN is neither below 0 nor above 1, so a check written only as those two comparisons
            // would let it through.
            s.MusicVolume = float.NaN;
            s.Window = new WindowPlacement(0, 0, 5, 5, false);
        });

        ReadAgain();
        var read = SettingsStore.Current;
        // The cap of 12 hours becomes 24, NaN becomes 0.5, and the window of 5 by 5 becomes none
        // at all.
        Assert.Equal((24, 0.5f, null), (read.OfflineCapHours, read.MusicVolume, read.Window));
        // No warning on reading shows that the values were corrected before they were written, not
        // when they were loaded.
        Assert.Empty(Warnings());
    }

    [Fact]
    public void ChangesAreAnnouncedAndTheCopyHandedOutCannotChangeTheSettingsInPlay()
    {
        var announced = 0;
        SettingsStore.Changed.Listen(() => announced++);
        var copy = SettingsStore.Current;
        // Changes only the copy, and must not raise the announcement either: the count below is 1,
        // from the update alone.
        copy.Muted = true;
        Assert.False(SettingsStore.Current.Muted);

        SettingsStore.Update(s => s.Muted = true);
        Assert.Equal(1, announced);
        Assert.True(SettingsStore.Current.Muted);
    }

    [Fact]
    public void TheResetErasesTheFileAndBringsTheDefaultsBack()
    {
        SettingsStore.Update(s => s.FloatingNumbers = false);
        Assert.True(File.Exists(FilePath));

        IdleEngine.ClearUserInfo();

        Assert.False(File.Exists(FilePath));
        // The values in memory go back to their defaults together with the file.
        Assert.True(SettingsStore.Current.FloatingNumbers);

        // The window stores its place as it closes after the reset: that must not bring the file back.
        SettingsStore.Update(s => s.Window = new WindowPlacement(0, 0, 800, 450, false));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsLoggedAndTheChangeStillHoldsForThisGame()
    {
        // A file where the data folder should be: nothing can be written under it.
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "a file");
        // Set after the constructor and before the first use of the store, so the failing write is
        // the first thing it does there.
        Application.DataPath = blocked;

        SettingsStore.Update(s => s.Fullscreen = true);

        // A failed write does not undo the change or throw; it leaves only a warning behind.
        Assert.True(SettingsStore.Current.Fullscreen);
        Assert.Contains(Warnings(), w => w.Contains("cannot be written", StringComparison.Ordinal));
    }

    /// <summary>Forgets the settings in memory (as a new start does), keeping the data folder and the log.</summary>
    private void ReadAgain()
    {
        // Copied into a list first, because the reset empties the log. The entries are written
        // back in their old order, so that warnings from before and after the reading can be
        // counted together.
        var log = Log.Recent.ToList();
        GameReset.ResetAll();
        Application.DataPath = _folder;
        foreach (var entry in log)
        {
            Log.Write(entry.Level, entry.Message);
        }
    }

    /// <summary>
    /// The search leaves out the first letter, so that the case-sensitive comparison finds both
    /// "Settings" and "settings".
    /// </summary>
    private static List<string> Warnings() =>
        Log.Recent.Where(e => e.Level == LogLevel.Warning && e.Message.Contains("ettings", StringComparison.Ordinal)).Select(e => e.Message).ToList();
}
