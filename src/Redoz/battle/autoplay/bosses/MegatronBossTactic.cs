namespace Redoz;

/// <summary>
/// Against the walker: its hammer reaches only a few steps, so when it walks up to smash he backs off, and with a
/// wall at his back he jumps over it; its cannon shells fly straight at where he stood when it fired, so at each
/// shot he steps aside, under the shell's line towards the walker while he is well out of its hammer's reach, else
/// away; its leaps land on a glowing mark, which he steps out of; and driven into a corner he runs out under it
/// while it is not swinging, to where there is room again.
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
    /// <summary>He leaves a corner under the walker only for this much more room on its far side.</summary>
    public const float CROSS_GAIN = 4f;
    /// <summary>He has crossed once he stands this far past the walker.</summary>
    public const float CROSSED_DISTANCE = 3f;

    private int shotsSeen;
    /// <summary>The side he runs to, under the walker, out of a corner; 0 when he is not crossing.</summary>
    private int crossSide;
    private float stepLeft;
    private int stepSide;

    public override BossType Kind => BossType.Megatron;

    public override void Begin(BaseBoss boss)
    {
        shotsSeen = (boss as BossMegatron)?.shots ?? 0;
        stepLeft = 0f;
        crossSide = 0;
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
        // Out of a corner while it is not swinging: under it (it hurts there only as it lands) to the roomier side.
        if (crossSide == 0 && !smashing && fight.RoomTowards(away) < CORNER_ROOM
            && fight.RoomTowards(-away) - fight.DistanceX > fight.RoomTowards(away) + CROSS_GAIN) crossSide = -away;
        if (crossSide != 0 && !smashing) command.horizontal = crossSide;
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
    }
}
