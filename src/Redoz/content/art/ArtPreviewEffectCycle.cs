using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Plays the battle effects one after another at one spot of the preview, a new one every <see cref="interval"/> seconds.</summary>
public sealed class ArtPreviewEffectCycle : Component
{
    private float timer;
    private int next;

    public ParticleEffect[] effects = Array.Empty<ParticleEffect>();
    public float interval = 2f;

    /// <summary>Seconds into each interval the effect fires, so a picture taken on the interval catches it in full bloom.</summary>
    public float offset = 1.7f;

    protected override void Update()
    {
        float before = timer;
        timer += Time.deltaTime;
        if (effects.Length == 0) return;
        float fire = MathF.Floor(before / interval) * interval + offset;
        if (fire <= before) fire += interval;
        if (timer < fire) return;
        var e = effects[next];
        next = (next + 1) % effects.Length;
        var at = transform.position;
        e.PlayAt(new Vector2(at.X, at.Y));
    }
}
