namespace Redoz;

/// <summary>The wide circle: the player entering it is the enemy's cue to take him as its target.</summary>
public sealed class FarSensor : EnemySensor
{
    protected override void OnUnitIn(BaseEnemy enemy, BaseUnit unit) => enemy.OnUnitGetInFarSensor(unit);
    protected override void OnUnitOut(BaseEnemy enemy, BaseUnit unit) => enemy.OnUnitGetOutFarSensor(unit);
}
