/*
 * Plays the soldier and the dummies in the running training scene and checks what a player would
 * see: stance, aim, damage, grenade cooldown, death and revival. A test builds a TrainingWorld,
 * which loads the scene and runs its first 30 frames, then acts through held keys, posted events
 * or direct damage. Nothing moves on until world.host runs frames, so results that take time are
 * awaited with RunUntil and a frame limit.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.player;

/// <summary>
/// The tests work on static state such as EventDispatcher.Instance, and xUnit does not run classes
/// of one collection in parallel.
/// </summary>
[Collection("GameData")]
public sealed class SoldierScenarioTests
{
    [Fact]
    public void Soldier_lands_and_stands_idle()
    {
        using var world = new TrainingWorld();
        // No frames are run here: the landing has to happen within the 30 frames of the
        // TrainingWorld constructor.
        Assert.True(world.Soldier.isGrounded);
        Assert.Equal(PlayerState.Idle, world.Soldier.state);
    }

    [Theory]
    [InlineData(KeyCode.D, KeyCode.None, PlayerState.Move)]
    [InlineData(KeyCode.S, KeyCode.None, PlayerState.Crouch)]
    public void Keys_drive_the_state_machine(KeyCode first, KeyCode second, PlayerState expected)
    {
        using var world = new TrainingWorld();
        world.Hold(first, true);
        if (second != KeyCode.None) world.Hold(second, true);
        world.host.RunFrames(10);
        Assert.Equal(expected, world.Soldier.state);
        // The collider is compared to three decimals, and only in the crouch row.
        if (expected == PlayerState.Crouch) Assert.Equal(Redoz.CROUCH_HEIGHT, world.Soldier.colliderBody.size.Y, 3);
    }

    [Theory]
    [InlineData(KeyCode.W, KeyCode.None, true, false)]
    [InlineData(KeyCode.W, KeyCode.D, false, true)]
    public void Aim_follows_the_stick(KeyCode first, KeyCode second, bool up, bool cross)
    {
        using var world = new TrainingWorld();
        world.Hold(first, true);
        if (second != KeyCode.None) world.Hold(second, true);
        world.host.RunFrames(5);
        // The two aims exclude each other: adding D to W must clear looking up as well as set the
        // diagonal.
        Assert.Equal(up, world.Soldier.IsLookingUp);
        Assert.Equal(cross, world.Soldier.IsLookingCross);
    }

    [Fact]
    public void Holding_fire_damages_the_dummy_ahead()
    {
        using var world = new TrainingWorld();
        // The list is fetched once, so both sums cover the same dummies, and a hit on whichever
        // one stands in the way counts.
        var dummies = world.Dummies();
        float before = dummies.Sum(d => d.stats.hp);
        world.Hold(KeyCode.J, true);
        world.host.RunFrames(60);
        Assert.True(dummies.Sum(d => d.stats.hp) < before);
    }

    [Fact]
    public void Grenade_throw_starts_a_cooldown_that_blocks_a_second_throw()
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        int grenades = soldier.numberOfGrenade;
        EventDispatcher.Instance.PostEvent(EventID.ClickButtonThrowGrenade, soldier, null);
        // The throw does not lower the count at once, so it is awaited for up to 120 frames.
        Assert.True(world.host.RunUntil(() => soldier.numberOfGrenade == grenades - 1, 120));
        Assert.True(soldier.isCooldownGrenade);
        world.host.RunFrames(30);
        EventDispatcher.Instance.PostEvent(EventID.ClickButtonThrowGrenade, soldier, null);
        // A second throw would also need some frames to show, hence the wait before the count is
        // read again.
        world.host.RunFrames(30);
        Assert.Equal(grenades - 1, soldier.numberOfGrenade);
    }

    [Fact]
    public void Dummy_dies_and_stands_up_again()
    {
        using var world = new TrainingWorld();
        var dummy = world.Dummies()[0];
        dummy.TakeDamage(new AttackData(world.Soldier, TrainingDummy.HP * 2f));
        Assert.True(dummy.isDead);
        Assert.True(world.host.RunUntil(() => !dummy.isDead, 300));
        Assert.Equal(TrainingDummy.HP, dummy.stats.hp);
    }

    [Fact]
    public void Death_offers_one_revive_then_the_second_death_ends_the_stage()
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        int gameEnds = 0;
        // Only a GameEnd whose payload is the boolean false is counted; true or null is ignored.
        EventDispatcher.Instance.RegisterListener(EventID.GameEnd, (_, p) => { if (p is false) gameEnds++; });
        soldier.TakeDamage(soldier.stats.maxHp * 2f);
        Assert.True(soldier.isDead);
        Assert.True(world.host.RunUntil(() => soldier.isWaitingRevive, 600));
        EventDispatcher.Instance.PostEvent(EventID.ReviveByGem, soldier, null);
        // No frame runs after the event, so the revival must happen inside PostEvent.
        Assert.False(soldier.isDead);
        Assert.Equal(soldier.stats.maxHp * Redoz.REVIVE_HP_BY_GEM, soldier.stats.hp, 3);
        Assert.True(soldier.isImmortal);
        // The second blow has to wait until the protection given by the revival has run out.
        Assert.True(world.host.RunUntil(() => !soldier.isImmortal, 600));
        soldier.TakeDamage(soldier.stats.maxHp * 2f);
        Assert.True(world.host.RunUntil(() => gameEnds == 1, 600));
        Assert.False(soldier.isWaitingRevive);
    }
}
