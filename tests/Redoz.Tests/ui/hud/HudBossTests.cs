/*
 * Checks the boss displays of the battle HUD against a running game. xUnit builds a new instance
 * for each test case, so the constructor starts a new battle every time and Dispose ends it. A
 * test calls the boss HUD or posts an event, lets the host run frames, then reads the widgets and
 * the event log. The collection name keeps the classes that share static game data from running in
 * parallel.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI.Hud;

/// <summary>The boss displays: the warning's run, the bar, the face looked up by boss id, the Megatron briefing.</summary>
[Collection("GameData")]
public sealed class HudBossTests : IDisposable
{
    private readonly HudWorld world = new();

    public HudBossTests() => world.StartBattle();

    public void Dispose() => world.Dispose();

    private HudBoss Boss => world.ui.hudBoss!;

    [Fact]
    public void TheWarning_ShowsWithItsSiren_ThenHidesAndPostsItsEndOnce()
    {
        var log = world.Listen(EventID.WarningBossDone);
        Boss.WarningBoss();
        world.host.RunFrame();
        Assert.True(Boss.warning.banner.activeSelf);
        Assert.Equal(1, world.audio.PlayCountOf(WarningBoss.SFX_WARNING));
        // One frame has already run, so this stops just under half a second before the end; the
        // next second crosses it.
        world.host.RunSeconds(WarningBoss.SECONDS - 0.5f);
        Assert.Equal(0, log.Count(EventID.WarningBossDone));
        world.host.RunSeconds(1f);
        Assert.False(Boss.warning.banner.activeSelf);
        // Another full warning length passes, so a warning that ran again would push the count
        // above one.
        world.host.RunSeconds(WarningBoss.SECONDS);
        Assert.Equal(1, log.Count(EventID.WarningBossDone));
    }

    [Fact]
    public void TheBar_ShowsWithItsFill_AndHides()
    {
        Assert.False(Boss.Bar.activeSelf);
        Boss.UpdateHP(0.35f);
        Assert.True(Boss.Bar.activeInHierarchy);
        Assert.Equal(0.35f, Boss.hpBoss.fillAmount, 3);
        Boss.HideUI();
        Assert.False(Boss.Bar.activeSelf);
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(1003, true)]
    [InlineData(4242, false)]
    public void SetIconBoss_TakesTheFaceNamedByTheBossId_AndAnUnknownIdLeavesTheIcon(int bossId, bool found)
    {
        // Kept to show that the unknown id 4242 leaves the very same image in place instead of
        // clearing it.
        var before = Boss.iconBoss.image;
        Boss.SetIconBoss(bossId);
        if (found)
        {
            var expected = Boss.icons.First(i => i.name == bossId.ToString());
            Assert.Same(expected.image, Boss.iconBoss.image);
            Assert.Equal(expected.rect, Boss.iconBoss.sourceRect);
        }
        else Assert.Same(before, Boss.iconBoss.image);
    }

    [Fact]
    public void TheMegatronBriefing_OpensOnItsEvent_AndItsButtonStartsTheFight()
    {
        var log = world.Listen(EventID.ShowInfoBossDone);
        EventDispatcher.Instance.PostEvent(EventID.ShowInfoBossMegatron, world.ui, null);
        Assert.True(Boss.infoBossMegatron!.activeSelf);
        world.Press(HudWorld.Named<UIButton>(world.ui, "Fight"));
        Assert.False(Boss.infoBossMegatron.activeSelf);
        Assert.Equal(1, log.Count(EventID.ShowInfoBossDone));
    }
}
