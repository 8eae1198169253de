using System.Numerics;

namespace Redoz.Tests.units.enemies;

/// <summary>Shortcuts for the specialist scenarios: a typed spawn on the floor and putting the soldier somewhere else at once.</summary>
internal static class EnemyWorldMoves
{
    public static T Spawn<T>(this EnemyWorld world, int id, float x) where T : BaseEnemy => (T)world.Spawn(id, new Vector2(x, 0f));

    public static Redoz Soldier(this EnemyWorld world) => world.soldier!;

    public static float SoldierX(this EnemyWorld world) => world.soldier!.transform.position.X;

    public static void MoveSoldier(this EnemyWorld world, float x)
    {
        var soldier = world.soldier!;
        var p = new Vector2(x, 0.05f);
        soldier.transform.position = new Vector3(p, 0f);
        if (soldier.Rigid == null) return;
        soldier.Rigid.position = p;
        soldier.Rigid.velocity = Vector2.Zero;
    }
}
