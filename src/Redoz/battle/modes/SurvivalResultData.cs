namespace Redoz;

/// <summary>The end-of-run record of a survival battle, as the result screen shows it.</summary>
public sealed class SurvivalResultData
{
    public int numberWave;
    public int soldierKill;
    public int soldierScore;
    public int vehicleKill;
    public int vehicleScore;
    public int bossKill;
    public int bossScore;
    public int timeScore;
    public int highestComboKill;
    public int totalScore;
    /// <summary>Whole seconds of game time from the start of play to the soldier's death.</summary>
    public int seconds;

    public int TotalKills => soldierKill + vehicleKill + bossKill;
}
