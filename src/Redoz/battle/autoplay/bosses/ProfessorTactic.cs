namespace Redoz;

/// <summary>
/// Against the hovering professor. The pilot shoots what is in reach (its drones first come nearest, then the
/// soldiers it calls, then the professor once its shield is down); the tactic keeps him alive. Once it comes over
/// him to pulse he leaves from under it to the side away from its base, since the sweep runs towards the base and
/// back (or, with a wall at that side, out beyond the sweep's far end); a drone's shot on its way he jumps when it
/// comes low and level, ducks when it comes at his head, and steps from under when it falls on him from above;
/// with nothing on its way while the drones fly, he hops, so his level shots sweep up through their orbit.
/// </summary>
public sealed class ProfessorTactic : DefaultBossTactic
{
    /// <summary>Clear of the beam by this much past its half width and his.</summary>
    public const float PULSE_CLEARANCE = 0.8f;
    /// <summary>Within this of where he is going he stops.</summary>
    public const float SPOT_TOLERANCE = 0.25f;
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
        DodgeShots(fight, professor, ref command);
    }

    /// <summary>Where the pulse cannot reach him: beside it on the side away from its base, else beyond its sweep towards the base.</summary>
    public static float SafeFromPulseX(BossProfessor professor, float leftWall, float rightWall)
    {
        float x = professor.transform.position.X;
        float towardBase = professor.basePosition.X >= x ? 1f : -1f;
        float aside = BossProfessorEnergyPulse.HALF_WIDTH + VenomTactic.BODY_HALF_WIDTH + PULSE_CLEARANCE;
        float away = x - towardBase * aside;
        if (away > leftWall + aside && away < rightWall - aside) return away;
        float beyond = x + towardBase * (BossProfessor.PULSE_SWEEP + aside);
        return Math.Clamp(beyond, leftWall + VenomTactic.WALL_CLEARANCE, rightWall - VenomTactic.WALL_CLEARANCE);
    }

    private static void LeavePulse(BossFight fight, BossProfessor professor, ref AutoPilotCommand command)
    {
        float to = SafeFromPulseX(professor, fight.leftWall, fight.rightWall) - fight.feet.X;
        command.horizontal = MathF.Abs(to) > SPOT_TOLERANCE ? MathF.Sign(to) : 0f;
        command.jump = false;
    }

    private static void DodgeShots(BossFight fight, BossProfessor professor, ref AutoPilotCommand command)
    {
        float floor = fight.soldier.transform.position.Y;
        if (!fight.soldier.isGrounded) return;
        if (!IncomingShot.Next(professor.dronesFired, fight.feet, floor, SHOT_LOWEST, SHOT_HIGHEST, out var shot))
        {
            // While its drones fly he hops: his level shots sweep up through their orbit.
            if (professor.numberSatelliteActive > 0 && fight.canJump) command.jump = true;
            return;
        }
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
