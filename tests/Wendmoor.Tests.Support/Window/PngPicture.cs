using System.Buffers.Binary;
using StbImageWriteSharp;
using Wendmoor.Tests.Art;
using ColorComponents = StbImageSharp.ColorComponents;

namespace Wendmoor.Tests.Window;

/// <summary>A PNG file's pixels (8 bits per channel, RGB or RGBA), read for the window tests, and writers of plain RGBA PNGs and of false ones.</summary>
internal sealed class PngPicture
{
    /// <summary>Where a PNG's first chunk after its header starts: the signature (8 bytes), then the header chunk (25).</summary>
    private const int PixelDataStart = 33;

    private PngPicture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
        }
    }

    public static PngPicture Read(string path)
    {
        var (width, height, rgba) = PngReader.Read(File.ReadAllBytes(path), ColorComponents.RedGreenBlue, ColorComponents.RedGreenBlueAlpha);
        return new PngPicture(width, height, rgba);
    }

    /// <summary>Writes a picture of one colour.</summary>
    public static void WriteSolid(string path, int width, int height, (byte R, byte G, byte B) color)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (color.R, color.G, color.B, 255);
        }

        using var file = File.Create(path);
        new ImageWriter().WritePng(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
    }

    /// <summary>The header of a PNG of a few pixels, rewritten to claim another size, and the start of its pixel data.</summary>
    public static void WriteClaimingSize(string path, int width, int height)
    {
        var header = SmallPng(path)[..(PixelDataStart + 8)];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        File.WriteAllBytes(path, header);
    }

    /// <summary>A PNG whose file ends halfway through its pixel data.</summary>
    public static void WriteCutShort(string path)
    {
        var png = SmallPng(path);
        var pixelBytes = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(PixelDataStart));
        File.WriteAllBytes(path, png[..(PixelDataStart + 8 + (pixelBytes / 2))]);
    }

    private static byte[] SmallPng(string path)
    {
        WriteSolid(path, 16, 16, (1, 2, 3));
        var png = File.ReadAllBytes(path);
        Assert.Equal("IDAT"u8.ToArray(), png[(PixelDataStart + 4)..(PixelDataStart + 8)]);
        return png;
    }
}
