using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>One pixel of the game's art: red, green, blue and alpha from 0 to 255.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public bool IsClear => A == 0;

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        var text = hex.TrimStart('#');
        var r = byte.Parse(text.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var g = byte.Parse(text.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var b = byte.Parse(text.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var a = text.Length >= 8 ? byte.Parse(text.AsSpan(6, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) : (byte)255;
        return new Rgba(r, g, b, a);
    }

    /// <summary>Perceived brightness, 0 to 1.</summary>
    public float Luma => ((0.299f * R) + (0.587f * G) + (0.114f * B)) / 255f;

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Mixes towards <paramref name="other"/> by <paramref name="t"/> (0 keeps this colour).</summary>
    public Rgba Mix(Rgba other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(
            Lerp(R, other.R, t),
            Lerp(G, other.G, t),
            Lerp(B, other.B, t),
            Lerp(A, other.A, t));
    }

    /// <summary>Darker (factor below 1) or lighter (above 1), alpha kept.</summary>
    public Rgba Scale(float factor) => new(Clamp(R * factor), Clamp(G * factor), Clamp(B * factor), A);

    /// <summary>Paints <paramref name="top"/> over this pixel with the usual alpha rule.</summary>
    public Rgba Under(Rgba top)
    {
        if (top.A == 255 || A == 0)
        {
            return top;
        }

        if (top.A == 0)
        {
            return this;
        }

        var ta = top.A / 255f;
        var ba = A / 255f * (1 - ta);
        var oa = ta + ba;
        return new Rgba(
            Clamp(((top.R * ta) + (R * ba)) / oa),
            Clamp(((top.G * ta) + (G * ba)) / oa),
            Clamp(((top.B * ta) + (B * ba)) / oa),
            Clamp(oa * 255));
    }

    private static byte Lerp(byte a, byte b, float t) => Clamp(a + ((b - a) * t));

    private static byte Clamp(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}
