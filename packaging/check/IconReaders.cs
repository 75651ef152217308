using System.Buffers.Binary;
using System.Text;

namespace Wendmoor.PackageCheck;

/// <summary>Reads the images back out of the Windows and macOS icon containers, refusing a layout that does not hold together.</summary>
public static class IconReaders
{
    /// <summary>An .ico: reserved 0, type 1, the count, then 16 bytes an image: its size (0 for 256), its colour depth, its length and where it starts.</summary>
    public static List<(int Size, int Bits, byte[] Image)> Ico(byte[] file)
    {
        var span = file.AsSpan();
        if (file.Length < 6 || BinaryPrimitives.ReadUInt16LittleEndian(span) != 0 || BinaryPrimitives.ReadUInt16LittleEndian(span[2..]) != 1)
        {
            throw new InvalidDataException("not an .ico file");
        }

        var images = new List<(int, int, byte[])>();
        for (var i = 0; i < BinaryPrimitives.ReadUInt16LittleEndian(span[4..]); i++)
        {
            var entry = span.Slice(6 + (16 * i), 16);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var start = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            if (entry[0] != entry[1] || start < 0 || length < 0 || (long)start + length > file.Length)
            {
                throw new InvalidDataException($"image {i} of the .ico is not square or runs past the file");
            }

            images.Add((entry[0] == 0 ? 256 : entry[0], BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]), span.Slice(start, length).ToArray()));
        }

        return images;
    }

    /// <summary>An .icns: "icns" and the whole length, then entries of a four-letter type and a length that counts its own eight bytes.</summary>
    public static List<(string Type, byte[] Data)> Icns(byte[] file)
    {
        if (file.Length < 8 || Encoding.ASCII.GetString(file, 0, 4) != "icns" || BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)) != file.Length)
        {
            throw new InvalidDataException("not an .icns file, or its length is not the file's");
        }

        var entries = new List<(string, byte[])>();
        for (var at = 8; at < file.Length;)
        {
            var length = at + 8 <= file.Length ? BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4)) : 0;
            if (length < 8 || length > file.Length - at)
            {
                throw new InvalidDataException($"the .icns entry at {at} runs past the file");
            }

            entries.Add((Encoding.ASCII.GetString(file, at, 4), file.AsSpan(at + 8, length - 8).ToArray()));
            at += length;
        }

        return entries;
    }

    /// <summary>A PNG file's width and height, from its header chunk; null for anything that is not a PNG.</summary>
    public static (int Width, int Height)? PngSize(byte[] png) =>
        png.Length >= 24 && png.AsSpan(0, 8).SequenceEqual(PngSignature) && Encoding.ASCII.GetString(png, 12, 4) == "IHDR"
            ? (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)))
            : null;

    private static ReadOnlySpan<byte> PngSignature => [137, 80, 78, 71, 13, 10, 26, 10];
}
