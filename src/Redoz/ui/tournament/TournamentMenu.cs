using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The menu's way into the tournament. <see cref="OpenTournament"/> asks the server's master info first and
/// opens the panel only with an answer. <see cref="StartChallenge"/> (the listener of <c>ClickStartTournament</c>)
/// asks again with a forced renewal, opens the run on the server, and only then — after checking the day's
/// runs and the ticket or gems once more — spends the price, marks the run as a tournament run and loads
/// the battle. Any failure spends nothing.
/// </summary>
public sealed class TournamentMenu : Component
{
    public const int WAITING_TIMEOUT_SECONDS = 15;
    public const float FADING_TIME = 2.0f;

    public HudTournamentRanking? panel;
    private bool starting;

    /// <summary>True while a start is being checked with the server; a second press meanwhile is ignored.</summary>
    public bool IsStarting => starting;

    protected override void Start() =>
        this.RegisterListener(EventID.ClickStartTournament, (_, price) => StartChallenge(price is int p ? p : TournamentRules.TICKET_PRICE));

    public void OpenTournament()
    {
        SoundManager.Instance?.PlaySfxClick();
        Popup.Instance.ShowInstantLoading(WAITING_TIMEOUT_SECONDS);
        MasterInfo.Instance.StartGetData(false, response =>
        {
            Popup.Instance.HideInstantLoading();
            if (response == null)
            {
                Popup.Instance.ShowToastMessage(TournamentTexts.FETCHING_DATA_FAILED.ToUpperInvariant(), 1);
                return;
            }
            panel?.Show();
        });
    }

    public void StartChallenge(int price)
    {
        if (starting) return;
        starting = true;
        Popup.Instance.ShowInstantLoading(WAITING_TIMEOUT_SECONDS);
        MasterInfo.Instance.StartGetData(true, response =>
        {
            if (response == null)
            {
                Refuse(TournamentTexts.DATA_VERIFICATION_FAILED);
                return;
            }
            if (response.IsUpdateRequired)
            {
                Refuse(TournamentTexts.PLEASE_UPDATE);
                return;
            }
            if (!CanSpendNow(price)) return;
            TournamentService.Instance.OpenRun(ticket => Begin(price, ticket));
        });
    }

    private void Begin(int price, OnlineResult<TournamentRunTicket> ticket)
    {
        if (!ticket.Succeeded)
        {
            Refuse(ticket.Failure == OnlineFailure.DAILY_LIMIT ? TournamentTexts.DAILY_LIMIT.ToUpperInvariant() : TournamentTexts.DATA_VERIFICATION_FAILED);
            return;
        }
        // Checked again at the moment of paying: the wallet or the day may have changed while the server answered.
        if (!CanSpendNow(price)) return;
        var profile = ProfileManager.UserProfile;
        int count = Math.Max(profile.countPlayTournament.Value + 1, ticket.Value!.runsToday);
        profile.countPlayTournament.Set(count);
        TournamentRules.Spend(price, GameData.playerResources!);
        ProfileManager.SaveAll();
        TournamentRun.Begin(new TournamentRun(ticket.Value.runId, ticket.Value.weekKey, price));
        Popup.Instance.HideInstantLoading();
        starting = false;
        panel?.Close();
        GameData.mode = GameMode.Survival;
        FirebaseAnalyticsHelper.LogEvent(HudTournamentRanking.ANALYTICS_START, "Times=" + count.ToString(CultureInfo.InvariantCulture));
        SceneFading.Instance?.FadeOutAndLoadScene(StaticValue.SCENE_GAME_PLAY, true, FADING_TIME);
    }

    private bool CanSpendNow(int price)
    {
        var wallet = GameData.playerResources;
        int runsToday = ProfileManager.UserProfile.countPlayTournament.Value;
        if (TournamentRules.IsDayOver(runsToday))
        {
            Refuse(TournamentTexts.DAILY_LIMIT.ToUpperInvariant());
            return false;
        }
        if (wallet == null || !TournamentRules.CanSpend(price, runsToday, wallet))
        {
            Refuse(price > TournamentRules.TICKET_PRICE && wallet != null && wallet.gem < price ? TournamentTexts.NOT_ENOUGH_GEMS.ToUpperInvariant() : TournamentTexts.PRICE_CHANGED);
            panel?.WorkOutPrice();
            return false;
        }
        return true;
    }

    private void Refuse(string message)
    {
        Popup.Instance.HideInstantLoading();
        starting = false;
        Popup.Instance.Show(message, TournamentTexts.TITLE_NOTICE);
    }
}
