/*
 * Checks how a kill count becomes a badge, a sound and, after a pause, the end of the combo. The
 * tests reach the badge as the game does, by posting GetComboKill with the count, then run the
 * host's clock and read the badge, the audio log, the mixer and the TimeOutComboKill posts. The
 * constructor starts a battle and swaps in clips with known names, which the sound checks rely on.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI.Hud;

/// <summary>The combo badge: which clip each count plays and how loud, and the timer that ends a combo.</summary>
[Collection("GameData")]
public sealed class HudComboKillTests : IDisposable
{
    private const int CLIPS = 6;
    private readonly HudWorld world = new();
    private readonly HudComboKill combo;

    public HudComboKillTests()
    {
        world.StartBattle();
        combo = world.ui.hudComboKill!;
        // Position i - 1 in the list holds the clip for count i, so the order of adding matters.
        combo.sfxComboKills.Clear();
        for (int i = 1; i <= CLIPS; i++) combo.sfxComboKills.Add(Clip("combo " + i));
        combo.comboKillMax = Clip("combo max");
    }

    public void Dispose() => world.Dispose();

    private static AudioClip Clip(string name) => AudioClip.Create(name, new float[64], 22050);

    /// <summary>
    /// Counts 1 to 6 have their own clip and larger ones share the maximum. Parity alone sets the
    /// volume: 7 plays the maximum clip at -15 dB, while 12 plays the same clip at 0 dB.
    /// </summary>
    [Theory]
    [InlineData(7, "combo max", -15f)]
    [InlineData(6, "combo 6", 0f)]
    [InlineData(5, "combo 5", -15f)]
    [InlineData(1, "combo 1", -15f)]
    [InlineData(12, "combo max", 0f)]
    public void AKill_PlaysItsCountsClip_FullVolumeOnEvenCounts_15DecibelsQuieterOnOdd(int count, string clip, float decibels)
    {
        var sound = SoundManager.Instance!;
        EventDispatcher.Instance.PostEvent(EventID.GetComboKill, world.ui, count);
        world.host.RunFrame();

        Assert.Equal(1, world.audio.PlayCountOf(clip));
        Assert.True(sound.audioMixer!.GetFloat(sound.sfxParameterName, out float set), "the effects volume was set");
        Assert.Equal(decibels, set, 3);
        Assert.True(combo.IsShowing);
        Assert.Equal(count.ToString(), combo.textComboKill.text);
    }

    [Fact]
    public void ACountBelowOne_ShowsAndPlaysNothing()
    {
        EventDispatcher.Instance.PostEvent(EventID.GetComboKill, world.ui, 0);
        world.host.RunFrame();
        Assert.False(combo.IsShowing);
        Assert.Equal(0, world.audio.playCount);
    }

    [Fact]
    public void ASecondKillWithinTwoSeconds_RestartsTheFade_AndTwoQuietSecondsEndTheComboOnce()
    {
        var log = world.Listen(EventID.TimeOutComboKill);
        EventDispatcher.Instance.PostEvent(EventID.GetComboKill, world.ui, 1);
        world.host.RunSeconds(1.5f);
        EventDispatcher.Instance.PostEvent(EventID.GetComboKill, world.ui, 2);
        world.host.RunFrame();
        Assert.True(combo.textComboKill.color.a > 0.95f, "the new kill brings the badge back to full");
        world.host.RunSeconds(1.5f);
        Assert.Equal(0, log.Count(EventID.TimeOutComboKill));
        Assert.True(combo.IsShowing, "3 s after the first kill, but only 1.5 s after the second");

        // Brings the quiet time to 2.5 s, past the two-second limit. The three seconds after that
        // show that the end is not posted again.
        world.host.RunSeconds(1f);
        Assert.Equal(1, log.Count(EventID.TimeOutComboKill));
        Assert.False(combo.IsShowing);
        world.host.RunSeconds(3f);
        Assert.Equal(1, log.Count(EventID.TimeOutComboKill));
    }

    [Fact]
    public void TheTimeOut_ResetsTheSoldiersComboCount()
    {
        var soldier = world.Soldier;
        soldier.countComboKill = 4;
        EventDispatcher.Instance.PostEvent(EventID.GetComboKill, world.ui, 4);
        // Nothing here touches the soldier after the post, so the reset has to come from the
        // timeout itself.
        world.host.RunSeconds(2.5f);
        Assert.Equal(0, soldier.countComboKill);
    }
}
