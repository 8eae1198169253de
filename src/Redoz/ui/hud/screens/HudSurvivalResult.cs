/*
 * Fills the results table of a finished survival run, pays out its coins and shows the popup. Open
 * does all of this in one pass from the SurvivalResultData it is given, and the only way on from
 * here is MainMenu, which hands over to UIController.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The end of a survival run: kills and scores by kind, the season score, and the coins the score earns, granted as the screen opens.</summary>
public sealed class HudSurvivalResult : Component
{
    public const string FORMAT_WAVE = "WAVE {0}";

    public UIPopup popup = null!;
    public UIText soldierKill = null!;
    public UIText vehicleKill = null!;
    public UIText bossKill = null!;
    public UIText comboKill = null!;
    public UIText soldierScore = null!;
    public UIText vehicleScore = null!;
    public UIText bossScore = null!;
    public UIText comboKillScore = null!;
    public UIText timeScore = null!;
    public UIText totalScore = null!;
    public UIText seasonScore = null!;
    public UIText coinReward = null!;
    /// <summary>The wave the run reached, over the table.</summary>
    public UIText? waveReached;

    public bool IsOpen => popup.isOpen;

    /// <summary>
    /// Call once per run: each call pays the coins again. GameData.playerTournamentData must be
    /// loaded first, as the season score is read from it without a null check.
    /// </summary>
    public void Open(SurvivalResultData result)
    {
        soldierKill.text = HudNumberText.N0(result.soldierKill);
        vehicleKill.text = HudNumberText.N0(result.vehicleKill);
        bossKill.text = HudNumberText.N0(result.bossKill);
        comboKill.text = HudNumberText.N0(result.highestComboKill);
        // The combo row has no score of its own: a best combo of 25 shows 25 in both columns.
        comboKillScore.text = HudNumberText.N0(result.highestComboKill);
        soldierScore.text = HudNumberText.N0(result.soldierScore);
        vehicleScore.text = HudNumberText.N0(result.vehicleScore);
        bossScore.text = HudNumberText.N0(result.bossScore);
        timeScore.text = HudNumberText.N0(result.timeScore);
        totalScore.text = HudNumberText.N0(result.totalScore);
        seasonScore.text = HudNumberText.N0(GameData.playerTournamentData.score);
        // One coin per point, so a total score of 1200 shows and grants 1200 coins; keep this
        // figure and the ReceiveCoin amount the same.
        coinReward.text = HudNumberText.N0(result.totalScore);
        if (waveReached != null) waveReached.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_WAVE, result.numberWave);
        GameData.playerResources?.ReceiveCoin(result.totalScore);
        popup.Open();
    }

    public void MainMenu()
    {
        SoundManager.Instance?.PlaySfxClick();
        UIController.Current?.BackToMainMenu();
    }
}
