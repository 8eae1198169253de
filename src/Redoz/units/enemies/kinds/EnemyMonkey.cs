using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A war ape. It walks up to its target and, once close and between swings, punches or smashes (even odds) at
/// its rate; its fist hurts only while a swing is under way, on every contact with the player. Without a target
/// it idles calmly and roars in turn.
/// </summary>
public sealed class EnemyMonkey : BaseEnemy
{
    public const int ID = 8;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Monkey/enemy_monkey_lv{0}";
    public const float MIN_CLOSE_RANGE_MONKEY = 0.7f;
    public const float MAX_CLOSE_RANGE_MONKEY = 1.2f;

    public string idleNormal = EnemyMonkeyRig.IdleNormal;
    public string idleRoar = EnemyMonkeyRig.IdleRoar;
    public string punch = EnemyMonkeyRig.Punch;
    public string smash = EnemyMonkeyRig.Smash;
    public EnemyMonkeyColliderArm? arm;

    public bool isSwinging;
    /// <summary>Hits landed by the arm since activation.</summary>
    public int armHits;

    private readonly ReusableHit hit = new();

    /// <summary>The plain hit, from one record reused for every shot and blow.</summary>
    public override AttackData GetCurentAttackData() => hit.Plain(this, stats.damage);

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(FORMAT_PATH_STATS, level);

    public override void InitWeapon()
    {
        base.InitWeapon();
        if (arm == null || !HasRig || skeletonAnimation!.skeleton.FindBone(knifeBone) == null) return;
        var follower = arm.GetComponent<BoneFollower>() ?? arm.gameObject.AddComponent<BoneFollower>();
        follower.followRotation = false;
        follower.SetBone(skeletonAnimation, knifeBone);
    }

    public override void Renew()
    {
        base.Renew();
        EndSwing();
        armHits = 0;
    }

    public override void SetCloseRange()
    {
        if (nearSensor == null) return;
        closeUpRange = Rng.Range(MIN_CLOSE_RANGE_MONKEY, MAX_CLOSE_RANGE_MONKEY);
        nearSensor.Radius = closeUpRange;
    }

    protected override void AttackTarget()
    {
        GetCloseToTarget();
        if (flagGetCloseToTarget || isSwinging || !IsAttackRateElapsed()) return;
        lastTimeAttack = Time.time;
        isSwinging = true;
        arm?.SetOn(true);
        PlaySound(soundAttack);
        PlayOnce(TRACK_ACTION, Rng.Range(0, 2) == 0 ? punch : smash);
    }

    /// <summary>The fist met the player during a swing.</summary>
    public void OnArmHit(BaseUnit unit)
    {
        if (isDead || !isSwinging || !ContactVictims.IsHittable(unit)) return;
        armHits++;
        unit.TakeDamage(GetCurentAttackData());
    }

    private void EndSwing()
    {
        isSwinging = false;
        arm?.SetOn(false);
    }

    /// <summary>With a target a steady idle; without one, a calm spell and a roar in turn.</summary>
    public override void PlayAnimationIdle()
    {
        if (!HasRig) return;
        if (target != null)
        {
            PlayLoop(TRACK_BODY, idleNormal);
            return;
        }
        var current = skeletonAnimation!.state.GetCurrent(TRACK_BODY);
        string? playing = current?.animation.name;
        if (playing == idleNormal || playing == idleRoar) return;
        PlayOnce(TRACK_BODY, idleNormal);
    }

    public override void CancelCombat()
    {
        EndSwing();
        base.CancelCombat();
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead) return;
        string name = entry.animation.name;
        if (entry.trackIndex == TRACK_ACTION && (name == punch || name == smash)) EndSwing();
        else if (entry.trackIndex == TRACK_BODY && target == null && state == EnemyState.Idle && (name == idleNormal || name == idleRoar))
            PlayOnce(TRACK_BODY, name == idleNormal ? idleRoar : idleNormal);
    }

    public override void StartDie()
    {
        EndSwing();
        base.StartDie();
    }

    protected override void ReturnToPool() => StoreIn<EnemyMonkey>(PoolKind.EnemyMonkey);
}
