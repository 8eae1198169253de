using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A heavy machine fight laid around the soldier, for measuring a battle frame: two helicopters firing missile
/// salvos from the camera's patrol points, a gun tank and a cannon tank on either side, a bomber crossing again
/// and again (sent anew from its pool whenever it leaves), and thirty rifle soldiers spread around. Everyone is
/// kept immortal, so the fight never ends.
/// </summary>
public sealed class MachineBattle : Component
{
    public const int FOOT_SOLDIERS = 30;
    public const float FOOT_SPREAD = 0.9f;
    public const float TANK_DISTANCE = 6f;
    public const int LEVEL = 1;

    public readonly List<BaseEnemy> enemies = new();
    public EnemyBomber? bomber;
    public BaseUnit? target;
    private bool fromLeft;

    /// <summary>Sets the fight up around <paramref name="soldier"/>.</summary>
    public static MachineBattle Around(BaseUnit soldier)
    {
        var battle = new GameObject("Machine Battle").AddComponent<MachineBattle>();
        battle.target = soldier;
        var at = new Vector2(soldier.transform.position.X, soldier.transform.position.Y + 0.1f);
        var cam = CameraFollow.Current;
        for (int i = 0; i < 2; i++)
        {
            var entry = cam != null ? cam.pointAirSpawnRight.position : new Vector3(at.X + 8f, at.Y + 4f, 0f);
            if (battle.Spawn(EnemyHelicopter.ID, new Vector2(entry.X + i * 2f, entry.Y)) is EnemyHelicopter heli)
            {
                heli.indexMove = i;
                heli.GetNextDestination();
                heli.SetTarget(soldier);
            }
        }
        battle.Spawn(EnemyTank.ID, at + new Vector2(-TANK_DISTANCE, 0f));
        battle.Spawn(EnemyTankCannon.ID, at + new Vector2(TANK_DISTANCE, 0f));
        for (int i = 0; i < FOOT_SOLDIERS; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            battle.Spawn(EnemyRifle.ID, at + new Vector2(side * (1.5f + (i / 2) * FOOT_SPREAD), 0f));
        }
        battle.SendBomber();
        return battle;
    }

    private BaseEnemy? Spawn(int id, Vector2 at)
    {
        var enemy = EnemyTemplates.Take(id);
        if (enemy == null) return null;
        enemy.Active(id, LEVEL, at);
        enemy.isImmortal = true;
        GameController.Current?.AddUnit(enemy.gameObject, enemy);
        enemies.Add(enemy);
        return enemy;
    }

    protected override void Update()
    {
        if (bomber == null || bomber.IsDeactivated) SendBomber();
    }

    private void SendBomber()
    {
        var cam = CameraFollow.Current;
        if (cam == null || EnemyTemplates.Take(EnemyBomber.ID) is not EnemyBomber plane) return;
        var entry = fromLeft ? cam.pointAirSpawnLeft.position : cam.pointAirSpawnRight.position;
        plane.isFromLeft = fromLeft;
        plane.Active(EnemyBomber.ID, LEVEL, new Vector2(entry.X, entry.Y));
        plane.isImmortal = true;
        GameController.Current?.AddUnit(plane.gameObject, plane);
        bomber = plane;
        fromLeft = !fromLeft;
    }
}
