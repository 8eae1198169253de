/*
 * Runs enemies in a headless EnemyWorld and checks how they sense, chase, patrol, land, get
 * stunned, die and return from their pools. Each test builds its own world, spawns through Spawn
 * so the enemy is active and registered, steps frames with the host, then reads the enemy's public
 * state. RunUntil stops as soon as its condition holds, so the asserts after it see the enemy at
 * that moment. The tests reach shared singletons such as GameController.Current and
 * PoolingController.Instance, so they sit in one xUnit collection, whose tests do not run in
 * parallel, and dispose their world at the end.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.enemies;

/// <summary>Foot soldiers in a real battle range: they sense the soldier and hurt him, patrol, die into their pools.</summary>
[Collection("GameData")]
public sealed class EnemyScenarioTests
{
    /// <summary>
    /// Turns time limits into frame budgets for RunUntil and the hand-written loops: 8 seconds is
    /// 480 frames.
    /// </summary>
    private const int FRAMES_PER_SECOND = 60;

    [Theory]
    [InlineData(EnemyRifle.ID, 3f, 0.1f)]
    [InlineData(EnemyGeneral.ID, 3f, 0.1f)]
    [InlineData(EnemyGrenade.ID, -3.5f, 0.1f)]
    [InlineData(EnemyKnife.ID, 4f, 0.1f)]
    [InlineData(EnemyParachutist.ID, 2.5f, 3f)]
    [InlineData(EnemyBazooka.ID, -4f, 0.1f)]
    public void Each_kind_senses_the_soldier_and_hurts_him_within_a_few_seconds(int id, float dx, float y)
    {
        using var world = new EnemyWorld();
        var soldier = world.soldier!;
        // Taken before the enemy exists, so a drop below it ends the wait on the first blow that
        // lands.
        float before = soldier.stats.hp;
        var enemy = world.Spawn(id, new Vector2(EnemyWorld.SOLDIER_X + dx, y));

        bool hurt = world.host.RunUntil(() => soldier.stats.hp < before, 8 * FRAMES_PER_SECOND);

        // Checked before the damage, so a failure tells an enemy that sensed nothing from one that
        // had a target but could not hurt it.
        Assert.True(enemy.target == soldier, $"kind {id} never took the soldier as its target (state {enemy.state})");
        Assert.True(hurt, $"kind {id} did not hurt the soldier in 8 s (state {enemy.state}, ready {enemy.isReadyAttack}, sight {enemy.isAllowAttackTarget})");
    }

    [Fact]
    public void Sensors_ignore_a_player_body_that_is_not_a_registered_unit()
    {
        using var world = new EnemyWorld();
        // Only the registration goes; the soldier's body stays in the world. The rifleman spawns
        // at the offset where the test above expects him to find a target, so distance cannot
        // explain the missing target.
        GameController.Current!.RemoveUnit(world.soldier!.gameObject);
        var enemy = world.Spawn(EnemyRifle.ID, new Vector2(3f, 0.1f));

        world.host.RunSeconds(2f);

        Assert.Null(enemy.target);
        Assert.NotEqual(EnemyState.Attack, enemy.state);
    }

    [Fact]
    public void Losing_sight_of_the_soldier_the_enemy_runs_on_the_way_it_faces()
    {
        using var world = new EnemyWorld();
        var soldier = world.soldier!;
        var enemy = world.Spawn(EnemyRifle.ID, new Vector2(4f, 0.1f));
        Assert.True(world.host.RunUntil(() => enemy.target == soldier, FRAMES_PER_SECOND));
        // Gives him time to turn towards the soldier on his left. The facing matters later,
        // because it decides the side on which the chase destination lies.
        world.host.RunFrames(10);
        Assert.False(enemy.IsFacingRight);

        var far = new Vector2(-25f, 0.1f);
        // Transform and rigid body are moved together so that they agree on the new place. At x
        // -25 the soldier is out of reach yet still over the floor, which starts at -30.
        soldier.transform.position = new System.Numerics.Vector3(far, 0f);
        soldier.Rigid!.position = far;
        world.host.RunFrames(5);
        // The target outlives the loss of contact for a short while: it is still held after five
        // frames and must be gone within the next sixty.
        Assert.Same(soldier, enemy.target);
        Assert.True(world.host.RunUntil(() => enemy.target == null, FRAMES_PER_SECOND), "the target was never dropped");

        Assert.Equal(EnemyState.Patrol, enemy.state);
        Assert.True(enemy.isRunning);
        // Facing left, he runs on towards smaller x, hence the minus. The wait ended as the target
        // was dropped, so his present position still matches the start of the run to one decimal.
        Assert.Equal(enemy.transform.position.X - BaseEnemy.CHASE_DISTANCE, enemy.destinationMove.X, 1);
        Assert.Equal(FootSoldierRig.MoveFast, EnemyWorld.TrackAnimation(enemy, BaseEnemy.TRACK_BODY));
        Assert.True(enemy.farSensor!.IsOn, "the far sensor is back on");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_in_a_soldier_jumps_a_crate_in_his_way_unless_he_may_not_jump(bool canJump)
    {
        // The crate is 0.6 wide and 0.5 high, so it spans x 2.7 to 3.3 with its top at y 0.5. The
        // knife fighter starts at 5.5 and must pass it to reach the soldier at 0.
        const float crateX = 3f;
        using var world = new EnemyWorld();
        TrainingGround.Create("Crate", new Vector2(crateX, 0.25f), new Vector2(0.6f, 0.5f));
        var knife = world.Spawn(EnemyKnife.ID, new Vector2(5.5f, 0.1f));
        knife.canJump = canJump;

        float highest = 0f;
        for (int f = 0; f < 5 * FRAMES_PER_SECOND; f++)
        {
            world.host.RunFrame();
            // The peak is kept over all frames because a jump is long over when the loop ends.
            highest = MathF.Max(highest, knife.transform.position.Y);
        }

        // Past x 2.5 he is clear of the crate's left side at 2.7. Height is checked as well, so
        // that getting across must come from a jump.
        bool crossed = knife.transform.position.X < crateX - 0.5f;
        Assert.Equal(canJump, crossed);
        Assert.Equal(canJump, highest > 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_in_a_soldier_drops_off_a_ledge_only_when_he_may_run_past_it(bool runPassArea)
    {
        const float edge = 2f, top = 1f;
        using var world = new EnemyWorld();
        // Centre 5 and width 6 put the ledge from x 2 to 8 with its top at y 1; the soldier waits
        // below, to the left of the edge.
        TrainingGround.Create("Ledge", new Vector2(edge + 3f, top / 2f), new Vector2(6f, top));
        var knife = world.Spawn(EnemyKnife.ID, new Vector2(5f, top + 0.1f));
        knife.isRunPassArea = runPassArea;

        world.host.RunSeconds(4f);

        var p = knife.transform.position;
        // Below y 0.5 he has left the ledge for the floor. If he may not run past it, he must have
        // come up to the edge and stopped, between x 1.8 and 3, not merely stayed at his spawn
        // point at 5.
        Assert.Equal(runPassArea, p.Y < top - 0.5f);
        if (!runPassArea) Assert.InRange(p.X, edge - 0.2f, edge + 1f);
    }

    [Fact]
    public void A_patrolling_soldier_turns_back_at_a_ledge_instead_of_walking_off()
    {
        const float ledge = 2f;
        using var world = new EnemyWorld(withSoldier: false, floorRight: ledge);
        var enemy = world.Spawn(EnemyRifle.ID, new Vector2(ledge - 1.2f, 0.1f));
        world.host.RunFrames(10);
        enemy.SwitchState(EnemyState.Patrol);
        // The goal lies 5 units beyond the end of the floor, so arriving there cannot be what
        // turns him round. It is set after the switch to Patrol, so the switch cannot replace it.
        enemy.SetDestinationMove(new Vector2(ledge + 5f, 0f));

        float furthest = float.NegativeInfinity;
        bool turned = false;
        for (int f = 0; f < 4 * FRAMES_PER_SECOND; f++)
        {
            world.host.RunFrame();
            // Both results are gathered every frame: the final position would hide a brief step
            // over the edge, and he may have turned back again by the end.
            furthest = MathF.Max(furthest, enemy.transform.position.X);
            turned |= !enemy.IsFacingRight;
        }

        Assert.True(turned, "the soldier never turned round");
        Assert.True(furthest < ledge, $"walked to x {furthest}, past the ledge at {ledge}");
        Assert.True(enemy.transform.position.Y > -0.2f, $"fell to y {enemy.transform.position.Y}");
    }

    [Fact]
    public void A_dead_enemy_goes_to_its_pool_once_and_the_next_take_returns_it_renewed()
    {
        using var world = new EnemyWorld();
        var enemy = world.Spawn(EnemyRifle.ID, new Vector2(4f, 0.1f));
        // Waiting for the attack means he holds a target when he dies, so the null check below
        // shows that death clears it.
        Assert.True(world.host.RunUntil(() => enemy.state == EnemyState.Attack, 2 * FRAMES_PER_SECOND));

        enemy.TakeDamage(new AttackData(world.soldier!, enemy.stats.maxHp * 2f));
        Assert.Equal(EnemyState.Die, enemy.state);
        Assert.Null(enemy.target);
        Assert.Equal(BattleLayers.ENEMY_FOOT, enemy.bodyCollider!.gameObject.layer);
        Assert.True(world.host.RunUntil(() => enemy.IsDeactivated, 3 * FRAMES_PER_SECOND), "the death animation never ended");
        Assert.Null(GameController.Current!.GetUnit(enemy.gameObject));
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.EnemyRifle));
        // A second Deactive must not add him again; with two entries, two later takes would hand
        // out the same object.
        enemy.Deactive();
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.EnemyRifle));

        var again = EnemyTemplates.Take(EnemyRifle.ID)!;
        Assert.Same(enemy, again);
        // Take hands him over still inactive; Active is what switches him on and restores health,
        // state, layers and sensors.
        Assert.False(again.gameObject.activeSelf);
        again.Active(EnemyRifle.ID, 1, new Vector2(-6f, 0.1f));
        Assert.False(again.isDead);
        Assert.Equal(again.stats.maxHp, again.stats.hp);
        Assert.Equal(EnemyState.Idle, again.state);
        Assert.Null(again.target);
        Assert.Equal(BattleLayers.ENEMY_BODY, again.bodyCollider!.gameObject.layer);
        Assert.True(again.farSensor!.IsOn && again.nearSensor!.IsOn);
        Assert.Empty(again.itemDropList);
        Assert.Equal(0, PoolingController.Instance.Count(PoolKind.EnemyRifle));
    }

    [Fact]
    public void A_parachutist_that_is_hit_keeps_sinking_until_it_finds_the_ground()
    {
        using var world = new EnemyWorld();
        var enemy = (EnemyParachutist)world.Spawn(EnemyParachutist.ID, new Vector2(3f, 4f));
        float lastY = enemy.transform.position.Y;
        int frames = 0;
        // The counter rises only while he still hangs, so after a landing it equals the frames
        // run, which the timing check below relies on.
        while (enemy.isParachuting && frames++ < 8 * FRAMES_PER_SECOND)
        {
            // A light hit three times a second, about twelve over the descent, weak enough that he
            // must land alive.
            if (frames % 20 == 0) enemy.TakeDamage(new AttackData(world.soldier!, 0.5f));
            world.host.RunFrame();
            float y = enemy.transform.position.Y;
            // Asked again because he may land during this very frame, and the sinking and
            // animation rules hold only in the air.
            if (enemy.isParachuting)
            {
                Assert.True(y <= lastY, $"frame {frames}: pushed up to {y} from {lastY}");
                Assert.Equal(FootSoldierRig.Parachute, EnemyWorld.TrackAnimation(enemy, BaseEnemy.TRACK_BODY));
            }
            lastY = y;
        }

        Assert.False(enemy.isParachuting, "still hanging after 8 s");
        // Four units at one unit a second, hits or not.
        Assert.InRange(frames / (float)FRAMES_PER_SECOND, 3.6f, 4.4f);
        Assert.False(enemy.isDead);
        Assert.Equal(RigidbodyType2D.Dynamic, enemy.Rigid!.bodyType);
        Assert.InRange(enemy.transform.position.Y, -0.1f, 0.2f);
        Assert.NotEqual(FootSoldierRig.Parachute, EnemyWorld.TrackAnimation(enemy, BaseEnemy.TRACK_BODY));
    }

    [Theory]
    [InlineData(1, FootSoldierRig.IdleKnife, FootSoldierRig.MeleeAttack)]
    [InlineData(2, FootSoldierRig.IdleShield, FootSoldierRig.MeleeAttackShield)]
    [InlineData(3, FootSoldierRig.IdleKnife, FootSoldierRig.MeleeAttack)]
    public void A_knife_fighter_on_the_lab_map_fights_behind_a_riot_shield(int map, string idle, string swing)
    {
        using var world = new EnemyWorld(map: map);
        // Twelve units from the soldier he is still idle after one frame, so the body track shows
        // the idle animation that depends on the shield.
        var knife = (EnemyKnife)world.Spawn(EnemyKnife.ID, new Vector2(-12f, 0.1f));
        world.host.RunFrame();
        Assert.Equal(map == 2, knife.IsUsingShield);
        Assert.Equal(idle, EnemyWorld.TrackAnimation(knife, BaseEnemy.TRACK_BODY));

        // Puts him three units from the soldier so that he closes in and swings. The swing plays
        // on the action track, apart from the body track.
        knife.transform.position = new Vector3(-3f, 0.1f, 0f);
        knife.Rigid!.position = new Vector2(-3f, 0.1f);
        Assert.True(world.host.RunUntil(() => EnemyWorld.TrackAnimation(knife, BaseEnemy.TRACK_ACTION) == swing, 6 * FRAMES_PER_SECOND),
            $"no {swing} (body {EnemyWorld.TrackAnimation(knife, BaseEnemy.TRACK_BODY)})");
        knife.TakeDamage(new AttackData(world.soldier!, knife.stats.maxHp * 2f));
        Assert.Contains(EnemyWorld.TrackAnimation(knife, BaseEnemy.TRACK_BODY), knife.dieAnimationNames);
        Assert.Equal(map == 2 ? FootSoldierRig.DieShieldAnimations : FootSoldierRig.DieAnimations, knife.dieAnimationNames);
    }

    /// <summary>
    /// The first case is the plain enemy that gets stunned; each other case changes one condition,
    /// and that alone must make the second call fail.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false, true)]
    [InlineData(true, false, true, false, false)]
    [InlineData(false, true, true, false, false)]
    [InlineData(false, false, false, false, false)]
    [InlineData(false, false, true, true, false)]
    public void Stun_takes_only_enemies_the_melee_weapon_reaches_and_not_bosses_or_the_already_stunned(
        bool finalBoss, bool miniBoss, bool meleeReaches, bool alreadyStunned, bool stunnedBySecondCall)
    {
        using var world = new EnemyWorld(withSoldier: false);
        var enemy = world.Spawn(EnemyRifle.ID, new Vector2(2f, 0.1f));
        enemy.isFinalBoss = finalBoss;
        enemy.isMiniBoss = miniBoss;
        enemy.isEffectMeleeWeapon = meleeReaches;
        if (alreadyStunned) enemy.GetStun(0.5f);

        enemy.GetStun(3f);
        // One second lies between the two stuns: the 0.5 s one has ended, while the 3 s one would
        // still run. An enemy already stunned must therefore not have its time extended.
        world.host.RunSeconds(1f);

        // Only a stun that took hold still holds a second later (the short first one is over by then).
        Assert.Equal(stunnedBySecondCall, enemy.isStun);
        Assert.Equal(!stunnedBySecondCall, enemy.enabled);
        Assert.Equal(stunnedBySecondCall, enemy.effectStun!.activeSelf);
        if (!stunnedBySecondCall) return;
        // Brings the total to 3.1 s, just past the 3 s stun, which must then give back control and
        // hide its effect.
        world.host.RunSeconds(2.1f);
        Assert.False(enemy.isStun);
        Assert.True(enemy.enabled);
        Assert.False(enemy.effectStun.activeSelf);
    }

    [Fact]
    public void Every_listed_id_has_a_template_and_a_pool_of_its_own_kind()
    {
        using var world = new EnemyWorld(withSoldier: false);
        foreach (int id in EnemyTemplates.SUPPORTED_IDS)
        {
            Assert.Equal(EnemyTemplates.PathOf(id), EnemyTemplates.Get(id)!.path);
            Assert.Same(EnemyTemplates.Get(id), Resources.Load<Template>(EnemyTemplates.PathOf(id)));
            var enemy = world.Spawn(id, new Vector2(10f + id, 2f));
            Assert.Equal(id, enemy.id);
            Assert.NotNull(enemy.baseStats);
            // No frame runs before the next take, so Deactive itself has to put the enemy back in
            // its pool.
            enemy.Deactive();
            // Bosses are made new for each fight; every other kind comes back from its pool.
            if (enemy is BaseBoss) Assert.NotSame(enemy, EnemyTemplates.Take(id));
            else Assert.Same(enemy, EnemyTemplates.Take(id));
        }
        // An unknown id yields null from both calls, which EnemyWorld.Spawn relies on to throw.
        Assert.Null(EnemyTemplates.Get(99));
        Assert.Null(EnemyTemplates.Take(99));
    }
}
