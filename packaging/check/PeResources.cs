using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace Wendmoor.PackageCheck;

/// <summary>One Win32 resource of a program: its type (3 an icon image, 14 an icon group, 16 the version), its number, its language and its bytes.</summary>
public sealed record PeResource(int Type, int Id, int Language, byte[] Data);

/// <summary>Reads the resource tree of a Windows program: three levels of directories (type, number, language) over the data.</summary>
public static class PeResources
{
    public const int Icon = 3;
    public const int IconGroup = 14;
    public const int Version = 16;

    public static List<PeResource> Read(PEReader pe)
    {
        var table = pe.PEHeaders.PEHeader?.ResourceTableDirectory ?? default;
        if (table.Size == 0)
        {
            return [];
        }

        var tree = Bytes(pe, table.RelativeVirtualAddress, table.Size);
        var found = new List<PeResource>();
        foreach (var (type, types) in Entries(tree, 0))
        {
            foreach (var (id, ids) in Entries(tree, Directory(types)))
            {
                foreach (var (language, data) in Entries(tree, Directory(ids)))
                {
                    var rva = BinaryPrimitives.ReadInt32LittleEndian(tree.AsSpan((int)data));
                    var size = BinaryPrimitives.ReadInt32LittleEndian(tree.AsSpan((int)data + 4));
                    found.Add(new PeResource(type, id, language, Bytes(pe, rva, size)));
                }
            }
        }

        return found;
    }

    // A directory: 12 bytes of dates and versions, then the counts of named and numbered entries, then 8 bytes an entry.
    private static IEnumerable<(int Id, uint Target)> Entries(byte[] tree, int at)
    {
        var count = BinaryPrimitives.ReadUInt16LittleEndian(tree.AsSpan(at + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(tree.AsSpan(at + 14));
        for (var i = 0; i < count; i++)
        {
            var name = BinaryPrimitives.ReadUInt32LittleEndian(tree.AsSpan(at + 16 + (8 * i)));
            var target = BinaryPrimitives.ReadUInt32LittleEndian(tree.AsSpan(at + 20 + (8 * i)));
            yield return ((name & 0x80000000) != 0 ? -1 : (int)name, target); // -1: named by a string, not a number
        }
    }

    // The high bit marks a deeper directory; without it the entry points at the data's description.
    private static int Directory(uint target) =>
        (target & 0x80000000) != 0 ? (int)(target & 0x7FFFFFFF) : throw new InvalidDataException("a resource directory entry points at data where a directory belongs");

    private static byte[] Bytes(PEReader pe, int rva, int size)
    {
        var block = pe.GetSectionData(rva);
        if (block.Length < size)
        {
            throw new InvalidDataException($"resource data at {rva:X} runs past its section");
        }

        return block.GetContent(0, size).ToArray();
    }
}
