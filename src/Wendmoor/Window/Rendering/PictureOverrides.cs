using StbImageSharp;
using Wendmoor.Engine.Services;

namespace Wendmoor.App.Window.Rendering;

/// <summary>A picture's pixels, four bytes (red, green, blue, alpha) each, row after row.</summary>
public sealed record Picture(byte[] Rgba, int Width, int Height);

/// <summary>
/// The player's pictures: a PNG at &lt;data folder&gt;/Resources/&lt;sprite path&gt;.png replaces the game's
/// own, so players can repaint the game. The size in the file's header is checked against
/// <see cref="OverrideCaps"/> before decoding; a refused or unreadable file is told once. Needs no
/// window (the pixels go to the graphics card on the frame's thread), so it runs on a worker.
/// </summary>
public sealed class PictureOverrides(string dataPath)
{
    private readonly OverrideFiles _files = new(OverrideCaps.PictureFileBytes);
    private int _decodes;

    /// <summary>How many files were handed to the decoder: a file refused from its header never is.</summary>
    public int Decodes => Volatile.Read(ref _decodes);

    public string FileOf(string spritePath) => Path.Combine(dataPath, "Resources", spritePath + ".png");

    /// <summary>The player's picture for the sprite path, or null; <paramref name="news"/> is what to log about it.</summary>
    public Picture? Read(string spritePath, out LogEntry? news)
    {
        var file = FileOf(spritePath);
        var read = _files.Read(file, Decode);
        news = read switch
        {
            { Value: not null } => new LogEntry(LogLevel.Info, $"Picture '{spritePath}' replaced by {file}."),
            { Refusal: { } reason } => new LogEntry(LogLevel.Warning, $"Cannot read the picture {file}: {reason}; using the game's own '{spritePath}'."),
            _ => null,
        };
        return read.Value;
    }

    private Picture Decode(byte[] file)
    {
        var info = ImageInfo.FromStream(new MemoryStream(file, writable: false))
            ?? throw new InvalidDataException("not a picture the game reads");
        OverrideCaps.CheckPicture(info.Width, info.Height);
        Interlocked.Increment(ref _decodes);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw new InvalidDataException("its pixels cannot be read: " + ex.Message, ex);
        }

        if (image.Width != info.Width || image.Height != info.Height || image.Data.Length != image.Width * image.Height * 4)
        {
            throw new InvalidDataException("its pixels do not match its header");
        }

        return new Picture(image.Data, image.Width, image.Height);
    }
}
