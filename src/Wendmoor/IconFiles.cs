using System.Buffers.Binary;
using System.Text;
using Orvanthe.Wendmoor.Assets.Art;

namespace Wendmoor.App;

/// <summary>
/// The icon containers of Windows (.ico) and macOS (.icns). Both simply hold PNG files: an .ico a
/// directory of sizes before them, an .icns a four-letter type and a length before each.
/// </summary>
public static class IconFiles
{
    /// <summary>The .icns types that hold PNG images, with the pixel size of each (the @2x types are a retina size's doubles).</summary>
    public static readonly IReadOnlyList<(string Type, int Size)> MacTypes =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>An .ico of the given square images, each stored as PNG (read by every Windows the runtime supports).</summary>
    public static byte[] Ico(IEnumerable<PixelCanvas> images)
    {
        var pngs = images.Select(i => (i.Width, Png: PngBytes(i))).ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file); // little-endian, as the format is
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)pngs.Count);
        var offset = 6 + (16 * pngs.Count);
        foreach (var (size, png) in pngs)
        {
            writer.Write((byte)(size >= 256 ? 0 : size)); // 0 stands for 256
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits per pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in pngs)
        {
            writer.Write(png);
        }

        writer.Flush();
        return file.ToArray();
    }

    /// <summary>An .icns with every type of <see cref="MacTypes"/>, each image painted at its size by <paramref name="paint"/>.</summary>
    public static byte[] Icns(Func<int, PixelCanvas> paint)
    {
        var painted = new Dictionary<int, byte[]>();
        var entries = MacTypes.Select(t => (t.Type, Png: painted.TryGetValue(t.Size, out var png) ? png : painted[t.Size] = PngBytes(paint(t.Size)))).ToList();
        var file = new byte[8 + entries.Sum(e => 8 + e.Png.Length)];
        Header(file, 0, "icns", file.Length);
        var at = 8;
        foreach (var (type, png) in entries)
        {
            Header(file, at, type, 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }

        return file;
    }

    /// <summary>Writes the file's bytes; a file that cannot be written is told on <paramref name="error"/>.</summary>
    public static bool TryWrite(string file, byte[] bytes, TextWriter error)
    {
        try
        {
            File.WriteAllBytes(file, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error.WriteLine($"wendmoor: cannot write {file}: {ex.Message}");
            return false;
        }
    }

    // A four-letter type and a big-endian length that counts these eight bytes too.
    private static void Header(byte[] file, int at, string type, int length)
    {
        Encoding.ASCII.GetBytes(type, file.AsSpan(at, 4));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4, 4), length);
    }

    private static byte[] PngBytes(PixelCanvas image)
    {
        using var png = new MemoryStream();
        Png.Write(image, png);
        return png.ToArray();
    }
}
