using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Breathes its object's scale around the scale it started with: the living glow of energy shots.</summary>
public sealed class SpritePulse : Component
{
    public float amount = 0.15f;
    public float speed = 18f;
    private Vector3 baseScale = Vector3.One;
    private float phase;

    protected override void OnEnable() => baseScale = transform.localScale;

    protected override void Update()
    {
        phase += Time.deltaTime * speed;
        float s = 1f + amount * MathF.Sin(phase);
        transform.localScale = new Vector3(baseScale.X * s, baseScale.Y * s, baseScale.Z);
    }

    protected override void OnDisable() => transform.localScale = baseScale;
}
