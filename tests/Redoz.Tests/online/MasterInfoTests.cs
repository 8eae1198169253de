/*
 * Drives MasterInfo's fetch of the server's date and version code against a scripted FakeServer,
 * then checks its week arithmetic. A fetch test sets server.Answer, calls StartGetData and then
 * FinishFetch, because the answer reaches the callbacks in a frame and not when the request ends.
 * The timeout tests run frames by hand instead, since their request never completes by itself. The
 * device clock is pinned to DeviceNow, so dates can be compared exactly.
 */
using System.Net;
using Redoz.Engine;

namespace Redoz.Tests.online;

[Collection("GameData")]
public sealed class MasterInfoTests : IDisposable
{
    private static readonly DateTime DeviceNow = new(2027, 1, 6, 10, 0, 0, DateTimeKind.Utc);
    private readonly HeadlessHost host;
    private readonly FakeServer server;
    private readonly MasterInfo info;

    public MasterInfoTests()
    {
        host = GameTestHost.Start(1);
        // The fake goes in before the component exists, so a fetch from it reaches the script and
        // not the network.
        server = FakeServer.Install();
        MasterInfo.Reset();
        info = new GameObject("Master Info").AddComponent<MasterInfo>();
        info.deviceClock = () => DeviceNow;
    }

    /// <summary>
    /// The cast on the fake matters: it implements Dispose explicitly, so a plain server.Dispose()
    /// would bind to HttpMessageHandler's method and leave ServerEndpoint pointing at the fake.
    /// </summary>
    public void Dispose()
    {
        // The runner may end a test on another thread than the one that made the host.
        host.context.MakeCurrent();
        ((IDisposable)server).Dispose();
        GameTestHost.Stop(host);
        MasterInfo.Reset();
    }

    /// <summary>
    /// Each row breaks one thing. The error status carries a valid body, so only the status can
    /// fail it, and the two dates three days off are well formed, so only their distance from
    /// DeviceNow can.
    /// </summary>
    public static TheoryData<string, Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>>> FailedFetches => new()
    {
        { "garbage", (_, _) => Task.FromResult(FakeServer.Json("<html>oops</html>")) },
        { "an empty body", (_, _) => Task.FromResult(FakeServer.Json("")) },
        { "a list", (_, _) => Task.FromResult(FakeServer.Json("[1,2]")) },
        { "no data", (_, _) => Task.FromResult(FakeServer.Json("""{"code":0}""")) },
        { "no dateTime", (_, _) => Task.FromResult(FakeServer.Json("""{"code":0,"data":{}}""")) },
        { "a code as text", (_, _) => Task.FromResult(FakeServer.Json("""{"code":"0","data":{"dateTime":"2027-01-06T10:00:00Z"}}""")) },
        { "a date that is no date", (_, _) => Task.FromResult(FakeServer.Json("""{"code":0,"data":{"dateTime":"soon"}}""")) },
        { "an error status", (_, _) => Task.FromResult(FakeServer.Json(FakeServer.MasterInfoBody(DeviceNow), HttpStatusCode.InternalServerError)) },
        { "a date three days ahead", (_, _) => Task.FromResult(FakeServer.Json(FakeServer.MasterInfoBody(DeviceNow.AddDays(3)))) },
        { "a date three days back", (_, _) => Task.FromResult(FakeServer.Json(FakeServer.MasterInfoBody(DeviceNow.AddDays(-3)))) },
        { "no connection", (_, _) => Task.FromException<HttpResponseMessage>(new HttpRequestException("connection refused")) },
    };

