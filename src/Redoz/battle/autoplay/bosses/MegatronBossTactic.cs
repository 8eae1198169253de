namespace Redoz;

/// <summary>
/// Against the walker: its hammer reaches only a few steps, so when it walks up to smash he backs off, and with a
/// wall at his back he jumps over it; its cannon shells fly straight at where he stood when it fired, so at each
/// shot he steps aside, under the shell's line towards the walker while he is well out of its hammer's reach, else
/// away; its leaps land on a glowing mark, which he steps out of; driven into a corner he goes over it while it is
/// not swinging, to where there is room again; and caught up on its hull he drops off the other way.
/// </summary>
public sealed class MegatronBossTactic : DefaultBossTactic
{
    /// <summary>Closer than this, a hammer smash can reach him.</summary>
    public const float SMASH_DANGER = BossMegatron.SMASH_REACH + 1.5f;
    /// <summary>Closer than this with a wall behind him, he goes over the walker instead.</summary>
    public const float VAULT_DISTANCE = 3f;
    /// <summary>How long he steps aside after a shot: the shell's flight over a fighting distance.</summary>
    public const float SHOT_STEP_SECONDS = 0.45f;

    /// <summary>With less room than this behind him he is in a corner, where its next smash would catch him.</summary>
    public const float CORNER_ROOM = 4f;
    /// <summary>He leaves a corner over the walker only for this much more room on its far side.</summary>
    public const float CROSS_GAIN = 4f;
    /// <summary>He has crossed once he stands this far past the walker.</summary>
    public const float CROSSED_DISTANCE = 3f;

    /// <summary>Held up off the ground this long without moving, he is caught on the walker's hull and drops off the other way.</summary>
    public const float CAUGHT_SECONDS = 0.4f;
    /// <summary>Less than this along x in a frame is not moving.</summary>
    public const float CAUGHT_MOVE = 0.005f;

    private int shotsSeen;
    private float lastX;
    private float caughtTime;
    /// <summary>The side he goes to, over the walker, out of a corner; 0 when he is not crossing.</summary>
    private int crossSide;
    private float stepLeft;
    private int stepSide;

    public override BossType Kind => BossType.Megatron;

    public override void Begin(BaseBoss boss)
    {
        shotsSeen = (boss as BossMegatron)?.shots ?? 0;
        stepLeft = caughtTime = 0f;
        crossSide = 0;
        lastX = boss.transform.position.X;
    }

    public override void Steer(BossFight fight, ref AutoPilotCommand command)
    {
        if (fight.boss is not BossMegatron walker || !walker.isEntranceDone) return;
        int away = -fight.SideOfBoss;
        if (walker.shots != shotsSeen)
        {
            shotsSeen = walker.shots;
            stepLeft = SHOT_STEP_SECONDS;
            stepSide = fight.DistanceX > SMASH_DANGER + 1f || fight.RoomTowards(away) < BossFight.WALL_ROOM ? -away : away;
        }
        bool smashing = walker.isWalkingToSmash || walker.IsSmashing;
        if (crossSide != 0 && (fight.SideOfBoss == -crossSide && fight.DistanceX > CROSSED_DISTANCE || fight.RoomTowards(crossSide) < BossFight.WALL_ROOM)) crossSide = 0;
        // Out of a corner while it is not swinging: over it (its hull stands in the way) to the roomier side.
        if (crossSide == 0 && !smashing && fight.RoomTowards(away) < CORNER_ROOM
            && fight.RoomTowards(-away) - fight.DistanceX > fight.RoomTowards(away) + CROSS_GAIN) crossSide = -away;
        if (crossSide != 0 && !smashing)
        {
            command.horizontal = crossSide;
            if (fight.DistanceX < VAULT_DISTANCE && fight.canJump) command.jump = true;
        }
        else if (smashing && fight.DistanceX < SMASH_DANGER)
        {
            if (fight.RoomTowards(away) > BossFight.WALL_ROOM) command.horizontal = away;
            else
            {
                command.horizontal = -away;
                if (fight.DistanceX < VAULT_DISTANCE && fight.canJump) command.jump = true;
            }
        }
        else if (stepLeft > 0f)
        {
            stepLeft -= fight.deltaTime;
            command.horizontal = stepSide;
        }
        base.Steer(fight, ref command);
        caughtTime = !fight.soldier.isGrounded && MathF.Abs(fight.feet.X - lastX) < CAUGHT_MOVE ? caughtTime + fight.deltaTime : 0f;
        lastX = fight.feet.X;
        if (caughtTime >= CAUGHT_SECONDS)
        {
            command.horizontal = command.horizontal != 0f ? -command.horizontal : away;
            crossSide = 0;
        }
    }
}
