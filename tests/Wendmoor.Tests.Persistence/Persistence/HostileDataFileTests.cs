using System.Text.Json;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.Settings;
using Orvanthe.Wendmoor.Assets.Statistics;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Persistence;

/// <summary>
/// Anything but a regular file under the name of the save, the settings or the history: the game starts at
/// once with one warning, the thing is moved aside as it is (a link stays a link to where it led), and
/// play goes on from the defaults.
/// </summary>
[Collection("Game")]
public sealed class HostileDataFileTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var name in new[] { SettingsStore.FileName, HistoryFile.FileName, IdleEngine.FileName })
            {
                foreach (var kind in HostileFiles.Kinds)
                {
                    cases.Add(name, kind);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task TheGameStartsWithOneWarningTheFileKeptAsideAndTheDefaults(string name, string kind)
    {
        var path = Path.Combine(_folder.Path, name);
        var linkTarget = HostileFiles.Make(kind, path);

        // A guard against a start that waits on the file for ever, not a measure of its time.
        await Task.Run(() =>
        {
            _folder.StartGame();
            _ = SettingsStore.Current;
        }).WaitAsync(TimeSpan.FromSeconds(30));

        var warning = Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning).Message;
        Assert.Contains(path, warning, StringComparison.Ordinal);
        Assert.Contains("moved aside", warning, StringComparison.Ordinal);
        var aside = Assert.Single(Directory.GetFileSystemEntries(_folder.Path, KeptAside.Prefix(path) + "*"));
        Assert.Equal(linkTarget, new FileInfo(aside).LinkTarget);
        if (kind == HostileFiles.LinkToAFile)
        {
            Assert.Equal("{}", File.ReadAllText(linkTarget!));
            File.Delete(linkTarget!);
        }

        Assert.Equal(1, PlayerScript.Instance.Level);
        Assert.Empty(PlayHistory.Samples);
        Assert.Equal(Json(new GameSettings()), Json(SettingsStore.Current));
    }

    private static string Json(GameSettings settings) => JsonSerializer.Serialize(settings);
}
