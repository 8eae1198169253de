using Redoz.Engine;

namespace Redoz.Tests.online;

/// <summary>The server's word that a newer version is out, through the real request: told on the main page even when it answers after the menu opened.</summary>
[Collection("GameData")]
public sealed class NewVersionNoticeTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly LocalServer server;

    public NewVersionNoticeTests()
    {
        host = GameTestHost.Start(1);
        MainMenu.isNewVersionTold = false;
        server = new LocalServer(o => o with { MinimumClientVersion = MasterInfo.Instance.Version + 1 });
    }

    public void Dispose()
    {
        // The runner may end a test on another thread than the one that made the host.
        host.context.MakeCurrent();
        MainMenu.isNewVersionTold = false;
        server.Dispose();
        ServerEndpoint.UseNone();
        GameTestHost.Stop(host);
    }

    [Fact]
    public void An_answer_that_comes_after_the_menu_opened_is_still_told_once_the_gift_is_out_of_the_way()
    {
        BootServices.LoadAllData();
        GameTestHost.FinishAllLessons();
        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        // The test server's week: its answer must agree with the device's clock to be taken.
        MasterInfo.Instance.deviceClock = () => LocalServer.Wednesday;
        // The day check starts on the menu's first frame, before any answer can be polled: it checks on the device's clock.
        Assert.Null(MasterInfo.Instance.response);
        host.RunFrame();
        GameTestHost.PutOffDailyGift(host);

        LocalServer.Pump(host, () => Popup.Instance.IsShowing, "the notice should show once the server answers");
        Assert.Equal(MainMenu.UPDATE_TITLE, Popup.Instance.textTitle!.text);
        host.RunFrame(); // the focus moves to a screen on the frame after it opens
        Assert.Same(Popup.Instance.btnOk, UIEventSystem.current!.focused);
        GameTestHost.Tap(host, KeyCode.Return);
        Assert.False(Popup.Instance.IsShowing, Popup.Instance.textTitle!.text + ": " + Popup.Instance.textContent!.text);
    }
}
