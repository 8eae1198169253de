/*
 * Plays tournament flows through the game's own menu, panel and popup, and checks the wallet, the
 * day's run counter and the ranking afterwards. A typical test starts a LocalServer, calls
 * OpenMenu, sets the counters, calls OpenPanel and then pumps frames until the expected state is
 * reached. Counters have to be set after OpenMenu, whose first frame runs the day check, and
 * before OpenPanel, which works out the price. The run, the endpoint and the game data are static,
 * so they are cleaned up around each test.
 */
using Redoz.Engine;
using Redoz.Server;

namespace Redoz.Tests.online;

/// <summary>The tournament as a player meets it: the main menu's button, the panel, a run entered and scored, against a real server.</summary>
[Collection("GameData")]
public sealed class TournamentScenarioTests : IDisposable
{
    private readonly HeadlessHost host;
    /// <summary>
    /// Made inside the tests because their options differ; it stays null where none is wanted.
    /// </summary>
    private LocalServer? server;

    public TournamentScenarioTests()
    {
        host = GameTestHost.Start(1);
        TournamentRun.Clear();
    }

    public void Dispose()
    {
        // The runner may end a test on another thread than the one that made the host.
        host.context.MakeCurrent();
        TournamentRun.Clear();
        server?.Dispose();
        // Needed apart from the server's own Dispose, since the dead-server test sets an endpoint
        // without making a LocalServer.
        ServerEndpoint.UseNone();
        GameTestHost.Stop(host);
    }

    [Fact]
    public void A_ticket_run_is_entered_scored_and_seen_on_the_ranking()
    {
        server = new LocalServer();
        var (menu, panel) = OpenMenu();
        OpenPanel(menu, panel);
        Assert.Equal(TournamentRules.TICKET_PRICE, panel.priceChallenge);
        // The tickets are already in the wallet once the panel is open, as a part of working out
        // the price.
        Assert.Equal(TournamentRules.FREE_TICKETS, GameData.playerResources!.tournamentTicket);
        Assert.Equal(TournamentTexts.RANKING_EMPTY, panel.textRankingStatus!.text);

        panel.Challenge();
        LocalServer.Pump(host, () => TournamentRun.IsTournamentRun, "the run should open on the server");
        // One of the two free tickets is gone. Ticket and counter are charged by the time the run
        // is open, before the battle has loaded.
        Assert.Equal(1, GameData.playerResources.tournamentTicket);
        Assert.Equal(1, ProfileManager.UserProfile.countPlayTournament.Value);
        Assert.Equal(GameMode.Survival, GameData.mode);
        LocalServer.Pump(host, () => SceneManager.GetActiveScene().name == StaticValue.SCENE_GAME_PLAY, "the battle should load");

        // The survival mode ends the run with its score; the server measures the run's length itself.
        server.Clock.Advance(TimeSpan.FromMinutes(6));
        Assert.True(TournamentRun.Complete(1234));
        // The score counts locally at once; sending it to the server goes on in the background.
        Assert.Equal(1234, GameData.playerTournamentData.score);
        LocalServer.Pump(host, () => !TournamentService.Instance.IsBusy, "the score should be sent");

        // Loading the scene makes new objects, so the menu and panel have to be fetched again.
        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        (menu, panel) = OpenMenu();
        OpenPanel(menu, panel);
        Assert.Single(panel.rankData);
        Assert.Equal(1234, panel.rankData[0].score);
        Assert.True(panel.rankData[0].isOwn);
        Assert.Equal(TournamentTexts.GRAND_MASTER, panel.rankData[0].rankName);
        Assert.Equal(GameData.playerTournamentData.fbName, panel.rankData[0].playerName);
        Assert.Equal("1,234", panel.textScore!.text);
    }

