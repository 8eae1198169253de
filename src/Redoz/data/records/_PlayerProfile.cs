namespace Redoz;

/// <summary>The player's rank level, total experience and the rank whose rewards were paid last.</summary>
public sealed class _PlayerProfile
{
    public const string RANK_UP_FORMAT = "RANK UP TO LEVEL {0}\n<color=yellow>{1}</color>";

    /// <summary>Profiles saved before ranks paid their rewards carry no paid-up rank: read as their current rank.</summary>
    public const int UNKNOWN_REWARDED_LEVEL = -1;

    public int level;
    public int exp;
    /// <summary>
    /// The highest rank whose rewards have been paid. It is saved before the rewards are paid, so a rank
    /// pays once, even when the game stops between the two.
    /// </summary>
    public int rewardedLevel = UNKNOWN_REWARDED_LEVEL;

    /// <summary>The rank up to which the rewards are settled.</summary>
    public int PaidUpLevel() => rewardedLevel == UNKNOWN_REWARDED_LEVEL ? level : rewardedLevel;

    /// <summary>
    /// Adds experience and ranks up when it reaches a higher level: the rewards of every rank reached and
    /// not yet paid are marked paid, saved and then granted; <see cref="EventID.LevelUp"/> is posted and the
    /// pop-up shows what was granted, titled with the new level (one pop-up for a multi-level gain).
    /// Amounts ≤ 0 do nothing.
    /// </summary>
    public void ReceiveExp(int value)
    {
        if (value <= 0) return;
        exp = Amounts.Add(exp, value);
        var ranks = GameData.staticRankData;
        if (ranks != null)
        {
            int newLevel = ranks.GetLevelByExp(exp);
            if (newLevel > level)
            {
                var due = RewardsDue(ranks, PaidUpLevel(), newLevel);
                level = newLevel;
                rewardedLevel = Math.Max(PaidUpLevel(), newLevel);
                Save();
                var granted = RewardUtils.Receive(due);
                PlayerRecordStore.Post(EventID.LevelUp, value);
                PlayerRecordHooks.showRewardPopup?.Invoke(granted, string.Format(RANK_UP_FORMAT, newLevel, ranks.GetRankName(newLevel)));
            }
        }
        Save();
        PlayerRecordStore.Post(EventID.ReceiveExp, value);
    }

    /// <summary>The rewards of the ranks above <paramref name="paidUp"/> up to <paramref name="reached"/>, amounts of one kind added up.</summary>
    private static List<RewardData> RewardsDue(_StaticRankData ranks, int paidUp, int reached)
    {
        var due = new List<RewardData>();
        for (int rank = paidUp + 1; rank <= reached; rank++)
        {
            var rewards = ranks.GetData(rank)?.rewards;
            if (rewards == null) continue;
            foreach (var reward in rewards)
            {
                if (reward == null) continue;
                int same = IsCounted(reward.type) ? due.FindIndex(r => r.type == reward.type) : -1;
                if (same >= 0) due[same] = new RewardData(reward.type, Amounts.Add(due[same].value, reward.value));
                else due.Add(new RewardData(reward.type, reward.value));
            }
        }
        return due;
    }

    /// <summary>A reward of an amount (coins, gems, boosters…), not of one gun or melee weapon.</summary>
    private static bool IsCounted(RewardType type) => RewardUtils.GetGunId(type) < 0 && RewardUtils.GetMeleeWeaponId(type) < 0;

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerProfile);
}
