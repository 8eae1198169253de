using Redoz.Engine;

namespace Redoz;

/// <summary>The boss's displays: the warning before it comes, its hit-point bar with its face, and the briefing before the Megatron fight.</summary>
public sealed class HudBoss : Component
{
    public WarningBoss warning = null!;
    public UIImage hpBoss = null!;
    public UIImage iconBoss = null!;
    public GameObject? infoBossMegatron;
    /// <summary>The caption over the bar: the boss's name.</summary>
    public UIText? nameBoss;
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

    /// <summary>Shows the boss's name over the bar; an empty name keeps the caption as it is.</summary>
    public void SetNameBoss(string name)
    {
        if (nameBoss != null && !string.IsNullOrEmpty(name)) nameBoss.text = name;
    }

    public void StartFightingBoss()
    {
        infoBossMegatron?.SetActive(false);
        this.PostEvent(EventID.ShowInfoBossDone);
    }
}
