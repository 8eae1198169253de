/*
 * Drops skill bombs into a simulated battle and checks where they blow, whom they hurt and that
 * they return to their pool. Drop takes a bomb from PoolingController and activates it, Slab
 * builds the floors, and the host then runs until the bomb is no longer active. Damage is read
 * from the dummies' bareDamages, because this bomb passes a plain number and no attack record. The
 * last case goes through the soldier's own barrage instead of Drop.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;
using Redoz.Tests.units.player;

namespace Redoz.Tests.weapons;

/// <summary>The bomb barrage's skill bomb: it falls, blows on what it meets (not the platforms it drops through) and hurts each unit in range once.</summary>
[Collection("GameData")]
public class BombSupportSkillTests
{
    private const float DAMAGE = 60f;

    private static BombSupportSkill Drop(Vector2 at, float damage = DAMAGE)
    {
        var bomb = PoolingController.Instance.Take<BombSupportSkill>(PoolKind.BombSupportSkill, ProjectileTemplates.BombSupportSkill);
        bomb.Active(at, damage, null);
        return bomb;
    }

    /// <summary>
    /// The slab is centred on x 0 and 0.3 thick, so its surface lies 0.15 above y: a ground at -1
    /// has its top at -0.85. A dummy 1.2 high at y -0.25 therefore stands right on it.
    /// </summary>
    private static GameObject Slab(string name, float y, float width, string? tag = null)
    {
        var slab = new GameObject(name) { layer = BattleLayers.GROUND };
        if (tag != null) slab.tag = tag;
        slab.transform.position = new Vector3(0f, y, 0f);
        slab.AddComponent<BoxCollider2D>().size = new Vector2(width, 0.3f);
        return slab;
    }

    [Fact]
    public void FallingOntoTheGround_ItHurtsEachUnitInRangeOnce_WithTheBareDamage()
    {
        using var world = BattleWorld.Start();
        Slab("Ground", -1f, 40f);
        var near = TestDummy.Spawn(world, new Vector2(1f, -0.25f), new Vector2(0.6f, 1.2f));
        // Extra hit boxes on one unit: still one hit.
        for (int i = 0; i < 3; i++)
        {
            var part = new GameObject("Limb " + i) { layer = BattleLayers.ENEMY_BODY };
            part.transform.SetParent(near.transform, false);
            part.transform.localPosition = new Vector3(0f, 0.3f * i, 0f);
            part.AddComponent<CircleCollider2D>().radius = 0.2f;
        }
        // On the other side of the impact, so one blast has to reach both ways.
        var other = TestDummy.Spawn(world, new Vector2(-2f, -0.25f), new Vector2(0.6f, 1.2f));
        var outOfRange = TestDummy.Spawn(world, new Vector2(4.5f, -0.25f), new Vector2(0.6f, 1.2f));

        var bomb = Drop(new Vector2(0f, 3f));
        world.host.RunSeconds(0.3f);
        Assert.True(bomb.IsActive, "it is still falling");
        Assert.True(world.host.RunUntil(() => !bomb.IsActive, 120), "it reached the ground and blew");

        // One entry means one hit, although this unit has four colliders in reach. The empty hits
        // list below shows that no attack record was sent.
        Assert.Equal(new[] { DAMAGE }, near.bareDamages);
        Assert.Equal(new[] { DAMAGE }, other.bareDamages);
        Assert.Empty(outOfRange.bareDamages);
        Assert.Empty(near.hits);
        Assert.True(world.camera.shakeAmount > 0f, "the blast shakes the camera");
    }

    [Fact]
    public void ItDropsThroughUpstairsGround_AndBlowsOnTheFloorBelow()
    {
        using var world = BattleWorld.Start();
        Slab("Ground", -1f, 40f);
        // The tag alone sets this slab apart from the floor; both are on the ground layer.
        Slab("Upstairs", 1.5f, 6f, BattleTags.GROUND_UPSTAIRS);
        var onFloor = TestDummy.Spawn(world, new Vector2(1f, -0.25f), new Vector2(0.6f, 1.2f));
        // Within reach of a blast on the platform, out of reach of one on the floor.
        var abovePlatform = TestDummy.Spawn(world, new Vector2(0f, 4.6f), new Vector2(0.6f, 1.2f));

        var bomb = Drop(new Vector2(0f, 2.5f));
        Assert.True(world.host.RunUntil(() => !bomb.IsActive, 120));

        Assert.Single(onFloor.bareDamages);
        Assert.Empty(abovePlatform.bareDamages);
    }

    [Fact]
    public void ItBlowsOnce_AndEntersItsPoolOnce()
    {
        using var world = BattleWorld.Start();
        Slab("Ground", -1f, 40f);
        var victim = TestDummy.Spawn(world, new Vector2(0.5f, -0.25f), new Vector2(0.6f, 1.2f));
        var bomb = Drop(new Vector2(-0.5f, 1f));
        Assert.True(world.host.RunUntil(() => !bomb.IsActive, 120));
        // The bomb has already blown and gone back. Both calls must do nothing now: a second blast
        // would hurt the victim again, and a second return would put one object in the pool twice,
        // to be handed out to two users.
        bomb.Explode();
        bomb.Deactive();
        world.host.RunSeconds(0.5f);
        Assert.Single(victim.bareDamages);
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.BombSupportSkill));
        // Taking again gives back the very same object, so it must be fit for another drop.
        Assert.Same(bomb, Drop(new Vector2(0f, 3f)));
    }

    [Fact]
    public void DroppedFromAboveTheScreen_ItFallsIntoViewInsteadOfEndingAtOnce()
    {
        using var world = BattleWorld.Start();
        Slab("Ground", -1f, 40f);
        // The start is outside the camera's view, so being off screen above must not count as a
        // reason to end.
        var bomb = Drop(new Vector2(0f, world.camera.top.position.Y + Redoz_0.BOMB_HEIGHT_ABOVE_TOP));
        world.host.RunSeconds(0.2f);
        Assert.True(bomb.IsActive);
        Assert.True(world.host.RunUntil(() => !bomb.IsActive, 240), "it lands");
        // The floor's top is at -0.85, so a final height below 0 rules out a bomb that ended in
        // mid-air.
        Assert.True(bomb.transform.position.Y < 0f, $"it ended on the ground, at y {bomb.transform.position.Y}");
    }

    [Fact]
    public void TheSoldiersBombBarrage_DropsSkillBombs_ThatAllComeBackToTheirPool()
    {
        using var world = new TrainingWorld();
        var soldier = (Redoz_0)world.Soldier;
        // A learned barrage of four bombs: it drops one per step of its counter.
        soldier.skillTree.activeBomb.level = 1;
        // Three whole steps and almost a fourth: four bombs are expected, so the unfinished step
        // still gives one.
        soldier.skillTree.activeBomb.value = 4 * Redoz_0.BOMB_STEP - 0.01f;
        soldier.ActiveBomb();
        // Both conditions are needed. No live bombs is also true before the first drop or between
        // two of them, and the pool count shows that all four have come home.
        Assert.True(world.host.RunUntil(() => GameTestHost.Live<BombSupportSkill>().Count == 0 && PoolingController.Instance.Count(PoolKind.BombSupportSkill) == 4, 600),
            $"bombs pooled: {PoolingController.Instance.Count(PoolKind.BombSupportSkill)}");
    }
}
