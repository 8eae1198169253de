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

        var nearest = world.Dummies().OrderBy(d => d.transform.position.X).First();
        float before = nearest.stats.hp;
        world.Hold(KeyCode.J, true);
        world.host.RunFrames(60);
        Assert.True(nearest.stats.hp < before, "the uzi's bullets should reach the nearest dummy");
    }

    [Fact]
    public void TheMeleeSensor_FeelsEnemies_ButNotTheSoldiersBullets()
    {
        using var world = new TrainingWorld();
        Assert.False(Physics2D.GetIgnoreLayerCollision(BattleLayers.MELEE_SENSOR, BattleLayers.ENEMY_BODY));
        Assert.True(Physics2D.GetIgnoreLayerCollision(BattleLayers.MELEE_SENSOR, BattleLayers.BULLET_REDOZ));
        Assert.True(Physics2D.GetIgnoreLayerCollision(BattleLayers.MELEE_SENSOR, BattleLayers.BULLET_ENEMY));
    }
}
