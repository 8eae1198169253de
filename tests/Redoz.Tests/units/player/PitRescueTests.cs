using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle.modes;

namespace Redoz.Tests.units.player;

/// <summary>
/// The soldier in the pit of stage 1.1 (between its ground strips, from x 34 to 36.5, past zone 2's exit):
/// with zone 1 cleared and the enemies gone, he stands on the strip before the pit and walks into it, or is
/// put into it while zone 3 closes, or dies over it.
/// </summary>
[Collection("GameData")]
public sealed class PitRescueTests
{
    private const string STAGE = "1.1";
    private const float PIT_LEFT = 34f;
    private const float PIT_RIGHT = 36.5f;
    /// <summary>The height of the strip before the pit and of the one after it.</summary>
    private const float GROUND_BEFORE = 1f;
    private const float GROUND_AFTER = 0f;
    private const float START_X = PIT_LEFT - 4f;
    private const int ZONE_AFTER_PIT = 3;
    private const int FRAMES_TO_FALL_OUT = 5 * 60;
    /// <summary>Put back no nearer the pit's lips than this, so one step does not drop him in again.</summary>
    private const float LIP_DISTANCE = 1f;

    private static void Put(BaseUnit unit, Vector2 at)
    {
        unit.transform.position = new Vector3(at, 0f);
        unit.Rigid!.position = at;
        unit.Rigid.velocity = Vector2.Zero;
    }

    /// <summary>Delivered, the enemies put away, zone 1 cleared (the map's own limits), and the soldier standing on the strip before the pit.</summary>
    private static CampaignWorld StandBeforeThePit()
    {
        var world = CampaignWorld.Start(STAGE);
        world.Deliver();
        world.controller.DeactiveEnemies();
        world.mode.Map!.OnCurrentZoneClear(null);
        world.host.RunSeconds(0.5f);
        Put(world.Soldier, new Vector2(START_X, GROUND_BEFORE + 0.2f));
        CameraFollow.Instance.SnapToTarget();
        world.host.RunSeconds(0.5f);
        Assert.True(world.Soldier.isGrounded, "the soldier should stand on the strip before the pit");
        return world;
    }

    private static void WalkIntoThePit(CampaignWorld world)
    {
        var soldier = world.Soldier;
        world.host.input.SetKey(KeyCode.D, true);
        bool inPit = world.host.RunUntil(() => soldier.transform.position.Y < GROUND_AFTER - 1f, FRAMES_TO_FALL_OUT);
        world.host.input.SetKey(KeyCode.D, false);
        Assert.True(inPit, $"the soldier should walk off the ledge into the pit; he is at {soldier.transform.position}");
    }

    /// <summary>Runs until he is back on top of the terrain after having been under it, with the lowest height he reached.</summary>
    private static float RunUntilBackUp(CampaignWorld world)
    {
        var soldier = world.Soldier;
        float lowest = float.PositiveInfinity;
        bool back = world.host.RunUntil(() =>
        {
            float y = soldier.transform.position.Y;
            lowest = MathF.Min(lowest, y);
            return lowest < GROUND_AFTER - 1f && y > GROUND_AFTER - 0.1f;
        }, FRAMES_TO_FALL_OUT);
        Assert.True(back, $"the soldier should be put back on the ground; he is at {soldier.transform.position}, fell to {lowest:F2}");
        return lowest;
    }

    /// <summary>Firm ground under him and a ledge clearance to both sides, so standing still he does not fall again.</summary>
    private static void AssertOnFirmGround(CampaignWorld world, string when)
    {
        var soldier = world.Soldier;
        float x = soldier.transform.position.X;
        Assert.True(x <= PIT_LEFT - LIP_DISTANCE || x >= PIT_RIGHT + LIP_DISTANCE,
            $"{when}: he should stand away from the pit's lips, not at x {x:F2}");
        world.host.RunSeconds(1f);
        Assert.True(soldier.isGrounded, $"{when}: he should stand on the ground, not hang at {soldier.transform.position}");
        float ground = x < PIT_LEFT ? GROUND_BEFORE : GROUND_AFTER;
        Assert.InRange(soldier.transform.position.Y, ground - 0.1f, ground + 0.2f);
    }

    private static void AssertInView(Redoz soldier)
    {
        var camera = CameraFollow.Instance;
        var p = soldier.transform.position;
        Assert.InRange(p.X, camera.left.position.X, camera.right.position.X);
        Assert.InRange(p.Y, camera.bottom.position.Y, camera.top.position.Y);
    }

