namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>
/// The loudness of a note over its life: a straight rise over <see cref="Attack"/> seconds, then a fall
/// that reaches silence exactly at the note's end (the larger <see cref="Curve"/>, the quicker it fades).
/// </summary>
public readonly record struct Envelope(double Attack, double Curve = 2)
{
    public static readonly Envelope Pluck = new(0.004, 3);

    /// <summary>The gain at <paramref name="t"/> seconds into a note of <paramref name="length"/> seconds.</summary>
    public double At(double t, double length)
    {
        if (t <= 0 || t >= length)
        {
            return 0;
        }

        var attack = Math.Min(Attack, length / 2);
        if (t < attack)
        {
            return t / attack;
        }

        var left = 1 - ((t - attack) / (length - attack));
        return Curve switch
        {
            1 => left,
            2 => left * left,
            3 => left * left * left,
            _ => Math.Pow(left, Curve),
        };
    }
}
