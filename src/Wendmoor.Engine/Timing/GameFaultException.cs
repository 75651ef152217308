namespace Wendmoor.Engine.Timing;

/// <summary>A timer or a frame update threw while the scheduler stops on failures: <paramref name="where"/> names it, the inner exception says what.</summary>
public sealed class GameFaultException(string where, Exception fault)
    : Exception($"{where} failed: {fault.GetType().Name}: {fault.Message}", fault)
{
    /// <summary>The timer or the frame update that failed, as a log line names it.</summary>
    public string Where { get; } = where;
}
