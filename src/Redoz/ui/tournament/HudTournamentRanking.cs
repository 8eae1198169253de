/*
 * Drives the tournament panel from Show to Close, writing into widgets that
 * HudTournamentRankingBuilder creates and stores in its fields. Show refreshes the local figures
 * at once and asks the server for the ranking, whose answer reaches Open later through a callback;
 * Open may then raise the player's score and fill the card again. Update ticks the countdown that
 * StartSeason sets up. Challenge starts no run itself: it posts ClickStartTournament with the
 * price last set by WorkOutPrice.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The tournament panel: the season's dates and countdown, the player's league and progress, the entry
/// price and the runs left today, the ranking read from the server (real entries only; when it cannot be
/// read the panel says why) and the rank rewards. The price is worked out each time the panel is shown;
/// <see cref="Challenge"/> asks for a deliberate yes before gems are spent.
/// </summary>
public sealed class HudTournamentRanking : Component
{
    public const string ANALYTICS_START = "N_StartTournament";
    public const float COUNTDOWN_STEP_SECONDS = 1f;
    private const int MONDAY_TO_SUNDAY_DAYS = 6;

    public UIText? textPlayerName;
    public UIImage? rankPicture;
    public UIText? textRankName;
    public UIText? textScore;
    public UIImage? progressFill;
    public UIText? textProgress;
    public UIText? textStart;
    public UIText? textEnd;
    public UIText? textCountdown;
    public UIText? textRunsToday;
    public GameObject? ticketGroup;
    public UIText? textTickets;
    public GameObject? gemGroup;
    public UIText? textGemPrice;
    public UIText? textNoRuns;
    public UIButton? btnChallenge;
    public GameObject? tabRank;
    public GameObject? tabReward;
    public UIButton? btnTabRank;
    public UIButton? btnTabReward;
    public GameObject? rewardBadge;
    public UIText? textRankingStatus;
    public readonly List<TournamentRankRow> rankingRows = new();
    public TournamentRankRow? ownRow;
    public readonly List<CellViewRankReward> rewardRows = new();

    /// <summary>Gems asked for the next run; 0 is a ticket run; -1 when no run is left today.</summary>
    public int priceChallenge;
    public readonly List<CellViewTournamentRankData> rankData = new();
    /// <summary>
    /// Seconds left in the season, read once in StartSeason and then counted down here, not asked
    /// for again on each tick.
    /// </summary>
    private double countdownSeconds;
    /// <summary>
    /// Frame time gathered towards the next one-second tick.
    /// </summary>
    private float countdownStep;
    private bool counting;
    /// <summary>
    /// Number of the newest ranking read. Each callback keeps its own number, so if the panel is
    /// shown twice, answer 1 is dropped once read 2 has begun.
    /// </summary>
    private int rankingRequest;

    public bool IsShowing => gameObject.activeSelf;

    /// <summary>
    /// Claiming a row posts this event, so the badge goes out when the last claimable rank has been
    /// taken.
    /// </summary>
    protected override void Start() => this.RegisterListener(EventID.ClaimTournamentRankReward, (_, _) => RefreshRewardBadge());

    protected override void Update()
    {
        if (!counting) return;
        // Unscaled time keeps the countdown running when the game's time scale is zero.
        countdownStep += Time.unscaledDeltaTime;
        if (countdownStep < COUNTDOWN_STEP_SECONDS) return;
        // The step is subtracted, not reset, so a tick at 1.02 seconds carries 0.02 into the next
        // one. A frame takes one step at most; after a long frame the rest is caught up over the
        // following frames.
        countdownStep -= COUNTDOWN_STEP_SECONDS;
        countdownSeconds -= COUNTDOWN_STEP_SECONDS;
        ShowCountdown();
    }

    /// <summary>Shows the panel with fresh figures: the week check, the season, the player's league, the price, the rewards, and a new read of the ranking.</summary>
    public void Show()
    {
        gameObject.SetActive(true);
        // Runs before anything is read, so that the score, rank and claim figures below come from
        // the state it leaves.
        TournamentWeek.Check();
        string name = GameData.playerTournamentData.fbName;
        if (textPlayerName != null) textPlayerName.text = string.IsNullOrWhiteSpace(name) ? TournamentTexts.NAME_UNKNOWN : name;
        SwitchTabRank();
        StartSeason();
        FillPlayerInformation();
        WorkOutPrice();
        RefreshRewardBadge();
        // Called before the ranking is asked for, so that unsent runs are handed over first; its
        // outcome is not looked at here.
        TournamentRun.SendUnsent();
        ReadRanking();
    }

    public void Close()
    {
        // Stops the countdown only. The read number stays as it is, so an answer still on its way
        // fills the rows of the hidden panel.
        counting = false;
        gameObject.SetActive(false);
    }

    public void SwitchTabRank() => SwitchTab(rank: true);

    public void SwitchTabReward()
    {
        SwitchTab(rank: false);
        // Reward rows are loaded on each switch to this tab, because Show opens the ranking tab
        // and leaves them alone.
        foreach (var row in rewardRows) row.Load();
    }

    /// <summary>The challenge button: refused on a spent day or without the gems; a gem run asks first; a ticket run starts.</summary>
    public void Challenge()
    {
        SoundManager.Instance?.PlaySfxClick();
        var wallet = GameData.playerResources;
        int runsToday = ProfileManager.UserProfile.countPlayTournament.Value;
        // The run count is read afresh, while the price dates from the last WorkOutPrice. A price
        // of -1 means that there was no run left or no wallet.
        if (TournamentRules.IsDayOver(runsToday) || priceChallenge < 0)
        {
            Popup.Instance.Show(TournamentTexts.DAILY_LIMIT.ToUpperInvariant(), TournamentTexts.TITLE_NOTICE);
            return;
        }
        // Having exactly the price is enough: 50 gems pay for a run of 50.
        if (wallet == null || priceChallenge > wallet.gem)
        {
            Popup.Instance.ShowToastMessage(TournamentTexts.NOT_ENOUGH_GEMS.ToUpperInvariant());
            return;
        }
        // The local copy is what the Yes handler captures, so the price posted is the one the
        // player agreed to, even if WorkOutPrice changes the field while the question is open.
        int price = priceChallenge;
        if (price <= TournamentRules.TICKET_PRICE)
        {
            this.PostEvent(EventID.ClickStartTournament, price);
            return;
        }
        // Nothing is spent here; answering Yes only posts the event with the price.
        Popup.Instance.Show(string.Format(CultureInfo.InvariantCulture, TournamentTexts.CONFIRM_GEMS_FORMAT, price), TournamentTexts.TITLE_CONFIRM,
            PopupType.YesNo, yes: () => this.PostEvent(EventID.ClickStartTournament, price));
    }

    /// <summary>The entry price of the next run, as the panel shows it now.</summary>
    public void WorkOutPrice()
    {
        var wallet = GameData.playerResources;
        int runsToday = ProfileManager.UserProfile.countPlayTournament.Value;
        // Stays null without a wallet or when the rules give no price. The field stores that as
        // -1, and the checks below use the nullable value.
        int? price = wallet == null ? null : TournamentRules.WorkOutPrice(runsToday, wallet);
        priceChallenge = price ?? -1;
        ticketGroup?.SetActive(price == TournamentRules.TICKET_PRICE);
        // Comparing a null price gives false, so with no price both groups are hidden and only the
        // no-runs text shows.
        gemGroup?.SetActive(price > TournamentRules.TICKET_PRICE);
        textNoRuns?.gameObject.SetActive(price == null);
        if (textTickets != null) textTickets.text = string.Format(CultureInfo.InvariantCulture, TournamentTexts.TICKETS_FORMAT, wallet?.tournamentTicket ?? 0);
        if (textGemPrice != null && price > 0)
        {
            textGemPrice.text = price.Value.ToString("N0", CultureInfo.InvariantCulture);
            // The wallet cannot be null here, since a price above zero was worked out from it.
            textGemPrice.color = wallet!.gem < price ? UITheme.red : UITheme.text;
        }
        if (textRunsToday != null)
            textRunsToday.text = string.Format(CultureInfo.InvariantCulture, TournamentTexts.RUNS_FORMAT, Math.Min(runsToday, TournamentRules.MAX_RUNS_PER_DAY), TournamentRules.MAX_RUNS_PER_DAY);
        btnChallenge?.gameObject.SetActive(price != null);
    }

    /// <summary>Fills the ranking view from the server's rows, best first, and the player's own row.</summary>
    public void Open(TournamentRanking ranking)
    {
        string? ownId = TournamentService.Account?.id;
        rankData.Clear();
        rankData.AddRange(CellViewTournamentRankData.FromRanking(ranking.top, ownId));
        // The rows are a fixed set that is reused: surplus ones are hidden, and entries beyond the
        // last row are not shown.
        for (int i = 0; i < rankingRows.Count; i++)
        {
            bool shown = i < rankData.Count;
            rankingRows[i].gameObject.SetActive(shown);
            if (shown) rankingRows[i].Fill(rankData[i]);
        }
        // Server ranks start at 1. With eight rows, rank 8 is taken to be in the list already,
        // while rank 9 goes to the separate own row, filled with the zero-based index 8.
        bool ownShownAbove = ranking.own != null && ranking.own.rank <= rankingRows.Count;
        ownRow?.gameObject.SetActive(ranking.own != null && !ownShownAbove);
        if (ranking.own != null && ownRow != null && !ownShownAbove) ownRow.Fill(CellViewTournamentRankData.From(ranking.own, ranking.own.rank - 1, ownId));
        // The server's score is used only when the ranking belongs to the current week. The card
        // is filled again because Show drew it before this answer came.
        if (ranking.own != null && ranking.weekKey == MasterInfo.Instance.GetCurrentWeekRangeString())
        {
            GameData.playerTournamentData.score = TournamentWeekScore.RaiseTo(ranking.weekKey, ranking.own.score);
            FillPlayerInformation();
        }
        SetRankingStatus(rankData.Count == 0 ? TournamentTexts.RANKING_EMPTY : null);
    }

    private void ReadRanking()
    {
        // Hides the rows of an earlier answer, so that the loading or error text does not lie over
        // them.
        foreach (var row in rankingRows) row.gameObject.SetActive(false);
        ownRow?.gameObject.SetActive(false);
        SetRankingStatus(TournamentTexts.RANKING_LOADING);
        int request = ++rankingRequest;
        TournamentService.Instance.ReadRanking(result =>
        {
            // A later read (the panel shown again) wins; a panel closed meanwhile keeps the answer for its next look.
            if (request != rankingRequest) return;
            if (result.Succeeded) Open(result.Value!);
            else SetRankingStatus(result.Message.ToUpperInvariant());
        });
    }

    /// <summary>
    /// Null hides the status line; any other text shows it.
    /// </summary>
    private void SetRankingStatus(string? text)
    {
        if (textRankingStatus == null) return;
        textRankingStatus.gameObject.SetActive(text != null);
        textRankingStatus.text = text ?? "";
    }

    private void FillPlayerInformation()
    {
        var table = GameData.staticTournamentRankData;
        int score = GameData.playerTournamentData.score;
        int current = TournamentWeek.CurrentRank();
        if (textScore != null) textScore.text = score.ToString("N0", CultureInfo.InvariantCulture);
        if (rankPicture != null) UpgradeArt.Show(rankPicture, GameResourcesUtils.GetTournamentRankImage(current));
        if (textRankName != null) textRankName.text = ((TournamentRank)current).ToString().ToUpperInvariant();
        var here = table?.GetData(current);
        var next = table?.GetData(current + 1);
        // At the last rank, or when the table lacks this rank or the next, there is no span to
        // measure, so the bar is full and only the score is shown.
        if (here == null || next == null || current >= TournamentWeek.LAST_RANK)
        {
            if (progressFill != null) progressFill.fillAmount = 1f;
            if (textProgress != null) textProgress.text = score.ToString("N0", CultureInfo.InvariantCulture);
            return;
        }
        // At least 1, so two ranks with equal scores cannot cause a division by zero. From 1000 to
        // 3000 the span is 2000, and a score of 1500 fills 500 / 2000 = 0.25 of the bar.
        float span = Math.Max(1, next.score - here.score);
        if (progressFill != null) progressFill.fillAmount = Math.Clamp((score - here.score) / span, 0f, 1f);
        if (textProgress != null) textProgress.text = string.Format(CultureInfo.InvariantCulture, TournamentTexts.PROGRESS_FORMAT, score.ToString("N0", CultureInfo.InvariantCulture), next.score.ToString("N0", CultureInfo.InvariantCulture));
    }

    private void StartSeason()
    {
        var monday = MasterInfo.GetWeekStart(MasterInfo.Instance.GetCurrentDateTime());
        // Calendar addition handles a week that crosses a month: Monday the 29th of a 31-day month
        // gives Sunday the 4th of the next.
        var sunday = monday.AddDays(MONDAY_TO_SUNDAY_DAYS);
        if (textStart != null) textStart.text = string.Format(CultureInfo.InvariantCulture, TournamentTexts.START_FORMAT, monday.Day, monday.Month);
        if (textEnd != null) textEnd.text = string.Format(CultureInfo.InvariantCulture, TournamentTexts.END_FORMAT, sunday.Day, sunday.Month);
        countdownSeconds = MasterInfo.Instance.GetTournamentTimeleftInSecond();
        // Drops the fraction left from an earlier showing, so the first tick comes a full second
        // later.
        countdownStep = 0f;
        // Must be set before ShowCountdown, which turns it off again when no time is left.
        counting = true;
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        if (textCountdown == null) return;
        // At zero or below the text is blanked and counting stops, so Update returns early until
        // StartSeason runs again.
        if (countdownSeconds <= 0)
        {
            textCountdown.text = "";
            counting = false;
            return;
        }
        MasterInfo.CountDownTimer(TimeSpan.FromSeconds(countdownSeconds), out int d, out int h, out int m, out int s);
        textCountdown.text = string.Format(CultureInfo.InvariantCulture, TournamentTexts.COUNTDOWN_FORMAT, d, h, m, s);
    }

    private void RefreshRewardBadge() => rewardBadge?.SetActive(TournamentWeek.AnyClaimable());

    /// <summary>
    /// Switches visibility and highlights only; loading the rows is left to the callers.
    /// </summary>
    private void SwitchTab(bool rank)
    {
        tabRank?.SetActive(rank);
        tabReward?.SetActive(!rank);
        Highlight(btnTabRank, rank);
        Highlight(btnTabReward, !rank);
    }

    private static void Highlight(UIButton? tab, bool selected)
    {
        if (tab?.targetGraphic == null) return;
        // Only the opacity changes, so each tab button keeps its own colour.
        tab.targetGraphic.color = tab.targetGraphic.color.WithAlpha(selected ? 1f : 0.5f);
    }
}
