namespace Wendmoor.Tests.Items;

/// <summary>
/// A generator that answers integer draws with chosen values, in order, so tests decide every roll.
/// Once the script is used up it answers with the lowest allowed value.
/// </summary>
internal sealed class ScriptedRandom : Random
{
    private readonly Queue<int> _values;

    public ScriptedRandom(params int[] values) => _values = new Queue<int>(values);

    public int Remaining => _values.Count;

    public override int Next(int minValue, int maxValue)
    {
        if (_values.Count == 0)
        {
            return minValue;
        }

        var value = _values.Dequeue();
        if (value < minValue || (value >= maxValue && maxValue > minValue))
        {
            throw new InvalidOperationException($"Scripted draw {value} is outside [{minValue}, {maxValue}).");
        }

        return value;
    }

    public override int Next(int maxValue) => Next(0, maxValue);
}
