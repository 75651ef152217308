using Raylib_cs;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window.Rendering;

/// <summary>
/// One texture per sprite, made on first use from the game's own picture. The player's picture for it
/// (see <see cref="PictureOverrides"/>) is read on a worker meanwhile and takes its place in a later
/// frame; a refused or unreadable file is logged once and the game's picture stays. Missing or broken
/// pictures show a magenta checkerboard instead of failing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> _opaque = new(ReferenceEqualityComparer.Instance);
    private readonly PictureOverrideQueue _overrides;
    private Texture2D _placeholder;
    private Texture2D _white;

    public TextureCache(string dataPath)
    {
        _overrides = new PictureOverrideQueue(new PictureOverrides(dataPath));
    }

    /// <summary>A 1x1 white texture for plain rectangles.</summary>
    public Texture2D White => _white.Id != 0 ? _white : _white = FromPixels([255, 255, 255, 255], 1, 1);

    public Texture2D Placeholder => _placeholder.Id != 0 ? _placeholder : _placeholder = MakePlaceholder();

    public int Count => _textures.Count;

    /// <summary>True while a player's picture asked for is still being read.</summary>
    public bool Loading => _overrides.Busy;

    public Texture2D Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture))
        {
            return texture;
        }

        texture = sprite.IsPlaceholder ? Placeholder : LoadOwn(sprite) ?? Placeholder;
        _textures[sprite] = texture;
        if (!sprite.IsPlaceholder)
        {
            _overrides.Ask(sprite);
        }

        return texture;
    }

    /// <summary>Once a frame, before drawing: the player's pictures read since the last frame replace the game's.</summary>
    public void TakeReadyPictures()
    {
        while (_overrides.TryTake(out var answer))
        {
            if (answer.News is { } news)
            {
                Log.Write(news.Level, news.Message);
            }

            if (answer.Picture is { } picture)
            {
                Replace(answer.Sprite, picture);
            }
        }
    }

    /// <summary>Whether every pixel of the sprite's picture is opaque (known for the game's own pictures).</summary>
    public bool IsOpaque(Sprite sprite)
    {
        Get(sprite);
        return _opaque.Contains(sprite);
    }

    private void Replace(Sprite sprite, Picture picture)
    {
        if (_textures.TryGetValue(sprite, out var own) && own.Id != _placeholder.Id)
        {
            Rl.UnloadTexture(own);
        }

        _textures[sprite] = FromPixels(picture.Rgba, picture.Width, picture.Height);
        if (AllOpaque(picture.Rgba))
        {
            _opaque.Add(sprite);
        }
        else
        {
            _opaque.Remove(sprite);
        }
    }

    private Texture2D? LoadOwn(Sprite sprite)
    {
        byte[] pixels;
        try
        {
            pixels = sprite.Pixels;
        }
        catch (Exception ex)
        {
            Log.Warning($"The picture '{sprite.Path}' could not be made: {ex.Message}");
            return null;
        }

        if (sprite.Width <= 0 || sprite.Height <= 0 || pixels.Length != sprite.Width * sprite.Height * 4)
        {
            Log.Warning($"The picture '{sprite.Path}' has {pixels.Length} bytes for {sprite.Width}x{sprite.Height} pixels.");
            return null;
        }

        if (AllOpaque(pixels))
        {
            _opaque.Add(sprite);
        }

        return FromPixels(pixels, sprite.Width, sprite.Height);
    }

    private static bool AllOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    private static unsafe Texture2D FromPixels(byte[] rgba, int width, int height)
    {
        fixed (byte* data = rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Rl.LoadTextureFromImage(image);
            Prepare(texture);
            return texture;
        }
    }

    /// <summary>Pixel art stays sharp at any size, and pictures repeat where the texture rectangle asks for it.</summary>
    private static void Prepare(Texture2D texture)
    {
        Rl.SetTextureFilter(texture, TextureFilter.Point);
        Rl.SetTextureWrap(texture, TextureWrap.Repeat);
    }

    private static Texture2D MakePlaceholder()
    {
        const int size = 8;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = ((y * size) + x) * 4;
                var on = ((x / 4) + (y / 4)) % 2 == 0;
                pixels[i] = on ? (byte)255 : (byte)30;
                pixels[i + 1] = on ? (byte)0 : (byte)30;
                pixels[i + 2] = on ? (byte)255 : (byte)30;
                pixels[i + 3] = 255;
            }
        }

        return FromPixels(pixels, size, size);
    }

    public void Dispose()
    {
        _overrides.Dispose();
        foreach (var texture in _textures.Values.Distinct())
        {
            if (texture.Id != _placeholder.Id)
            {
                Rl.UnloadTexture(texture);
            }
        }

        _textures.Clear();
        if (_placeholder.Id != 0)
        {
            Rl.UnloadTexture(_placeholder);
        }

        if (_white.Id != 0)
        {
            Rl.UnloadTexture(_white);
        }
    }
}
