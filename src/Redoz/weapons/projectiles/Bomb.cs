using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A bomber's bomb. It has no movement of its own: on release a push of 1000 in a random direction and a
/// spin of 250 send it tumbling, and its body falls. The base rule; a bomb explosion that jolts the camera.
/// </summary>
public sealed class Bomb : BaseBullet
{
    public const float RELEASE_FORCE = 1000f;
    public const float RELEASE_TORQUE = 250f;
    public const float SHAKE_AMOUNT = 0.15f;
    public const float SHAKE_DURATION = 0.35f;

    public Bomb()
    {
        impactEffect = EffectObjectName.ExplosionBomb;
        impactShakeAmount = SHAKE_AMOUNT;
        impactShakeDuration = SHAKE_DURATION;
        impactSound = SoundNames.SFX_EXPLOSIVE;
    }

    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        base.Active(attackData, releasePoint, moveSpeed, parent);
        if (rigid == null) return;
        rigid.velocity = Vector2.Zero;
        rigid.angularVelocity = 0f;
        rigid.AddForce(RandomOnUnitSphere() * RELEASE_FORCE, ForceMode2D.Force);
        rigid.AddTorque(RELEASE_TORQUE, ForceMode2D.Force);
    }

    // A direction drawn evenly on the unit sphere, seen from the side (its x and y).
    private static Vector2 RandomOnUnitSphere()
    {
        float z = Rng.Range(-1f, 1f);
        float a = Rng.Range(0f, 2f * MathF.PI);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }

    public override void Move() { }

    protected override void ReturnToPool() => StoreIn<Bomb>(PoolKind.BulletBomb);
}
