/*
 * Takes Windows and macOS icon files apart with IconReaders and compares each image inside with
 * what ArtIcon.Paint makes of the hero at that size. The Windows file is the one kept in the
 * packaging folder, while the macOS file is written afresh into a temporary folder. Shrinking is
 * checked on a small hand-made picture whose result can be worked out, and a failed write must
 * return its own exit code with a message.
 */
using Orvanthe.Wendmoor.Assets.Art;
using Orvanthe.Wendmoor.Assets.Engine;
using Wendmoor.App;
using Wendmoor.Engine.Services;
using Wendmoor.PackageCheck;

namespace Wendmoor.Tests.Art;

/// <summary>
/// The Windows icon built into wendmoor.exe (packaging/windows) and the macOS icon the release paints hold
/// the hero at every size their systems ask for, read back here by their own layouts.
/// </summary>
[Collection("Game")]
public sealed class IconFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wendmoor-icons-" + Guid.NewGuid().ToString("N"));

    public IconFileTests()
    {
        GameReset.ResetAll(seed: 1);
        // The folder is made here for every test, which lets Dispose delete it without asking
        // whether it exists.
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        GameReset.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The constructor only resets the game, so the art is registered here before the sprite is
    /// loaded. The sprite's bytes are then wrapped in a canvas, the form that ArtIcon.Paint takes.
    /// </summary>
    private static PixelCanvas Hero()
    {
        ArtLibrary.RegisterAll();
        var sprite = Resources.Load(ArtIcon.Picture);
        Assert.NotNull(sprite);
        return PixelCanvas.FromBytes(sprite.Width, sprite.Height, sprite.Pixels);
    }

    [Fact]
    public void TheShippedWindowsIconIsTheHeroAtEachSizeAsTheIconCommandPaintsItNow()
    {
        var images = IconReaders.Ico(File.ReadAllBytes(SourceTree.File("packaging", "windows", "wendmoor.ico")));

        // This compares the sequence, so the images must also stand in the file from smallest to
        // largest.
        Assert.Equal([16, 32, 48, 256], images.Select(i => i.Size));
        Assert.All(images, i => Assert.Equal(32, i.Bits));
        var hero = Hero();
        foreach (var (size, _, png) in images)
        {
            var (width, height, rgba) = PngReader.Read(png);
            Assert.Equal((size, size), (width, height));
            Assert.True(
                rgba.AsSpan().SequenceEqual(ArtIcon.Paint(hero, size).ToBytes()),
                $"the {size} px image of packaging/windows/wendmoor.ico is out of date: run `wendmoor art icon packaging/windows/wendmoor.ico`.");
        }

        // At the picture's own size the icon is the picture itself.
        Assert.Equal(hero.ToBytes(), PngReader.Read(images.Single(i => i.Size == 48).Image).Rgba);
    }

    [Fact]
    public void TheMacIconHoldsEveryRetinaAndPlainTypeAsAPngOfItsSize()
    {
        var file = Path.Combine(_folder, "wendmoor.icns");
        Assert.Equal(0, ArtIcon.Write(file, ArtIcon.DefaultSize, TextWriter.Null, TextWriter.Null));

        var entries = IconReaders.Icns(File.ReadAllBytes(file));

        // Maps each entry type to its side in pixels. The eleven types cover only seven sizes,
        // since 32, 64, 256 and 512 each occur under two types.
        var sizes = new Dictionary<string, int>
        {
            ["icp4"] = 16,
            ["icp5"] = 32,
            ["icp6"] = 64,
            ["ic07"] = 128,
            ["ic08"] = 256,
            ["ic09"] = 512,
            ["ic10"] = 1024,
            ["ic11"] = 32,
            ["ic12"] = 64,
            ["ic13"] = 256,
            ["ic14"] = 512,
        };
        // Sorting both sides makes the order in the file irrelevant, while a missing, extra or
        // repeated type still fails.
        Assert.Equal(sizes.Keys.Order(), entries.Select(e => e.Type).Order());
        var hero = Hero();
        foreach (var (type, png) in entries)
        {
            var (width, height, rgba) = PngReader.Read(png);
            Assert.Equal((sizes[type], sizes[type]), (width, height));
            Assert.True(rgba.AsSpan().SequenceEqual(ArtIcon.Paint(hero, width).ToBytes()), type);
        }
    }

    [Fact]
    public void AnIconSmallerThanThePictureAveragesItsAreaWithoutDarkeningTheEdges()
    {
        // Left half solid red; right half a checker of white and clear.
        var picture = new PixelCanvas(4, 4);
        picture.FillRect(0, 0, 2, 4, new Rgba(200, 0, 0));
        for (var y = 0; y < 4; y++)
        {
            // The remainder shifts white by one column on odd rows: row 0 paints column 2 and row
            // 1 paints column 3. The other pixel of each pair stays clear.
            picture.Set(2 + (y % 2), y, new Rgba(255, 255, 255));
        }

        // Going from 4 to 2 makes each icon pixel the average of a 2 by 2 block. The block at (1,
        // 0) holds two white and two clear pixels, so its alpha is 2 * 255 / 4 = 127.5, rounded to
        // 128. Its colour stays 255 only if clear pixels carry no weight.
        var icon = ArtIcon.Paint(picture, 2);

        Assert.Equal((2, 2), (icon.Width, icon.Height));
        Assert.Equal(new Rgba(200, 0, 0), icon.Get(0, 0));
        Assert.Equal(new Rgba(200, 0, 0), icon.Get(0, 1));
        // Half covered: white at half strength, not a grey made of the clear pixels' black.
        Assert.Equal(new Rgba(255, 255, 255, 128), icon.Get(1, 0));
    }

    [Fact]
    public void AnIconFileThatCannotBeWrittenIsToldAndFails()
    {
        var error = new StringWriter();
        var inAFile = Path.Combine(_folder, "plain-file");
        // An ordinary file stands where the path below needs a folder, so the write has to fail.
        File.WriteAllText(inAFile, "");

        Assert.Equal(CommandLine.ArtWriteFailed, ArtIcon.Write(Path.Combine(inAFile, "wendmoor.ico"), ArtIcon.DefaultSize, TextWriter.Null, error));
        Assert.Contains("cannot write", error.ToString());
    }
}
