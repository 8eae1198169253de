using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The scripted player's judgement on a boat he steers himself against a boss on the water: he keeps the boat
/// out of the ram's reach but within his gun's, slips aside from where a rocket is headed, hops a torpedo running
/// at him along the water and hops onto a frogman at the bow, whom the landing crushes. Every number is a
/// constant at the top; it reads only what a player sees (the boss, its frogmen, what flies at him).
/// </summary>
public sealed class BoatDuel
{
    /// <summary>How far in front of the boss he holds the boat: past its ram's reach, inside his fire range.</summary>
    public const float KEEP_DISTANCE = BossSubmarine.GORE_DISTANCE + 1.5f;
    /// <summary>Within this of where he wants to be he lets go of the stick.</summary>
    public const float HOLD_TOLERANCE = 0.35f;
    /// <summary>The stick is pushed in proportion to how far off he is, never less than just out of its dead zone.</summary>
    public const float STEER_GAIN = 0.8f;
    public const float MIN_STICK = RubberBoat.STICK_DEAD_ZONE + 0.05f;
    /// <summary>A rocket headed within this of the boat makes him slip aside by <see cref="DODGE_STEP"/>.</summary>
    public const float ROCKET_DANGER_X = 1.4f;
    public const float DODGE_STEP = 2.2f;
    /// <summary>A torpedo this far ahead is hopped: the boat is at the top of its hop as they meet.</summary>
    public const float TORPEDO_JUMP_MIN = 1.6f;
    public const float TORPEDO_JUMP_MAX = 2.8f;
    public const float SCAN_REACH = 12f;
    public const float SCAN_HEIGHT = 6f;
    /// <summary>A frogman this near in front is hopped on.</summary>
    public const float CRUSH_DISTANCE = BossSubmarine.CRUSH_RANGE_X - 0.2f;
    public const int BUFFER_SIZE = 16;

    private static readonly int bulletMask = BattleLayers.Mask(BattleLayers.BULLET_ENEMY);
    private readonly Collider2D[] found = new Collider2D[BUFFER_SIZE];
    private float dodgeX = float.NaN;
    private RocketBossSubmarine? dodging;

    public void Reset()
    {
        dodgeX = float.NaN;
        dodging = null;
    }

    /// <summary>The stick and the hop for this frame, with the boss (when it is in) and the enemies in play.</summary>
    public (float horizontal, bool jump) Decide(RubberBoat boat, IReadOnlyList<BaseUnit> enemies)
    {
        float x = boat.transform.position.X;
        BaseBoss? boss = null;
        bool jump = false;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy is BaseBoss b && !b.isDead) boss = b;
            else if (enemy is EnemyMarine marine && !marine.isDead && !marine.isEmerging)
            {
                float dx = marine.transform.position.X - x;
                jump |= dx > -CRUSH_DISTANCE && dx < CRUSH_DISTANCE;
            }
        }
        jump |= LookAtShots(boat, x);
        if (boat.isJumping) jump = false;
        if (boss == null || !boss.isEntranceDone) return (Steer(x, float.IsNaN(dodgeX) ? x : dodgeX), jump);
        float goal = float.IsNaN(dodgeX) ? boss.transform.position.X - KEEP_DISTANCE : dodgeX;
        return (Steer(x, goal), jump);
    }

    /// <summary>Torpedoes to hop; a rocket headed at the boat sets a spot to slip to until it is gone.</summary>
    private bool LookAtShots(RubberBoat boat, float x)
    {
        if (dodging != null && !dodging.IsActive)
        {
            dodging = null;
            dodgeX = float.NaN;
        }
        var centre = new Vector2(x + SCAN_REACH / 2f - 1f, boat.waterLine + SCAN_HEIGHT / 2f);
        int count = Physics2D.OverlapBoxNonAlloc(centre, new Vector2(SCAN_REACH, SCAN_HEIGHT), 0f, found, bulletMask);
        bool hop = false;
        for (int i = 0; i < count; i++)
        {
            var shot = found[i];
            found[i] = null!;
            var torpedo = shot.GetComponentInParent<Torpedo>();
            if (torpedo != null && torpedo.IsActive)
            {
                float ahead = torpedo.transform.position.X - x;
                hop |= ahead > TORPEDO_JUMP_MIN && ahead < TORPEDO_JUMP_MAX;
                continue;
            }
            var rocket = shot.GetComponentInParent<RocketBossSubmarine>();
            if (rocket == null || !rocket.IsActive || dodging != null || MathF.Abs(rocket.destination.X - x) > ROCKET_DANGER_X) continue;
            dodging = rocket;
            // Away from the boss unless that side is the view's edge.
            var cam = CameraFollow.Current;
            float room = cam != null && cam.left != null ? x - (cam.left.position.X + RubberBoat.VIEW_ROOM) : DODGE_STEP;
            dodgeX = room >= DODGE_STEP ? x - DODGE_STEP : x + DODGE_STEP;
        }
        return hop;
    }

    private static float Steer(float x, float goal)
    {
        float off = goal - x;
        if (MathF.Abs(off) <= HOLD_TOLERANCE) return 0f;
        float push = Math.Clamp(off * STEER_GAIN, -1f, 1f);
        return MathF.Abs(push) < MIN_STICK ? MathF.Sign(push) * MIN_STICK : push;
    }
}
