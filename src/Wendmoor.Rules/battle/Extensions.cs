using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The rounding and text helpers whose exact behaviour the game's formulas rely on.</summary>
public static class Extensions
{
    /// <summary>The ceiling, as a 32-bit integer (saturating outside the 32-bit range).</summary>
    public static int RoundUp(this float value) => RoundUp((double)value);

    /// <summary>The ceiling, as a 32-bit integer (saturating outside the 32-bit range).</summary>
    public static int RoundUp(this double value)
    {
        var ceiling = Math.Ceiling(value);
        if (double.IsNaN(ceiling))
        {
            return 0;
        }

        return ceiling >= int.MaxValue ? int.MaxValue : ceiling <= int.MinValue ? int.MinValue : (int)ceiling;
    }

    /// <summary>value to the power (val − 1), taken in double precision and narrowed to float.</summary>
    public static float PowTo(this float value, int val) => (float)Math.Pow(value, val - 1);

    public static string PrependIfNotEmpty(this string value, string prepend) =>
        string.IsNullOrEmpty(value) ? string.Empty : prepend + value;

    public static string ValueOrEmpty(this short value) =>
        value == 0 ? string.Empty : value.ToString(CultureInfo.CurrentCulture);
}
