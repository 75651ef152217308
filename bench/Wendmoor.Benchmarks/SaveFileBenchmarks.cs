/*
 * Times writing and reading one mid-game save with the game's own writer and reader, and with
 * BinaryFormatter on a peer copy of the same graph. Setup builds the save once through MidGame and
 * prepares the bytes of both formats and a decoded record, so that the benchmarks leave this
 * preparation out of their timings. SaveDecodeOnly and SaveMapOnly time decoding and mapping
 * apart, to show where SaveRead spends its time. MidGame also supplies the save for the auto-save
 * benchmarks and the real save beside the hostile ones.
 */
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Persistence;
using Wendmoor.Tests.Persistence;

namespace Wendmoor.Benchmarks;

/// <summary>
/// The save file of a mid-game hero (a bag of 20 items in 100 entries, five items equipped, six
/// skills, 26 achievements): our writer and reader against the system's old serializer on the same
/// graph.
/// </summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private SaveData _save = null!;
    private object _peer = null!;
    private byte[] _ours = null!;
    private byte[] _theirs = null!;
    private readonly SaveFileWriter _writer = new();
    /// <summary>
    /// Shared by the runs of SaveWriteBinaryFormatter, so its buffer is not allocated anew for each
    /// one.
    /// </summary>
    private readonly MemoryStream _sink = new();
    private System.Formats.Nrbf.SerializationRecord _decoded = null!;

    [GlobalSetup]
    public void Setup()
    {
        // BinaryFormatter throws while this switch is off, so it is set before anything here
        // serializes with it.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        _save = MidGame();
        _peer = PeerSaves.ToPeer(_save);
        _ours = _writer.Write(_save).ToArray();
        _theirs = PeerSaves.Serialize(_peer);
        _decoded = System.Formats.Nrbf.NrbfDecoder.Decode(new MemoryStream(_ours, writable: false));
        // BenchmarkDotNet takes output lines that start with // as remarks, so this one is not
        // mistaken for a measurement.
        Console.WriteLine($"// save file: ours {_ours.Length} bytes, BinaryFormatter {_theirs.Length} bytes");
    }

    [Benchmark]
    public int SaveWrite() => _writer.Write(_save).Length;

    [Benchmark]
    public long SaveWriteBinaryFormatter()
    {
        // Puts the position back to 0 but keeps the capacity; without it each run would append to
        // the last and the returned length would keep growing.
        _sink.SetLength(0);
#pragma warning disable SYSLIB0011 // the comparison is the point
        new BinaryFormatter().Serialize(_sink, _peer);
#pragma warning restore SYSLIB0011
        return _sink.Length;
    }

    /// <summary>
    /// Each read needs a stream of its own that starts at position 0; it wraps the array without
    /// copying it.
    /// </summary>
    [Benchmark]
    public object? SaveRead() => SaveFileReader.Read(new MemoryStream(_ours, writable: false)).Save;

    /// <summary>The decoder alone, without mapping onto the game's classes: the floor of <see cref="SaveRead"/>.</summary>
    [Benchmark]
    public object SaveDecodeOnly() => System.Formats.Nrbf.NrbfDecoder.Decode(new MemoryStream(_ours, writable: false));

    [Benchmark]
    public object SaveReadBinaryFormatter() => PeerSaves.Deserialize(_theirs);

    /// <summary>The mapping onto the game's classes alone, on a graph decoded once.</summary>
    [Benchmark]
    public object? SaveMapOnly() => SaveFileReader.Map(_decoded).Save;

    /// <summary>
    /// Resets the game with a fixed seed before it builds anything, so call it before setting up
    /// game state that must last.
    /// </summary>
    internal static SaveData MidGame()
    {
        GameReset.ResetAll(seed: 3);
        var bag = new List<BaseItem?>(100);
        string[] names = ["Metal Sword", "Wooden Weapon", "Golden Weapon", "Diamond Sword"];
        for (var i = 0; i < 20; i++)
        {
            // Gives four items of each of the five kinds. Weapons fall on i = 0, 5, 10 and 15,
            // where i % 4 is 0, 1, 2 and 3, so each weapon name is used once.
            bag.Add((i % 5) switch
            {
                0 => new Weapon(ItemTypeEnum.Weapon, names[i % 4]),
                1 => new Head(ItemTypeEnum.Head, "Metal Head"),
                2 => new Chest(ItemTypeEnum.Chest, "Wooden Chest"),
                3 => new Boots(ItemTypeEnum.Boots, "Metal Boots"),
                _ => new Wristguard(ItemTypeEnum.Wristguard, "Metal Wristguard"),
            });
        }

        // The other 80 entries are null, standing for empty places in the bag.
        while (bag.Count < 100)
        {
            bag.Add(null);
        }

        var equipment = new Equipment
        {
            Head = new Head(ItemTypeEnum.Head, "Golden Hood"),
            Weapon = new Weapon(ItemTypeEnum.Weapon, "Golden Weapon"),
            Chest = new Chest(ItemTypeEnum.Chest, "Golden Armour"),
            Boots = new Boots(ItemTypeEnum.Boots, "Golden Boots"),
            Wristguard = new Wristguard(ItemTypeEnum.Wristguard, "Golden Wristguard"),
        };
        // ToList copies the list but not its achievements, so the progress below is set on the
        // very objects that Metadata handed out.
        var achievements = AchievementMetadataGenerator.Metadata.ToList();
        foreach (var achievement in achievements)
        {
            achievement.CurrentProgress = 1234;
        }

        return new SaveData
        {
            BagItems = bag,
            Equipment = equipment,
            Level = 35,
            Exp = 1200,
            Money = 50000,
            Diamonds = 40,
            Stage = 12,
            Cave = 3,
            MaxCave = 3,
            PlayerAttributes = new StatusAttributes { Vitality = 30, Strength = 40, Intelligence = 10, Luk = 12, Agility = 10 },
            Skills = SkillMetadataGenerator.Metadata.ToList(),
            Achievements = achievements,
        };
    }
}
