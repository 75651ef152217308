using Orvanthe.Wendmoor.Assets.Persistence;

namespace Wendmoor.Benchmarks;

/// <summary>
/// Writes well-formed streams just under a size (by default the save file's size cap), each shaped to
/// make a reader work as hard as it can, beside a real save to compare with. `bench/hostile-saves.sh`
/// times `save check` on each.
/// </summary>
public static class HostileSaves
{
    public static void Write(string folder, int? bytes = null)
    {
        var budget = (bytes ?? SaveFileReader.MaxFileBytes) - 64;
        Directory.CreateDirectory(folder);
        var files = new (string Name, Action<NrbfRecordWriter, int> Body)[]
        {
            ("nested-arrays", NestedArrays),
            ("tiny-records", TinyRecords),
            ("library-records", LibraryRecords),
            ("nested-objects", NestedObjects),
            ("one-long-string", OneLongString),
            ("wide-class", WideClass),
            ("save-with-padding-records", SaveWithPaddingRecords),
        };
        File.WriteAllBytes(Path.Combine(folder, "real-save"), new SaveFileWriter().Write(SaveFileBenchmarks.MidGame()).ToArray());
        foreach (var (name, body) in files)
        {
            var w = new NrbfRecordWriter(budget + 1024);
            w.SerializationHeader(1, -1);
            body(w, budget);
            w.MessageEnd();
            File.WriteAllBytes(Path.Combine(folder, name), w.WrittenSpan.ToArray());
        }
    }

    /// <summary>Arrays of one entry, each holding the next: 9 bytes a level.</summary>
    private static void NestedArrays(NrbfRecordWriter w, int budget)
    {
        var depth = (budget - w.Length) / 9;
        for (var id = 1; id <= depth; id++)
        {
            w.ArraySingleObject(id, 1);
        }

        w.ObjectNull();
    }

    /// <summary>One array of millions of one-letter strings: 7 bytes a record.</summary>
    private static void TinyRecords(NrbfRecordWriter w, int budget)
    {
        var count = (budget - w.Length - 9) / 7;
        w.ArraySingleObject(1, count);
        for (var i = 0; i < count; i++)
        {
            w.BinaryObjectString(i + 2, "x");
        }
    }

    /// <summary>A million library records before a small root.</summary>
    private static void LibraryRecords(NrbfRecordWriter w, int budget)
    {
        var count = (budget - w.Length - 64) / 18;
        for (var i = 0; i < count; i++)
        {
            w.BinaryLibrary(i + 2, "L" + (i % 100000).ToString("D5", System.Globalization.CultureInfo.InvariantCulture) + "ABCDEF");
        }

        w.BinaryObjectString(1, "root");
    }

    /// <summary>Objects of one class each holding the next inline: a deep chain of class records.</summary>
    private static void NestedObjects(NrbfRecordWriter w, int budget)
    {
        var layout = new StoredClass("N", [StoredMember.Class("n", "N")]);
        w.BinaryLibrary(2, "L");
        w.ClassWithMembersAndTypes(1, layout, 2);
        var depth = (budget - w.Length) / 9;
        for (var id = 3; id < depth; id++)
        {
            w.ClassWithId(id, 1);
        }

        w.ObjectNull();
    }

    private static void OneLongString(NrbfRecordWriter w, int budget) => w.BinaryObjectString(1, new string('x', budget - w.Length - 16));

    /// <summary>A class declaring hundreds of thousands of members.</summary>
    private static void WideClass(NrbfRecordWriter w, int budget)
    {
        var count = (budget - w.Length - 64) / 14;
        var members = new StoredMember[count];
        for (var i = 0; i < count; i++)
        {
            members[i] = StoredMember.Int32("m" + i.ToString("x6", System.Globalization.CultureInfo.InvariantCulture));
        }

        w.BinaryLibrary(2, "L");
        w.ClassWithMembersAndTypes(1, new StoredClass("W", members), 2);
        for (var i = 0; i < count; i++)
        {
            w.Int32(i);
        }
    }

    /// <summary>A real save whose bag list claims every entry as its own null record.</summary>
    private static void SaveWithPaddingRecords(NrbfRecordWriter w, int budget)
    {
        w.BinaryLibrary(2, StoredLayouts.Library);
        w.ClassWithMembersAndTypes(1, StoredLayouts.SaveData, 2);
        w.ObjectNull();
        w.MemberReference(3);
        for (var i = 0; i < 8; i++)
        {
            if (i == 1)
            {
                w.ObjectNull();
            }
            else
            {
                w.Int32(1);
            }
        }

        w.ObjectNull();
        w.ObjectNull();
        w.DateTime(default);
        var count = budget - w.Length - 256;
        w.SystemClassWithMembersAndTypes(3, StoredLayouts.BaseItemList, 2);
        w.MemberReference(4);
        w.Int32(0);
        w.Int32(0);
        w.BinaryArrayOfClass(4, count, StoredLayouts.BaseItemName, 2);
        for (var i = 0; i < count; i++)
        {
            w.ObjectNull();
        }
    }
}
