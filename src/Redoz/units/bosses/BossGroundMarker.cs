using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A warning ring on the ground where a boss's attack will land (a rocket's end point, a charge's stop, a fall).
/// It stands in the world, not on the boss, so it stays put while the boss moves; it pulses until hidden or
/// until its time is up.
/// </summary>
public sealed class BossGroundMarker : Component
{
    public const float PULSE_PER_SECOND = 9f;
    public const float MIN_SCALE = 0.8f;
    public const float MAX_SCALE = 1.15f;
    /// <summary>The ring lies flat: much wider than tall.</summary>
    public const float FLATTEN = 0.32f;

    public SpriteRenderer? ring;
    public SpriteRenderer? core;
    public float width = 1.6f;
    public Color color = new(1f, 0.15f, 0.1f, 0.9f);

    private float timeLeft;
    private float phase;

    public bool IsShowing => gameObject.activeSelf;

    protected override void Awake()
    {
        // The ring belongs to the boss but stands in the world.
        if (transform.parent != null) transform.SetParent(null, true);
        gameObject.SetActive(false);
    }

    /// <summary>Shows the ring at <paramref name="at"/> for <paramref name="seconds"/> (or until hidden when not positive).</summary>
    public void Show(Vector2 at, float seconds)
    {
        transform.position = new Vector3(at, 0f);
        timeLeft = seconds > 0f ? seconds : float.PositiveInfinity;
        phase = 0f;
        gameObject.SetActive(true);
    }

    public void Hide()
    {
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        timeLeft -= dt;
        if (timeLeft <= 0f)
        {
            Hide();
            return;
        }
        phase = (phase + dt * PULSE_PER_SECOND) % MathF.Tau;
        float u = 0.5f + 0.5f * MathF.Sin(phase);
        float s = width * (MIN_SCALE + (MAX_SCALE - MIN_SCALE) * u);
        if (ring != null)
        {
            ring.transform.localScale = new Vector3(s, s * FLATTEN, 1f);
            ring.color = color with { a = color.a * (0.55f + 0.45f * u) };
        }
        if (core != null) core.color = color with { a = color.a * 0.35f * (1f - u) };
    }

    /// <summary>A marker object with its ring and soft core, to put under a boss's template.</summary>
    public static BossGroundMarker Create(Transform owner, float width, Color color)
    {
        var go = new GameObject("Ground Marker");
        go.transform.SetParent(owner, false);
        var marker = go.AddComponent<BossGroundMarker>();
        marker.width = width;
        marker.color = color;
        marker.ring = WeaponKit.Picture(WeaponKit.Child(go.transform, "Ring", Vector2.Zero), WeaponKit.Fx("shockwave"), SortingLayers.Effects, 5, color);
        var glow = WeaponKit.Child(go.transform, "Core", new Vector2(0f, 0.05f));
        marker.core = WeaponKit.Picture(glow, WeaponKit.Fx("glow"), SortingLayers.Effects, 4, color);
        glow.transform.localScale = new Vector3(width * 0.9f, width * 0.25f, 1f);
        return marker;
    }
}
