using Redoz.Engine;

namespace Redoz;

/// <summary>The badge on the win and lose screens' home button: shown when a daily quest or an achievement waits to be claimed.</summary>
public static class HudHomeBadge
{
    public static int ReadyCount() =>
        (GameData.playerDailyQuests?.GetNumberReadyQuest() ?? 0) + (GameData.playerAchievements?.GetNumberReadyAchievement() ?? 0);

    public static void Refresh(UIText badgeText)
    {
        int ready = ReadyCount();
        badgeText.transform.parent!.gameObject.SetActive(ready > 0);
        badgeText.text = HudNumberText.Plain(ready);
    }
}
