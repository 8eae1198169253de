namespace Redoz;

/// <summary>
/// Against the tank: fight it from a few strides off; once its rocket is in the air, step
/// just clear of the marked landing (it hurts only what it touches); through its plasma, keep jumping, so shots
/// aimed at his chest pass under or over him, and get in under its hull, where the gun cannot turn to him (the
/// tank backs off before its next action); when its charge rolls at him, jump its bow's wheel in time and let the
/// hull pass under him, unless he already stands beyond where the charge ends. A charge wound up at him from too
/// near to jump in time he meets under the hull, behind the wheel, where the short run cannot bring it onto him.
/// </summary>
public sealed class MegatankTactic : DefaultBossTactic
{
    public const float HOLD = 5f;
    /// <summary>A rocket's body and his together: farther than this from the landing along x he is clear.</summary>
    public const float ROCKET_DANGER_X = 1.4f;
    /// <summary>How far ahead of the hull's centre the front of its wheel reaches.</summary>
    public const float WHEEL_REACH = 2.4f;
    /// <summary>
    /// He jumps this long before the wheel would reach him: a jump lifts his feet over its top after about a
    /// fifth of a second and keeps them there for some seven tenths, which the wheel needs to pass under him.
    /// </summary>
    public const float CHARGE_JUMP_LEAD_SECONDS = 0.4f;
    /// <summary>… and never later than when the wheel's front is this near.</summary>
    public const float CHARGE_JUMP_MIN_GAP = 0.6f;
    /// <summary>Under the plasma he stands this far from the hull's centre, on his side: inside the gun's muzzle.</summary>
    public const float UNDER_HULL_X = 1f;
    public const float UNDER_HULL_TOLERANCE = 0.4f;
    /// <summary>Where the wheel starts behind its front (from the hull's centre), less his half width: nearer the centre it cannot touch him.</summary>
    public const float WHEEL_BACK = 0.75f;
    /// <summary>A charge wound up with its wheel nearer than this comes too soon to be jumped: he goes in under the hull instead.</summary>
    public const float CHARGE_NEAR_GAP = 1.5f;
    /// <summary>Under the hull he stands within this of its centre.</summary>
    public const float HULL_CENTRE_TOLERANCE = 0.3f;
    /// <summary>Standing this far beyond the charge's end he is out of its reach.</summary>
    public const float CHARGE_CLEAR = 0.6f;

    private int rocketStep;
    private float lastTankX = float.NaN;

    public override BossType Kind => BossType.Megatank;
    public override float HoldDistance => HOLD;

    public override void Begin(BaseBoss boss)
    {
        rocketStep = 0;
        lastTankX = float.NaN;
    }

    public override void Steer(BossFight fight, ref AutoPilotCommand command)
    {
        if (fight.boss is not BossMegatank tank || !tank.isEntranceDone)
        {
            base.Steer(fight, ref command);
            return;
        }
        float tankX = tank.transform.position.X;
        float tankSpeed = float.IsNaN(lastTankX) || fight.deltaTime <= 0f ? 0f : MathF.Abs(tankX - lastTankX) / fight.deltaTime;
        lastTankX = tankX;
        if (tank.isWindingUp)
        {
            rocketStep = 0;
            MeetWindUp(fight, tankX, ref command);
            return;
        }
        if (tank.isGoring)
        {
            rocketStep = 0;
            JumpCharge(fight, tank, tankSpeed, ref command);
            return;
        }
        if (tank.rocketInFlight != null && tank.marker is { IsShowing: true } marker)
        {
            StepOutOfRocket(fight, marker.transform.position.X, ref command);
            return;
        }
        rocketStep = 0;
        if (tank.flagPlasma && tank.isReadyAttack) GetUnderHull(fight, tankX, ref command);
    }

    /// <summary>Out of the landing, the way chosen once per rocket: away from the tank while the wall leaves room, else under its arc towards it.</summary>
    private void StepOutOfRocket(BossFight fight, float landingX, ref AutoPilotCommand command)
    {
        if (MathF.Abs(landingX - fight.feet.X) > ROCKET_DANGER_X) return;
        if (rocketStep == 0)
        {
            int away = -fight.SideOfBoss;
            rocketStep = fight.RoomTowards(away) > ROCKET_DANGER_X + BossFight.WALL_ROOM ? away : -away;
        }
        command.horizontal = rocketStep;
    }

    /// <summary>In under the spraying gun, jumping on the way so its shots meet him the less.</summary>
    private static void GetUnderHull(BossFight fight, float tankX, ref AutoPilotCommand command)
    {
        int mySide = fight.feet.X >= tankX ? 1 : -1;
        float spot = tankX + mySide * UNDER_HULL_X;
        float off = spot - fight.feet.X;
        if (MathF.Abs(off) <= UNDER_HULL_TOLERANCE) return;
        command.horizontal = MathF.Sign(off);
        if (fight.canJump && MathF.Abs(off) > BossMegatank.HULL_REACH) command.jump = true;
    }

    /// <summary>Far off he stands and waits to jump it; too near, in under the hull's middle.</summary>
    private static void MeetWindUp(BossFight fight, float tankX, ref AutoPilotCommand command)
    {
        float across = MathF.Abs(fight.feet.X - tankX);
        if (across - WHEEL_REACH >= CHARGE_NEAR_GAP)
        {
            command.horizontal = 0f;
            return;
        }
        command.horizontal = across > HULL_CENTRE_TOLERANCE ? MathF.Sign(tankX - fight.feet.X) : 0f;
    }

    private static void JumpCharge(BossFight fight, BossMegatank tank, float tankSpeed, ref AutoPilotCommand command)
    {
        float tankX = tank.transform.position.X;
        int coming = fight.feet.X >= tankX ? 1 : -1;
        // Beyond where the charge stops, with the wheel's reach, he is left alone.
        if (coming * (fight.feet.X - tank.destinationGore.X) > WHEEL_REACH + CHARGE_CLEAR) return;
        float across = MathF.Abs(fight.feet.X - tankX);
        // Behind the wheel, under the hull, the run carries the wheel away from him.
        if (across < WHEEL_BACK)
        {
            command.horizontal = 0f;
            return;
        }
        float gap = across - WHEEL_REACH;
        // Standing still, the wheel comes at the pace his jump was timed for.
        command.horizontal = 0f;
        if (fight.canJump && (gap < CHARGE_JUMP_MIN_GAP || gap < tankSpeed * CHARGE_JUMP_LEAD_SECONDS)) command.jump = true;
    }
}
