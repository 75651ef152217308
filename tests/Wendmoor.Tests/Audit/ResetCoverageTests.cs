namespace Wendmoor.Tests.Audit;

/// <summary>The one reset puts back every class-level value of the engine, the game and the executable.</summary>
public sealed class ResetCoverageTests
{
    [Fact]
    public void EveryClassLevelValueIsPutBackByTheReset()
    {
        var faults = FreshGameContext.Run<string[]>(typeof(ResetProbe), nameof(ResetProbe.FaultsAfterPlay));

        Assert.True(faults.Length == 0, $"{faults.Length} class-level values are not put back by GameReset.ResetAll:\n" + string.Join('\n', faults));
    }
}
