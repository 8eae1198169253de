/*
 * Sets the bot or its pilot against machines on flat ground or a river and judges the outcome over
 * many frames. Most tests build a stage, put a machine into it at a chosen offset from the
 * soldier, and let the host run while flags or counters gather what happened. The boat test has no
 * bot: it asks an AutoPilot for a command each frame and feeds that to the input itself.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.units.vehicles;

namespace Redoz.Tests.battle.autoplay;

/// <summary>The bot against machines, with the player's controls only: helicopters shot from below, tank shells jumped, bombers walked out from under, the boat driven over what floats.</summary>
[Collection("GameData")]
public class AutoPlayerMachineTests
{
    private const int FRAMES_PER_SECOND = 60;
    private static MapPoint[][] FlatGround => new[] { AutoPlayGround.Flat(-10f, 60f) };

    /// <summary>
    /// The unit is activated at its place before the controller is told of it. The cast throws if
    /// the template under this id is of another type than T.
    /// </summary>
    private static T Spawn<T>(int id, Vector2 at) where T : BaseEnemy
    {
        var enemy = (T)EnemyTemplates.Take(id)!;
        enemy.Active(id, 1, at);
        GameController.Current!.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    [Fact]
    public void The_bot_shoots_a_hovering_helicopter_down_aiming_up_at_it()
    {
        using var stage = new AutoPlayGround(FlatGround, new[] { 40f });
        var heli = Spawn<EnemyHelicopter>(EnemyHelicopter.ID, new Vector2(AutoPlayGround.SPAWN_X + 9f, 4f));
        heli.GetNextDestination();
        heli.SetTarget(stage.soldier);
        bool aimedUp = false;

        // Aiming up may last only some frames, so it is latched here while the loop waits for the
        // kill; a kill without such an aim still fails below.
        bool down = stage.host.RunUntil(() =>
        {
            aimedUp |= stage.soldier.flagLookUp || stage.soldier.flagLookCross;
            return heli.isDead;
        }, 40 * FRAMES_PER_SECOND);

        Assert.True(down, $"the helicopter still has {heli.stats.hp} of {heli.stats.maxHp} hit points");
        Assert.True(aimedUp, "the bot never aimed up or across at it");
    }

    /// <summary>
    /// With the helicopter 6 ahead in both cases, a foot soldier starting 4 ahead loses the bot's
    /// aim to it, while one at 1.8 keeps it.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(1.8f, false)]
    public void On_an_arena_a_helicopter_in_range_is_shot_before_a_nearer_foot_soldier_unless_that_one_is_at_close_quarters(float footAhead, bool heliFirst)
    {
        using var stage = new AutoPlayGround(FlatGround, new[] { AutoPlayGround.SPAWN_X + footAhead });
        // Holding his ground, as on a survival arena: on a stage the way on comes first.
        stage.bot.pilot.holdX = AutoPlayGround.SPAWN_X;
        var foot = stage.enemies[0];
        foot.isImmortal = true;
        // The foot soldier must be the target before the helicopter appears, so the first case
        // proves a switch and the second that the aim is held.
        Assert.True(stage.host.RunUntil(() => stage.bot.pilot.target == foot, 5 * FRAMES_PER_SECOND), "the bot never aimed at the foot soldier");
        var heli = Spawn<EnemyHelicopter>(EnemyHelicopter.ID, new Vector2(stage.SoldierX + 6f, 3f));
        heli.isImmortal = true;
        heli.SetTarget(stage.soldier);

        stage.host.RunSeconds(0.25f);

        Assert.Same(heliFirst ? heli : foot, stage.bot.pilot.target);
    }

    [Fact]
    public void The_bot_jumps_the_shells_of_a_gun_tank()
    {
        using var stage = new AutoPlayGround(FlatGround, new[] { 40f });
        var tank = Spawn<EnemyTank>(EnemyTank.ID, new Vector2(AutoPlayGround.SPAWN_X + 7f, 0.1f));
        tank.isImmortal = true;
        int shots = 0, hits = 0;
        float lastShot = tank.lastTimeAttack;
        // Only hits whose attacker is this tank count, so damage from the other enemy on the stage
        // cannot spoil the ratio.
        EventDispatcher.Instance.RegisterListener(EventID.EnemyShootHitPlayer, (_, p) => { if (p is AttackData a && a.attacker == tank) hits++; });
        // Hold him in place before the tank, as a zone wall would.
        stage.soldier.stats.SetStats(10000f, StatsType.MaxHp);
        stage.soldier.stats.SetStats(10000f, StatsType.Hp);

        for (int f = 0; f < 25 * FRAMES_PER_SECOND; f++)
        {
            stage.host.RunFrame();
            // A shot is recognised by the change in the tank's last attack time, so the starting
            // value is read before the loop and renewed after each shot.
            if (tank.lastTimeAttack != lastShot) { shots++; lastShot = tank.lastTimeAttack; }
        }

        Assert.True(shots >= 5, $"the tank fired {shots} times");
        // At most one shell in three may hit: 6 shots allow 2 hits, 5 allow 1. The minimum of 5
        // shots above keeps a silent tank from passing with 0 of 0.
        Assert.True(hits * 3 <= shots, $"{hits} of {shots} shells hit the soldier");
    }

    [Fact]
    public void The_bot_does_not_stand_under_a_bomber()
    {
        using var stage = new AutoPlayGround(FlatGround, new[] { AutoPlayGround.SPAWN_X + 1.8f });
        var blocker = stage.enemies[0];
        blocker.isImmortal = true;
        // The immortal blocker keeps a fight going, so the position read a second later is where
        // he stands to shoot, and a later move can be laid to the bomber.
        Assert.True(stage.host.RunUntil(() => stage.bot.pilot.intent == AutoPilotIntent.Fight, 5 * FRAMES_PER_SECOND));
        stage.host.RunSeconds(1f);
        float standing = stage.SoldierX;
        var cam = CameraFollow.Current!;
        var bomber = (EnemyBomber)EnemyTemplates.Take(EnemyBomber.ID)!;
        bomber.isFromLeft = true;
        // It comes in from the left, 2.5 short of where he stands, at the height of the camera's
        // left air spawn point.
        bomber.Active(EnemyBomber.ID, 1, new Vector2(standing - 2.5f, cam.pointAirSpawnLeft.position.Y));
        GameController.Current!.AddUnit(bomber.gameObject, bomber);

        stage.host.RunSeconds(0.5f);

        Assert.True(MathF.Abs(stage.SoldierX - standing) > 0.4f, $"he stood at {stage.SoldierX:0.00} under the bomber");
    }

    [Fact]
    public void Riding_a_hand_steered_boat_the_pilot_drives_on_and_hops_every_barrel()
    {
        using var world = new BoatWorld();
        world.soldier.stats.hp = world.soldier.stats.maxHp = 1000f;
        var boat = world.Launch(BoatWorld.RIVER_LEFT + 1.5f, autoMove: false);
        // ToArray matters: Select is lazy, so without it no barrel would float during the ride,
        // and the check at the end would create new ones.
        var barrels = new[] { 7f, 15f }.Select(x => world.Float(x, BattleTags.DESTRUCTIBLE_OBSTACLE)).ToArray();
        var pilot = new AutoPilot();
        var controller = GameController.Current!;
        int jumps = 0;

        for (int f = 0; f < 4 * FRAMES_PER_SECOND; f++)
        {
            // The command has to reach the axis and the jump event before RunFrame, so that the
            // frame acts on this decision.
            var command = pilot.Decide(world.soldier, controller, null, Time.deltaTime);
            InputMap.SetVirtualAxis(InputNames.Horizontal, command.horizontal);
            if (command.jump)
            {
                jumps++;
                EventDispatcher.Instance.PostEvent(EventID.ClickButtonJump, world.soldier, null);
            }
            world.host.RunFrame();
        }

        Assert.Equal(AutoPilotIntent.Ride, pilot.intent);
        Assert.True(boat.transform.position.X > 16f, $"the boat got only to {boat.transform.position.X:0.00}");
        Assert.All(barrels, b => Assert.True(b.activeSelf, "the boat rammed a barrel"));
        // Exactly one jump for each barrel; a needless extra hop fails just as a missed one does.
        Assert.Equal(2, jumps);
        Assert.Equal(1000f, world.soldier.stats.hp);
    }
}
