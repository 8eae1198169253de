using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A giant spider that fights like the rifle soldier: it scuttles up, and while it sees its target it rears
/// and spits at its rate, one weaving web shot from its mouth. Its near circle keeps the size it was built with.
/// </summary>
public sealed class EnemySpider : BaseEnemy
{
    public const int ID = 6;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Spider/enemy_spider_lv{0}";
    /// <summary>Ready to spit this long after it takes a target.</summary>
    public const float READY_AFTER_SIGHTING_SECONDS = 0.5f;

    public Template? bulletPrefab;
    /// <summary>Rides on the mouth bone; the spit leaves from it, along the way the spider faces.</summary>
    public Transform? firePoint;

    private readonly ReusableHit hit = new();

    /// <summary>The plain hit, from one record reused for every shot and blow.</summary>
    public override AttackData GetCurentAttackData() => hit.Plain(this, stats.damage);

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(FORMAT_PATH_STATS, level);

    public override void InitWeapon()
    {
        base.InitWeapon();
        if (firePoint == null || !HasRig || skeletonAnimation!.skeleton.FindBone(firePointBone) == null) return;
        var follower = firePoint.gameObject.GetComponent<BoneFollower>() ?? firePoint.gameObject.AddComponent<BoneFollower>();
        follower.followRotation = false;
        follower.SetBone(skeletonAnimation, firePointBone);
    }

    /// <summary>The near circle keeps its built size.</summary>
    public override void SetCloseRange()
    {
        if (nearSensor == null) return;
        float radius = nearSensorBaseRadius > 0f ? nearSensorBaseRadius : nearSensor.Radius;
        closeUpRange = radius;
        nearSensor.Radius = radius;
    }

    public override void StartAttack()
    {
        base.StartAttack();
        ReadyToAttackAfter(READY_AFTER_SIGHTING_SECONDS);
    }

    public override void CancelCombat()
    {
        isReadyAttack = false;
        base.CancelCombat();
    }

    public override void ReleaseAttack()
    {
        PlaySound(soundAttack);
        if (bulletPrefab == null || firePoint == null) return;
        var spit = PoolingController.Instance.Take<BulletSpider>(PoolKind.BulletSpider, bulletPrefab);
        spit.Active(GetCurentAttackData(), firePoint, BulletSpeed, null);
    }

    protected override void ReturnToPool() => StoreIn<EnemySpider>(PoolKind.EnemySpider);
}
