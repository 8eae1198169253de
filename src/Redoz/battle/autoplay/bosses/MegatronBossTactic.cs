namespace Redoz;

/// <summary>
/// Against the walker: its hammer reaches only a few steps, so when it walks up to smash he backs off, and with a
/// wall at his back he jumps over it; its cannon shells fly at chest height, so while it aims he jumps them; its
/// leaps land on a glowing mark, which he steps out of.
/// </summary>
public sealed class MegatronBossTactic : DefaultBossTactic
{
    /// <summary>Closer than this, a hammer smash can reach him.</summary>
    public const float SMASH_DANGER = BossMegatron.SMASH_REACH + 1.5f;
    /// <summary>Closer than this with a wall behind him, he goes over the walker instead.</summary>
    public const float VAULT_DISTANCE = 3f;

    public override BossType Kind => BossType.Megatron;

    public override void Steer(BossFight fight, ref AutoPilotCommand command)
    {
        if (fight.boss is not BossMegatron walker || !walker.isEntranceDone) return;
        int away = -fight.SideOfBoss;
        if ((walker.isWalkingToSmash || walker.IsSmashing) && fight.DistanceX < SMASH_DANGER)
        {
            if (fight.RoomTowards(away) > BossFight.WALL_ROOM) command.horizontal = away;
            else
            {
                command.horizontal = -away;
                if (fight.DistanceX < VAULT_DISTANCE && fight.canJump) command.jump = true;
            }
        }
        else if (walker.flagShoot && fight.canJump) command.jump = true;
        base.Steer(fight, ref command);
    }
}
