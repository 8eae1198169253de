using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The laser gun's beam, one per gun, switched on and off with the fire button. After each frame's
/// movement it runs from its origin along its drawn x axis to the first wall (<see cref="stopLayerMask"/>)
/// within <see cref="laserRange"/>, with a thin line jittering along it. Every damage tick of the gun's
/// asset the units of the first three colliders along it (<see cref="victimLayerMask"/>) that are on
/// screen each take a fresh gun hit of the shooter (its own critical roll), and a tick that touched
/// anything spends one unit of the gun's ammunition.
/// </summary>
public sealed class LaserByGun : BaseBullet
{
    public const int MAX_VICTIMS = 3;
    public const float DEFAULT_LASER_RANGE = 10f;
    public const int DEFAULT_NOISE_COUNT = 10;
    public const float DEFAULT_NOISE_WIDTH = 0.02f;
    public const float DEFAULT_NOISE_RANDOM_OFFSET = 0.12f;
    /// <summary>Seconds between damage ticks when the gun has no laser asset.</summary>
    public const float FALLBACK_TICK = 0.1f;

    public LineRenderer? laserRender;
    public LineRenderer? laserNoise;
    /// <summary>A wide soft line under the main one (optional).</summary>
    public LineRenderer? laserGlow;
    public Transform? hitEffect;
    public LayerMask victimLayerMask = BattleLayers.Mask(BattleLayers.ENEMY_BODY) | BattleLayers.Mask(BattleLayers.VEHICLE_ENEMY);
    public LayerMask stopLayerMask = BattleLayers.Mask(BattleLayers.GROUND);
    public float laserRange = DEFAULT_LASER_RANGE;
    public int noiseCount = DEFAULT_NOISE_COUNT;
    public float noiseWidth = DEFAULT_NOISE_WIDTH;
    public float noiseRandomOffset = DEFAULT_NOISE_RANDOM_OFFSET;
    public GunLaser? gun;
    public AudioClip? soundLaser;
    public float timerApplyDamage;
    public Vector3 hitPoint;
    public readonly RaycastHit2D[] victims = new RaycastHit2D[MAX_VICTIMS];
    public AudioSource? aud;
    public RaycastHit2D hit;

    private Vector2[] noisePoints = Array.Empty<Vector2>();
    private readonly Vector2[] mainPoints = new Vector2[2];

    /// <summary>True while switched on.</summary>
    public bool IsOn { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        aud ??= audioSource;
        noisePoints = new Vector2[noiseCount + 1];
        if (laserNoise != null)
        {
            laserNoise.startWidth = noiseWidth;
            laserNoise.endWidth = noiseWidth;
        }
    }

    /// <summary>Switches the beam on (shown, looping sound) or off (hidden, silent); the damage timer starts again either way.</summary>
    public void Active(bool isActive)
    {
        timerApplyDamage = 0f;
        IsOn = isActive;
        gameObject.SetActive(isActive);
        aud?.SwitchLoop(soundLaser, isActive);
    }

    // A beam does not fly.
    protected override void Update() { }

    protected override void LateUpdate()
    {
        if (!IsOn) return;
        var origin = WeaponMath.Flat(transform.position);
        var dir = WeaponMath.WorldRight(transform);
        hit = Physics2D.Raycast(origin, dir, laserRange, stopLayerMask);
        var end = hit ? hit.point : origin + dir * laserRange;
        hitPoint = new Vector3(end, 0f);
        Draw(origin, end, dir);
        if (hitEffect != null) hitEffect.position = hitPoint;
        Tick(origin, end);
    }

    private void Draw(Vector2 origin, Vector2 end, Vector2 dir)
    {
        mainPoints[0] = origin;
        mainPoints[1] = end;
        laserRender?.SetPositions(mainPoints);
        laserGlow?.SetPositions(mainPoints);
        if (laserNoise == null || noisePoints.Length < 2) return;
        BeamThread.Fill(noisePoints, origin, end, dir, noiseRandomOffset);
        laserNoise.SetPositions(noisePoints);
    }

    private void Tick(Vector2 origin, Vector2 end)
    {
        timerApplyDamage += Time.deltaTime;
        float tick = (gun?.baseStats as SO_GunLaserStats)?.TimeApplyDamage ?? FALLBACK_TICK;
        if (timerApplyDamage < tick) return;
        timerApplyDamage = 0f;
        int found = Physics2D.LinecastNonAlloc(origin, end, victims, victimLayerMask);
        var registry = GameController.Current;
        var shooter = gun?.shooter;
        for (int i = 0; i < found; i++)
        {
            var collider = victims[i].collider;
            victims[i] = default;
            if (collider == null || registry == null || shooter == null || gun == null) continue;
            var unit = registry.GetUnit(collider.transform.root.gameObject);
            if (unit == null || unit.IsOutOfScreen()) continue;
            unit.TakeDamage(gun.GunAttackDataOf(shooter));
        }
        if (found > 0) gun?.ConsumeAmmo(1);
    }

    // Made once per gun, never pooled.
    protected override void ReturnToPool() { }
}
