using Orvanthe.Wendmoor.Assets.Art;
using Wendmoor.Engine.Services;

namespace Wendmoor.App;

/// <summary>
/// The game's icon for desktops: the hero's picture, enlarged pixel for pixel (or averaged down for the
/// smallest sizes) and centred on a clear square. Written as one PNG, as a Windows .ico or as a macOS .icns.
/// </summary>
public static class ArtIcon
{
    public const string Picture = "Hero/Idle";
    public const int DefaultSize = 256;

    /// <summary>The sizes a Windows .ico holds: the taskbar's and Explorer's.</summary>
    public static readonly IReadOnlyList<int> WindowsSizes = [16, 32, 48, 256];

    public static int Write(string file, int size, TextWriter output, TextWriter error)
    {
        var kind = Path.GetExtension(file).ToLowerInvariant();
        if (kind is not (".ico" or ".icns") && size is < 16 or > 1024)
        {
            error.WriteLine($"wendmoor: --size must be between 16 and 1024, not {size}.");
            return CommandLine.BadArguments;
        }

        ArtLibrary.RegisterAll();
        if (Resources.Load(Picture) is not { } sprite)
        {
            error.WriteLine($"wendmoor: the picture {Picture} is missing.");
            return CommandLine.ArtWriteFailed;
        }

        var hero = PixelCanvas.FromBytes(sprite.Width, sprite.Height, sprite.Pixels);
        var (written, what) = kind switch
        {
            ".ico" => (IconFiles.TryWrite(file, IconFiles.Ico(WindowsSizes.Select(s => Paint(hero, s))), error), "Windows icon"),
            ".icns" => (IconFiles.TryWrite(file, IconFiles.Icns(s => Paint(hero, s)), error), "macOS icon"),
            _ => (Png.TryWriteFile(Paint(hero, size), file, error), $"{size}x{size} icon"),
        };
        if (!written)
        {
            return CommandLine.ArtWriteFailed;
        }

        output.WriteLine($"Wrote the {what} to {file}.");
        return 0;
    }

    /// <summary>
    /// The picture in the middle of a size x size square: enlarged by the largest whole factor that fits,
    /// or, when the square is smaller than the picture, averaged down to fit.
    /// </summary>
    public static PixelCanvas Paint(PixelCanvas picture, int size)
    {
        var longest = Math.Max(picture.Width, picture.Height);
        var fitted = size >= longest ? picture.Scaled(Math.Min(size / picture.Width, size / picture.Height)) : Shrunk(picture, size / (double)longest);
        var icon = new PixelCanvas(size, size);
        icon.Draw(fitted, (size - fitted.Width) / 2, (size - fitted.Height) / 2);
        return icon;
    }

    /// <summary>Each new pixel the average of the picture's area it covers, weighted by alpha so clear pixels bring no colour.</summary>
    private static PixelCanvas Shrunk(PixelCanvas picture, double scale)
    {
        var width = Math.Max(1, (int)Math.Round(picture.Width * scale));
        var height = Math.Max(1, (int)Math.Round(picture.Height * scale));
        var shrunk = new PixelCanvas(width, height);
        var step = 1 / scale;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                shrunk.Set(x, y, AreaAverage(picture, x * step, y * step, step));
            }
        }

        return shrunk;
    }

    private static Rgba AreaAverage(PixelCanvas picture, double left, double top, double step)
    {
        double r = 0, g = 0, b = 0, a = 0;
        for (var sy = (int)top; sy < Math.Min(picture.Height, Math.Ceiling(top + step)); sy++)
        {
            var cover = Overlap(sy, top, step);
            for (var sx = (int)left; sx < Math.Min(picture.Width, Math.Ceiling(left + step)); sx++)
            {
                var p = picture.Get(sx, sy);
                var weight = cover * Overlap(sx, left, step) * p.A;
                r += weight * p.R;
                g += weight * p.G;
                b += weight * p.B;
                a += weight;
            }
        }

        if (a <= 0)
        {
            return Rgba.Clear;
        }

        return new Rgba(Byte(r / a), Byte(g / a), Byte(b / a), Byte(a / (step * step)));
    }

    // How much of the pixel at i lies inside [start, start + length).
    private static double Overlap(int i, double start, double length) => Math.Max(0, Math.Min(i + 1, start + length) - Math.Max(i, start));

    private static byte Byte(double value) => (byte)Math.Clamp((int)Math.Round(value), 0, 255);
}
