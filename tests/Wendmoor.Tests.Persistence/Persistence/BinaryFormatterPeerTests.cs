extern alias SaveFixture;

using System.Formats.Nrbf;
using Orvanthe.Wendmoor.Assets.Persistence;
using Fx = SaveFixture::Orvanthe.Wendmoor;

namespace Wendmoor.Tests.Persistence;

/// <summary>
/// The save file against an independent writer and reader of the same stream format: the system's
/// old serializer, run on stand-in classes with the stored names and field layouts.
/// </summary>
[Collection("Game")]
public class BinaryFormatterPeerTests
{
    [Fact]
    public void SavesWrittenByThePeerLoadWithEveryValue()
    {
        var save = SaveGraphs.Rich();
        var bytes = PeerSaves.Serialize(PeerSaves.ToPeer(save));

        var loaded = SaveFileReader.Read(bytes).Save;

        Assert.IsType<SaveData>(loaded);
        Assert.Equal(SaveGraphs.Facts(save), SaveGraphs.Facts(loaded));
    }

    [Fact]
    public void OldLayoutWrittenByThePeerLoads()
    {
        var save = SaveGraphs.Rich();
        var bytes = PeerSaves.Serialize(PeerSaves.ToOldPeer(save));

        var loaded = SaveFileReader.Read(bytes).Save;

        Assert.IsType<SaveDataBackup_V0_60>(loaded);
        var expected = SaveGraphs.Facts(save);
        // The old layout stores no achievements, so the first fact is expected as null.
        expected[0] = "Achievements=null";
        // Drops the expected facts that start with "A", apart from the achievements one. The
        // loaded side is not filtered, so such a fact appearing there would fail the test.
        Assert.Equal(expected.Where(f => !f.StartsWith("A", StringComparison.Ordinal) || f.StartsWith("Achievements", StringComparison.Ordinal)), SaveGraphs.Facts(loaded));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SavesWrittenByTheGameDeserializeInThePeerWithEveryValue(bool inlineObjects)
    {
        var save = SaveGraphs.Rich();
        var bytes = new SaveFileWriter(new SaveFileWriterOptions { InlineObjects = inlineObjects }).Write(save).ToArray();

        var peer = Assert.IsType<Fx.Assets.Model.SaveData.SaveData>(PeerSaves.Deserialize(bytes));

        Assert.Equal(SaveGraphs.Facts(save), SaveGraphs.Facts(peer));
        Assert.Equal(100, peer.BagItems!.Count);
        // The list must give back the item's concrete class, not just a common base.
        Assert.Same(peer.BagItems[5]!.GetType(), typeof(Fx.Assets.Model.Item.Head));
    }

    [Fact]
    public void GameFileIsNoLargerThanThePeers()
    {
        var save = SaveGraphs.Rich();
        var ours = new SaveFileWriter().Write(save).Length;
        var theirs = PeerSaves.Serialize(PeerSaves.ToPeer(save)).Length;
        Assert.True(ours <= theirs, $"ours {ours} bytes, the peer's {theirs}");
    }

    /// <summary>Both writers put exactly the stored member lists into the file, class by class.</summary>
    [Theory]
    [InlineData("peer")]
    [InlineData("game")]
    public void DecoderReportsTheStoredMemberListsOfEveryClass(string writer)
    {
        var save = SaveGraphs.Rich();
        var bytes = writer == "peer" ? PeerSaves.Serialize(PeerSaves.ToPeer(save)) : new SaveFileWriter().Write(save).ToArray();
        // The old layout is written too, because the stored layouts checked below are spread over
        // both files.
        var oldBytes = writer == "peer" ? PeerSaves.Serialize(PeerSaves.ToOldPeer(save)) : new SaveFileWriter().Write(save.ToSaveDataBackupForTests()).ToArray();

        var seen = new Dictionary<string, IReadOnlyList<string>>();
        foreach (var payload in new[] { bytes, oldBytes })
        {
            NrbfDecoder.Decode(new MemoryStream(payload), out var records);
            // The decoder also returns arrays and strings, which have no member names.
            foreach (var record in records.Values.OfType<ClassRecord>())
            {
                // A class met several times keeps the member list of its last record.
                seen[record.TypeName.FullName] = [.. record.MemberNames];
            }
        }

        foreach (var layout in StoredLayouts.All)
        {
            Assert.True(seen.TryGetValue(layout.Name, out var names), $"{layout.Name} is missing from the {writer}'s file");
            Assert.Equal(layout.MemberNames, names);
        }

        // All listed layouts were found above, so equal counts mean that the files hold no further
        // class.
        Assert.Equal(StoredLayouts.All.Count(), seen.Count);
    }
}
