using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The survival HUD: the wave number, the score, a notice line, the wave-complete label and the group
/// of support item buttons (which the support items fill).
/// </summary>
public sealed class UIModeSurvival : Component
{
    public UIText textWave = null!;
    public UIText textScore = null!;
    public UIText textNotice = null!;
    public GameObject labelWaveComplete = null!;
    public GameObject groupSupportItems = null!;
    private int shownScore = int.MinValue;

    public void Init()
    {
        textWave.text = "";
        textScore.text = "";
        shownScore = int.MinValue;
        HideNotice();
        groupSupportItems.SetActive(false);
        labelWaveComplete.SetActive(false);
    }

    public void SetTextWave(int wave) => textWave.text = HudNumberText.Plain(wave);

    public void SetScoreText(int score)
    {
        if (score == shownScore) return;
        shownScore = score;
        textScore.text = HudNumberText.N0(score);
    }

    public void ShowNotice(string text)
    {
        textNotice.text = text;
        textNotice.gameObject.SetActive(true);
    }

    public void HideNotice()
    {
        textNotice.text = "";
        textNotice.gameObject.SetActive(false);
    }

    public void ShowComplete()
    {
        labelWaveComplete.SetActive(false);
        labelWaveComplete.SetActive(true);
    }

    public void ToggleShowGroupSupport() => groupSupportItems.SetActive(!groupSupportItems.activeSelf);
}