    [Theory]
    [MemberData(nameof(FailedFetches))]
    public void A_bad_answer_is_a_failed_fetch_that_clears_the_flag_and_keeps_the_device_clock(string what,
        Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer)
    {
        server.Answer = answer;
        var answers = new List<MasterInfoResponse?>();
        // False means a stored answer would do; there is none yet, so a request goes out.
        info.StartGetData(false, answers.Add);
        Assert.True(info.isWaitingResponse);
        FinishFetch();
        // The callback has to run exactly once, with null, so that a caller waiting on it is not
        // left hanging.
        Assert.True(answers.Count == 1 && answers[0] == null, $"{what}: the callback should get no response");
        Assert.False(info.isWaitingResponse, what);
        Assert.False(info.IsDataFetched, what);
        Assert.Null(info.response);
        Assert.Equal(DeviceNow, info.GetCurrentDateTime());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Only_code_2_asks_for_an_update(int code, bool update)
    {
        // One hour ahead is a date the game believes, so the code is the only thing that varies.
        // Codes 1 and 3 still count as fetched data.
        server.Answer = (_, _) => Task.FromResult(FakeServer.Json(FakeServer.MasterInfoBody(DeviceNow.AddHours(1), code)));
        MasterInfoResponse? answer = null;
        info.StartGetData(true, r => answer = r);
        FinishFetch();
        Assert.NotNull(answer);
        Assert.Equal(update, answer!.IsUpdateRequired);
        Assert.True(info.IsDataFetched);
    }

    [Fact]
    public void The_day_check_reads_the_servers_date_and_code_once_it_has_answered_and_the_device_clock_before()
    {
        ServerClock.Reset();
        // Read between two looks at the device clock, so a run across midnight still knows the right day.
        var dayBefore = DateTime.Now.Date;
        // Before any answer the day comes from the real DateTime.Now, not from info.deviceClock,
        // which stands at DeviceNow.
        var today = ServerClock.Today();
        var dayAfter = DateTime.Now.Date;
        Assert.Contains(today, new DateTime?[] { dayBefore, dayAfter });

        // A server a day ahead of the device and asking for an update (within the two days it is believed).
        var serverNow = DeviceNow.AddHours(26);
        server.Answer = (_, _) => Task.FromResult(FakeServer.Json(FakeServer.MasterInfoBody(serverNow, 2)));
        info.StartGetData(true, null);
        FinishFetch();

        var now = ServerClock.Now();
        Assert.NotNull(now);
        // 10:00 on 6 January plus 26 hours is 12:00 on 7 January, so a match proves the server's
        // day was used. Only the date is compared.
        Assert.Equal(serverNow.Date, now!.Value.dateTime.Date);
        Assert.True(now.Value.IsNewVersionAvailable);
    }

    [Fact]
    public void The_request_names_the_platform_and_version_on_the_configured_server()
    {
        info.version = 7;
        server.Answer = (_, _) => Task.FromResult(FakeServer.Json(FakeServer.MasterInfoBody(DeviceNow)));
        info.StartGetData(true, null);
        FinishFetch();
        // Comparing the whole list also proves that a single request was sent.
        Assert.Equal(new[] { "GET /master-info?platform=0&version=7" }, server.Requests);
    }

    [Fact]
    public void A_silent_server_times_out_in_real_seconds_while_the_game_runs_on_even_when_paused()
    {
        server.Answer = (_, token) => server.Silence(token);
        info.fetchLimitSeconds = 1f;
        var counter = new GameObject("Frames").AddComponent<FrameCounter>();
        var answers = new List<MasterInfoResponse?>();
        info.StartGetData(true, answers.Add);
        // Paused game time: the limit still runs on the real clock.
        Time.timeScale = 0f;
        // At 60 frames a second 55 frames are about 0.92 s, just inside the one-second limit; the
        // ten frames further down bring it to about 1.08 s, just past it.
        for (int i = 0; i < 55; i++) host.RunFrame();
        Assert.True(info.isWaitingResponse, "still within the limit after 55 of 60 frames");
        Assert.Empty(answers);
        for (int i = 0; i < 10; i++) host.RunFrame();
        Assert.Equal(new MasterInfoResponse?[] { null }, answers);
        Assert.False(info.isWaitingResponse);
        // The timeout cancels the request itself instead of merely ceasing to wait for it.
        Assert.Equal(1, server.Cancelled);
        // 55 + 10 frames: Update ran in each of them, so neither the pause nor the pending request
        // held up the loop.
        Assert.Equal(65, counter.updates);
    }

    [Fact]
    public void A_fast_game_does_not_cut_the_limit_short()
    {
        server.Answer = (_, token) => server.Silence(token);
        info.fetchLimitSeconds = 1f;
        Time.timeScale = 10f;
        info.StartGetData(true, null);
        // Thirty frames are 0.5 real seconds but 5 game seconds at this speed, so a limit counted
        // in game time would already have run out.
        for (int i = 0; i < 30; i++) host.RunFrame();
        Assert.True(info.isWaitingResponse, "half a real second has passed, whatever the game speed");
    }

    [Fact]
    public void Two_calls_before_the_answer_share_one_request_and_run_newest_first_each_in_its_own_catch()
    {
        server.Answer = (_, _) => Task.FromResult(FakeServer.Json(FakeServer.MasterInfoBody(DeviceNow)));
        var order = new List<string>();
        info.StartGetData(false, r => order.Add("first " + (r != null)));
        // The throwing callback sits between the other two, so "first" is reached only if the
        // exception is caught for that callback alone.
        info.StartGetData(false, _ => throw new InvalidOperationException("a broken listener"));
        info.StartGetData(false, r => order.Add("third " + (r != null)));
        FinishFetch();
        Assert.Single(server.Requests);
        Assert.Equal(new[] { "third True", "first True" }, order);
        Assert.False(info.isWaitingResponse);

        // With a stored answer and no renewal the callback is served at once, without a request.
        info.StartGetData(false, r => order.Add("stored " + (r != null)));
        // No frame has run since the call, so the stored answer was handed over inside
        // StartGetData.
        Assert.Equal("stored True", order[^1]);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_callback_may_ask_again_and_is_served_by_the_next_answer()
    {
        // One date for each expected request; Dequeue on the empty queue would throw if a third
        // were sent.
        var dates = new Queue<DateTime>(new[] { DeviceNow, DeviceNow.AddMinutes(5) });
        server.Answer = (_, _) => Task.FromResult(FakeServer.Json(FakeServer.MasterInfoBody(dates.Dequeue())));
        DateTime? second = null;
        // The inner call comes while the first answer is being handed out. It must start a new
        // fetch and not be served with that same answer, which is why the second date is five
        // minutes later.
        info.StartGetData(true, _ => info.StartGetData(true, r => second = r?.data?.dateTime));
        FinishFetch();
        Assert.True(info.isWaitingResponse, "the callback started a second fetch");
        FinishFetch();
        Assert.Equal(DeviceNow.AddMinutes(5), second);
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void An_older_answer_never_moves_the_clock_back_and_the_clock_runs_on_real_time()
    {
        // The server says 12:00 first and 11:00 on the renewal.
        var dates = new Queue<DateTime>(new[] { DeviceNow.AddHours(2), DeviceNow.AddHours(1) });
        server.Answer = (_, _) => Task.FromResult(FakeServer.Json(FakeServer.MasterInfoBody(dates.Dequeue())));
        info.StartGetData(true, null);
        FinishFetch();
        MasterInfoResponse? answer = null;
        info.StartGetData(true, r => answer = r);
        FinishFetch();
        // The renewing caller is also given the later date, 12:00, not the one just received.
        Assert.Equal(DeviceNow.AddHours(2), answer!.data!.dateTime);
        float fetchedAt = info.timeFetchedData;
        for (int i = 0; i < 120; i++) host.RunFrame();
        double movedOn = (info.GetCurrentDateTime() - DeviceNow.AddHours(2)).TotalSeconds;
        Assert.Equal(Time.realtimeSinceStartup - fetchedAt, movedOn, 3);
        // 120 frames are two seconds; the margin allows for a few frames either way.
        Assert.InRange(movedOn, 1.9, 2.1);
    }

    /// <summary>
    /// The key is the Monday as day and month, the Sunday as day and month, then the Sunday's year.
    /// For 3 January 2027, a Sunday, the week began on 28 December 2026, which gives 2812, 0301 and
    /// 2027. A Sunday belongs to the week that ends on it.
    /// </summary>
    [Theory]
    [InlineData("2027-01-04", "040110012027")]
    [InlineData("2027-01-06", "040110012027")]
    [InlineData("2027-01-10", "040110012027")]
    [InlineData("2027-01-03", "281203012027")]
    [InlineData("2024-02-29", "260203032024")]
    public void The_week_key_runs_from_monday_to_sunday(string date, string key) =>
        Assert.Equal(key, MasterInfo.GetWeekRangeString(DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// The week ends at 23:59:59 on Sunday, not at midnight. From Saturday 12:30:15 it is one day
    /// to Sunday 12:30:15 and 11:29:44 more to the end.
    /// </summary>
    [Theory]
    [InlineData("2027-01-10T23:00:00", 0, 0, 59, 59)]
    [InlineData("2027-01-04T00:00:00", 6, 23, 59, 59)]
    [InlineData("2027-01-09T12:30:15", 1, 11, 29, 44)]
    public void The_time_left_runs_to_sunday_at_23_59_59(string now, int days, int hours, int minutes, int seconds)
    {
        var left = MasterInfo.TimeLeftInWeek(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        MasterInfo.CountDownTimer(left, out int d, out int h, out int m, out int s);
        Assert.Equal((days, hours, minutes, seconds), (d, h, m, s));
    }

    /// <summary>Waits for the request in flight to end (the fake answers at once or fails), then lets one frame read it.</summary>
    private void FinishFetch()
    {
        // Null here means that no request was started, for instance because a stored answer was
        // served. Waiting on the handle does not rethrow a failed request's exception, so the "no
        // connection" row gets through to the frame.
        var pending = info.PendingRequest;
        Assert.NotNull(pending);
        Assert.True(((IAsyncResult)pending!).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30)), "the fake answers without delay");
        host.RunFrame();
    }

    private sealed class FrameCounter : Component
    {
        public int updates;

        protected override void Update() => updates++;
    }
}
