using StbImageSharp;

namespace Wendmoor.Tests.Art;

/// <summary>Reads back 8-bit PNG files (the art export's, the window's screenshots) as RGBA pixels, checking how they were stored.</summary>
internal static class PngReader
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Reads a file that must be stored as 8-bit RGBA, as the art export writes them.</summary>
    public static (int Width, int Height, byte[] Rgba) Read(byte[] file) => Read(file, ColorComponents.RedGreenBlueAlpha);

    /// <summary>Reads a file stored with 8 bits per channel in one of the given layouts, returned as RGBA.</summary>
    public static (int Width, int Height, byte[] Rgba) Read(byte[] file, params ColorComponents[] stored)
    {
        Assert.True(file.AsSpan().StartsWith(Signature), "not a PNG file");
        using var stream = new MemoryStream(file);
        var info = ImageInfo.FromStream(stream);
        Assert.NotNull(info);
        Assert.Equal(8, info.Value.BitsPerChannel);
        Assert.Contains(info.Value.ColorComponents, stored);
        var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        return (image.Width, image.Height, image.Data);
    }
}