    [Fact]
    public void A_ticket_run_played_through_survival_by_the_bot_puts_the_runs_own_score_on_the_ranking()
    {
        server = new LocalServer();
        var (menu, panel) = OpenMenu();
        OpenPanel(menu, panel);
        panel.Challenge();
        LocalServer.Pump(host, () => SceneManager.GetActiveScene().name == StaticValue.SCENE_GAME_PLAY, "the battle should load");
        // The server measures the run's length on its own clock: a few minutes of play.
        server.Clock.Advance(TimeSpan.FromMinutes(6));

        var bot = AutoPlaySession.AttachSurvival();
        Assert.True(host.RunUntil(() => bot.IsFinished, 60 * 60 * 15), "the run should end");
        int score = bot.Result!.survival!.totalScore;
        Assert.True(score > 0, bot.Result.ToJson());
        // The test never calls Complete here, so this shows that the survival mode does so when it
        // ends.
        Assert.False(TournamentRun.IsTournamentRun, "the run's end completes it");
        Assert.Equal(score, GameData.playerTournamentData.score);
        LocalServer.Pump(host, () => !TournamentService.Instance.IsBusy, "the score should be sent");

        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        (menu, panel) = OpenMenu();
        OpenPanel(menu, panel);
        Assert.Equal(score, Assert.Single(panel.rankData).score);
    }

    [Fact]
    public void A_score_the_server_could_not_take_is_kept_and_sent_when_the_panel_opens_again()
    {
        server = new LocalServer();
        var (menu, panel) = OpenMenu();
        OpenPanel(menu, panel);
        panel.Challenge();
        LocalServer.Pump(host, () => TournamentRun.IsTournamentRun, "the run should open on the server");
        server.Clock.Advance(TimeSpan.FromMinutes(8));

        // The server goes away after the run has opened and before its score is sent, so the send
        // has nowhere to go.
        ServerEndpoint.UseNone();
        Assert.True(TournamentRun.Complete(2100));
        LocalServer.Pump(host, () => !TournamentService.Instance.IsBusy, "the send should fail");
        Assert.Equal(2100, GameData.playerTournamentData.score);
        // The failed send leaves the score in the unsent list, while the player's own total
        // already includes it.
        Assert.Single(TournamentUnsentScores.All());

        ServerEndpoint.Use(server.Address);
        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        (menu, panel) = OpenMenu();
        OpenPanel(menu, panel);
        Assert.Empty(TournamentUnsentScores.All());
        // The first opening sends the kept score, as the empty list shows. The second reads the
        // ranking after that send, so the score is certain to be on it.
        OpenPanel(menu, panel);
        Assert.Equal(2100, panel.rankData.Single().score);
    }

    [Fact]
    public void A_free_survival_run_adds_nothing_to_the_tournament()
    {
        BootServices.EnsureData();
        // With no tournament run open Complete returns false and records nothing.
        Assert.False(TournamentRun.Complete(5000));
        Assert.Equal(0, GameData.playerTournamentData.score);
        Assert.Equal(0, TournamentWeekScore.Read(MasterInfo.GetWeekRangeString(DateTime.UtcNow)));
    }

