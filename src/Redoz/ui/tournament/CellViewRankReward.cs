/*
 * Fills one reward row from the static rank table and the week's claimed flags, and pays the
 * rank's rewards when its button is pressed. Load redraws the whole row from the rank field, so
 * rank must be set before it runs. Claim then updates only the button and the label by hand, and
 * posts an event with the rank so that other views can follow.
 */
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One row of the reward tab, for one <see cref="TournamentRank"/>: its picture, name, lowest score and
/// rewards; the claim button while the rank is reached and not taken this week, the achieved label once taken.
/// </summary>
public sealed class CellViewRankReward : Component
{
    public const float CURRENT_ROW_SCALE = 1.05f;
    public const string ANALYTICS_CLAIM = "N_ClaimRankReward";

    public int rank;
    public UIImage? background;
    public UIImage? rankPicture;
    public UIText? rankName;
    public UIText? points;
    public readonly List<RewardElement> rewardCells = new();
    public UIButton? btnClaim;
    public GameObject? achieved;

    public void Load()
    {
        var data = GameData.staticTournamentRankData?.GetData(rank);
        int current = TournamentWeek.CurrentRank();
        if (rankPicture != null) UpgradeArt.Show(rankPicture, GameResourcesUtils.GetTournamentRankImage(rank));
        if (rankName != null) rankName.text = ((TournamentRank)rank).ToString().ToUpperInvariant();
        if (points != null) points.text = data != null && data.score >= 1 ? string.Format(CultureInfo.InvariantCulture, TournamentTexts.POINTS_FORMAT, data.score) : "";
        // A rank missing from the table counts as zero rewards, which hides every cell. With two
        // rewards and three cells the third is hidden; rewards beyond the last cell are not drawn.
        int count = data?.rewards.Count ?? 0;
        for (int i = 0; i < rewardCells.Count; i++)
        {
            bool shown = i < count;
            rewardCells[i].gameObject.SetActive(shown);
            if (shown) rewardCells[i].Fill(data!.rewards[i]);
        }
        bool claimed = TournamentWeek.IsClaimed(rank);
        // A rank without a claimed flag shows neither the button nor the achieved label.
        bool hasFlag = TournamentWeek.ClaimedFlag(rank) != null;
        btnClaim?.gameObject.SetActive(hasFlag && rank <= current && !claimed);
        achieved?.SetActive(hasFlag && claimed);
        // Only the width grows for the player's current rank, so the row keeps its height and its
        // place in the list.
        transform.localScale = new Vector3(rank == current ? CURRENT_ROW_SCALE : 1f, 1f, 1f);
        if (background != null) background.color = rank == current ? UITheme.gold.WithAlpha(0.28f) : UITheme.panelInset;
    }

    public bool IsAvailableClaim() => TournamentWeek.IsAvailableClaim(rank);

    /// <summary>Grants the rank's rewards once this week.</summary>
    public void Claim()
    {
        if (!IsAvailableClaim()) return;
        var data = GameData.staticTournamentRankData?.GetData(rank);
        // The null-forgiving mark needs the guard above to have refused a rank that has no flag.
        TournamentWeek.ClaimedFlag(rank)!.Set(true);
        ProfileManager.SaveAll();
        var received = RewardUtils.Receive(data?.rewards);
        Popup.Instance.ShowReward(received);
        btnClaim?.gameObject.SetActive(false);
        achieved?.SetActive(true);
        this.PostEvent(EventID.ClaimTournamentRankReward, rank);
        FirebaseAnalyticsHelper.LogEvent(ANALYTICS_CLAIM, ((TournamentRank)rank).ToString());
    }
}
