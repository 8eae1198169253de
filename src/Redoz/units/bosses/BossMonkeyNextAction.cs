namespace Redoz;

/// <summary>What the ape does after its current stones or spike trap.</summary>
public enum BossMonkeyNextAction
{
    None = 0,
    ThrowStone = 1,
    DropSpike = 2,
    SpawnMinions = 3,
}
