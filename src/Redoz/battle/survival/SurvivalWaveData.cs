namespace Redoz;

/// <summary>One generated wave: its number, size, the level band of its enemies and the unit id of each, in the order they come.</summary>
public sealed class SurvivalWaveData
{
    public int waveId;
    public int numberUnits;
    public int minLevelUnit;
    public int maxLevelUnit;
    public readonly List<SurvivalEnemy> units = new();

    public SurvivalWaveData(int waveId) => this.waveId = waveId;
}
