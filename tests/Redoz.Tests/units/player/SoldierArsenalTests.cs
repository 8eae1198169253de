/*
 * Checks the soldier's weapons in the training scene: which gun he holds, where it points and
 * sits, and how firing gives way to a melee swing. Tests press keys through TrainingWorld.Hold,
 * step the host, and unwrap LiveGun to reach the underlying gun. Keys stay held until released, so
 * a test can watch fire resume by itself.
 */
using Redoz.Engine;

namespace Redoz.Tests.units.player;

/// <summary>The soldier carries the game's real guns, and his own bullets are not stopped by his close-range sensor.</summary>
[Collection("GameData")]
public sealed class SoldierArsenalTests
{
    [Fact]
    public void TheSoldiersGun_IsTheRealGunOfHisRecord_AndItsBulletsHitTheDummyAhead()
    {
        using var world = new TrainingWorld();
        var gun = world.Soldier.GetComponentInChildren<LiveGun>(includeInactive: true);
        Assert.NotNull(gun);
        Assert.Equal(StaticValue.GUN_ID_UZI, gun!.Id);
        Assert.IsType<GunUzi>(gun.gun);

        // The lowest X counts as nearest, which holds as long as the dummies stand to the
        // soldier's right.
        var nearest = world.Dummies().OrderBy(d => d.transform.position.X).First();
        float before = nearest.stats.hp;
        world.Hold(KeyCode.J, true);
        world.host.RunFrames(60);
        Assert.True(nearest.stats.hp < before, "the uzi's bullets should reach the nearest dummy");
    }

    /// <summary>
    /// KeyCode.None means no key. The last two numbers are the expected unit direction: up and
    /// right together give 45 degrees, so both parts are 0.7071.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.None, KeyCode.None, 1f, 0f)]
    [InlineData(KeyCode.W, KeyCode.None, 0f, 1f)]
    [InlineData(KeyCode.A, KeyCode.None, -1f, 0f)]
    [InlineData(KeyCode.W, KeyCode.D, 0.7071f, 0.7071f)]
    public void TheBeamGun_PointsWhereTheSoldierAims_BeforeHeFires(KeyCode first, KeyCode second, float x, float y)
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        world.Controls.EquipSpecialGun(soldier, StaticValue.GUN_ID_LASER);
        if (first != KeyCode.None) world.Hold(first, true);
        if (second != KeyCode.None) world.Hold(second, true);
        world.host.RunFrames(5);
        var gun = ((LiveGun)soldier.currentWeapon!).gun;
        // Fire is never pressed here, so the barrel must follow the aim on its own and not wait
        // for the first shot.
        var barrel = WeaponMath.WorldRight(gun.firePoint!);
        Assert.Equal(x, barrel.X, 2);
        Assert.Equal(y, barrel.Y, 2);
    }

    [Theory]
    [InlineData(KeyCode.None)]
    [InlineData(KeyCode.W)]
    [InlineData(KeyCode.A)]
    public void TheGunsGrip_StaysInTheRigsHand_AsTheArmsMoveToAim(KeyCode key)
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        if (key != KeyCode.None) world.Hold(key, true);
        world.host.RunFrames(20);
        var gun = ((LiveGun)soldier.currentWeapon!).gun;
        var rig = soldier.skeletonAnimation!;
        // The bone's world position is the reference: the gun must match it to two decimals after
        // twenty frames, whichever way the arms have turned.
        var hand = rig.GetBoneWorldPosition(rig.skeleton.FindBone(SoldierRig.GunBone)!);
        Assert.Equal(hand.X, gun.transform.position.X, 2);
        Assert.Equal(hand.Y, gun.transform.position.Y, 2);
    }

    [Fact]
    public void TheLaser_GoesOutForAMeleeSwing_AndComesBackWhileFireIsHeld()
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        world.Controls.EquipSpecialGun(soldier, StaticValue.GUN_ID_LASER);
        var laser = ((GunLaser)((LiveGun)soldier.currentWeapon!).gun).laser!;
        world.Hold(KeyCode.J, true);
        world.host.RunFrames(3);
        Assert.True(laser.IsOn);

        var dummy = world.Dummies().OrderBy(d => d.transform.position.X).First();
        var at = new System.Numerics.Vector2(soldier.transform.position.X + 0.8f, PreviewRange.FLOOR_TOP);
        dummy.transform.position = new System.Numerics.Vector3(at, 0f);
        // The transform and the physics body are both moved, so that the drawn dummy and the one
        // the sensor meets are in the same place.
        dummy.GetComponent<Rigidbody2D>()!.position = at;
        Assert.True(world.host.RunUntil(() => soldier.flagMeleeAttack, 60), "the close dummy draws a swing");
        Assert.False(laser.IsOn);
        // J has been held since before the swing, so the beam must return with the special gun
        // without a new key press.
        Assert.True(world.host.RunUntil(() => !soldier.flagMeleeAttack, 60));
        Assert.Equal(WeaponType.SpecialGun, soldier.currentWeaponType);
        Assert.True(laser.IsOn, "the soldier still holds fire: the beam is back");
    }

    [Fact]
    public void TheMeleeSensor_FeelsEnemies_ButNotTheSoldiersBullets()
    {
        using var world = new TrainingWorld();
        // True means the pair of layers is ignored: the sensor must meet enemy bodies but pass
        // over bullets from either side.
        Assert.False(Physics2D.GetIgnoreLayerCollision(BattleLayers.MELEE_SENSOR, BattleLayers.ENEMY_BODY));
        Assert.True(Physics2D.GetIgnoreLayerCollision(BattleLayers.MELEE_SENSOR, BattleLayers.BULLET_REDOZ));
        Assert.True(Physics2D.GetIgnoreLayerCollision(BattleLayers.MELEE_SENSOR, BattleLayers.BULLET_ENEMY));
    }
}
