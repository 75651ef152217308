using System.Buffers.Binary;
using System.Text;

namespace Wendmoor.PackageCheck;

/// <summary>
/// A program's version resource read back: the fixed numbers (file and product version) and the texts
/// (ProductName, ProductVersion, FileDescription ...). Each block of it is a length, the value's length,
/// a kind, a UTF-16 name, the value and the blocks inside, every part on a four-byte boundary.
/// </summary>
public sealed record VersionResource(Version FileVersion, Version ProductVersion, IReadOnlyDictionary<string, string> Texts)
{
    private const uint FixedSignature = 0xFEEF04BD;

    public static VersionResource Read(byte[] data)
    {
        var root = Block.Read(data, 0);
        if (root.Key != "VS_VERSION_INFO" || root.Value.Length < 52 || BinaryPrimitives.ReadUInt32LittleEndian(root.Value) != FixedSignature)
        {
            throw new InvalidDataException("the version resource does not start with its fixed file information");
        }

        var fixedInfo = root.Value.AsSpan();
        var texts = root.Children.Where(c => c.Key == "StringFileInfo")
            .SelectMany(c => c.Children)
            .SelectMany(table => table.Children)
            .ToDictionary(s => s.Key, s => Encoding.Unicode.GetString(s.Value).TrimEnd('\0'));
        return new VersionResource(Numbers(fixedInfo[8..]), Numbers(fixedInfo[16..]), texts);
    }

    // Two 32-bit words: major and minor in the first, build and revision in the second.
    private static Version Numbers(ReadOnlySpan<byte> words)
    {
        var high = BinaryPrimitives.ReadUInt32LittleEndian(words);
        var low = BinaryPrimitives.ReadUInt32LittleEndian(words[4..]);
        return new Version((int)(high >> 16), (int)(high & 0xFFFF), (int)(low >> 16), (int)(low & 0xFFFF));
    }

    private sealed record Block(string Key, byte[] Value, List<Block> Children, int Length)
    {
        public static Block Read(byte[] data, int at)
        {
            var length = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at));
            var valueLength = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 2));
            var isText = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 4)) == 1;
            if (length < 6 || at + length > data.Length)
            {
                throw new InvalidDataException($"a version block at {at} runs past the resource");
            }

            var keyEnd = at + 6;
            while (BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(keyEnd)) != 0)
            {
                keyEnd += 2;
            }

            var key = Encoding.Unicode.GetString(data, at + 6, keyEnd - at - 6);
            var valueStart = Align(keyEnd + 2);
            var valueBytes = Math.Min(isText ? valueLength * 2 : valueLength, Math.Max(0, at + length - valueStart));
            var children = new List<Block>();
            for (var child = Align(valueStart + valueBytes); child < at + length; child = Align(child + children[^1].Length))
            {
                children.Add(Read(data, child));
            }

            return new Block(key, data.AsSpan(valueStart, valueBytes).ToArray(), children, length);
        }

        private static int Align(int at) => (at + 3) & ~3;
    }
}
