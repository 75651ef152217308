using Orvanthe.Wendmoor.Assets.Art;
using Wendmoor.Engine.Services;

namespace Wendmoor.App;

/// <summary>The game's icon for desktops: the hero's picture, enlarged pixel for pixel and centred on a clear square.</summary>
public static class ArtIcon
{
    public const string Picture = "Hero/Idle";
    public const int DefaultSize = 256;

    public static int Write(string file, int size, TextWriter output, TextWriter error)
    {
        if (size is < 16 or > 1024)
        {
            error.WriteLine($"wendmoor: --size must be between 16 and 1024, not {size}.");
            return CommandLine.BadArguments;
        }

        ArtLibrary.RegisterAll();
        if (Resources.Load(Picture) is not { } hero)
        {
            error.WriteLine($"wendmoor: the picture {Picture} is missing.");
            return CommandLine.ArtWriteFailed;
        }

        var icon = Paint(PixelCanvas.FromBytes(hero.Width, hero.Height, hero.Pixels), size);
        if (!Png.TryWriteFile(icon, file, error))
        {
            return CommandLine.ArtWriteFailed;
        }

        output.WriteLine($"Wrote the {size}x{size} icon to {file}.");
        return 0;
    }

    /// <summary>The picture enlarged by the largest whole factor that fits, in the middle of a size x size square.</summary>
    public static PixelCanvas Paint(PixelCanvas picture, int size)
    {
        var factor = Math.Max(1, Math.Min(size / picture.Width, size / picture.Height));
        var enlarged = factor > 1 ? picture.Scaled(factor) : picture;
        var icon = new PixelCanvas(size, size);
        icon.Draw(enlarged, (size - enlarged.Width) / 2, (size - enlarged.Height) / 2);
        return icon;
    }
}
