namespace Redoz;

/// <summary>
/// Against the hovering professor. The pilot shoots what is in reach (the soldiers it calls before its shielded pod);
/// the tactic places him. While its drones hold still between their shooting turns he stands under the edge of
/// their ring and fires straight up, where a drone stays long on his line and the shot passes beside the pod; while
/// they turn and fire he fights as the pilot does and meets their shots on the ground: he jumps one coming low and
/// level, ducks one at his head, and steps from under one falling on him. Once it comes over him to pulse he
/// leaves from under it to the side its sweep leaves (or, with a wall there, beyond the sweep's far end); with its
/// shield down he creeps in behind the sweep on his 45° line, firing up it.
/// </summary>
public sealed class ProfessorTactic : DefaultBossTactic
{
    /// <summary>Clear of the beam by this much past its half width and his.</summary>
    public const float PULSE_CLEARANCE = 0.8f;
    /// <summary>Within this of where he is going he stops.</summary>
    public const float SPOT_TOLERANCE = 0.25f;
    /// <summary>How far inside the drones' ring his upward line runs: inside it by less than a drone's radius, so every drone passing crosses it.</summary>
    public const float ORBIT_EDGE_INSET = 0.1f;
    public const float JUMP_LEAD_SECONDS = 0.2f;
    public const float DUCK_LEAD_SECONDS = 0.35f;
    /// <summary>He steps from under a falling shot this long before it comes.</summary>
    public const float STEP_LEAD_SECONDS = 0.35f;
    /// <summary>Shots crossing his x outside these heights over his floor are none of his business.</summary>
    public const float SHOT_LOWEST = -0.3f;
    public const float SHOT_HIGHEST = 2f;

    public override BossType Kind => BossType.Professor;

    public override void Steer(BossFight fight, ref AutoPilotCommand command)
    {
        base.Steer(fight, ref command);
        if (fight.boss is not BossProfessor professor || !professor.isEntranceDone) return;
        if (professor.IsPulseComing)
        {
            LeavePulse(fight, professor, ref command);
            return;
        }
        if (professor.numberSatelliteActive > 0 && !professor.flagRotate && ShootUpThroughOrbit(fight, professor, ref command)) return;
        DodgeShots(fight, professor, ref command);
    }

    /// <summary>
    /// Where a straight-up shot grazes the drones' ring at its side, left or right of the professor, whichever is
    /// nearer him and inside the walls: there the drones climb or fall along his line of fire for a long stretch
    /// of each turn, and the shot passes clear of the professor's shielded pod. NaN when neither side has room.
    /// </summary>
    public static float OrbitEdgeX(BossProfessor professor, float feetX, float leftWall, float rightWall)
    {
        float x = professor.transform.position.X;
        float reach = BossProfessorTemplate.SATELLITE_RING - ORBIT_EDGE_INSET;
        float near = feetX >= x ? 1f : -1f;
        for (int i = 0; i < 2; i++, near = -near)
        {
            float spot = x + near * reach;
            if (spot > leftWall + VenomTactic.WALL_CLEARANCE && spot < rightWall - VenomTactic.WALL_CLEARANCE) return spot;
        }
        return float.NaN;
    }

    /// <summary>Off to the ring's edge and, once there, stands firing straight up; false when there is no such spot.</summary>
    private static bool ShootUpThroughOrbit(BossFight fight, BossProfessor professor, ref AutoPilotCommand command)
    {
        float spot = OrbitEdgeX(professor, fight.feet.X, fight.leftWall, fight.rightWall);
        if (float.IsNaN(spot)) return false;
        float to = spot - fight.feet.X;
        command.fire = true;
        command.jump = false;
        if (MathF.Abs(to) > SPOT_TOLERANCE)
        {
            command.horizontal = MathF.Sign(to);
            return true;
        }
        command.horizontal = 0f;
        command.vertical = 1f;
        return true;
    }

    /// <summary>Where the pulse cannot reach him: beside it on the side its sweep leaves, else beyond the sweep's far end.</summary>
    public static float SafeFromPulseX(BossProfessor professor, float leftWall, float rightWall)
    {
        float x = professor.transform.position.X;
        float towardBase = professor.PulseSweepSide;
        float clear = BossProfessorEnergyPulse.HALF_WIDTH + VenomTactic.BODY_HALF_WIDTH + PULSE_CLEARANCE;
        float away = x - towardBase * clear;
        if (away > leftWall + clear && away < rightWall - clear) return away;
        float beyond = x + towardBase * (BossProfessor.PULSE_SWEEP + clear);
        return Math.Clamp(beyond, leftWall + VenomTactic.WALL_CLEARANCE, rightWall - VenomTactic.WALL_CLEARANCE);
    }

    /// <summary>
    /// Out from under the pulse. With its shield down, once on the side its sweep leaves and clear of the beam, he
    /// creeps in along his 45° line firing up it, and backs off when the beam comes back nearer than its reach.
    /// </summary>
    private void LeavePulse(BossFight fight, BossProfessor professor, ref AutoPilotCommand command)
    {
        command.jump = false;
        float x = professor.transform.position.X;
        float across = MathF.Abs(x - fight.feet.X);
        int side = x >= fight.feet.X ? 1 : -1;
        float clear = BossProfessorEnergyPulse.HALF_WIDTH + VenomTactic.BODY_HALF_WIDTH + PULSE_CLEARANCE;
        if (!professor.isImmortal && side == (int)professor.PulseSweepSide && across >= clear)
        {
            float diagonal = professor.BodyCenterPoint.Y - fight.soldier.BodyCenterPoint.Y - AutoPilot.STRAIGHT_SHOT_LIFT;
            creep = !creep;
            bool facing = fight.soldier.IsFacingRight == side > 0;
            bool onLine = across > diagonal - SPOT_TOLERANCE;
            command.horizontal = !facing || across > diagonal + SPOT_TOLERANCE || (onLine && creep) ? side : 0f;
            command.vertical = 1f;
            return;
        }
        float to = SafeFromPulseX(professor, fight.leftWall, fight.rightWall) - fight.feet.X;
        command.horizontal = MathF.Abs(to) > SPOT_TOLERANCE ? MathF.Sign(to) : 0f;
    }

    /// <summary>Steps and stands by turns on his 45° line, as the pilot does, so he stays on it.</summary>
    private bool creep;

    private static void DodgeShots(BossFight fight, BossProfessor professor, ref AutoPilotCommand command)
    {
        float floor = fight.soldier.transform.position.Y;
        if (!fight.soldier.isGrounded) return;
        if (!IncomingShot.Next(professor.dronesFired, fight.feet, floor, SHOT_LOWEST, SHOT_HIGHEST, out var shot)) return;
        if (shot.IsSteep)
        {
            // Coming down on him: back along its flight, where its line runs higher than his head.
            if (shot.seconds <= STEP_LEAD_SECONDS) command.horizontal = shot.velocity.X > 0f ? -1f : 1f;
            return;
        }
        var path = VenomTactic.PathOf(shot.height);
        if (path == VenomTactic.SpitPath.Low && shot.seconds <= JUMP_LEAD_SECONDS && fight.canJump) command.jump = true;
        else if (path == VenomTactic.SpitPath.Head && shot.seconds <= DUCK_LEAD_SECONDS)
        {
            command.horizontal = 0f;
            command.vertical = -1f;
        }
    }
}
