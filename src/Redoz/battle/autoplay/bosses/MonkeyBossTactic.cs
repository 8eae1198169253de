using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Against the ape: its stones and its brood's are lobbed at where the soldier stood when they were thrown, and its
/// spikes hang over the floor before they drop; so he reads where each one still in the air will cross his body
/// and, when that is where he stands, steps out from under it, keeping to the side he chose until it has come down:
/// under a stone's arc towards its thrower (the arc goes on past its aim), away from a spike, and the other way
/// when that is into the ape's reach or a wall.
/// Between dodges he keeps off the walls, so there is room to step either way. Its ground mark only shows where a
/// stone will land, which he reads from the stone itself.
/// </summary>
public sealed class MonkeyBossTactic : BossTactic
{
    /// <summary>A falling stone or spike this close to his feet along x would hit him.</summary>
    public const float FALL_DANGER_X = 1.4f;
    /// <summary>Where a stone would strike him, over his feet.</summary>
    public const float BODY_MIDDLE = 0.8f;
    /// <summary>Only a spike still this far over his feet can come down on him; lower, it has passed.</summary>
    public const float FALL_MIN_HEIGHT = 0.3f;
    /// <summary>He steps towards the ape no nearer than this (its slam and its swipe).</summary>
    public const float NEAREST = 4f;
    /// <summary>Between dodges he stays this far off a wall.</summary>
    public const float WALL_KEEP_OFF = 2.5f;
    public const float HOLD = 6f;
    /// <summary>How far around him, and how high over him, the stones and spikes are looked for.</summary>
    public const float SCAN_HALF_WIDTH = 14f;
    public const float SCAN_HEIGHT = 12f;
    public const int BUFFER_SIZE = 32;

    private static readonly int bulletMask = BattleLayers.Mask(BattleLayers.BULLET_ENEMY);
    private readonly Collider2D[] found = new Collider2D[BUFFER_SIZE];
    /// <summary>The side he steps out to while something is coming down on him; 0 when nothing is.</summary>
    private int dodgeSide;

    public override BossType Kind => BossType.Monkey;

    public override float HoldDistance => HOLD;

    public override void Begin(BaseBoss boss) => dodgeSide = 0;

    public override void Steer(BossFight fight, ref AutoPilotCommand command)
    {
        if (!fight.boss.isEntranceDone) return;
        int fromSide = NearestFallOver(fight.feet, out float danger);
        if (fromSide == 0)
        {
            dodgeSide = 0;
            // Off the wall behind him, so the next dodge has room both ways.
            if (fight.RoomTowards(-fight.SideOfBoss) < WALL_KEEP_OFF && fight.DistanceX > NEAREST) command.horizontal = fight.SideOfBoss;
        }
        else
        {
            // A new side only when the last one runs him into a wall or under what is falling.
            bool towardsDanger = dodgeSide != 0 && (danger - fight.feet.X) * dodgeSide > 0f && fromSide != dodgeSide;
            if (dodgeSide == 0 || towardsDanger || fight.RoomTowards(dodgeSide) < BossFight.WALL_ROOM) dodgeSide = DodgeSide(fight, fromSide);
            command.horizontal = dodgeSide;
        }
    }

    private static int DodgeSide(BossFight fight, int side)
    {
        // Not into the ape's reach, nor into a wall.
        if (side == fight.SideOfBoss && fight.DistanceX < NEAREST) side = -side;
        if (fight.RoomTowards(side) < BossFight.WALL_ROOM) side = -side;
        return side;
    }

    /// <summary>
    /// The nearest stone or spike about to come down on him: the side to step out to (a stone's arc goes on past
    /// where it was aimed, so towards where it came from; a spike drops straight, so away from it), with where it
    /// comes down in <paramref name="landingX"/>; 0 when nothing does.
    /// </summary>
    private int NearestFallOver(Vector2 feet, out float landingX)
    {
        var centre = new Vector2(feet.X, feet.Y + SCAN_HEIGHT / 2f);
        int count = Physics2D.OverlapBoxNonAlloc(centre, new Vector2(SCAN_HALF_WIDTH * 2f, SCAN_HEIGHT), 0f, found, bulletMask);
        int side = 0;
        landingX = float.NaN;
        for (int i = 0; i < count; i++)
        {
            var collider = found[i];
            found[i] = null!;
            int from = Falling(collider, feet, out float x);
            if (from == 0 || MathF.Abs(x - feet.X) > FALL_DANGER_X) continue;
            if (side != 0 && MathF.Abs(x - feet.X) >= MathF.Abs(landingX - feet.X)) continue;
            side = from;
            landingX = x;
        }
        return side;
    }

    private static int Falling(Collider2D collider, Vector2 feet, out float x)
    {
        x = float.NaN;
        var bullet = collider.GetComponentInParent<BaseBullet>();
        if (bullet == null || !bullet.IsActive) return 0;
        var at = bullet.transform.position;
        if (bullet is Spike)
        {
            if (at.Y < feet.Y + FALL_MIN_HEIGHT) return 0;
            x = at.X;
            return x >= feet.X ? -1 : 1;
        }
        if (bullet is not BallisticBullet stone) return 0;
        // Where its arc crosses his middle, on the way down.
        float g = Physics2D.gravity.Y;
        float rise = feet.Y + BODY_MIDDLE - at.Y;
        float b = stone.velocity.Y;
        float root = b * b + 2f * g * rise;
        if (root < 0f || g >= 0f) return 0;
        float t = (-b - MathF.Sqrt(root)) / g;
        if (t < 0f) return 0;
        x = at.X + stone.velocity.X * t;
        return stone.velocity.X > 0f ? -1 : 1;
    }
}
