namespace Redoz;

/// <summary>
/// Against the poison plant. Its laser burns the floor only between its arena's nearest and furthest points, so
/// he fights from beyond the furthest one, where the beam never reaches, clear of the pool it leaves there. Its spit
/// flies straight at where his chest was: he reads each spit on its way, jumps one coming low, ducks one coming at
/// his head, stands under one passing over, and keeps his feet on the ground while the pods fire, so what they aim
/// at him flies low. Between volleys he hops, so his straight shots rise through the head, which sits above a
/// standing soldier's line of fire.
/// </summary>
public sealed class VenomTactic : DefaultBossTactic
{
    public const float BODY_HALF_WIDTH = 0.3f;
    /// <summary>Within this of his spot he stops walking and fights.</summary>
    public const float STAND_TOLERANCE = 0.3f;
    /// <summary>How far beyond the laser's furthest point he stands: clear of the pool its sweep leaves there by his half width, wherever in his tolerance he stops.</summary>
    public const float STAND_BEYOND_LASER = BossVenom.POOL_HALF_WIDTH + BODY_HALF_WIDTH + STAND_TOLERANCE + 0.1f;
    /// <summary>How near an arena wall he may stand at most.</summary>
    public const float WALL_CLEARANCE = 0.5f;
    /// <summary>A spit this far above or below his body's edges misses it.</summary>
    public const float SPIT_MARGIN = 0.15f;
    /// <summary>He takes off this long before a low spit reaches him: his feet are above it a moment after the jump starts.</summary>
    public const float JUMP_LEAD_SECONDS = 0.2f;
    /// <summary>He ducks this long before a spit at his head's height reaches him.</summary>
    public const float DUCK_LEAD_SECONDS = 0.35f;

    public override BossType Kind => BossType.Venom;

    /// <summary>Where he fights from: just past the sweep's far end on the side away from the plant, off the wall.</summary>
    public static float StandX(BossVenom venom, float leftWall, float rightWall)
    {
        float away = venom.furthestLaserPoint.X < venom.transform.position.X ? -1f : 1f;
        float spot = venom.furthestLaserPoint.X + away * STAND_BEYOND_LASER;
        return Math.Clamp(spot, leftWall + WALL_CLEARANCE, rightWall - WALL_CLEARANCE);
    }

    public override void Steer(BossFight fight, ref AutoPilotCommand command)
    {
        if (fight.boss is not BossVenom venom || !venom.isEntranceDone)
        {
            base.Steer(fight, ref command);
            return;
        }
        command.fire = true;
        command.jump = false;
        command.vertical = 0f;
        float toSpot = StandX(venom, fight.leftWall, fight.rightWall) - fight.feet.X;
        if (MathF.Abs(toSpot) > STAND_TOLERANCE)
        {
            command.horizontal = MathF.Sign(toSpot);
            return;
        }
        int side = fight.SideOfBoss;
        command.horizontal = fight.soldier.IsFacingRight == side > 0 ? 0f : side;
        float floor = venom.transform.position.Y;
        if (!IncomingShot.Next(venom.spitFired, fight.feet, floor, float.NegativeInfinity, float.PositiveInfinity, out var spit))
        {
            // Nothing on its way: hop and shoot, unless the pods are about to aim at him in the air.
            command.jump = fight.canJump && !venom.IsSpitPhase;
            return;
        }
        var path = PathOf(spit.height);
        if (path == SpitPath.Low) command.jump = fight.canJump && spit.seconds <= JUMP_LEAD_SECONDS;
        else if (path == SpitPath.Head && spit.seconds <= DUCK_LEAD_SECONDS && fight.soldier.isGrounded)
        {
            command.horizontal = 0f;
            command.vertical = -1f;
        }
    }

    public enum SpitPath { Low, Head, Over }

    /// <summary>What a shot crossing at <paramref name="height"/> over his floor asks of a standing soldier: a jump, a duck, or nothing.</summary>
    public static SpitPath PathOf(float height)
    {
        if (height - SPIT_MARGIN > Redoz.STAND_OFFSET_Y + Redoz.STAND_HEIGHT / 2f) return SpitPath.Over;
        if (height - SPIT_MARGIN > Redoz.CROUCH_OFFSET_Y + Redoz.CROUCH_HEIGHT / 2f) return SpitPath.Head;
        return SpitPath.Low;
    }
}