    [Fact]
    public void A_fall_into_the_pit_puts_him_back_before_it_with_a_fifth_of_his_hit_points_gone_and_a_blink_of_immortality()
    {
        using var world = StandBeforeThePit();
        var soldier = world.Soldier;
        float hpBefore = soldier.stats.hp;
        float groundBottom = world.mode.Map!.groundBottom;

        WalkIntoThePit(world);
        float lowest = RunUntilBackUp(world);

        Assert.True(lowest < groundBottom, $"he is put back only once he is below the terrain (fell to {lowest:F2})");
        Assert.True(lowest > groundBottom - PitRescue.FALL_MARGIN - 1f, $"he should not fall far past the limit (fell to {lowest:F2})");
        Assert.Equal(hpBefore - soldier.stats.maxHp * PitRescue.FALL_DAMAGE_SHARE, soldier.stats.hp, 3);
        Assert.False(soldier.isDead);
        Assert.True(soldier.isImmortal, "a short immortality follows the fall");
        Assert.True(soldier.transform.position.X < PIT_LEFT, "he comes back on the side he fell from, where he last stood");
        var camera = CameraFollow.Instance;
        Assert.InRange(soldier.transform.position.X, camera.marginLeft, camera.marginRight);
        AssertInView(soldier);
        AssertOnFirmGround(world, "after the fall");

        Assert.True(world.host.RunUntil(() => !soldier.isImmortal, (int)(PitRescue.FALL_IMMORTAL_SECONDS * 60f) + 30), "the immortality should end");
        Assert.Equal(Color.white, soldier.bodyColor);
    }

    [Fact]
    public void A_zone_that_closes_past_the_pit_puts_him_back_inside_its_walls()
    {
        using var world = StandBeforeThePit();
        var soldier = world.Soldier;
        var zone = world.mode.Map!.GetZone(ZONE_AFTER_PIT)!;
        float wallStart = zone.wallStart!.transform.position.X, wallEnd = zone.wallEnd!.transform.position.X;

        Put(soldier, new Vector2((PIT_LEFT + PIT_RIGHT) * 0.5f, GROUND_AFTER - 1.5f));
        zone.Lock();
        RunUntilBackUp(world);

        float x = soldier.transform.position.X;
        Assert.True(x > wallStart + MapLoader.WALL_THICKNESS * 0.5f && x < wallEnd - MapLoader.WALL_THICKNESS * 0.5f,
            $"the place he stood before the pit is outside zone {ZONE_AFTER_PIT} ({wallStart}..{wallEnd}); he should be put inside it, not at x {x:F2}");
        AssertInView(soldier);
        AssertOnFirmGround(world, "inside the closed zone");
    }

    /// <summary>Either the fall's damage kills him (he lies where he was put back) or a shot kills him in mid-air over the pit.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_at_the_pit_opens_the_revive_offer_and_the_revive_stands_him_on_firm_ground(bool shotOverThePit)
    {
        using var world = StandBeforeThePit();
        var soldier = world.Soldier;
        if (shotOverThePit)
        {
            Put(soldier, new Vector2(PIT_LEFT + 1f, GROUND_BEFORE + 2f));
            soldier.TakeDamage(soldier.stats.maxHp * 2f);
        }
        else
        {
            soldier.stats.hp = soldier.stats.maxHp * PitRescue.FALL_DAMAGE_SHARE * 0.5f;
            WalkIntoThePit(world);
            Assert.True(world.host.RunUntil(() => soldier.isDead, FRAMES_TO_FALL_OUT), "the fall's damage should kill him");
            Assert.True(soldier.transform.position.Y > GROUND_AFTER - 0.1f, $"he should die on the ground he was put back on, not at {soldier.transform.position}");
        }

        Assert.True(soldier.isDead);
        Assert.True(world.controller.IsPlayerDead);
        var saveMe = UIController.Current!.hudSaveMe!;
        Assert.True(world.host.RunUntil(() => saveMe.IsOpen, 900), "the campaign's revive offer should open");

        EventDispatcher.Instance.PostEvent(EventID.ReviveByGem, soldier, null);
        Assert.False(soldier.isDead);
        Assert.False(world.controller.IsPlayerDead);
        AssertOnFirmGround(world, "after the revive");
        Assert.Equal(soldier.stats.maxHp * Redoz.REVIVE_HP_BY_GEM, soldier.stats.hp, 3);
        AssertInView(soldier);
    }
}
