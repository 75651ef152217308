namespace Wendmoor.Tests;

/// <summary>Test classes that touch the game's class-level state run one after another.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
