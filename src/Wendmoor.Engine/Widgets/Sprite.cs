namespace Wendmoor.Engine.Widgets;

/// <summary>
/// A picture known by its resource path. Its pixels (RGBA, row by row from the top) are made on first
/// use, so a headless run that only compares sprite names never pays for them.
/// </summary>
public sealed class Sprite
{
    private readonly Lazy<byte[]> _pixels;

    /// <summary>Names a picture of the given size; <paramref name="pixels"/> runs once, when the pixels are first needed.</summary>
    public Sprite(string path, int width, int height, Func<byte[]> pixels)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        Width = width;
        Height = height;
        _pixels = new Lazy<byte[]>(pixels, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The asset name: the last part of the path, for example "Orc-Golden".</summary>
    public string Name { get; }

    /// <summary>The resource path, for example "Monsters/Orc-Golden".</summary>
    public string Path { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>True for the stand-in shown when a picture is missing.</summary>
    public bool IsPlaceholder { get; init; }

    /// <summary>The RGBA pixels, made on first read.</summary>
    public byte[] Pixels => _pixels.Value;

    /// <summary>The path, for logs and test messages.</summary>
    public override string ToString() => Path;
}
