using Redoz.Engine;

namespace Redoz;

/// <summary>A gentle pulse of a whole object's alpha while it is on (the "GO!" arrows).</summary>
public sealed class HudBlink : Component
{
    public float period = 0.8f;
    private UIGroup? group;
    private float elapsed;

    protected override void OnEnable()
    {
        group ??= GetComponent<UIGroup>() ?? AddComponent<UIGroup>();
        elapsed = 0f;
    }

    protected override void Update()
    {
        if (group == null) return;
        elapsed += Time.unscaledDeltaTime;
        group.alpha = 0.65f + 0.35f * MathF.Cos(elapsed / period * MathF.Tau);
    }
}
