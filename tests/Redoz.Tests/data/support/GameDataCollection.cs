namespace Redoz.Tests;

/// <summary>Tests that touch the process-wide GameData, profile or event bus run one at a time.</summary>
[CollectionDefinition("GameData", DisableParallelization = true)]
public sealed class GameDataCollection
{
}
