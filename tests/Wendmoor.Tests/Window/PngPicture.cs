/*
 * Holds a decoded picture as four bytes per pixel, row after row, and gives colours by coordinate.
 * Read gets the size and bytes from PngReader, and the private constructor keeps them as they
 * come. WriteSolid goes the other way and needs no instance: it fills a buffer with one opaque
 * colour and encodes it to a file.
 */
using StbImageWriteSharp;
using Wendmoor.Tests.Art;
using ColorComponents = StbImageSharp.ColorComponents;

namespace Wendmoor.Tests.Window;

/// <summary>A PNG file's pixels (8 bits per channel, RGB or RGBA), read for the window tests, and a writer of plain RGBA PNGs.</summary>
internal sealed class PngPicture
{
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
            // In a picture 10 wide, the pixel (3, 2) starts at (2 * 10 + 3) * 4 = 92. The alpha at
            // i + 3 is left out of the result.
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

        // File.Create replaces a file already at that path.
        using var file = File.Create(path);
        new ImageWriter().WritePng(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
    }
}
