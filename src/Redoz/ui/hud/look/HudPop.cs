using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A short pop in scale each time its object is switched on: the HUD restarts it by switching the
/// object off and on (a new combo number, a new countdown second). Runs on real time.
/// </summary>
public sealed class HudPop : Component
{
    public float fromScale = 1.6f;
    public float seconds = 0.18f;
    private float elapsed;
    private RectTransform? rect;

    protected override void OnEnable()
    {
        rect ??= GetComponent<RectTransform>();
        elapsed = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (elapsed >= seconds) return;
        elapsed += Time.unscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (rect == null) return;
        float t = seconds > 0f ? Math.Clamp(elapsed / seconds, 0f, 1f) : 1f;
        float s = fromScale + (1f - fromScale) * (1f - (1f - t) * (1f - t));
        rect.scale = new System.Numerics.Vector2(s, s);
    }
}
