namespace Redoz;

/// <summary>The player's rank level and total experience.</summary>
public sealed class _PlayerProfile
{
    public const string RANK_UP_FORMAT = "RANK UP TO LEVEL {0}\n<color=yellow>{1}</color>";

    public int level;
    public int exp;

    /// <summary>
    /// Adds experience and ranks up when it reaches a higher level: posts <see cref="EventID.LevelUp"/>
    /// and shows the new level's rewards (only the last level of a multi-level gain). Amounts ≤ 0 do nothing.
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
                level = newLevel;
                PlayerRecordStore.Post(EventID.LevelUp, value);
                PlayerRecordHooks.showRewardPopup?.Invoke(
                    ranks.GetData(newLevel)?.rewards ?? new List<RewardData>(),
                    string.Format(RANK_UP_FORMAT, newLevel, ranks.GetRankName(newLevel)));
            }
        }
        Save();
        PlayerRecordStore.Post(EventID.ReceiveExp, value);
    }

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerProfile);
}
