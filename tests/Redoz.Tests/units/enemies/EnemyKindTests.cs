/*
 * Checks what distinguishes the enemy kinds: the events their deaths post, how bosses end a fight,
 * the skins they wear and the attack pattern of grenadier, officer and bazooka soldier. Each test
 * builds an EnemyWorld with the game mode or map it needs, spawns enemies by id and runs frames
 * until the behaviour shows. Attack patterns are read from the skeleton's animation starts, so
 * they follow what the enemy really plays. Where a fight must last, the soldier gets a million hit
 * points.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units.enemies;

/// <summary>What sets the kinds apart: their death events, the grenadier's rounds, the officer's grenade, the bazooka standing its ground.</summary>
[Collection("GameData")]
public sealed class EnemyKindTests
{
    /// <summary>
    /// Turns seconds into the frame limits that RunUntil takes.
    /// </summary>
    private const int FRAMES_PER_SECOND = 60;
    /// <summary>
    /// The death events that belong to a single kind. A kill is checked against the whole list, so
    /// an event of the wrong kind is noticed too.
    /// </summary>
    private static readonly EventID[] killEvents =
    {
        EventID.KillEnemyRifle, EventID.KillEnemyKnife, EventID.KillEnemyGeneral, EventID.KillEnemyGrenade, EventID.KillEnemyFire, EventID.KillEnemySniper,
    };

    /// <summary>
    /// A null row stands for a kind without an event of its own: null equals no entry in the list,
    /// so each count must be zero while UnitDie is still posted.
    /// </summary>
    [Theory]
    [InlineData(EnemyRifle.ID, EventID.KillEnemyRifle)]
    [InlineData(EnemyGeneral.ID, EventID.KillEnemyGeneral)]
    [InlineData(EnemyGrenade.ID, EventID.KillEnemyGrenade)]
    [InlineData(EnemyKnife.ID, EventID.KillEnemyKnife)]
    [InlineData(EnemyParachutist.ID, null)]
    [InlineData(EnemyBazooka.ID, null)]
    public void A_kill_posts_the_kinds_own_event_once_and_the_unit_death(int id, EventID? expected)
    {
        using var world = new EnemyWorld();
        var log = new EventLog(killEvents.Append(EventID.UnitDie).ToArray());
        var enemy = world.Spawn(id, new Vector2(-8f, 0.1f));
        world.host.RunFrames(5);

        enemy.TakeDamage(new AttackData(world.soldier!, enemy.stats.maxHp * 3f));
        // The enemy is already dead here; a second lethal hit must not post anything again.
        enemy.TakeDamage(new AttackData(world.soldier!, enemy.stats.maxHp * 3f));

        Assert.Equal(1, log.Count(EventID.UnitDie));
        foreach (var kill in killEvents) Assert.Equal(kill == expected ? 1 : 0, log.Count(kill));
    }

    /// <summary>
    /// Two moments are kept apart: FinalBossDie comes with the killing blow, the event that ends
    /// the fight only after the slow motion. A mini boss posts no FinalBossDie but still finishes
    /// the campaign stage, and in survival BossSurvivalDie takes the place of FinishStage.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Survival, true, EventID.BossSurvivalDie)]
    [InlineData(GameMode.Campaign, true, EventID.FinishStage)]
    [InlineData(GameMode.Campaign, false, EventID.FinishStage)]
    public void A_boss_posts_its_death_at_once_and_the_end_of_its_fight_after_the_slow_motion(GameMode mode, bool finalBoss, EventID end)
    {
        using var world = new EnemyWorld(mode: mode);
        var log = new EventLog(EventID.FinalBossDie, EventID.BossSurvivalDie, EventID.FinishStage);
        var boss = world.Spawn(EnemyRifle.ID, new Vector2(-8f, 0.1f));
        boss.isFinalBoss = finalBoss;
        boss.isMiniBoss = !finalBoss;

        boss.TakeDamage(new AttackData(world.soldier!, boss.stats.maxHp * 2f));

        Assert.Equal(finalBoss ? 1 : 0, log.Count(EventID.FinalBossDie));
        if (finalBoss) Assert.Equal(EnemyRifle.ID, log.Payloads<int>(EventID.FinalBossDie)[0]);
        // Nothing may end the fight yet, since no frame has run since the blow.
        Assert.Equal(0, log.Count(end));
        Assert.True(CameraFollow.Current!.slowMotion.IsShowing);
        Assert.True(world.host.RunUntil(() => log.Count(end) == 1, 10 * FRAMES_PER_SECOND), $"no {end}");
        Assert.False(CameraFollow.Current.slowMotion.IsShowing);
        // FinishStage carries a delay in its payload, so the listener learns how long to wait.
        if (end == EventID.FinishStage) Assert.Equal(BaseEnemy.BOSS_FINISH_STAGE_DELAY, log.Payloads<float>(EventID.FinishStage)[0]);
    }

    [Theory]
    [InlineData(1, FootSoldierRig.SkinMap1, FootSoldierRig.RifleMap1)]
    [InlineData(2, FootSoldierRig.SkinMap2, FootSoldierRig.RifleMap2)]
    [InlineData(3, FootSoldierRig.SkinMap3, FootSoldierRig.RifleMap3)]
    public void The_campaign_map_picks_the_skin_and_the_rifle(int map, string skin, string rifle)
    {
        using var world = new EnemyWorld(withSoldier: false, map: map);
        var enemy = world.Spawn(EnemyRifle.ID, new Vector2(2f, 0.1f));
        world.host.RunFrame();

        Assert.Equal(skin, enemy.SkinName);
        Assert.Equal(skin, enemy.skeletonAnimation!.skeleton.skin!.name);
        Assert.Equal(rifle, enemy.weapon!.spr);
        // The rifle must be on the skeleton's weapon slot as well, since the weapon object alone
        // does not show what the rig draws.
        Assert.Equal(rifle, enemy.skeletonAnimation.skeleton.FindSlot(FootSoldierRig.WeaponSlot)!.attachmentName);
    }

    [Fact]
    public void Survival_dresses_each_new_soldier_in_one_of_the_map_skins_at_random()
    {
        using var world = new EnemyWorld(withSoldier: false, mode: GameMode.Survival);
        var skins = new HashSet<string>();
        for (int i = 0; i < 24; i++)
        {
            var enemy = world.Spawn(EnemyRifle.ID, new Vector2(-20f + i, 0.1f));
            skins.Add(enemy.SkinName);
            // Takes the enemy out of the controller and destroys it, so the twenty-four spawns do
            // not pile up as a crowd.
            GameController.Current!.RemoveUnit(enemy.gameObject);
            EngineObject.Destroy(enemy.gameObject);
        }
        // The first argument is the permitted set: the skins seen must all be in it, though not
        // each map skin has to turn up.
        Assert.Subset(FootSoldierRig.MapSkins.ToHashSet(), skins);
        Assert.True(skins.Count > 1, "every survival soldier wore the same skin");
    }

    [Fact]
    public void A_side_spawn_goes_for_the_player_half_a_second_after_it_is_told_to()
    {
        using var world = new EnemyWorld();
        // Far enough away that the enemy does not find the soldier by itself, as the null target
        // after five frames confirms.
        var enemy = world.Spawn(EnemyRifle.ID, new Vector2(15f, 0.1f));
        world.host.RunFrames(5);
        Assert.Null(enemy.target);

        enemy.DelayTargetPlayer();
        // Checks at 0.8 and at 1.2 times the delay, so the target must appear in between and
        // neither at once nor much later.
        world.host.RunSeconds(BaseEnemy.DELAY_TARGET_PLAYER_SECONDS * 0.8f);
        Assert.Null(enemy.target);
        world.host.RunSeconds(BaseEnemy.DELAY_TARGET_PLAYER_SECONDS * 0.4f);
        Assert.Same(world.soldier, enemy.target);
        Assert.True(enemy.flagGetCloseToTarget);
        float x = enemy.transform.position.X;
        world.host.RunSeconds(1f);
        Assert.True(enemy.transform.position.X < x - 0.5f, $"did not come closer: {x} → {enemy.transform.position.X}");
    }

    [Fact]
    public void An_enemy_that_appears_invisible_fades_in()
    {
        using var world = new EnemyWorld(withSoldier: false);
        var enemy = EnemyTemplates.Take(EnemyRifle.ID)!;
        // Set before Active, which then starts the enemy at zero alpha instead of showing it for a
        // moment first.
        enemy.isInvisibleWhenActive = true;
        enemy.Active(EnemyRifle.ID, 1, new Vector2(2f, 0.1f));
        var skeleton = enemy.skeletonAnimation!.skeleton;
        Assert.Equal(0f, skeleton.color.a, 3);

        world.host.RunSeconds(BaseEnemy.FADE_IN_SECONDS / 2f);
        Assert.InRange(skeleton.color.a, 0.2f, 0.95f);
        Assert.True(enemy.IsFadingIn);
        // The second half of the fade plus a tenth of a second to spare.
        world.host.RunSeconds(BaseEnemy.FADE_IN_SECONDS / 2f + 0.1f);
        Assert.Equal(1f, skeleton.color.a, 3);
        Assert.False(enemy.IsFadingIn);
    }

    /// <summary>
    /// Eight attacks show a full round and the start of the next: three shots, two throws, then
    /// three shots, so the counter of each attack must start over when the other takes its turn.
    /// </summary>
    [Fact]
    public void The_grenadier_throws_after_three_shots_and_shoots_again_after_two_throws()
    {
        using var world = new EnemyWorld();
        var soldier = world.soldier!;
        soldier.stats.SetStats(1e6f, StatsType.MaxHp);
        soldier.stats.SetStats(1e6f, StatsType.Hp);
        var grenadier = (EnemyGrenade)world.Spawn(EnemyGrenade.ID, new Vector2(3.5f, 0.1f));
        var sequence = new List<string>();
        // Start fires once for each animation that begins, so one entry in the list is one attack;
        // other animations are ignored.
        grenadier.skeletonAnimation!.state.Start += entry =>
        {
            string name = entry.animation.name;
            if (name == grenadier.shoot || name == grenadier.throwGrenade) sequence.Add(name == grenadier.shoot ? "S" : "T");
        };

        world.host.RunUntil(() => sequence.Count >= 8, 40 * FRAMES_PER_SECOND);

        Assert.Equal("SSSTTSSS", string.Concat(sequence.Take(8)));
    }

    /// <summary>
    /// The officer's clock runs while his shots miss, and a hit sets it back. With hits landing he
    /// may pass timeSwitchGrenade without a throw; behind the wall the clock runs out.
    /// </summary>
    [Fact]
    public void The_officer_throws_a_grenade_when_his_shots_stop_finding_the_soldier()
    {
        using var world = new EnemyWorld();
        var soldier = world.soldier!;
        soldier.stats.SetStats(1e6f, StatsType.MaxHp);
        soldier.stats.SetStats(1e6f, StatsType.Hp);
        var officer = (EnemyGeneral)world.Spawn(EnemyGeneral.ID, new Vector2(3f, 0.1f));
        int throws = 0;
        officer.skeletonAnimation!.state.Start += entry => { if (entry.animation.name == officer.throwGrenade) throws++; };

        // Hitting him keeps the officer on his pistol.
        world.host.RunSeconds(officer.timeSwitchGrenade * 1.5f);
        Assert.Equal(0, throws);

        // A wall goes up between them: no more hits, the clock runs out and a grenade comes over the wall instead.
        TrainingGround.Create("Wall", new Vector2(1.5f, 2f), new Vector2(0.3f, 4f));
        Assert.True(world.host.RunUntil(() => throws > 0, (int)((officer.timeSwitchGrenade + 2f) * FRAMES_PER_SECOND)), "no grenade");

        // One grenade, then the clock starts again.
        world.host.RunSeconds(officer.timeSwitchGrenade - 0.5f);
        Assert.Equal(1, throws);
        world.host.RunSeconds(2f);
        Assert.Equal(2, throws);
    }

    [Fact]
    public void The_bazooka_soldier_fires_from_where_he_stands()
    {
        using var world = new EnemyWorld();
        var soldier = world.soldier!;
        soldier.stats.SetStats(1e6f, StatsType.MaxHp);
        soldier.stats.SetStats(1e6f, StatsType.Hp);
        var bazooka = world.Spawn(EnemyBazooka.ID, new Vector2(5f, 0.1f));
        float hp = soldier.stats.hp;

        Assert.True(world.host.RunUntil(() => soldier.stats.hp < hp, 6 * FRAMES_PER_SECOND));
        Assert.Equal(EnemyState.Attack, bazooka.state);
        // He may drift by a tenth of a unit at the most, so the hit cannot have come from walking
        // closer.
        Assert.InRange(bazooka.transform.position.X, 4.9f, 5.1f);
    }
}
