namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// Marks a scene object that explains itself while the pointer rests on it or the keyboard focus stands on
/// it. The explanation is made anew each time it is shown; null means there is nothing to say right now.
/// </summary>
public sealed class Explained(Func<Explanation?> explain) : Component
{
    public Explanation? Explain() => explain();
}
