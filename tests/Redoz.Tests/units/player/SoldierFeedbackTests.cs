/*
 * Drives the soldier of the headless training scene through changes of state and checks the sound
 * and particle effect that each one starts and ends. The theory passes a moment's name to Act,
 * which triggers it and hands back the effect to watch and its length; the test then steps frames
 * and samples the effect's particles. Play counts come from the NullAudioDevice given to the
 * world, so the device must be made first and passed in. The alarm test works on the soldier's own
 * AudioSource instead.
 */
using Redoz.Engine;

namespace Redoz.Tests.units.player;

/// <summary>What the player hears and sees of the soldier's state: the low-health alarm, heals, revives, stuns, a gun change, a rage.</summary>
[Collection("GameData")]
public sealed class SoldierFeedbackTests
{
    private const float STUN_SECONDS = 1f;

    /// <summary>
    /// A null sound leaves that moment's sound unchecked; it does not demand silence.
    /// </summary>
    public static TheoryData<string, string?> Moments() => new()
    {
        { "heal", SoundNames.SFX_REVIVE },
        { "revive", SoundNames.SFX_REVIVE },
        { "switch gun", SoundNames.SFX_CHANGE_WEAPON },
        { "stun", null },
        { "rage", null },
    };

    /// <summary>Does what the moment is, and returns the effect it should show (null: none) and how long it should last (0: once).</summary>
    private static (ParticleEffect? effect, float seconds) Act(string moment, Redoz soldier)
    {
        switch (moment)
        {
            case "heal":
                // Health is halved first so that the heal has something to restore.
                soldier.stats.hp = soldier.stats.maxHp * 0.5f;
                soldier.RestoreHP(10f, false);
                return (soldier.effectRestoreHP, 0f);
            case "revive":
                soldier.Revive(Redoz.REVIVE_HP_BY_GEM, new System.Numerics.Vector2(soldier.transform.position.X, soldier.transform.position.Y));
                return (soldier.effectImmortal, soldier.GetReviveImmortalDuration());
            case "switch gun":
                EventDispatcher.Instance.PostEvent(EventID.ToggleSwitchGun, soldier, null);
                return (null, 0f);
            case "stun":
                soldier.GetStun(STUN_SECONDS);
                return (soldier.effectStun, STUN_SECONDS);
            // Every name without a case above lands here, so a new row in Moments needs its own
            // case or it is tested as a rage.
            default:
                var john = Assert.IsType<Redoz_0>(soldier);
                john.skillTree.rage.level = 1;
                john.skillTree.rage.value = 20f;
                john.ActiveRage();
                // The tick count is used as a number of seconds, which holds only while a rage
                // ticks once a second.
                return (john.effectRage, Redoz_0.RAGE_TICKS);
        }
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void EachMoment_PlaysItsSound_AndShowsItsEffectForAsLongAsItLasts(string moment, string? sound)
    {
        var audio = new NullAudioDevice();
        using var world = new TrainingWorld(audio: audio);
        var soldier = world.Soldier;
        // Counted after the world has run its opening frames, so a sound played during loading is
        // not credited to the moment.
        int before = sound == null ? 0 : audio.PlayCountOf(sound);

        var (effect, seconds) = Act(moment, soldier);
        world.host.RunFrame();

        if (sound != null) Assert.Equal(before + 1, audio.PlayCountOf(sound));
        if (effect == null) return;
        Assert.True(effect.isPlaying && effect.particleCount > 0, $"the {moment} effect shows");
        if (seconds <= 0f) return;
        world.host.RunSeconds(seconds * 0.5f);
        Assert.True(effect.particleCount > 0, $"the {moment} effect still shows halfway through");
        // For the one-second stun, the samples fall 0.5 s and 1.5 s after the first frame; the
        // extra half second leaves time for the last particles to go.
        world.host.RunSeconds(seconds * 0.5f + 0.5f);
        Assert.Equal(0, effect.particleCount);
    }

    [Fact]
    public void LowHealth_LoopsTheAlarmOnTheSoldiersOwnPlayer_OnceNotPerHit_AndAHealStopsIt()
    {
        var audio = new NullAudioDevice();
        using var world = new TrainingWorld(audio: audio);
        var soldier = world.Soldier;
        var player = soldier.GetComponent<AudioSource>()!;

        soldier.TakeDamage(soldier.stats.maxHp * 0.85f);
        world.host.RunFrame();
        Assert.True(soldier.isLowHpAlarm);
        Assert.Equal(SoundNames.SFX_LOW_HP, player.clip?.name);
        Assert.True(player.loop && player.isPlaying);
        // A second, tiny hit lands while the alarm is already on: the play count must stay at 1,
        // because a looping clip is started once.
        soldier.TakeDamage(soldier.stats.maxHp * 0.01f);
        world.host.RunSeconds(2f);
        Assert.Equal(1, audio.PlayCountOf(SoundNames.SFX_LOW_HP));
        Assert.True(player.isPlaying, "the alarm loops on");

        soldier.RestoreFullHp();
        world.host.RunFrame();
        Assert.False(soldier.isLowHpAlarm);
        Assert.False(player.isPlaying);
        Assert.Null(player.clip);
    }
}
