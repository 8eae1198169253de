namespace Redoz.Tests;

/// <summary>Tests that touch process-wide game state (the bus, GameData, singletons) run one at a time.</summary>
[CollectionDefinition("GameData", DisableParallelization = true)]
public sealed class SharedStateCollection
{
}
