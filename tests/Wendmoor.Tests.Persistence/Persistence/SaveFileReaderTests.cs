/*
 * Feeds byte streams to SaveFileReader and checks that it returns the right save or throws
 * UnreadableSaveException. The accepting tests write a graph from SaveGraphs in differing forms
 * and compare the Facts of both sides. The refusing tests get their input from Hostile, which
 * alters a graph before writing, patches finished bytes or assembles records by hand. Mutate
 * supplies random damage here and to the tests that load such files through the game.
 */
using System.Buffers.Binary;
using Orvanthe.Wendmoor.Assets.Persistence;

namespace Wendmoor.Tests.Persistence;

/// <summary>The reader accepts every record form a conforming writer may choose, and refuses hostile files cleanly.</summary>
[Collection("Game")]
public class SaveFileReaderTests
{
    /// <summary>
    /// Each name is looked up in Form. A name without an arm of its own there gets the default
    /// options, so a new form needs an entry in both places.
    /// </summary>
    public static TheoryData<string> WriterForms => ["default", "no layout references", "no string references", "no null runs", "object arrays", "objects by reference", "sparse ids", "everything spelled out"];

    /// <summary>
    /// Each arm switches one habit of the writer, so a failing case points to the record form at
    /// fault. The last one combines the switches to give the longest output, which the size test
    /// uses too.
    /// </summary>
    private static SaveFileWriterOptions Form(string name) => name switch
    {
        "no layout references" => new() { LayoutsByReference = false },
        "no string references" => new() { StringsByReference = false },
        "no null runs" => new() { CollapseNullRuns = false },
        "object arrays" => new() { ObjectArrays = true },
        "objects by reference" => new() { InlineObjects = false },
        "sparse ids" => new() { RootId = 7, FirstId = 1000, IdStep = 13 },
        "everything spelled out" => new() { InlineObjects = false, LayoutsByReference = false, StringsByReference = false, CollapseNullRuns = false, ObjectArrays = true, RootId = 99, FirstId = 100 },
        _ => SaveFileWriterOptions.Default,
    };

    [Theory]
    [MemberData(nameof(WriterForms))]
    public void EveryWriterFormLoadsWithEveryValue(string form)
    {
        var save = SaveGraphs.Rich();
        var bytes = new SaveFileWriter(Form(form)).Write(save).ToArray();

        var loaded = SaveFileReader.Read(bytes).Save;

        // Facts describe the content and not the bytes, so one expected result serves all the
        // forms.
        Assert.Equal(SaveGraphs.Facts(save), SaveGraphs.Facts(loaded!));
    }

    [Fact]
    public void BytesAfterTheEndRecordAreIgnored()
    {
        var save = SaveGraphs.Small();
        var longer = new SaveFileWriter().Write(SaveGraphs.Rich()).ToArray();
        var shorter = new SaveFileWriter().Write(save).ToArray();
        var file = longer.ToArray();
        // Lays the short save over the start of the long one, so the file ends in leftovers of the
        // long save. This is what an overwrite without truncation leaves, and reading must stop at
        // the end record.
        shorter.CopyTo(file, 0);

        Assert.Equal(SaveGraphs.Facts(save), SaveGraphs.Facts(SaveFileReader.Read(file).Save!));
    }

    [Fact]
    public void ObjectsHeldInSeveralPlacesStayOneObject()
    {
        var save = SaveGraphs.Rich();
        // Puts the equipped weapon in a bag slot as well. Two equal copies would have the same
        // values, so only the identity check below can tell sharing from duplication.
        save.BagItems![9] = save.Equipment!.Weapon;

        var loaded = SaveFileReader.Read(new SaveFileWriter().Write(save)).Save!;

        Assert.Same(loaded.Equipment!.Weapon, loaded.BagItems![9]);
    }

