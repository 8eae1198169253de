namespace Redoz;

/// <summary>
/// A unit an enemy flame slows while it stands in it (the soldier): it adds the move-speed
/// modifier (<c>MoveSpeed</c>, <c>AddPercentBase</c>, −percent) and reloads its stats, and removes one such
/// modifier again when it leaves.
/// </summary>
public interface ISlowableUnit
{
    void AddMoveSpeedSlow(float percent);

    void RemoveMoveSpeedSlow(float percent);
}
