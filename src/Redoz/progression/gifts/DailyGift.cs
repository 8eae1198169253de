namespace Redoz;

/// <summary>
/// The seven-day daily gift: one gift a day, the ladder moving on only when a gift is taken. Taking it
/// looks again at the profile, marks the day taken and saves before it grants.
/// </summary>
public static class DailyGift
{
    public const string SFX_GET_REWARD = "sfx_get_reward";

    /// <summary>Today as the last day check found it; null until one ran in this process.</summary>
    public static DateTime? date;

    public static int Day => ProfileManager.UserProfile.getDailyGiftDay.Value;

    public static bool IsReceivedToday => ProfileManager.UserProfile.isReceivedDailyGiftToday.Value;

    public static bool IsPassFirstWeek => ProfileManager.UserProfile.isPassFirstWeek.Value;

    public static bool CanCollect => ProfileManager.IsInitialised && !IsReceivedToday && Day >= 1 && Day <= DailyGiftLadder.DAYS;

    /// <summary>Whether the ladder shows day <paramref name="day"/> as taken: the days before the next one.</summary>
    public static bool IsTaken(int day) => day < Day;

    /// <summary>Gives today's gift: what was granted (a gun shown as its reward), or null when there was nothing to take.</summary>
    public static List<RewardData>? Collect()
    {
        if (!CanCollect) return null;
        // The date stamped is the clock's today, never a stored default.
        if ((date ?? ServerClock.Today()) is not { } today) return null;
        var profile = ProfileManager.UserProfile;
        int day = Day;
        bool passFirstWeek = IsPassFirstWeek;
        profile.isReceivedDailyGiftToday.Set(true);
        profile.getDailyGiftDay.Set(day + 1);
        profile.dateGetGift.Set(today);
        ProfileManager.SaveAll();

        var granted = RewardUtils.Receive(DailyGiftLadder.RewardsOf(day, passFirstWeek));
        int gun = DailyGiftLadder.GunOf(day, passFirstWeek);
        if (gun != DailyGiftLadder.NO_GUN) GameData.playerGuns?.ReceiveNewGun(gun);
        SoundManager.Instance?.PlaySfx(SFX_GET_REWARD);
        EventDispatcher.Instance.PostEvent(EventID.ClaimDailyGift, EventDispatcher.Instance, day);
        return granted;
    }
}