    [Fact]
    public void FilesAboveTheCapAreRefusedUnread()
    {
        // One byte over the limit. The content is no save either, so the message is checked to
        // show that size was the reason.
        var huge = new MemoryStream(new byte[SaveFileReader.MaxFileBytes + 1]);

        var ex = Assert.Throws<UnreadableSaveException>(() => SaveFileReader.Read(huge));
        Assert.Contains("more than", ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cap keeps hostile files cheap to refuse; it must stay far above the fullest save the game can
    /// hold (a full bag of items with texts of their own, every slot, every skill and achievement), in the
    /// most spelled-out form a writer may choose and in the old serializer's form.
    /// </summary>
    [Fact]
    public void TheFullestSaveInItsLongestFormIsFarBelowTheCap()
    {
        var save = SaveGraphs.Rich();
        for (var i = 0; i < save.BagItems!.Count; i++)
        {
            save.BagItems[i] = new Orvanthe.Wendmoor.Assets.Model.Wristguard(Orvanthe.Wendmoor.Assets.Model.ItemTypeEnum.Wristguard, "Diamond Wristguard")
            {
                Description = "a wristguard found in the deepest cave, number " + i,
            };
        }

        save.Skills = Orvanthe.Wendmoor.Assets.Boosters.SkillMetadataGenerator.Metadata;
        save.Achievements = Orvanthe.Wendmoor.Assets.Boosters.AchievementMetadataGenerator.Metadata;

        var longest = new SaveFileWriter(Form("everything spelled out")).Write(save).ToArray();
        var peer = PeerSaves.Serialize(PeerSaves.ToPeer(save));

        // Leaves a factor of four as headroom: if the longer form took 100,000 bytes, the cap
        // would have to exceed 400,000.
        Assert.True(Math.Max(longest.Length, peer.Length) * 4 < SaveFileReader.MaxFileBytes, $"{longest.Length} and {peer.Length} bytes");
        Assert.Equal(SaveGraphs.Facts(save), SaveGraphs.Facts(SaveFileReader.Read(longest).Save!));
    }

    /// <summary>
    /// Pairs a kind, which must have a case in Hostile, with a part of the expected message. The
    /// reason matters because a file refused on other grounds would not prove that its own check
    /// works. The claimed count 1073741824 is 1 &lt;&lt; 30 from HugeBag.
    /// </summary>
    public static TheoryData<string, string> HostileFiles => new()
    {
        { "empty", "end of the stream" },
        { "garbage", "Invalid value" },
        { "item of an unknown class", "Dagger is not a stored item class" },
        { "enumeration out of range", "holds 99, not a value of" },
        { "member of the wrong type", "'<Vitality>k__BackingField' was not of the expected type" },
        { "list of the wrong element class", "not a list of" },
        { "list claiming a billion entries", "claims 0 of 1073741824 entries" },
        { "root referring to itself", "Equipment holds a" },
        { "item without a name", "<Name>k__BackingField is empty" },
        { "skill cooldown beyond any date", "<SpellCooldown>k__BackingField holds" },
    };

    /// <summary>Each of these is a well-formed stream whose content the game must not take.</summary>
    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void HostileFilesAreUnreadableWithAReason(string kind, string reason)
    {
        var bytes = Hostile(kind);

        var ex = Assert.Throws<UnreadableSaveException>(() => SaveFileReader.Read(bytes));
        Assert.Contains(reason, ex.Message, StringComparison.Ordinal);
    }

    private static byte[] Hostile(string kind)
    {
        var save = SaveGraphs.Small();
        // Written from the unchanged graph, for the cases that patch bytes. Cases that alter the
        // graph must write it again, as this array no longer reflects it.
        var bytes = new SaveFileWriter().Write(save).ToArray();
        switch (kind)
        {
            case "empty":
                return [];
            case "garbage":
                return "This is not a save file, just some text."u8.ToArray();
            case "item of an unknown class":
                return Replace(bytes, "Orvanthe.Wendmoor.Assets.Model.Item.Weapon", "Orvanthe.Wendmoor.Assets.Model.Item.Dagger");
            case "enumeration out of range":
                // A cast lets an enumeration hold an undefined number, so the writer itself
                // produces the bad value.
                save.Equipment!.Weapon!.ItemRarityEnum = (Orvanthe.Wendmoor.Assets.Model.ItemRarityEnum)99;
                return new SaveFileWriter().Write(save).ToArray();
            case "member of the wrong type":
                return AttributesWithAFloat(bytes);
            case "list of the wrong element class":
                return Replace(bytes, "List`1[[Orvanthe.Wendmoor.Assets.Model.Skills.Skill", "List`1[[Orvanthe.Wendmoor.Assets.Model.Skills.Spell");
            case "list claiming a billion entries":
                return HugeBag();
            case "root referring to itself":
                return SelfReferringRoot();
            case "item without a name":
                save.Equipment!.Weapon!.Name = null!;
                return new SaveFileWriter().Write(save).ToArray();
            case "skill cooldown beyond any date":
                // More ticks than the largest DateTime has, so no activation date plus this
                // cooldown could be expressed.
                save.Skills![0].SpellCooldown = TimeSpan.MaxValue;
                return new SaveFileWriter().Write(save).ToArray();
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>Swaps the last place of one string in the file (the record's own name) for another of the same length.</summary>
    private static byte[] Replace(byte[] bytes, string from, string to)
    {
        // Strings in the stream carry their length in front. A replacement of another length would
        // break the framing, and the file would fail for that and not for its content.
        Assert.Equal(from.Length, to.Length);
        // Latin-1 maps each byte to one character and back, so an index in the text is also the
        // offset in the bytes.
        var text = System.Text.Encoding.Latin1.GetString(bytes);
        var at = text.LastIndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0);
        var copy = bytes.ToArray();
        System.Text.Encoding.Latin1.GetBytes(to).CopyTo(copy, at);
        return copy;
    }

    /// <summary>Declares the first member of the attribute block a float: the stream stays well-formed.</summary>
    private static byte[] AttributesWithAFloat(byte[] bytes)
    {
        var text = System.Text.Encoding.Latin1.GetString(bytes);
        var at = text.IndexOf("<Agility>k__BackingField", StringComparison.Ordinal) + "<Agility>k__BackingField".Length;
        var copy = bytes.ToArray();
        // Guards the patch: the name must be followed by five zeros and five 8s, one of each per
        // member. It also fails if the name was not found or the layout has changed.
        Assert.Equal([0, 0, 0, 0, 0, 8, 8, 8, 8, 8], copy[at..(at + 10)]);
        // Offset 5 skips the zeros and lands on the first member's type code. A float takes four
        // bytes like the integer it replaces, so the records after it still line up.
        copy[at + 5] = 11;
        return copy;
    }

    /// <summary>A save whose bag list claims 2^30 entries, all in one null-run record of a few bytes.</summary>
    private static byte[] HugeBag()
    {
        // Built record by record, since writing a real list of this size would need the memory
        // first. Ids are 1 for the save, 2 for the library, 3 for the list and 4 for its array.
        var w = new NrbfRecordWriter();
        w.SerializationHeader(1, -1);
        w.BinaryLibrary(2, StoredLayouts.Library);
        w.ClassWithMembersAndTypes(1, StoredLayouts.SaveData, 2);
        w.ObjectNull();
        // Points ahead to the list, whose record follows only after the save's own members.
        // Members carry no names here, so their order must follow StoredLayouts.SaveData.
        w.MemberReference(3);
        for (var i = 0; i < 8; i++)
        {
            if (i is 1 or 8)
            {
                w.ObjectNull();
            }
            else
            {
                w.Int32(1);
            }
        }

        w.ObjectNull(); // PlayerAttributes
        w.ObjectNull(); // Skills
        w.DateTime(default);
        w.SystemClassWithMembersAndTypes(3, StoredLayouts.BaseItemList, 2);
        w.MemberReference(4);
        // The list's own count is 0 while its array claims 1 << 30, which gives the expected text
        // "claims 0 of 1073741824".
        w.Int32(0);
        w.Int32(0);
        w.BinaryArrayOfClass(4, 1 << 30, StoredLayouts.BaseItemName, 2);
        // One run covers the whole array. A reader that allocated by the claimed length would
        // reserve 8 GiB for 64-bit references on the strength of a tiny file.
        w.ObjectNullRun(1 << 30);
        w.MessageEnd();
        return w.WrittenSpan.ToArray();
    }

    /// <summary>A save whose equipment member refers back to the root object.</summary>
    private static byte[] SelfReferringRoot()
    {
        var w = new NrbfRecordWriter();
        w.SerializationHeader(1, -1);
        w.BinaryLibrary(2, StoredLayouts.Library);
        w.ClassWithMembersAndTypes(1, StoredLayouts.SaveData, 2);
        w.ObjectNull();
        w.ObjectNull();
        w.Int32(0);
        // Id 1 is the save itself. The reference resolves, so only a check of the object's class
        // can refuse it.
        w.MemberReference(1);
        for (var i = 0; i < 6; i++)
        {
            w.Int32(0);
        }

        w.ObjectNull();
        w.ObjectNull();
        w.DateTime(default);
        w.MessageEnd();
        return w.WrittenSpan.ToArray();
    }

    [Fact]
    public void RandomlyMutatedSavesAreReadOrRefusedButNeverThrowAnythingElse()
    {
        var bytes = new SaveFileWriter().Write(SaveGraphs.Small()).ToArray();
        var random = new Random(20261222);
        for (var n = 0; n < 4000; n++)
        {
            var mutated = Mutate(bytes, random);
            try
            {
                // The result is ignored, as loading and refusing are both fine. Only the one
                // exception type is caught, so any other ends the test as a failure.
                SaveFileReader.Read(mutated);
            }
            catch (UnreadableSaveException)
            {
            }
        }
    }

    /// <summary>A few random byte changes, sometimes a small integer put in place, sometimes a cut.</summary>
    internal static byte[] Mutate(byte[] bytes, Random random)
    {
        // Works on a copy because callers pass the same array thousands of times. The input must
        // not be empty, or there is no position to change.
        var copy = bytes.ToArray();
        // The upper bound is exclusive, so there are one to four changes.
        var changes = random.Next(1, 5);
        for (var i = 0; i < changes; i++)
        {
            var at = random.Next(copy.Length);
            // About one change in three overwrites four bytes, if they fit. At offset 97 of 100
            // they would not, so a single byte is changed instead.
            if (random.Next(3) == 0 && at + 4 <= copy.Length)
            {
                int[] tricky = [0, -1, 1, 2, 3, 255, 256, int.MaxValue, int.MinValue, 1 << 30];
                // Lengths, counts and ids are little-endian 32-bit integers in this format, so a
                // hit on one plants a whole extreme value, which single random bytes would seldom
                // form.
                BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), tricky[random.Next(tricky.Length)]);
            }
            else
            {
                copy[at] = (byte)random.Next(256);
            }
        }

        // One result in eight is cut to a random length from zero up to one byte short of the
        // whole.
        return random.Next(8) == 0 ? copy[..random.Next(copy.Length)] : copy;
    }
}
