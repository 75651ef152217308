namespace Wendmoor.Tests.Audit;

/// <summary>The one reset puts back every class-level value of the engine, the game and the executable.</summary>
/// <remarks>With the game's tests, as the fresh copy still shares the process's console with them.</remarks>
[Collection("Game")]
public sealed class ResetCoverageTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Fact]
    public async Task EveryClassLevelValueIsPutBackByTheReset()
    {
        // Run aside, so a reset that waits for ever on a poked value fails the test instead of hanging it.
        var step = "start";
        var probe = Task.Run(() => FreshGameContext.Run<string[]>(typeof(ResetProbe), nameof(ResetProbe.FaultsAfterPlay), (Action<string>)(s => step = s)));
        Assert.True(await Task.WhenAny(probe, Task.Delay(Patience)) == probe, $"The reset probe did not finish; it was at: {step}");

        var faults = await probe;
        Assert.True(faults.Length == 0, $"{faults.Length} class-level values are not put back by GameReset.ResetAll:\n" + string.Join('\n', faults));
    }
}
