/*
 * Makes the inputs for tests that a reader refuses a readable stream with the wrong root. Make
 * turns a label from Kinds into bytes in one of three ways: the peer serializer writes an object
 * that is not a save, NrbfRecordWriter writes the records by hand, or a valid save has a name
 * overwritten in place.
 */
extern alias SaveFixture;

using System.Text;
using Orvanthe.Wendmoor.Assets.Persistence;
using Fx = SaveFixture::Orvanthe.Wendmoor;

namespace Wendmoor.Tests.Persistence;

/// <summary>Well-formed streams that decode, but whose root is not a save of the game's library.</summary>
internal static class NotASaveFiles
{
    /// <summary>
    /// Each label must match an arm of the switch in Make, which throws on an unknown one.
    /// </summary>
    public static TheoryData<string> Kinds =>
    [
        "a game object that is not a save",
        "an object of another program",
        "a gadget naming a system type",
        "a bare string",
        "a save in another library",
        "a save whose class name has one bit flipped",
    ];

    public static byte[] Make(string kind)
    {
        var save = new SaveFileWriter().Write(SaveGraphs.Small()).ToArray();
        // The patched names keep their length, so the length stored before them still fits. For a
        // name ending in a, the change to A flips one bit (0x61 to 0x41).
        return kind switch
        {
            "a game object that is not a save" => PeerSaves.Serialize(new Fx.Assets.Behaviour.StatusAttributes { Vitality = 50 }),
            "an object of another program" => ForeignObject("Other.Program.Settings", "OtherProgram, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"),
            "a gadget naming a system type" => SystemGadget(),
            "a bare string" => PeerSaves.Serialize("gamesave"),
            "a save in another library" => ReplaceFirst(save, "Assembly-CSharp", "Assembly-FSharp"),
            "a save whose class name has one bit flipped" => ReplaceFirst(save, StoredLayouts.SaveDataName, StoredLayouts.SaveDataName[..^1] + "A"),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    /// <summary>
    /// Object 1 is the root named in the header and belongs to library 2. The member values must
    /// follow in declared order, Name and then Level.
    /// </summary>
    private static byte[] ForeignObject(string className, string library)
    {
        var w = new NrbfRecordWriter();
        w.SerializationHeader(1, -1);
        w.BinaryLibrary(2, library);
        w.ClassWithMembersAndTypes(1, new StoredClass(className, [StoredMember.String("Name"), StoredMember.Int32("Level")]), 2);
        w.BinaryObjectString(3, "Hero");
        w.Int32(42);
        w.MessageEnd();
        return w.WrittenSpan.ToArray();
    }

    /// <summary>The shape of a well-known attack: a system class that would start a process when built.</summary>
    private static byte[] SystemGadget()
    {
        var w = new NrbfRecordWriter();
        w.SerializationHeader(1, -1);
        // This record carries no library id, which is why no library record comes before it.
        w.SystemClassWithMembersAndTypes(1, new StoredClass("System.Diagnostics.Process", [StoredMember.String("StartInfo")]), 0);
        w.BinaryObjectString(2, "calc");
        w.MessageEnd();
        return w.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Overwrites in a copy, so both texts must have the same length. Throws if the text is not
    /// found, as the index is then -1.
    /// </summary>
    private static byte[] ReplaceFirst(byte[] bytes, string from, string to)
    {
        // Latin-1 maps each byte to one character, so the character index is also the byte offset.
        var at = Encoding.Latin1.GetString(bytes).IndexOf(from, StringComparison.Ordinal);
        var copy = bytes.ToArray();
        Encoding.Latin1.GetBytes(to).CopyTo(copy, at);
        return copy;
    }
}
