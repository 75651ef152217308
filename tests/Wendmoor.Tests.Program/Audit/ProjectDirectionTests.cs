using System.Reflection;
using Orvanthe.Wendmoor.Assets.Engine;
using Wendmoor.Engine;

namespace Wendmoor.Tests.Audit;

/// <summary>
/// Who may use whom: the engine no game, the rules the engine alone, the presentation the rules and the
/// engine, and none of them the graphics library, which only the program uses.
/// </summary>
public sealed class ProjectDirectionTests
{
    public static TheoryData<string, string[]> Layers => new()
    {
        { "Wendmoor.Engine", [] },
        { "Wendmoor.Rules", ["Wendmoor.Engine"] },
        { "Wendmoor.Game", ["Wendmoor.Engine", "Wendmoor.Rules"] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void EachProjectUsesOnlyTheProjectsBelowIt(string project, string[] allowed)
    {
        Assembly[] layers = [typeof(EngineRuntime).Assembly, typeof(RulesReset).Assembly, typeof(GameReset).Assembly];
        var assembly = Assert.Single(layers, a => a.GetName().Name == project);

        var uses = assembly.GetReferencedAssemblies()
            .Select(a => a.Name!)
            .Where(name => name.StartsWith("Wendmoor", StringComparison.OrdinalIgnoreCase) || name.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);

        Assert.Equal(allowed, uses);
    }
}
