namespace Redoz;

/// <summary>
/// What works against any boss: fight it from afar, and step out of the glowing ground mark of its next aimed
/// attack (a landing, a charge's end), away from it while there is room, else past the mark towards it.
/// </summary>
public class DefaultBossTactic : BossTactic
{
    /// <summary>Within this of a marked spot along x he is in its blast.</summary>
    public const float MARKER_DANGER_X = 2.8f;

    public override BossType Kind => BossType.None;

    public override void Steer(BossFight fight, ref AutoPilotCommand command)
    {
        var marker = fight.boss.marker;
        if (marker == null || !marker.IsShowing || !fight.soldier.isGrounded) return;
        int step = fight.StepOutOf(marker.transform.position.X, MARKER_DANGER_X);
        if (step != 0) command.horizontal = step;
    }
}
