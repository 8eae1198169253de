using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The day check of the main menu. On the first calendar day after the last login it resets the day's
/// counters, tops up tournament tickets, moves the daily gift ladder on, renews the daily quests itself
/// (so no renewal depends on who happens to listen) and posts <see cref="EventID.NewDay"/> with the date.
/// No answer from the clock: nothing happens, and the next menu asks again.
/// </summary>
public sealed class DailyChecker : Component
{
    public static readonly TimeSpan oneDay = TimeSpan.FromHours(24);
    public const int LAST_GIFT_DAY = DailyGiftLadder.DAYS;

    public bool alreadyCheck;
    private bool announcedNewVersion;

    protected override void Start()
    {
        Check();
        // The server may answer after the menu opened on the device's clock: its word on the version still counts.
        if (!announcedNewVersion && EngineContext.HasCurrent) MasterInfo.Instance.StartGetData(false, OnMasterInfo);
    }

    private void OnMasterInfo(MasterInfoResponse? answer)
    {
        if (!this.IsAlive() || answer?.code != ServerTime.CODE_NEW_VERSION) return;
        AnnounceNewVersion();
    }

    private void AnnounceNewVersion()
    {
        if (announcedNewVersion) return;
        announcedNewVersion = true;
        this.PostEvent(EventID.NewVersionAvailable);
    }

    public void Check()
    {
        if (alreadyCheck)
        {
            this.PostEvent(EventID.CheckTimeNewDayDone);
            return;
        }
        if (ServerClock.Now() is not { } answer || !ProfileManager.IsInitialised) return;
        alreadyCheck = true;
        var today = answer.dateTime.Date;
        if (IsNewDay(ProfileManager.UserProfile.dateLastLogin.Value, today)) StartNewDay(today);
        this.PostEvent(EventID.CheckTimeNewDayDone);
        if (answer.IsNewVersionAvailable) AnnounceNewVersion();
    }

    /// <summary>Dates compare at midnight; a clock set back is not a new day.</summary>
    public static bool IsNewDay(DateTime lastLogin, DateTime today) => today.Date - lastLogin.Date >= oneDay;

    /// <summary>Everything a new day changes, saved before it is announced.</summary>
    public static void StartNewDay(DateTime today)
    {
        var profile = ProfileManager.UserProfile;
        profile.countViewAdsFreeCoin.Set(0);
        profile.countShareFacebook.Set(0);
        profile.countPlayTournament.Set(0);
        profile.countRewardInterstitialAds.Set(0);
        profile.dateLastLogin.Set(today.Date);
        GameData.playerResources?.ResetTicketNewday();
        if (profile.getDailyGiftDay.Value > LAST_GIFT_DAY && profile.isReceivedDailyGiftToday.Value)
        {
            profile.getDailyGiftDay.Set(1);
            if (!profile.isPassFirstWeek.Value) profile.isPassFirstWeek.Set(true);
        }
        profile.isReceivedDailyGiftToday.Set(false);
        ProfileManager.SaveAll();
        DailyGift.date = today.Date;
        RenewDailyQuests();
        EventDispatcher.Instance.PostEvent(EventID.NewDay, EventDispatcher.Instance, today.Date);
    }

    /// <summary>The live tracker makes the new day's quests; with none yet, the emptied record makes it do so when it starts.</summary>
    public static void RenewDailyQuests()
    {
        if (DailyQuestTracker.Instance is { } tracker)
        {
            tracker.RefreshDailyQuest();
            return;
        }
        var record = GameData.playerDailyQuests;
        if (record == null) return;
        record.Clear();
        record.Save();
    }
}
