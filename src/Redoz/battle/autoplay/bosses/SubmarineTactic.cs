using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Against the submarine, in the boat he steers himself once its arena holds it: he keeps the boat
/// out of the ram's reach but within his gun's, drives out from under a rocket coming down on him, hops a torpedo running
/// at him along the water and hops onto a frogman at the bow, whom the landing crushes. Every number is a
/// constant at the top; it reads only what a player sees (the boss, its frogmen, what flies at him). The boat's own
/// hop is the gate on hops (one cannot start another), not the pilot's pause between jumps on foot.
/// </summary>
public sealed class SubmarineTactic : BossTactic
{
    /// <summary>How far in front of the boss he holds the boat: past its ram's reach, inside his fire range.</summary>
    public const float KEEP_DISTANCE = BossSubmarine.GORE_DISTANCE + 3f;
    /// <summary>Within this of where he wants to be he lets go of the stick.</summary>
    public const float HOLD_TOLERANCE = 0.35f;
    /// <summary>The stick is pushed in proportion to how far off he is, never less than just out of its dead zone.</summary>
    public const float STEER_GAIN = 0.8f;
    public const float MIN_STICK = RubberBoat.STICK_DEAD_ZONE + 0.05f;
    /// <summary>A rocket coming down within this of the boat makes him drive to the spot farthest from every rocket's aim.</summary>
    public const float ROCKET_DANGER_X = 1.8f;
    /// <summary>The spots he weighs, evenly between the view's edge and the ram's reach; a later one must be this much better.</summary>
    public const int SPOTS = 8;
    public const float SPOT_PREFERENCE = 0.05f;
    /// <summary>A falling rocket lower than this over its aim is no longer passed under.</summary>
    public const float PASS_UNDER_HEIGHT = 2f;
    /// <summary>A torpedo this far ahead is hopped: the boat is at the top of its hop as they meet.</summary>
    public const float TORPEDO_JUMP_MIN = 2.3f;
    public const float TORPEDO_JUMP_MAX = 3.1f;
    public const float SCAN_REACH = 12f;
    public const float SCAN_HEIGHT = 6f;
    /// <summary>A frogman this near in front is hopped on.</summary>
    public const float CRUSH_DISTANCE = BossSubmarine.CRUSH_RANGE_X - 0.05f;
    /// <summary>A frogman within this of the boat is run down and hopped on.</summary>
    public const float MARINE_CHASE_DISTANCE = 3f;
    /// <summary>How far outside the ram's reach he keeps even while running down a frogman.</summary>
    public const float RAM_MARGIN = 0.4f;
    public const int BUFFER_SIZE = 16;

    private static readonly int bulletMask = BattleLayers.Mask(BattleLayers.BULLET_ENEMY);
    private readonly Collider2D[] found = new Collider2D[BUFFER_SIZE];
    private readonly float[] aims = new float[BUFFER_SIZE];
    private readonly bool[] lowAims = new bool[BUFFER_SIZE];
    private int aimCount;
    private float dodgeX = float.NaN;

    public override BossType Kind => BossType.Submarine;

    public override float HoldDistance => KEEP_DISTANCE;

    public override void Begin(BaseBoss boss)
    {
        aimCount = 0;
        dodgeX = float.NaN;
    }

    public override void Steer(BossFight fight, ref AutoPilotCommand command)
    {
        var boat = MachineSense.BoatOf(fight.soldier);
        if (boat == null || !boat.isHeldByArena || fight.boss is not BossSubmarine sub) return;
        (command.horizontal, command.jump) = Decide(boat, sub);
    }

