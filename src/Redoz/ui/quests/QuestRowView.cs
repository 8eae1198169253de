/*
 * Shows one quest or achievement in a row that QuestsScreen reuses from page to page. FillDaily
 * and FillAchievement turn their own record into the same arguments for Fill, which sets every
 * changing part again so that nothing remains from the row's previous content. The row decides
 * nothing about paying: its claim button is wired by the builder to QuestsScreen.Claim.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One row of the quest lists: title, description, rewards, and on the right either the progress bar
/// with its numbers, the claim button (only when the reward is ready), or "achieved".
/// </summary>
public sealed class QuestRowView : Component
{
    public const string FORMAT_NUMBER = "n0";
    public const string FORMAT_MILESTONE = "MILESTONE {0}/{1}";

    public UIImage back = null!;
    public UIText title = null!;
    public UIText description = null!;
    public UIText milestone = null!;
    public readonly List<RewardElement> rewards = new();
    public UIImage bar = null!;
    public GameObject barTrack = null!;
    public UIText progressText = null!;
    public UIButton claim = null!;
    public UIText achieved = null!;
    public Color idleColor;

    public void FillDaily(CellViewDailyQuestData row) =>
        Fill(row.title.ToUpperInvariant(), row.description, row.rewards, row.progress, row.target, row.isClaimed, "");

    /// <summary>
    /// The milestone shown is the one being worked on: 2 claimed of 5 reads 3/5. Min keeps a
    /// finished achievement at 5/5 instead of 6/5.
    /// </summary>
    public void FillAchievement(CellViewAchievementData row) =>
        Fill(row.title, row.description, row.rewards, row.progress, row.target, row.isCompleted,
            string.Format(CultureInfo.InvariantCulture, FORMAT_MILESTONE, Math.Min(row.claimed + 1, row.milestoneCount), row.milestoneCount));

    private void Fill(string titleText, string descriptionText, IReadOnlyList<RewardData> list, int progress, int target, bool done, string milestoneText)
    {
        // Hide may have switched this row off on a shorter page.
        gameObject.SetActive(true);
        title.text = titleText;
        description.text = descriptionText;
        for (int i = 0; i < rewards.Count; i++)
        {
            bool shown = i < list.Count;
            rewards[i].gameObject.SetActive(shown);
            if (shown) rewards[i].Fill(list[i]);
        }
        // Done wins over ready, so the right side has three cases: done shows achieved, 40 of 40
        // unclaimed shows the button, and 30 of 40 shows the bar with its numbers.
        bool ready = !done && progress >= target;
        achieved.gameObject.SetActive(done);
        claim.gameObject.SetActive(ready);
        barTrack.SetActive(!done && !ready);
        progressText.gameObject.SetActive(!done && !ready);
        milestone.gameObject.SetActive(!done && milestoneText.Length > 0);
        milestone.text = milestoneText;
        // 30 of 40 fills 0.75, and progress past the target stays at 1. A target of zero or less
        // gives a full bar without dividing by it.
        bar.fillAmount = target > 0 ? Math.Clamp((float)progress / target, 0f, 1f) : 1f;
        progressText.text = string.Concat(progress.ToString(FORMAT_NUMBER, CultureInfo.InvariantCulture), " / ", target.ToString(FORMAT_NUMBER, CultureInfo.InvariantCulture));
        back.color = ready ? QuestPalette.rowReady : idleColor;
    }

    public void Hide() => gameObject.SetActive(false);
}
