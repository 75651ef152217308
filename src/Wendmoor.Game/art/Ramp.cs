namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// A shading ramp: a few tones of one material from its darkest shadow to its brightest highlight.
/// Shapes ask it for a tone by light intensity, so every picture shades the same way.
/// </summary>
public sealed class Ramp
{
    private readonly Rgba[] _tones;

    public Ramp(params string[] hexTones)
    {
        if (hexTones.Length < 2)
        {
            throw new ArgumentException("A ramp needs at least two tones.", nameof(hexTones));
        }

        _tones = [.. hexTones.Select(Rgba.Hex)];
    }

    private Ramp(Rgba[] tones) => _tones = tones;

    public int Count => _tones.Length;

    public Rgba this[int index] => _tones[Math.Clamp(index, 0, _tones.Length - 1)];

    public Rgba Lightest => _tones[^1];

    /// <summary>The tone for a light intensity from 0 (shadow) to 1 (highlight), in flat bands.</summary>
    public Rgba At(float intensity)
    {
        var index = (int)MathF.Floor(Math.Clamp(intensity, 0f, 0.9999f) * _tones.Length);
        return _tones[index];
    }

    /// <summary>The same ramp with every tone mixed towards <paramref name="tint"/>.</summary>
    public Ramp Tinted(Rgba tint, float amount) => new([.. _tones.Select(t => t.Mix(tint, amount))]);
}
