/*
 * Paints the hero icon anew with ArtIcon and compares its pixels with the PNG kept in the
 * packaging folder, so a change to the hero's picture fails here until that file is rebuilt. It
 * also checks that sizes out of range are refused and that the desktop entry names the right
 * program and icon. Painted files go to a temporary path of their own for each test.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Wendmoor.App;

namespace Wendmoor.Tests.Art;

/// <summary>The icon and desktop entry handed out with the game (packaging/linux) stay those of today's hero.</summary>
[Collection("Game")]
public sealed class DesktopIconTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), "wendmoor-icon-" + Guid.NewGuid().ToString("N") + ".png");

    public DesktopIconTests() => GameReset.ResetAll(seed: 1);

    private static string Packaging => SourceTree.File("packaging", "linux");

    public void Dispose()
    {
        GameReset.ResetAll();
        // File.Delete does nothing when the file is missing, so this also suits the tests that
        // write no icon.
        File.Delete(_file);
    }

    [Fact]
    public void TheShippedIconIsTheHerosPictureAsTheIconCommandPaintsItNow()
    {
        Assert.Equal(0, ArtIcon.Write(_file, ArtIcon.DefaultSize, TextWriter.Null, TextWriter.Null));
        var painted = PngReader.Read(File.ReadAllBytes(_file));
        var shipped = PngReader.Read(File.ReadAllBytes(Path.Combine(Packaging, "wendmoor.png")));

        Assert.Equal((256, 256), (painted.Width, painted.Height));
        // Decoded pixels are compared, not file bytes, so a different PNG compression would not
        // matter.
        Assert.True(painted.Rgba.AsSpan().SequenceEqual(shipped.Rgba), "packaging/linux/wendmoor.png is out of date: run `wendmoor art icon packaging/linux/wendmoor.png`.");

        // The hero fills the square but for a clear border; its corners are see-through.
        Assert.Equal(0, painted.Rgba[3]);
        Assert.Contains(Enumerable.Range(0, 256 * 256), i => painted.Rgba[(i * 4) + 3] == 255);
    }

    /// <summary>
    /// One size too small and one too large; both must be refused before a file is created.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(2000)]
    public void ASizeOutOfRangeIsRefused(int size)
    {
        var error = new StringWriter();
        Assert.Equal(CommandLine.BadArguments, ArtIcon.Write(_file, size, TextWriter.Null, error));
        Assert.Contains("--size", error.ToString());
        Assert.False(File.Exists(_file));
    }

    [Fact]
    public void TheDesktopEntryStartsWendmoorWithItsIcon()
    {
        var entry = File.ReadAllLines(Path.Combine(Packaging, "wendmoor.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Type=Application", entry);
        Assert.Contains("Exec=wendmoor", entry);
        Assert.Contains("Icon=wendmoor", entry);
        Assert.Contains(entry, l => l.StartsWith("Categories=Game;", StringComparison.Ordinal));
    }
}
