/*
 * Runs the save and simulate commands through CliRun and judges them by exit code, standard output
 * and standard error. Tests plant a save in their own folder, or let simulate produce one, and
 * pass its path or the folder on the command line. The codes checked here are 0 for success, 1 for
 * a file that check refuses and 2 for arguments that do not fit. The class shares the Game
 * collection, so it does not run beside other tests that use the game's static state.
 */
using System.Text.Json;
using Orvanthe.Wendmoor.Assets.Persistence;
using Wendmoor.Tests.Cli;

namespace Wendmoor.Tests.Persistence;

/// <summary>`wendmoor save dump` and `save check` on good, old, foreign and broken files.</summary>
[Collection("Game")]
public sealed class SaveCommandTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static (int Code, string Out, string Err) Run(params string[] args) => CliRun.Run(args);

    [Fact]
    public void DumpPrintsTheWholeSaveUnderItsStoredNames()
    {
        _folder.WriteSave(SaveGraphs.Rich());

        var (code, output, _) = Run("save", "dump", _folder.SavePath);

        Assert.Equal(0, code);
        var root = JsonDocument.Parse(output).RootElement;
        // The comparison covers order as well as names, because EnumerateObject yields members as
        // they stand in the text.
        Assert.Equal(
            ["Level", "Exp", "Money", "Diamonds", "Stage", "Cave", "MaxCave", "Date", "PlayerAttributes", "Equipment", "BagItems", "Skills", "Achievements"],
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(42, root.GetProperty("Level").GetInt32());
        Assert.Equal(100, root.GetProperty("BagItems").GetArrayLength());
        // An empty slot is printed as null and not left out, so an index in the JSON equals the
        // slot in the bag.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("BagItems")[1].ValueKind);
        var head = root.GetProperty("BagItems")[5];
        Assert.Equal(
            ["Class", "Name", "ResourceName", "Description", "ItemRarityEnum", "ItemType", "Tier", "Quality", "BaseProgressionValue", "BaseQualityProgressionPercent", "Quantity", "Level", "HP", "Damage", "Defense", "Luck", "MP"],
            head.EnumerateObject().Select(p => p.Name));
        Assert.Equal(("Head", "Head", "T0", 205), (head.GetProperty("Class").GetString(), head.GetProperty("ItemType").GetString(), head.GetProperty("Tier").GetString(), head.GetProperty("HP").GetInt32()));
        Assert.Equal("Wristguard", root.GetProperty("Equipment").GetProperty("Wristguard").GetProperty("Class").GetString());
        var skill = root.GetProperty("Skills")[1];
        // Dates and time spans are printed as tick counts. Ten minutes is 6,000,000,000 ticks,
        // more than 32 bits hold, hence the 64-bit read.
        Assert.Equal(SaveGraphs.ActivatedAt.Ticks, skill.GetProperty("SpellLastActivatedDate").GetInt64());
        Assert.Equal(TimeSpan.FromMinutes(10).Ticks, skill.GetProperty("SpellCooldown").GetInt64());
        Assert.Equal((1UL << 32) + 99, root.GetProperty("Achievements")[1].GetProperty("CurrentProgress").GetUInt64());
    }

    [Fact]
    public void DumpOfAnOldSaveHasNoAchievements()
    {
        _folder.WriteSave(SaveGraphs.Rich().ToSaveDataBackupForTests());

        var (code, output, _) = Run("save", "dump", _folder.SavePath);

        Assert.Equal(0, code);
        // GetProperty throws if the name is absent, so the member must be printed with a null
        // value even for the old layout.
        Assert.Equal(JsonValueKind.Null, JsonDocument.Parse(output).RootElement.GetProperty("Achievements").ValueKind);
    }

    [Fact]
    public void CheckSummarisesAGoodSaveAndLeavesItAlone()
    {
        _folder.WriteSave(SaveGraphs.Rich());
        var before = File.ReadAllBytes(_folder.SavePath);

        var (code, output, _) = Run("save", "check", _folder.SavePath);

        Assert.Equal(0, code);
        // Trimming first removes the final line break, which would otherwise count as a second,
        // empty line.
        Assert.Single(output.Trim().Split('\n'));
        Assert.Contains("level 42", output, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(_folder.SavePath));
    }

    [Theory]
    [InlineData("garbage", "unreadable:")]
    [InlineData("missing", "no such save file")]
    [InlineData("foreign", "not a save")]
    public void CheckRefusesWhatDoesNotLoadWithTheReason(string kind, string reason)
    {
        // The missing kind has no case here: nothing is written, so the path names no file.
        switch (kind)
        {
            case "garbage":
                File.WriteAllText(_folder.SavePath, "definitely not a save");
                break;
            case "foreign":
                // A list of numbers is a well-formed stream with the wrong root, so it must get
                // another reason than garbage does.
                File.WriteAllBytes(_folder.SavePath, PeerSaves.Serialize(new List<int> { 1, 2 }));
                break;
        }

        var (code, output, error) = Run("save", "check", _folder.SavePath);

        Assert.Equal(1, code);
        // The reason goes to standard error alone, so a script reading standard output gets
        // nothing from a refused file.
        Assert.Empty(output);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        // This text opens each frame of a .NET stack trace; its absence shows that the user gets a
        // message and not a raw exception.
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
    }

    [Fact]
    public void SimulatedPlayIsSavedCheckedAndContinued()
    {
        Assert.Equal(0, Run("simulate", "--seconds", "600", "--seed", "5", "--data-dir", _folder.Path).Code);
        var first = _folder.ReadSave()!;

        var (code, output, _) = Run("save", "check", _folder.SavePath);
        Assert.Equal(0, code);
        Assert.Contains($"level {first.Level} hero", output, StringComparison.Ordinal);

        // One second of play with another seed on the same folder. A new game would be back near
        // level 1 with little gold, so values no lower than the first run's show that the save was
        // continued.
        Assert.Equal(0, Run("simulate", "--seconds", "1", "--seed", "6", "--data-dir", _folder.Path).Code);
        var second = _folder.ReadSave()!;
        Assert.True(first.Level > 1 && first.Money > 0);
        Assert.True(second.Level >= first.Level && second.Money >= first.Money, $"level {first.Level} -> {second.Level}, gold {first.Money} -> {second.Money}");
        // Only filled slots are counted, since the bag list holds nulls for the empty ones.
        Assert.Equal(first.BagItems!.Count(i => i is not null), second.BagItems!.Count(i => i is not null));
        // Progress is summed as double because LINQ has no Sum for unsigned 64-bit numbers. The
        // casts are needed because ReadSave's declared type does not offer Achievements.
        Assert.True(((SaveData)second).Achievements!.Sum(a => (double)a.CurrentProgress) >= ((SaveData)first).Achievements!.Sum(a => (double)a.CurrentProgress));
    }

    [Theory]
    [InlineData("save", "check", "--data-dir", "{folder}")]
    [InlineData("--data-dir", "{folder}", "save", "check")]
    [InlineData("save", "dump", "--data-dir", "{folder}")]
    public void TheSaveCommandsReadTheDataFolderGivenAndNameTheFile(params string[] args)
    {
        Assert.Equal(0, Run("simulate", "--seconds", "60", "--seed", "5", "--data-dir", _folder.Path).Code);
        // Attribute arguments must be constants, so the folder is filled in only here. The cases
        // put the option before and after the command, and both orders must work.
        var (code, output, error) = Run([.. args.Select(a => a.Replace("{folder}", _folder.Path, StringComparison.Ordinal))]);
        Assert.Equal(0, code);
        // Both streams are searched because the file may be named on either one.
        Assert.Contains(_folder.SavePath, output + error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("save", "check", "{file}", "--data-dir", "{folder}")]
    [InlineData("save", "dump", "--data-dir", "{folder}/no-such-folder")]
    public void AFileAndAFolderTogetherOrAMissingFolderAreRefused(params string[] args)
    {
        // No save is written beforehand, yet the code must be 2 and not the 1 of a missing file:
        // the arguments are refused before a file matters.
        var (code, _, error) = Run([.. args.Select(a => a.Replace("{folder}", _folder.Path, StringComparison.Ordinal).Replace("{file}", _folder.SavePath, StringComparison.Ordinal))]);
        Assert.Equal(2, code);
        Assert.StartsWith("wendmoor:", error, StringComparison.Ordinal);
    }
}
