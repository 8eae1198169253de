/*
 * Drives the rubber boat through a simulated river without a screen. Each test builds its own
 * BoatWorld, puts the boat, barrels or a submarine in it, steps it forward through world.host, and
 * then reads positions, hit points and flags. Input reaches the game in two ways: the virtual
 * horizontal axis, which a test sets before it runs frames, and events posted on EventDispatcher.
 * EventLog objects count the events that come back. Distances are measured from the BoatWorld
 * constants for the banks and the water line.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units.vehicles;

/// <summary>The rubber boat with the soldier in it: crashes by difficulty, the dead rider's immunity and its end, driving, jumping, and a river crossing.</summary>
[Collection("GameData")]
public sealed class RubberBoatTests
{
    private const int FRAMES_PER_SECOND = 60;

    /// <summary>
    /// The cost depends on both the difficulty and the tag of what is hit. On Hard, ramming an
    /// ENEMY takes 80, so the soldier must end at 1000 - 80 = 920.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Normal, BattleTags.DESTRUCTIBLE_OBSTACLE, 30f)]
    [InlineData(Difficulty.Normal, BattleTags.ENEMY, 50f)]
    [InlineData(Difficulty.Hard, BattleTags.DESTRUCTIBLE_OBSTACLE, 50f)]
    [InlineData(Difficulty.Hard, BattleTags.ENEMY, 80f)]
    [InlineData(Difficulty.Crazy, BattleTags.DESTRUCTIBLE_OBSTACLE, 70f)]
    [InlineData(Difficulty.Crazy, BattleTags.ENEMY, 100f)]
    public void A_crash_costs_the_rider_what_the_difficulty_says(Difficulty difficulty, string tag, float cost)
    {
        using var world = new BoatWorld(difficulty);
        // With 1000 hit points even the dearest crash, 100 on Crazy, leaves the rider alive, so
        // the death rules cannot blur the result.
        world.soldier.stats.hp = world.soldier.stats.maxHp = 1000f;
        var log = new EventLog(EventID.BoatTriggerObstacle);
        var boat = world.Launch(BoatWorld.RIVER_LEFT + 1.5f);
        var thing = world.Float(BoatWorld.RIVER_LEFT + 5f, tag);

        // The run stops at the first loss of health, before a second hit could add to it. The
        // limit of 300 frames turns a boat that never arrives into a clear failure.
        bool crashed = world.host.RunUntil(() => world.soldier.stats.hp < 1000f, 5 * FRAMES_PER_SECOND);

        Assert.True(crashed, "the boat never crashed");
        Assert.Equal(1000f - cost, world.soldier.stats.hp, 3);
        // A barrel is used up by the crash and reported once through the event. An enemy is
        // checked by the boat's knocking instead.
        if (tag == BattleTags.DESTRUCTIBLE_OBSTACLE)
        {
            Assert.False(thing.activeSelf, "the barrel is still there");
            Assert.Equal(1, log.Count(EventID.BoatTriggerObstacle));
        }
        else Assert.True(boat.isKnocking, "ramming the boss knocks the boat about");
    }

    /// <summary>
    /// The clock starts at the revive. At 0.9 s the boat is still held, at 1.1 s it drives but
    /// stays immortal, and at 3.1 s the immortality has run out, which fits one second of standing
    /// plus two of protection.
    /// </summary>
    [Fact]
    public void A_dead_rider_makes_the_boat_immortal_until_two_seconds_after_it_drives_again()
    {
        using var world = new BoatWorld();
        var boat = world.Launch(BoatWorld.RIVER_LEFT + 1.5f);
        var log = new EventLog(EventID.BoatTriggerObstacle);
        // One point more than he has makes the hit fatal whatever his starting health is.
        world.soldier.TakeDamage(world.soldier.stats.hp + 1f);
        Assert.True(world.soldier.isDead);
        Assert.True(boat.isImmortal && boat.isEmergencyStop);

        // A crash while he lies dead: the barrel goes, nothing else happens.
        var barrel = world.Float(boat.transform.position.X + 1f, BattleTags.DESTRUCTIBLE_OBSTACLE);
        // The result of RunUntil is dropped because the next line checks the barrel itself.
        world.host.RunUntil(() => !barrel.activeSelf, 2 * FRAMES_PER_SECOND);
        Assert.False(barrel.activeSelf);
        Assert.Equal(0, log.Count(EventID.BoatTriggerObstacle));
        boat.TakeDamage(new AttackData(world.soldier, 10f));

        // The revive comes after the death's slow motion (the save-me screen waits for it).
        Assert.True(world.host.RunUntil(() => Time.timeScale == 1f, 10 * FRAMES_PER_SECOND));
        // The flags are read again here because the slow motion has run out since the death, and
        // neither may lapse with time while he is dead.
        Assert.True(boat.isImmortal && boat.isEmergencyStop, "the boat forgot its rider is dead");
        EventDispatcher.Instance.PostEvent(EventID.ReviveByGem, world.soldier, null);
        Assert.False(world.soldier.isDead);
        world.host.RunSeconds(0.9f);
        Assert.True(boat.isEmergencyStop, "it drives again before a second has passed");
        world.host.RunSeconds(0.2f);
        Assert.False(boat.isEmergencyStop);
        Assert.True(boat.isImmortal);
        // The health is read after the revive, so it is the baseline for both hits below: the
        // first must change nothing, the second must take exactly 10.
        float hp = world.soldier.stats.hp;
        boat.TakeDamage(10f);
        Assert.Equal(hp, world.soldier.stats.hp);
        world.host.RunSeconds(2f);
        Assert.False(boat.isImmortal, "still immortal three seconds after the revive");
        // The soldier has an immortality flag of his own. It is cleared so that the boat's flag
        // alone decides whether the 10 points reach him.
        world.soldier.isImmortal = false;
        boat.TakeDamage(10f);
        Assert.Equal(hp - 10f, world.soldier.stats.hp, 3);
    }

    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(0.3f, true)]
    public void The_stick_drives_the_boat_outside_its_dead_zone(float stick, bool drives)
    {
        using var world = new BoatWorld();
        // Without autoMove the stick is what moves the boat, so the speed can be compared with a
        // formula.
        var boat = world.Launch(BoatWorld.RIVER_LEFT + 2f, autoMove: false);
        InputMap.SetVirtualAxis(InputNames.Horizontal, stick);

        world.host.RunFrames(5);

        // The expected speed does not depend on the five frames run, so the stick must set the
        // speed and not add to it frame by frame. The two cases place the edge of the dead zone
        // between 0.15 and 0.3.
        float expected = drives ? RubberBoat.DEFAULT_MOVE_FORCE * stick * Time.fixedDeltaTime : 0f;
        Assert.Equal(expected, boat.Rigid!.velocity.X, 3);
    }

    [Fact]
    public void A_boat_let_go_of_slows_down_and_a_locked_camera_holds_it_short_of_the_wall()
    {
        using var world = new BoatWorld();
        var boat = world.Launch(BoatWorld.RIVER_LEFT + 2f, autoMove: false);
        InputMap.SetVirtualAxis(InputNames.Horizontal, 1f);
        world.host.RunFrames(10);
        float driving = boat.Rigid!.velocity.X;
        Assert.True(driving > 0f);
        InputMap.SetVirtualAxis(InputNames.Horizontal, 0f);
        world.host.RunSeconds(1f);
        // The lower bound of 0 matters as much as the upper one: the boat may coast to a stop but
        // must not be pushed backwards.
        Assert.InRange(boat.Rigid.velocity.X, 0f, driving * 0.1f);

        // An arena locks the camera just ahead: full stick cannot take the boat past the lock.
        float wall = boat.transform.position.X + 4f;
        // The lock is 4 units ahead, and two seconds of full stick are run against it. The boat
        // has to come to rest VIEW_ROOM short of the lock, compared to one decimal.
        CameraFollow.Current!.SetMarginRight(wall);
        InputMap.SetVirtualAxis(InputNames.Horizontal, 1f);
        world.host.RunSeconds(2f);
        Assert.Equal(wall - RubberBoat.VIEW_ROOM, boat.transform.position.X, 1);
    }

    [Fact]
    public void A_jump_carries_the_boat_over_a_barrel_and_lands_with_a_splash()
    {
        using var world = new BoatWorld();
        world.soldier.stats.hp = world.soldier.stats.maxHp = 1000f;
        var boat = world.Launch(BoatWorld.RIVER_LEFT + 1.5f);
        var barrel = world.Float(BoatWorld.RIVER_LEFT + 4.5f, BattleTags.DESTRUCTIBLE_OBSTACLE);
        var log = new EventLog(EventID.BoatTriggerWater);
        world.host.RunSeconds(0.3f);

        EventDispatcher.Instance.PostEvent(EventID.ClickButtonJump, world.soldier, null);
        Assert.True(boat.isJumping);
        // Half the jump time is where the height is checked. The full jump time run afterwards
        // makes one and a half in all, so the landing is over when the last checks are made.
        world.host.RunSeconds(RubberBoat.JUMP_SECONDS / 2f);
        Assert.True(boat.transform.position.Y > BoatWorld.WATER_LINE + 1f, "the hop never rose");
        world.host.RunSeconds(RubberBoat.JUMP_SECONDS);

        Assert.False(boat.isJumping);
        Assert.Equal(1, log.Count(EventID.BoatTriggerWater));
        Assert.Equal(BoatWorld.WATER_LINE, boat.transform.position.Y, 2);
        Assert.True(boat.transform.position.X > barrel.transform.position.X, "the boat is not past the barrel");
        Assert.True(barrel.activeSelf, "the boat hit the barrel it jumped");
        Assert.Equal(1000f, world.soldier.stats.hp);
    }

    [Fact]
    public void A_boat_section_carries_the_soldier_who_walks_into_it_across_and_lets_him_off_on_the_far_bank()
    {
        using var world = new BoatWorld();
        var section = world.AddSection();
        var log = new EventLog(EventID.BoatStop);
        // The section's boat is read only after two frames have run.
        world.host.RunFrames(2);
        var boat = section.Boat!;
        Assert.Null(boat.Player);

        // The stick walks the soldier into the section. It is let go as soon as he sits in the
        // boat, so the crossing happens without input.
        InputMap.SetVirtualAxis(InputNames.Horizontal, 1f);
        Assert.True(world.host.RunUntil(() => boat.Player == world.soldier, 5 * FRAMES_PER_SECOND), "he never got in");
        InputMap.SetVirtualAxis(InputNames.Horizontal, 0f);
        Assert.False(section.gameObject.activeSelf);
        Assert.True(world.soldier.isOnVehicle);
        // Same compares references, so the boat must carry the tag constant itself and not merely
        // an equal string.
        Assert.Same(BattleTags.PLAYER, boat.gameObject.tag);

        Assert.True(world.host.RunUntil(() => boat.HasStopped, 15 * FRAMES_PER_SECOND), "the boat never reached its stop");
        Assert.Equal(1, log.Count(EventID.BoatStop));
        Assert.Null(boat.Player);
        Assert.False(world.soldier.isOnVehicle);
        // A parent left over from the ride would make him move with the boat after he got off.
        Assert.Null(world.soldier.transform.parent);

        // Off the boat he lands on the far bank and walks on.
        world.host.RunSeconds(1.5f);
        Assert.True(world.soldier.transform.position.X > BoatWorld.RIVER_RIGHT, $"he is at {world.soldier.transform.position.X}, not on the far bank");
        Assert.True(world.soldier.transform.position.Y > -0.2f, "he fell into the river");
        float x = world.soldier.transform.position.X;
        InputMap.SetVirtualAxis(InputNames.Horizontal, 1f);
        world.host.RunSeconds(0.5f);
        Assert.True(world.soldier.transform.position.X > x + 0.5f, "he cannot walk after the ride");
    }

    [Fact]
    public void Two_crashes_let_the_submarine_two_closer_and_the_end_of_the_ride_sends_it_back()
    {
        using var world = new BoatWorld();
        world.soldier.stats.hp = world.soldier.stats.maxHp = 1000f;
        var boat = world.Launch(BoatWorld.RIVER_LEFT + 1.5f);
        // The submarine starts at its default distance behind the boat and 3 units under the water
        // line, so a change of offset comes from the crashes.
        var sub = EngineObject.Instantiate(ChasingSubmarineTemplate.template, new Vector2(boat.transform.position.X - ChasingSubmarine.DEFAULT_OFFSET, BoatWorld.WATER_LINE - 3f)).GetComponent<ChasingSubmarine>()!;
        sub.follow = boat.transform;
        world.Float(BoatWorld.RIVER_LEFT + 4f, BattleTags.DESTRUCTIBLE_OBSTACLE);
        world.Float(BoatWorld.RIVER_LEFT + 6f, BattleTags.DESTRUCTIBLE_OBSTACLE);

        world.host.RunSeconds(2.5f);
        Assert.Equal(5.5f, sub.offset, 3);
        float subX = sub.transform.position.X;
        world.host.RunSeconds(3f);
        Assert.True(sub.transform.position.X > subX + 5f, "the submarine does not keep up with the boat");
        // Having moved more than 5 units shows that it follows, and a gap wider than the offset of
        // 5.5 shows that it stays behind.
        Assert.True(sub.transform.position.X < boat.transform.position.X - 5.5f, "the submarine caught up with the boat");

        // Posting BoatStop stands for the end of the ride. No frame runs before the check, so the
        // offset must be reset by the event itself.
        EventDispatcher.Instance.PostEvent(EventID.BoatStop, boat, null);
        Assert.Equal(ChasingSubmarine.DEFAULT_OFFSET, sub.offset);
    }
}