    /// <summary>The stick and the hop for this frame against <paramref name="boss"/>.</summary>
    public (float horizontal, bool jump) Decide(RubberBoat boat, BossSubmarine boss)
    {
        float x = boat.transform.position.X;
        bool jump = false;
        float marineX = float.NaN;
        foreach (var marine in boss.activeMarines.Values)
        {
            if (marine.isDead || marine.isEmerging) continue;
            float dx = marine.transform.position.X - x;
            jump |= dx > -CRUSH_DISTANCE && dx < CRUSH_DISTANCE;
            if (MathF.Abs(dx) < MARINE_CHASE_DISTANCE && (float.IsNaN(marineX) || MathF.Abs(dx) < MathF.Abs(marineX - x))) marineX = marine.transform.position.X;
        }
        jump |= LookAtShots(boat, x);
        if (boat.isJumping) jump = false;
        if (!boss.isEntranceDone) return (0f, jump);
        float bossX = boss.transform.position.X;
        float far = bossX - BossSubmarine.GORE_DISTANCE - RAM_MARGIN;
        var cam = CameraFollow.Current;
        float near = cam != null ? MathF.Min(cam.marginLeft + RubberBoat.VIEW_ROOM, far) : far - KEEP_DISTANCE;
        // A frogman low by the boat is under his shots: he runs the boat onto him, short of the ram's reach.
        float goal = float.IsNaN(marineX) ? bossX - KEEP_DISTANCE : marineX;
        if (IsUnderRocket(x)) dodgeX = SafeSpot(x, near, far);
        else if (aimCount == 0) dodgeX = float.NaN;
        if (!float.IsNaN(dodgeX)) goal = dodgeX;
        return (Steer(x, MathF.Min(goal, far)), jump);
    }

    /// <summary>Hops a torpedo close ahead; notes where every rocket in the air will come down.</summary>
    private bool LookAtShots(RubberBoat boat, float x)
    {
        var centre = new Vector2(x + SCAN_REACH / 2f - 1f, boat.waterLine + SCAN_HEIGHT / 2f);
        int count = Physics2D.OverlapBoxNonAlloc(centre, new Vector2(SCAN_REACH, SCAN_HEIGHT), 0f, found, bulletMask);
        bool hop = false;
        aimCount = 0;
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
            if (rocket == null || !rocket.IsActive) continue;
            aims[aimCount] = rocket.destination.X;
            // One still high over the water comes down only after the boat has passed under it.
            lowAims[aimCount++] = rocket.transform.position.Y - rocket.destination.Y < PASS_UNDER_HEIGHT;
        }
        return hop;
    }

    private bool IsUnderRocket(float x)
    {
        for (int i = 0; i < aimCount; i++)
            if (MathF.Abs(aims[i] - x) <= ROCKET_DANGER_X) return true;
        return false;
    }

    /// <summary>
    /// The spot farthest from where the rockets come down, between <paramref name="near"/> and <paramref name="far"/>
    /// and on this side of every other rocket coming down low: driving under a rocket as it falls is what gets a boat hit.
    /// </summary>
    private float SafeSpot(float x, float near, float far)
    {
        float lo = near, hi = far;
        for (int i = 0; i < aimCount; i++)
        {
            float a = aims[i];
            if (!lowAims[i] || MathF.Abs(a - x) <= ROCKET_DANGER_X / 2f) continue;
            if (a < x) lo = MathF.Max(lo, a);
            else hi = MathF.Min(hi, a);
        }
        float best = x, bestGap = float.NegativeInfinity;
        for (int k = 0; k <= SPOTS; k++)
        {
            float spot = lo + (hi - lo) * k / SPOTS;
            float gap = float.PositiveInfinity;
            for (int i = 0; i < aimCount; i++) gap = MathF.Min(gap, MathF.Abs(aims[i] - spot));
            if (gap > bestGap + SPOT_PREFERENCE)
            {
                bestGap = gap;
                best = spot;
            }
        }
        return best;
    }

    private static float Steer(float x, float goal)
    {
        float off = goal - x;
        if (MathF.Abs(off) <= HOLD_TOLERANCE) return 0f;
        float push = Math.Clamp(off * STEER_GAIN, -1f, 1f);
        return MathF.Abs(push) < MIN_STICK ? MathF.Sign(push) * MIN_STICK : push;
    }
}
