using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The bomber. It crosses the screen level from the side it entered on, target or not, opens its bay at its
/// rate and lets one bomb fall each time the drop animation ends; it leaves for its pool once 2 past the far
/// edge of the camera. Shot down, it falls like the helicopter.
/// </summary>
public sealed class EnemyBomber : BaseEnemyAircraft, IBomberRun
{
    public const int ID = 101;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Bomber/enemy_bomber_lv{0}";
    /// <summary>Past the camera's edge marker by this much, a bomber that flew across leaves.</summary>
    public const float LEAVE_MARGIN = 2f;
    public const float THROW_TIME_SCALE = 3f;
    public const float THROW_END_DELAY = 0.1f;
    public const float THROW_END_MIX = 0.5f;

    public Template? bombPrefab;
    public Transform? bombReleasePoint;
    public bool isFromLeft = true;

    public void SetFromLeft(bool fromLeft) => isFromLeft = fromLeft;

    private readonly ReusableHit hit = new();

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_EnemyHasProjectileStats>(FORMAT_PATH_STATS, level);

    public SO_EnemyHasProjectileStats? BomberStats => baseStats as SO_EnemyHasProjectileStats;

    /// <summary>Activation facing the way it will fly; spawners set <see cref="isFromLeft"/> first.</summary>
    public override void Renew()
    {
        base.Renew();
        SetFacing(isFromLeft);
        UpdateTransformPoints();
        PlayAnimationIdle();
    }

    /// <summary>Always faces its way across.</summary>
    public override void UpdateDirection()
    {
        SetFacing(isFromLeft);
        UpdateTransformPoints();
    }

    protected override void Update()
    {
        if (IsPastFarEdge())
        {
            Deactive();
            return;
        }
        base.Update();
    }

    private bool IsPastFarEdge()
    {
        var cam = CameraFollow.Current;
        if (cam == null || IsWreckFalling) return false;
        float x = transform.position.X;
        return isFromLeft ? x - LEAVE_MARGIN > cam.right.position.X : x + LEAVE_MARGIN < cam.left.position.X;
    }

    /// <summary>In every state: fly on, and open the bay at the attack rate.</summary>
    public override void Attack()
    {
        float side = isFromLeft ? 1f : -1f;
        var p = transform.position;
        var next = new Vector2(p.X + side * stats.moveSpeed * Time.deltaTime, p.Y);
        transform.position = new Vector3(next, 0f);
        if (rigid != null) rigid.position = next;
        if (!IsAttackRateElapsed()) return;
        lastTimeAttack = Time.time;
        PlayAnimationThrow();
        if (!HasRig) ReleaseBomb();
    }

    public override void PlayAnimationThrow()
    {
        if (!HasRig) return;
        var state = skeletonAnimation!.state;
        var entry = state.SetAnimation(TRACK_ACTION, throwGrenade, false);
        entry.timeScale = THROW_TIME_SCALE;
        entry.mixDuration = 0f;
        // The fade-out waits for the drop to end, so the drop completes and lets its bomb go.
        state.AddEmptyAnimation(TRACK_ACTION, THROW_END_MIX, entry.animation.duration + THROW_END_DELAY);
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (!isDead && entry.trackIndex == TRACK_ACTION && entry.animation.name == throwGrenade) ReleaseBomb();
    }

    /// <summary>One bomb from the bay, falling on its own.</summary>
    public void ReleaseBomb()
    {
        var s = BomberStats;
        if (s == null || bombReleasePoint == null || bombPrefab == null) return;
        PlaySound(soundAttack);
        var record = hit.Plain(this, s.ProjectileDamage);
        record.radiusDealDamage = s.ProjectileDamageRadius;
        var bomb = PoolingController.Instance.Take<Bomb>(PoolKind.BulletBomb, bombPrefab);
        bomb.Active(record, bombReleasePoint, 0f, null);
    }

    protected override void ReturnToPool() => StoreIn<EnemyBomber>(PoolKind.EnemyBomber);
}
