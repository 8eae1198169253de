using Redoz.Engine;

namespace Redoz;

/// <summary>The boss's displays: the warning before it comes, its hit-point bar with its face, and the briefing before the Megatron fight.</summary>
public sealed class HudBoss : Component
{
    public WarningBoss warning = null!;
    public UIImage hpBoss = null!;
    public UIImage iconBoss = null!;
    public GameObject? infoBossMegatron;
    /// <summary>Boss faces, each named by its boss's unit id.</summary>
    public readonly List<Sprite> icons = new();

    /// <summary>The whole bar: the fill's parent.</summary>
    public GameObject Bar => hpBoss.transform.parent!.gameObject;

    public void Init()
    {
        this.RegisterListener(EventID.ShowInfoBossMegatron, (_, _) => infoBossMegatron?.SetActive(true));
    }

    public void WarningBoss() => warning.Active();

    public void UpdateHP(float percent)
    {
        hpBoss.fillAmount = percent;
        var bar = Bar;
        if (!bar.activeSelf) bar.SetActive(true);
    }

    public void HideUI() => Bar.SetActive(false);

    public void SetIconBoss(int bossId)
    {
        for (int i = 0; i < icons.Count; i++)
        {
            if (!int.TryParse(icons[i].name, out int id) || id != bossId) continue;
            // The picture keeps its shape inside the bar's face frame.
            UpgradeArt.Show(iconBoss, icons[i]);
            return;
        }
    }

    public void StartFightingBoss()
    {
        infoBossMegatron?.SetActive(false);
        this.PostEvent(EventID.ShowInfoBossDone);
    }
}
