using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The professor's energy pulse: a beam from under its pod straight down to the ground, drawn as a hot core in a wide
/// glow with a burn where it lands. Every <see cref="DAMAGE_TICK"/> seconds the player, when he stands in the beam,
/// takes the professor's pulse hit.
/// </summary>
public sealed class BossProfessorEnergyPulse : Component
{
    public const float DAMAGE_TICK = 0.3f;
    public const float REACH = 12f;
    /// <summary>Half the width of the beam that hurts.</summary>
    public const float HALF_WIDTH = 0.45f;

    public BossProfessor? boss;
    public Transform? castPoint;
    public LineRenderer? core;
    public LineRenderer? glow;
    public Transform? hitEffect;
    public int collisionMask = BattleLayers.GroundMask;
    public float timerApplyDamage;
    public Vector2 destinationPoint;
    public int playerHits;
    private readonly Vector2[] points = new Vector2[2];

    public bool IsOn { get; private set; }

    public void SetOn(bool on)
    {
        IsOn = on;
        timerApplyDamage = 0f;
        gameObject.SetActive(on);
    }

    protected override void LateUpdate()
    {
        if (!IsOn || boss == null) return;
        var from = WeaponMath.Flat((castPoint ?? transform).position);
        var hit = Physics2D.Raycast(from, -Vector2.UnitY, REACH, collisionMask);
        destinationPoint = hit ? hit.point : from - Vector2.UnitY * REACH;
        points[0] = from;
        points[1] = destinationPoint;
        core?.SetPositions(points);
        glow?.SetPositions(points);
        if (hitEffect != null) hitEffect.position = new Vector3(destinationPoint, 0f);
        timerApplyDamage += Time.deltaTime;
        if (timerApplyDamage < DAMAGE_TICK) return;
        timerApplyDamage = 0f;
        var player = GameController.Current?.Player;
        if (player == null || player.isDead) return;
        var body = player.BodyCenterPoint;
        if (MathF.Abs(body.X - from.X) > HALF_WIDTH || body.Y > from.Y || body.Y < destinationPoint.Y - HALF_WIDTH) return;
        player.TakeDamage(boss.PulseHit());
        playerHits++;
    }
}
