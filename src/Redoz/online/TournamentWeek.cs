namespace Redoz;

/// <summary>
/// The week's tournament state in the profile. <see cref="Check"/> is the week check: a new week key clears
/// the six rank-reward flags and the gun profile, and the week's score is read for the week it belongs to,
/// so a new week starts from 0 and a restart keeps this week's.
/// </summary>
public static class TournamentWeek
{
    public const int FIRST_CLAIMABLE_RANK = (int)TournamentRank.Bronze;
    public const int LAST_RANK = (int)TournamentRank.Legend;

    /// <summary>Runs the week check on the server clock and returns the current week key.</summary>
    public static string Check()
    {
        string key = MasterInfo.Instance.GetCurrentWeekRangeString();
        var profile = ProfileManager.UserProfile;
        if (profile.weekLastLogin.Value != key)
        {
            profile.weekLastLogin.Set(key);
            for (int rank = FIRST_CLAIMABLE_RANK; rank <= LAST_RANK; rank++) ClaimedFlag(rank)!.Set(false);
            profile.tournamentGunProfile.Set("");
            ProfileManager.SaveAll();
        }
        GameData.playerTournamentData.isReceivedTopRankReward = true;
        GameData.playerTournamentData.score = TournamentWeekScore.Read(key);
        return key;
    }

    /// <summary>The flag of rank <paramref name="rank"/>'s reward taken this week; none for <c>Ducky</c>.</summary>
    public static BoolProfileData? ClaimedFlag(int rank)
    {
        var p = ProfileManager.UserProfile;
        return rank switch
        {
            1 => p.isClaimedRank1,
            2 => p.isClaimedRank2,
            3 => p.isClaimedRank3,
            4 => p.isClaimedRank4,
            5 => p.isClaimedRank5,
            6 => p.isClaimedRank6,
            _ => null,
        };
    }

    public static bool IsClaimed(int rank) => ClaimedFlag(rank)?.Value ?? false;

    /// <summary>The league the week's score reaches.</summary>
    public static int CurrentRank() => GameData.staticTournamentRankData?.GetCurrentRank(GameData.playerTournamentData.score) ?? 0;

    /// <summary>A rank reward can be taken: a rank from Bronze up, reached this week, not taken yet.</summary>
    public static bool IsAvailableClaim(int rank) => rank >= FIRST_CLAIMABLE_RANK && rank <= LAST_RANK && rank <= CurrentRank() && !IsClaimed(rank);

    public static bool AnyClaimable()
    {
        for (int rank = FIRST_CLAIMABLE_RANK; rank <= LAST_RANK; rank++)
            if (IsAvailableClaim(rank)) return true;
        return false;
    }
}
