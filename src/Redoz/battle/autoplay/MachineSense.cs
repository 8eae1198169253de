using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// What the scripted player notices about machines, each a question answered from the physics world into reused
/// buffers: a tank shell coming at the soldier low and close (jump it), a bomber overhead (do not stand under it),
/// and, riding the boat, something floating ahead that a hop must clear.
/// </summary>
public sealed class MachineSense
{
    /// <summary>A shell closer than this, flying at him, is jumped.</summary>
    public const float SHELL_JUMP_DISTANCE = 2.2f;
    /// <summary>Shells this far over his feet would pass over his head anyway.</summary>
    public const float SHELL_MAX_HEIGHT = 1.5f;
    public const float SHELL_SCAN_REACH = 3f;
    /// <summary>A bomber within this of his x is overhead.</summary>
    public const float BOMBER_OVERHEAD_DISTANCE = 3f;
    /// <summary>
    /// The hop starts when a floating obstacle's centre is half a hop's travel ahead, give or take this much: the
    /// top of the hop is then over it, so the boat is high when their boxes meet and down again past it.
    /// </summary>
    public const float OBSTACLE_JUMP_SLACK = 0.15f;
    public const float OBSTACLE_SCAN_REACH = 4f;
    public const float OBSTACLE_SCAN_HEIGHT = 1.2f;
    public const int BUFFER_SIZE = 16;

    private static readonly int bulletMask = BattleLayers.Mask(BattleLayers.BULLET_ENEMY);
    private static readonly int obstacleMask = BattleLayers.Mask(BattleLayers.DEFAULT);
    private readonly Collider2D[] found = new Collider2D[BUFFER_SIZE];

    /// <summary>The way (−1 or 1) a tank shell flies at the soldier, low enough to hit him and about to; 0 when none does.</summary>
    public int IncomingShellDirection(Redoz soldier)
    {
        var feet = new Vector2(soldier.transform.position.X, soldier.transform.position.Y);
        var centre = new Vector2(feet.X, feet.Y + SHELL_MAX_HEIGHT / 2f);
        int count = Physics2D.OverlapBoxNonAlloc(centre, new Vector2(SHELL_SCAN_REACH * 2f, SHELL_MAX_HEIGHT), 0f, found, bulletMask);
        int incoming = 0;
        for (int i = 0; i < count; i++)
        {
            var shell = found[i].GetComponentInParent<BulletTank>();
            found[i] = null!;
            if (incoming != 0 || shell == null || !shell.IsActive) continue;
            float dx = feet.X - shell.transform.position.X;
            var heading = WeaponMath.WorldRight(shell.transform);
            if (MathF.Abs(dx) < SHELL_JUMP_DISTANCE && heading.X * dx > 0f) incoming = heading.X > 0f ? 1 : -1;
        }
        return incoming;
    }

    /// <summary>A live bomber among <paramref name="enemies"/> over the soldier's head.</summary>
    public static bool IsBomberOverhead(IReadOnlyList<BaseUnit> enemies, Vector2 feet)
    {
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i] is EnemyBomber bomber && !bomber.isDead && MathF.Abs(bomber.transform.position.X - feet.X) < BOMBER_OVERHEAD_DISTANCE
                && bomber.transform.position.Y > feet.Y) return true;
        return false;
    }

    /// <summary>The boat the soldier rides, or null on foot.</summary>
    public static RubberBoat? BoatOf(Redoz soldier) => soldier.isOnVehicle ? soldier.GetComponentInParent<RubberBoat>() : null;

    /// <summary>A floating obstacle just ahead of the boat: the moment to hop.</summary>
    public bool IsObstacleAhead(RubberBoat boat)
    {
        if (boat.isJumping) return false;
        var p = boat.transform.position;
        float speed = boat.Rigid != null ? MathF.Abs(boat.Rigid.velocity.X) : 0f;
        float reach = speed * RubberBoat.JUMP_SECONDS / 2f;
        var centre = new Vector2(p.X + OBSTACLE_SCAN_REACH / 2f, boat.waterLine + OBSTACLE_SCAN_HEIGHT / 2f);
        int count = Physics2D.OverlapBoxNonAlloc(centre, new Vector2(OBSTACLE_SCAN_REACH, OBSTACLE_SCAN_HEIGHT), 0f, found, obstacleMask);
        bool ahead = false;
        for (int i = 0; i < count; i++)
        {
            var obj = found[i].gameObject;
            found[i] = null!;
            if (!obj.CompareTag(BattleTags.DESTRUCTIBLE_OBSTACLE) || !obj.activeInHierarchy) continue;
            float dx = obj.transform.position.X - p.X;
            ahead |= MathF.Abs(dx - reach) <= OBSTACLE_JUMP_SLACK;
        }
        return ahead;
    }
}
