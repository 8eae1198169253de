using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The quests screen: the day's quests and the achievements, one tab each with a count of the rewards
/// ready to claim, a page of rows at a time. A reward is paid only by the row's own claim button.
/// Escape (or the back button) closes it.
/// </summary>
public sealed class QuestsScreen : Component
{
    public const int ROWS_PER_PAGE = 5;
    public const string FORMAT_PAGE = "PAGE {0} / {1}";
    public const string TOAST_CLAIMED = "Claim reward successfully";

    public UIButton dailyTab = null!;
    public UIButton achievementTab = null!;
    public CountBadge dailyBadge = null!;
    public CountBadge achievementBadge = null!;
    public readonly List<QuestRowView> rows = new();
    public UIButton previousPage = null!;
    public UIButton nextPage = null!;
    public UIText pageLabel = null!;
    public UIText emptyLabel = null!;

    public bool isShowingDaily = true;
    public int page;
    private List<CellViewDailyQuestData> dailyRows = new();
    private List<CellViewAchievementData> achievementRows = new();

    public bool IsShowing => gameObject.activeSelf;

    public int PageCount => Math.Max(1, (RowCount + ROWS_PER_PAGE - 1) / ROWS_PER_PAGE);

    private int RowCount => isShowingDaily ? dailyRows.Count : achievementRows.Count;

    /// <summary>Opens on the daily tab.</summary>
    public void Open()
    {
        SoundManager.Instance?.PlaySfxClick();
        isShowingDaily = true;
        page = 0;
        if (gameObject.activeSelf) ShowTab();
        else gameObject.SetActive(true);
        // Here, not in the menu: the main page's button opens the screen directly.
        if (GameData.isShowingTutorial) this.PostEvent(EventID.SubStepClickMission);
    }

    public void Close()
    {
        SoundManager.Instance?.PlaySfxClick();
        gameObject.SetActive(false);
    }

    protected override void Start()
    {
        this.RegisterListener(EventID.NewDay, (_, _) => { if (IsShowing) Reload(); });
    }

    /// <summary>Shown again (or for the first time once the scene exists): the rows as the records now stand.</summary>
    protected override void OnEnable() => ShowTab();

    public void SwitchDailyQuest() => Switch(daily: true);

    public void SwitchAchievement()
    {
        Switch(daily: false);
        if (GameData.isShowingTutorial) this.PostEvent(EventID.SubStepClickAchievement);
    }

    private void Switch(bool daily)
    {
        SoundManager.Instance?.PlaySfxClick();
        isShowingDaily = daily;
        page = 0;
        ShowTab();
    }

    private void ShowTab()
    {
        Highlight(dailyTab, isShowingDaily);
        Highlight(achievementTab, !isShowingDaily);
        Reload();
    }

    private static void Highlight(UIButton tab, bool on)
    {
        if (tab.targetGraphic != null) tab.targetGraphic.color = on ? QuestPalette.tabOn : QuestPalette.tabOff;
    }

    public void NextPage() => TurnPage(1);

    public void PreviousPage() => TurnPage(-1);

    private void TurnPage(int step)
    {
        int next = Math.Clamp(page + step, 0, PageCount - 1);
        if (next == page) return;
        SoundManager.Instance?.PlaySfxClick();
        page = next;
        Draw();
    }

    /// <summary>Rows and badges again from the records.</summary>
    public void Reload()
    {
        dailyRows = DailyQuestRewards.Rows();
        achievementRows = AchievementRewards.Rows();
        page = Math.Clamp(page, 0, PageCount - 1);
        RecountBadges();
        Draw();
    }

    public void RecountBadges()
    {
        dailyBadge.Show(GameData.playerDailyQuests?.GetNumberReadyQuest() ?? 0);
        achievementBadge.Show(AchievementRewards.ReadyCount());
    }


    private void Draw()
    {
        int first = page * ROWS_PER_PAGE;
        for (int i = 0; i < rows.Count; i++)
        {
            int index = first + i;
            if (index >= RowCount) rows[i].Hide();
            else if (isShowingDaily) rows[i].FillDaily(dailyRows[index]);
            else rows[i].FillAchievement(achievementRows[index]);
        }
        emptyLabel.gameObject.SetActive(RowCount == 0);
        pageLabel.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_PAGE, page + 1, PageCount);
        // One page needs no page buttons.
        bool paged = PageCount > 1;
        previousPage.gameObject.SetActive(paged);
        nextPage.gameObject.SetActive(paged);
        pageLabel.gameObject.SetActive(paged);
        previousPage.interactable = page > 0;
        nextPage.interactable = page < PageCount - 1;
    }

    /// <summary>The claim button of the row at <paramref name="slot"/> on this page.</summary>
    public void Claim(int slot)
    {
        int index = page * ROWS_PER_PAGE + slot;
        if (index < 0 || index >= RowCount) return;
        var granted = isShowingDaily
            ? DailyQuestRewards.Claim(dailyRows[index].type)
            : AchievementRewards.Claim(achievementRows[index].type);
        // The achievement list keeps its order after a claim, as the player left it.
        if (isShowingDaily) dailyRows = DailyQuestRewards.Rows();
        else achievementRows[index] = RowAgain(achievementRows[index].type);
        RecountBadges();
        Draw();
        if (granted == null) return;
        Popup.Instance.ShowReward(granted, TOAST_CLAIMED);
    }

    private static CellViewAchievementData RowAgain(AchievementType type) =>
        AchievementRewards.RowOf(GameData.staticAchievementData!.GetData(type)!);
}
