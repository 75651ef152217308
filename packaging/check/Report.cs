namespace Wendmoor.PackageCheck;

/// <summary>What a check found: each fact that holds and each that does not, in the order checked.</summary>
public sealed class Report(string subject)
{
    public string Subject { get; } = subject;

    public List<string> Passed { get; } = [];

    public List<string> Failed { get; } = [];

    public bool Ok => Failed.Count == 0;

    /// <summary>Notes <paramref name="fact"/> as holding or not; false stops nothing, so every fault is told at once.</summary>
    public bool Expect(bool holds, string fact)
    {
        (holds ? Passed : Failed).Add(fact);
        return holds;
    }

    public void WriteTo(TextWriter output)
    {
        foreach (var fact in Passed)
        {
            output.WriteLine($"{Subject}: ok: {fact}");
        }

        foreach (var fact in Failed)
        {
            output.WriteLine($"{Subject}: FAILED: {fact}");
        }
    }
}
