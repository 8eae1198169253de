using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The free gifts of the day: each is taken by watching a rewarded advertisement, in ladder order, with
/// a short wait after each. The wait is process memory (a restart removes it) and runs in real time, also
/// while the screen is closed.
/// </summary>
public static class FreeGifts
{
    public const int WAIT_SECONDS = 10;
    public const string EVENT_GET_FREE_GIFT = "N_GetFreeGift";

    public static int Count => GameData.staticFreeGiftData?.Count ?? 0;

    public static int TakenToday => ProfileManager.UserProfile.countViewAdsFreeCoin.Value;

    /// <summary>Seconds before the next gift may be taken (0: none).</summary>
    public static int SecondsLeft
    {
        get
        {
            float passed = Time.realtimeSinceStartup - GameData.timeCloseFreeGift;
            int left = GameData.durationNextGift - (int)MathF.Round(passed, MidpointRounding.ToEven);
            return Math.Max(0, left);
        }
    }

    public static bool IsTaken(int times) => TakenToday >= times;

    /// <summary>Gift <paramref name="times"/> (from 1) is the next one and no wait runs.</summary>
    public static bool CanWatch(int times) => ProfileManager.IsInitialised && times == TakenToday + 1 && times <= Count && SecondsLeft <= 0;

    /// <summary>Asks for the advertisement; a finished one grants the gift (see <see cref="Grant"/>). The result goes to <paramref name="done"/>.</summary>
    public static void Watch(int times, Action<List<RewardData>?> done)
    {
        if (!CanWatch(times))
        {
            done(null);
            return;
        }
        AdUtils.ShowRewardedAds(result => done(result == ShowResult.Finished ? Grant(times) : null));
    }

    /// <summary>Counts the gift taken and saves, starts the wait, then grants; null when it was no longer the next one.</summary>
    public static List<RewardData>? Grant(int times)
    {
        if (!CanWatch(times)) return null;
        var rewards = GameData.staticFreeGiftData!.GetRewards(times);
        ProfileManager.UserProfile.countViewAdsFreeCoin.Set(TakenToday + 1);
        ProfileManager.SaveAll();
        GameData.durationNextGift = WAIT_SECONDS;
        GameData.timeCloseFreeGift = Time.realtimeSinceStartup;
        var granted = RewardUtils.Receive(rewards);
        EventDispatcher.Instance.PostEvent(EventID.ViewAdsGetFreeCoin, EventDispatcher.Instance, times);
        SoundManager.Instance?.PlaySfx(DailyGift.SFX_GET_REWARD);
        FirebaseAnalyticsHelper.LogEvent(EVENT_GET_FREE_GIFT, times.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return granted;
    }
}
