namespace Redoz;

/// <summary>
/// Against the poison plant. Its laser burns the floor only between its arena's nearest and furthest points, so
/// he fights from beyond the furthest one, where the beam never reaches, clear of the pool it leaves there. Its spit flies level at his chest
/// from the pods low on its stem: he jumps each salvo as it arrives, and keeps his feet on the ground while one is
/// aimed (a shot aimed at him in the air would meet him landing). Between volleys he hops, so his straight shots
/// rise through the head, which sits above a standing soldier's line of fire.
/// </summary>
public sealed class VenomTactic : DefaultBossTactic
{
    /// <summary>How far beyond the laser's furthest point he stands: clear of the pool its sweep leaves there, his body's half width and a margin.</summary>
    public const float STAND_BEYOND_LASER = BossVenom.POOL_HALF_WIDTH + 0.45f;
    /// <summary>How near an arena wall he may stand at most.</summary>
    public const float WALL_CLEARANCE = 0.5f;
    /// <summary>Within this of his spot he stops walking and fights.</summary>
    public const float STAND_TOLERANCE = 0.3f;
    /// <summary>He takes off this long before a salvo reaches him: his feet are above its height a moment after the jump starts.</summary>
    public const float SALVO_JUMP_LEAD_SECONDS = 0.2f;
    /// <summary>A salvo this long past its arrival has gone by.</summary>
    public const float SALVO_PASSED_SECONDS = 0.3f;
    /// <summary>Salvos tracked at once: a rage volley's five with room to spare.</summary>
    public const int MAX_SALVOS = 8;

    private readonly float[] salvoArrivals = new float[MAX_SALVOS];
    private int salvoCount;
    private int lastShots;
    private float clock;

    public override BossType Kind => BossType.Venom;

    public override void Begin(BaseBoss boss)
    {
        salvoCount = 0;
        lastShots = boss is BossVenom venom ? venom.poisonShots : 0;
        clock = 0f;
    }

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
        clock += fight.deltaTime;
        TrackSalvos(fight, venom);
        command.fire = true;
        float toSpot = StandX(venom, fight.leftWall, fight.rightWall) - fight.feet.X;
        if (MathF.Abs(toSpot) > STAND_TOLERANCE)
        {
            command.horizontal = MathF.Sign(toSpot);
            command.jump = false;
            return;
        }
        int side = fight.SideOfBoss;
        command.horizontal = fight.soldier.IsFacingRight == side > 0 ? 0f : side;
        command.jump = fight.canJump && ShouldJump(venom);
    }

    /// <summary>Each new shot from the pods becomes a salvo due when it has flown the distance to him.</summary>
    private void TrackSalvos(BossFight fight, BossVenom venom)
    {
        int removed = 0;
        for (int i = 0; i < salvoCount; i++)
        {
            if (clock - salvoArrivals[i] > SALVO_PASSED_SECONDS) { removed++; continue; }
            salvoArrivals[i - removed] = salvoArrivals[i];
        }
        salvoCount -= removed;
        if (venom.poisonShots == lastShots) return;
        lastShots = venom.poisonShots;
        float speed = venom.VenomStats == null ? 0f : venom.IsRage ? venom.VenomStats.RageBulletSpeed : venom.VenomStats.BulletSpeed;
        if (speed <= 0f) return;
        float due = clock + fight.DistanceX / speed;
        // The three pods of one shot arrive together: one salvo.
        if (salvoCount > 0 && MathF.Abs(salvoArrivals[salvoCount - 1] - due) < SALVO_PASSED_SECONDS) return;
        if (salvoCount < MAX_SALVOS) salvoArrivals[salvoCount++] = due;
    }

    private bool ShouldJump(BossVenom venom)
    {
        for (int i = 0; i < salvoCount; i++)
        {
            float left = salvoArrivals[i] - clock;
            if (left <= SALVO_JUMP_LEAD_SECONDS) return true;
        }
        // While the pods still fire or a salvo is on its way, he stays down so nothing is aimed at him in the air.
        return salvoCount == 0 && !venom.IsSpitPhase;
    }
}
