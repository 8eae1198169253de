using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>One charge under an explosive bridge: a small light on it glows dim until the charge is armed, then blinks fast.</summary>
public sealed class BridgeCharge : Renderer
{
    public const float BLINK_SECONDS = 0.12f;
    public const float LIGHT_RADIUS = 0.05f;
    public static readonly Vector2 LIGHT_OFFSET = new(0f, 0.03f);
    public static readonly Color LIGHT_ON = new(1f, 0.25f, 0.15f);
    public static readonly Color LIGHT_IDLE = new(0.35f, 0.1f, 0.08f);

    public bool IsArmed { get; private set; }
    private float armedAt;

    public BridgeCharge() => sortingOrder = HazardArt.ORDER_PLATFORM + 1;

    public void Arm()
    {
        IsArmed = true;
        armedAt = Time.time;
    }

    public override void Draw(DrawContext dc)
    {
        var p = transform.position;
        bool lit = IsArmed && ((int)((Time.time - armedAt) / BLINK_SECONDS)) % 2 == 0;
        dc.FillCircle(new Vector2(p.X, p.Y) + LIGHT_OFFSET, LIGHT_RADIUS, lit ? LIGHT_ON : LIGHT_IDLE);
    }
}
