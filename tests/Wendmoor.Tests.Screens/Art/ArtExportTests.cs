/*
 * Runs the picture export into a temporary folder and reads the files back, comparing them with
 * the sprites in Resources. No test registers the art itself, so sprites are looked up only after
 * a run has succeeded. Sizes are checked with StbImageSharp and pixels with PngReader, at scale 1
 * and enlarged. The contact sheet, the refusal of a bad target and the command line route are
 * covered too.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using StbImageSharp;
using Wendmoor.App;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Art;

/// <summary>
/// Resources and the game state are static. Sharing the "Game" collection keeps xUnit from running
/// these tests at the same time as others that reset them.
/// </summary>
[Collection("Game")]
public sealed class ArtExportTests : IDisposable
{
    private static readonly byte[] PngSignature = [137, 80, 78, 71, 13, 10, 26, 10];
    /// <summary>
    /// xUnit builds a new instance for each case, so the fresh Guid gives every case its own
    /// folder. Nothing creates it here; the export has to.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wendmoor-art-" + Guid.NewGuid().ToString("N"));

    public ArtExportTests() => GameReset.ResetAll(seed: 1);

    public void Dispose()
    {
        GameReset.ResetAll();
        // Directory.Delete throws when the folder is missing, which would hide the real failure of
        // a test that stopped before anything was written.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void EveryPictureIsWrittenAsAPngOfItsOwnSize()
    {
        var exit = ArtExport.Run(_folder, 1, TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, exit);
        // Without this lower bound an empty registry would let the loop below pass without
        // checking a single file.
        Assert.True(Resources.Count > 90);
        foreach (var sprite in Resources.All)
        {
            // Sprite paths contain slashes, so "Monsters/Orc" is expected as Orc.png inside a
            // Monsters subfolder.
            var file = Path.Combine(_folder, sprite.Path + ".png");
            Assert.True(File.Exists(file), file);
            var bytes = File.ReadAllBytes(file);
            Assert.Equal(PngSignature, bytes[..8]);
            using var stream = new MemoryStream(bytes);
            var info = ImageInfo.FromStream(stream);
            Assert.NotNull(info);
            Assert.Equal((sprite.Width, sprite.Height), (info.Value.Width, info.Value.Height));
        }
    }

    [Theory]
    [InlineData("Monsters/Orc-Golden")]
    [InlineData("UI/ExpFill")]
    [InlineData("Backgrounds/Cave3")]
    public void TheWrittenPixelsAreTheSpritesPixels(string path)
    {
        // Scale 1 keeps one file pixel per sprite pixel, which the byte for byte comparison below
        // depends on.
        Assert.Equal(0, ArtExport.Run(_folder, 1, TextWriter.Null, TextWriter.Null));

        var (width, height, rgba) = PngReader.Read(File.ReadAllBytes(Path.Combine(_folder, path + ".png")));
        var sprite = Resources.Load(path)!;
        Assert.Equal((sprite.Width, sprite.Height), (width, height));
        Assert.Equal(sprite.Pixels, rgba);
    }

    [Fact]
    public void ScaledExportsAreEnlarged()
    {
        Assert.Equal(0, ArtExport.Run(_folder, 3, TextWriter.Null, TextWriter.Null));

        var (width, height, _) = PngReader.Read(File.ReadAllBytes(Path.Combine(_folder, "Monsters", "Orc.png")));
        var sprite = Resources.Load("Monsters/Orc")!;
        Assert.Equal((3 * sprite.Width, 3 * sprite.Height), (width, height));
    }

    [Fact]
    public void AFileInsteadOfAFolderIsRefusedWithAMessage()
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, "taken");
        File.WriteAllText(file, "not a folder");
        var error = new StringWriter();

        var exit = ArtExport.Run(file, 1, TextWriter.Null, error);

        Assert.Equal(1, exit);
        Assert.Contains("is a file", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A null folder still succeeds, while a folder name that matches no picture exits with 1 and
    /// must leave no sheet file behind.
    /// </summary>
    [Theory]
    [InlineData("Monsters", 0)]
    [InlineData(null, 0)]
    [InlineData("NoSuchFolder", 1)]
    public void TheContactSheetShowsTheChosenPictures(string? folder, int expectedExit)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, "sheet.png");

        var exit = ArtExport.Sheet(file, folder, 2, TextWriter.Null, TextWriter.Null);

        Assert.Equal(expectedExit, exit);
        Assert.Equal(expectedExit == 0, File.Exists(file));
        if (exit == 0)
        {
            Assert.Equal(PngSignature, File.ReadAllBytes(file)[..8]);
        }
    }

    [Fact]
    public void TheCommandLineRunsTheExport()
    {
        // Takes the route through argument parsing, with no scale given, instead of calling
        // ArtExport directly.
        Assert.Equal(0, CommandLine.Run(["art", "export", _folder]));
        Assert.True(File.Exists(Path.Combine(_folder, "Textures", "BlackSquare.png")));
    }
}
