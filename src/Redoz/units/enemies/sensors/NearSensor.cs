namespace Redoz;

/// <summary>The close circle: inside it the enemy stops approaching, and melee kinds reach whoever is in it.</summary>
public sealed class NearSensor : EnemySensor
{
    protected override void OnUnitIn(BaseEnemy enemy, BaseUnit unit) => enemy.OnUnitGetInNearSensor(unit);
    protected override void OnUnitOut(BaseEnemy enemy, BaseUnit unit) => enemy.OnUnitGetOutNearSensor(unit);
}
