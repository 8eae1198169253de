using Redoz.Engine;

namespace Redoz;

/// <summary>Ends the fire-ball flash from its animation's last event.</summary>
public sealed class EventAnimMuzzleFireBall : Component
{
    public BaseMuzzle? mainMuzzle;

    public void Deactive() => mainMuzzle?.Deactive();
}