    [Fact]
    public void A_gem_run_waits_for_a_deliberate_yes_and_then_takes_the_gems_and_no_ticket()
    {
        server = new LocalServer();
        var (menu, panel) = OpenMenu();
        // Two runs today and no ticket make the next one cost 75 gems; a ticket left in the wallet
        // would make the price 0 and skip the question.
        ProfileManager.UserProfile.countPlayTournament.Set(2);
        GameData.playerResources!.tournamentTicket = 0;
        GameData.playerResources.gem = 200;
        OpenPanel(menu, panel);
        Assert.Equal(75, panel.priceChallenge);

        panel.Challenge();
        // Half a second of frames gives a start that did not wait for the answer time to show
        // itself.
        for (int i = 0; i < 30; i++) host.RunFrame();
        Assert.False(TournamentRun.IsTournamentRun, "no run before the yes");
        Assert.True(Popup.Instance.IsShowing);
        Assert.Equal(200, GameData.playerResources.gem);

        Popup.Instance.Yes();
        LocalServer.Pump(host, () => TournamentRun.IsTournamentRun, "the run should open after the yes");
        // 200 − 75. The gems are taken once the run is open, not when the question is asked.
        Assert.Equal(125, GameData.playerResources.gem);
        Assert.Equal(0, GameData.playerResources.tournamentTicket);
        Assert.Equal(3, ProfileManager.UserProfile.countPlayTournament.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enter_as_the_panel_opens_spends_nothing_and_a_gem_run_s_question_starts_on_no(bool hasTicket)
    {
        server = new LocalServer();
        var (menu, panel) = OpenMenu();
        // An open gift screen would take the focus, and with it the key presses below.
        GameTestHost.PutOffDailyGift(host);
        if (!hasTicket)
        {
            // After two runs without a ticket the price is 75 gems, so the 200 set below are
            // enough and the popup's question is the only thing in the way.
            ProfileManager.UserProfile.countPlayTournament.Set(2);
            GameData.playerResources!.tournamentTicket = 0;
        }
        GameData.playerResources!.gem = 200;
        OpenPanel(menu, panel);
        Assert.Same(panel.btnChallenge, UIEventSystem.current!.focused);
        int tickets = GameData.playerResources.tournamentTicket;
        // The panel's opening and the first press come close together: that press does not count.
        Assert.False(panel.btnChallenge!.isArmed);
        GameTestHost.Tap(host, KeyCode.Return);
        Assert.False(Popup.Instance.IsShowing);
        Assert.False(TournamentRun.IsTournamentRun);

        // Once the arming time has passed the same key on the same button counts.
        host.RunSeconds(PriceButton.ARMING_SECONDS);
        GameTestHost.Tap(host, KeyCode.Return);
        if (hasTicket)
        {
            LocalServer.Pump(host, () => TournamentRun.IsTournamentRun, "a deliberate press starts the ticket run");
            Assert.Equal(tickets - 1, GameData.playerResources.tournamentTicket); // one ticket
            return;
        }
        Assert.True(Popup.Instance.IsShowing, "gems are asked for first");
        // The focus starts on No, so another Enter from a hurried player declines and the gems
        // stay.
        Assert.Same(Popup.Instance.btnNo, UIEventSystem.current!.focused);
        GameTestHost.Tap(host, KeyCode.Return);
        for (int i = 0; i < 30; i++) host.RunFrame();
        Assert.False(TournamentRun.IsTournamentRun);
        Assert.Equal(200, GameData.playerResources.gem);
    }

    [Fact]
    public void Gems_spent_after_the_panel_was_shown_stop_the_start_and_nothing_is_taken()
    {
        server = new LocalServer();
        var (menu, panel) = OpenMenu();
        // Three runs today make the price 150, exactly what the wallet holds when the panel opens.
        ProfileManager.UserProfile.countPlayTournament.Set(3);
        GameData.playerResources!.tournamentTicket = 0;
        GameData.playerResources.gem = 150;
        OpenPanel(menu, panel);
        Assert.Equal(150, panel.priceChallenge);
        panel.Challenge();
        // One gem short between the question and the yes: the start has to look at the wallet
        // again and not rely on the price check made when the panel opened.
        GameData.playerResources.gem = 149;
        Popup.Instance.Yes();
        // IsStarting falls back to false when the attempt ends, whether it was refused or not, so
        // the checks below tell which it was.
        LocalServer.Pump(host, () => !menu.IsStarting, "the start should be refused");
        Assert.False(TournamentRun.IsTournamentRun);
        Assert.Equal(149, GameData.playerResources.gem);
        Assert.Equal(3, ProfileManager.UserProfile.countPlayTournament.Value);
        Assert.Equal(TournamentTexts.NOT_ENOUGH_GEMS.ToUpperInvariant(), Popup.Instance.textContent!.text);
    }

    [Fact]
    public void The_sixth_run_of_a_day_is_refused_even_with_tickets_and_gems()
    {
        server = new LocalServer();
        var (menu, panel) = OpenMenu();
        ProfileManager.UserProfile.countPlayTournament.Set(5);
        GameData.playerResources!.tournamentTicket = 3;
        GameData.playerResources.gem = 1000;
        OpenPanel(menu, panel);
        Assert.False(panel.btnChallenge!.gameObject.activeSelf, "no challenge button on a spent day");
        // Called directly although the button is hidden, because the limit must hold in the method
        // as well as on the screen.
        panel.Challenge();
        Assert.Equal(TournamentTexts.DAILY_LIMIT.ToUpperInvariant(), Popup.Instance.textContent!.text);
        Assert.Equal((3, 1000), (GameData.playerResources.tournamentTicket, GameData.playerResources.gem));
    }

    [Fact]
    public void The_servers_daily_limit_is_shown_and_nothing_is_spent()
    {
        // The server allows one run while the game's own rules would allow more, so the refusal of
        // the second can come only from the server.
        server = new LocalServer(o => o with { RunsPerDay = 1 });
        var (menu, panel) = OpenMenu();
        OpenPanel(menu, panel);
        panel.Challenge();
        LocalServer.Pump(host, () => TournamentRun.IsTournamentRun, "the first run should open");
        // Forgets the run on the game's side only; the server has still counted it.
        TournamentRun.Clear();
        int tickets = GameData.playerResources!.tournamentTicket;
        // Goes past the panel with a price of 0, which the wallet's remaining ticket could pay.
        menu.StartChallenge(TournamentRules.TICKET_PRICE);
        LocalServer.Pump(host, () => !menu.IsStarting, "the second start should be refused by the server");
        Assert.False(TournamentRun.IsTournamentRun);
        Assert.Equal(tickets, GameData.playerResources.tournamentTicket);
        Assert.Equal(TournamentTexts.DAILY_LIMIT.ToUpperInvariant(), Popup.Instance.textContent!.text);
    }

    [Fact]
    public void An_outdated_client_is_told_to_update_and_nothing_is_spent()
    {
        // A minimum above the game's version makes the server refuse it when the run is asked for;
        // the panel still opens.
        server = new LocalServer(o => o with { MinimumClientVersion = 5 });
        var (menu, panel) = OpenMenu();
        OpenPanel(menu, panel);
        int tickets = GameData.playerResources!.tournamentTicket;
        panel.Challenge();
        LocalServer.Pump(host, () => !menu.IsStarting, "the start should be refused");
        Assert.False(TournamentRun.IsTournamentRun);
        Assert.Equal(TournamentTexts.PLEASE_UPDATE, Popup.Instance.textContent!.text);
        Assert.Equal(tickets, GameData.playerResources.tournamentTicket);
        // A refused start must not use up one of the day's runs either.
        Assert.Equal(0, ProfileManager.UserProfile.countPlayTournament.Value);
    }

    [Fact]
    public void With_a_dead_server_the_panel_does_not_open_and_says_why()
    {
        // Port 0 lets the system pick a free port. Once the listener has stopped nothing answers
        // there, so connecting fails without relying on a fixed port number.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        ServerEndpoint.UseHandler(new SocketsHttpHandler());
        ServerEndpoint.Use(new Uri($"http://127.0.0.1:{port}/"));
        var (menu, panel) = OpenMenu();
        host.RunFrame();
        // The menu begins a fetch of its own. It has to end first, so that the failure checked
        // below belongs to OpenTournament.
        LocalServer.Pump(host, () => !MasterInfo.Instance.isWaitingResponse, "the first fetch should fail");
        menu.OpenTournament();
        LocalServer.Pump(host, () => !MasterInfo.Instance.isWaitingResponse && !Popup.Instance.IsInstantLoading, "the fetch should fail");
        Assert.False(panel.IsShowing);
        Assert.Equal(TournamentTexts.FETCHING_DATA_FAILED.ToUpperInvariant(), Popup.Instance.textToastContent!.text);
    }

    /// <summary>
    /// Loads the menu only when another scene is active, so it can follow a LoadScene. It returns
    /// the objects of the current scene; a pair from before a load must not be used again.
    /// </summary>
    private (TournamentMenu menu, HudTournamentRanking panel) OpenMenu()
    {
        if (SceneManager.GetActiveScene().name != StaticValue.SCENE_MENU) SceneManager.LoadScene(StaticValue.SCENE_MENU);
        GameTestHost.FinishAllLessons();
        // Matches the server's starting time. With the real date the server's answer could lie too
        // far from the device's clock to be believed.
        MasterInfo.Instance.deviceClock = () => LocalServer.Wednesday;
        // The menu's day check runs on its first frame; a test's counters are set after it, as a player's are.
        host.RunFrame();
        var menu = EngineObject.FindObjectOfType<TournamentMenu>()!;
        return (menu, menu.panel!);
    }

    /// <summary>
    /// Returns once the panel shows and no tournament call is pending, so callers can check the
    /// price and ranking straight away. It fails the test if the panel stays shut, so a refused
    /// opening has to call OpenTournament itself.
    /// </summary>
    private void OpenPanel(TournamentMenu menu, HudTournamentRanking panel)
    {
        host.RunFrame();
        menu.OpenTournament();
        LocalServer.Pump(host, () => panel.IsShowing && !TournamentService.Instance.IsBusy, "the panel should open with the ranking read");
    }
}
