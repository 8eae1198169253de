using Redoz.Engine;

namespace Redoz;

/// <summary>One day of the daily gift ladder: its day, its first reward (a gun as its picture), how many more, and a mark once taken.</summary>
public sealed class GiftDayTile : Component
{
    public const string FORMAT_MORE = "+{0} MORE";

    public int day;
    public UIImage back = null!;
    public RewardElement reward = null!;
    public UIText more = null!;
    public GameObject takenMark = null!;
    public Color idleColor;

    public void Draw(bool isPassFirstWeek, int nextDay, bool isReceivedToday)
    {
        var rewards = DailyGiftLadder.RewardsOf(day, isPassFirstWeek);
        int gun = DailyGiftLadder.GunOf(day, isPassFirstWeek);
        bool hasGun = gun != DailyGiftLadder.NO_GUN;
        reward.gameObject.SetActive(hasGun || rewards.Count > 0);
        if (hasGun) reward.FillGun(gun);
        else if (rewards.Count > 0) reward.Fill(rewards[0]);
        more.gameObject.SetActive(rewards.Count > 1);
        more.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_MORE, rewards.Count - 1);
        takenMark.SetActive(day < nextDay);
        back.color = day == nextDay && !isReceivedToday ? QuestPalette.rowReady : idleColor;
    }
}
