namespace Redoz;

/// <summary>
/// Against the ape: it lobs its stones at where the soldier stands, so a moment after each throw he jumps, facing
/// it still so his fire goes on; after each slam the spikes come down where he stands, so he steps towards it (not
/// into its reach) until they have fallen; and he keeps stepping out of its ground marks.
/// </summary>
public sealed class MonkeyBossTactic : DefaultBossTactic
{
    /// <summary>From the throw to the jump: the stone is then halfway down its arc.</summary>
    public const float STONE_JUMP_DELAY = 0.35f;
    /// <summary>How long he keeps stepping after a slam, while its spikes fall.</summary>
    public const float SPIKE_STEP_SECONDS = 1.2f;
    public const float HOLD = 6f;
    /// <summary>He steps towards the ape no nearer than this.</summary>
    public const float NEAREST = 3.5f;

    private int stonesSeen;
    private int slamsSeen;
    private float jumpIn = -1f;
    private float stepLeft;

    public override BossType Kind => BossType.Monkey;

    public override float HoldDistance => HOLD;

    public override void Begin(BaseBoss boss)
    {
        var ape = boss as BossMonkey;
        stonesSeen = ape?.stonesThrown ?? 0;
        slamsSeen = ape?.slams ?? 0;
        jumpIn = -1f;
        stepLeft = 0f;
    }

    public override void Steer(BossFight fight, ref AutoPilotCommand command)
    {
        if (fight.boss is not BossMonkey ape || !ape.isEntranceDone) return;
        if (ape.stonesThrown != stonesSeen)
        {
            stonesSeen = ape.stonesThrown;
            jumpIn = STONE_JUMP_DELAY;
        }
        if (ape.slams != slamsSeen)
        {
            slamsSeen = ape.slams;
            stepLeft = SPIKE_STEP_SECONDS;
        }
        if (jumpIn >= 0f)
        {
            jumpIn -= fight.deltaTime;
            if (jumpIn < 0f && fight.canJump) command.jump = true;
        }
        if (stepLeft > 0f)
        {
            stepLeft -= fight.deltaTime;
            int side = fight.DistanceX > NEAREST ? fight.SideOfBoss : -fight.SideOfBoss;
            if (fight.RoomTowards(side) > BossFight.WALL_ROOM) command.horizontal = side;
        }
        base.Steer(fight, ref command);
    }
}
