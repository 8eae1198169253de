using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The plant's beam. Each late frame while on it runs from the mouth toward the boss's aim point for
/// <see cref="laserRange"/> until it meets the ground or the player, drawn as a hot core, a soft glow and a
/// jittering thread, with a burn at its end. The first time in an activation it touches the ground it posts
/// <see cref="EventID.LaserPoisonHitGround"/> with the point; every <see cref="DAMAGE_TICK"/> seconds that it
/// rests on the player, the player takes the boss's laser hit. Before it fires, a thin sight line shows where it will strike.
/// </summary>
public sealed class LaserBossVenom : Component
{
    public const float DAMAGE_TICK = 0.3f;
    public const float DEFAULT_RANGE = 14f;
    public const int DEFAULT_NOISE_COUNT = 10;

    public LineRenderer? laserRender;
    public LineRenderer? laserGlow;
    public LineRenderer? laserNoise;
    public LineRenderer? sight;
    public Transform? hitEffect;
    public int collisionMask = BattleLayers.GroundMask | BattleLayers.Mask(BattleLayers.REDOZ);
    public float laserRange = DEFAULT_RANGE;
    public int noiseCount = DEFAULT_NOISE_COUNT;
    public float noiseRandomOffset = 0.1f;
    public BossVenom? boss;
    public bool flagFirstHitGround;
    public float timerApplyDamage;
    public RaycastHit2D lastHit;
    public Vector2 lastEnd;
    public int playerHits;

    private Vector2[] noisePoints = Array.Empty<Vector2>();
    private readonly Vector2[] mainPoints = new Vector2[2];
    private object? boxedHitPoint;

    public bool IsOn { get; private set; }

    /// <summary>Whether the beam's end rests on the ground.</summary>
    public bool IsLastHitGround => lastHit && lastHit.collider != null && lastHit.collider.gameObject.layer == BattleLayers.GROUND;

    protected override void Awake()
    {
        noisePoints = new Vector2[noiseCount + 1];
        boss ??= GetComponentInParent<BossVenom>();
    }

    public void SetOn(bool on)
    {
        IsOn = on;
        flagFirstHitGround = false;
        timerApplyDamage = 0f;
        lastHit = default;
        SetShown(laserRender, on);
        SetShown(laserGlow, on);
        SetShown(laserNoise, on);
        if (hitEffect != null) hitEffect.gameObject.SetActive(on);
    }

    /// <summary>The sight line before the beam: from the mouth to where the beam will first strike.</summary>
    public void ShowSight(bool on)
    {
        SetShown(sight, on);
    }

    private static void SetShown(LineRenderer? line, bool on)
    {
        if (line != null && line.gameObject.activeSelf != on) line.gameObject.SetActive(on);
    }

    protected override void LateUpdate()
    {
        if (boss == null) return;
        var origin = boss.MouthPoint;
        var toAim = boss.aimPosition - origin;
        var dir = toAim.LengthSquared() > 1e-6f ? Vector2.Normalize(toAim) : new Vector2(boss.IsFacingRight ? 1f : -1f, 0f);
        if (sight != null && sight.gameObject.activeSelf)
        {
            var seen = Physics2D.Raycast(origin, dir, laserRange, BattleLayers.GroundMask);
            mainPoints[0] = origin;
            mainPoints[1] = seen ? seen.point : origin + dir * laserRange;
            sight.SetPositions(mainPoints);
        }
        if (!IsOn) return;
        lastHit = Physics2D.Raycast(origin, dir, laserRange, collisionMask);
        lastEnd = lastHit ? lastHit.point : origin + dir * laserRange;
        Draw(origin, lastEnd, dir);
        if (hitEffect != null) hitEffect.position = new Vector3(lastEnd, 0f);
        if (!flagFirstHitGround && IsLastHitGround)
        {
            flagFirstHitGround = true;
            boxedHitPoint = lastEnd;
            EventDispatcher.Instance.PostEvent(EventID.LaserPoisonHitGround, this, boxedHitPoint);
        }
        timerApplyDamage += Time.deltaTime;
        if (timerApplyDamage < DAMAGE_TICK) return;
        timerApplyDamage = 0f;
        if (!lastHit || lastHit.collider == null || !lastHit.collider.transform.root.gameObject.CompareTag(BattleTags.PLAYER)) return;
        var player = GameController.Current?.Player;
        if (player == null || player.isDead) return;
        player.TakeDamage(boss.LaserHit());
        playerHits++;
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
}
