/*
 * Draws one shot's streak and muzzle flash: Show stores the two ends and restarts the life, Update
 * runs it down, and Draw shrinks and fades both shapes with what remains. A new Show replaces a
 * streak that is still fading.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The streak and muzzle flash of an instant-hit shot; one per gun, redrawn for each shot and fading fast.</summary>
public sealed class ShotTracer : Renderer
{
    public const float LIFETIME = 0.06f;
    public const float WIDTH = 0.05f;
    public const float FLASH_RADIUS = 0.12f;
    public static readonly Color STREAK_COLOR = new(1f, 0.9f, 0.45f, 1f);
    public static readonly Color FLASH_COLOR = new(1f, 0.75f, 0.2f, 1f);

    private Vector2 from;
    private Vector2 to;
    private float life;

    public ShotTracer() => sortingLayer = SortingLayers.Effects;

    public void Show(Vector2 start, Vector2 end)
    {
        from = start;
        to = end;
        life = LIFETIME;
    }

    protected override void Update()
    {
        if (life > 0f) life -= Time.deltaTime;
    }

    public override void Draw(DrawContext dc)
    {
        if (life <= 0f) return;
        // Runs from 1 down to 0. With 0.03 s left it is 0.5: the streak is 0.025 wide and the
        // flash radius 0.12 * 0.8 = 0.096.
        float a = life / LIFETIME;
        dc.DrawLine(from, to, WIDTH * a, new Color(STREAK_COLOR.r, STREAK_COLOR.g, STREAK_COLOR.b, a));
        dc.FillCircle(from, FLASH_RADIUS * (0.6f + a * 0.4f), new Color(FLASH_COLOR.r, FLASH_COLOR.g, FLASH_COLOR.b, a));
    }
}
