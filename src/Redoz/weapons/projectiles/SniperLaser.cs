using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>An enemy sniper's aiming line: every frame from its origin along its drawn x axis to the first thing on <see cref="collisionMask"/> within range. It never hurts.</summary>
public sealed class SniperLaser : Component
{
    public const float DEFAULT_LASER_WIDTH = 0.3f;
    public const float DEFAULT_LASER_RANGE = 10f;

    public LineRenderer? laserRender;
    public LayerMask collisionMask = BattleLayers.Mask(BattleLayers.GROUND) | BattleLayers.Mask(BattleLayers.REDOZ);
    public float laserWidth = DEFAULT_LASER_WIDTH;
    public float laserRange = DEFAULT_LASER_RANGE;
    public RaycastHit2D hit;

    private readonly Vector2[] points = new Vector2[2];

    protected override void Awake() => laserRender ??= GetComponent<LineRenderer>();

    protected override void LateUpdate()
    {
        if (laserRender == null) return;
        var origin = WeaponMath.Flat(transform.position);
        var dir = WeaponMath.WorldRight(transform);
        hit = Physics2D.Raycast(origin, dir, laserRange, collisionMask);
        points[0] = origin;
        points[1] = hit ? hit.point : origin + dir * laserRange;
        laserRender.startWidth = laserWidth;
        laserRender.endWidth = laserWidth;
        laserRender.SetPositions(points);
    }
}
