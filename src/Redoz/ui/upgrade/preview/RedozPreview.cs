using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The soldier of the weapon preview: he uses the selected gun, grenade or melee weapon against the
/// <see cref="DummyPreview"/> at the rate of the weapon's stats for the shown level. Nothing is spent and
/// nothing is damaged: shots, blasts and swings only tell the dummy it was hit.
/// </summary>
public sealed class RedozPreview : Component
{
    public const float READY_DELAY = 0.5f;
    public const float AFTER_THROW_DELAY = 1f;
    /// <summary>The first throw comes this long after the grenade is chosen, then one every <see cref="THROW_EVERY"/>.</summary>
    public const float THROW_TIMER_START = 2f;
    public const float THROW_EVERY = 3f;
    public const float THROW_FORCE_MIN = 2f;
    public const float THROW_FORCE_MAX = 2.5f;
    public const float FLOOR_Y = 0f;
    public const int BULLET_POOL = 48;
    public const int GRENADE_POOL = 3;
    /// <summary>Angle between the bullets of one shot when a gun fires several.</summary>
    public const float SPREAD_STEP_DEGREES = 10f;
    /// <summary>A stats asset without a bullet speed still shows its shots crossing the window.</summary>
    public const float FALLBACK_BULLET_SPEED = 12f;
    public const int MELEE_TRACK = 1;

    public static readonly Vector2 soldierFeet = new(-1.15f, FLOOR_Y);
    public static readonly Vector2 dummyFeet = new(0.95f, FLOOR_Y);
    /// <summary>Where a melee swing is made from: right in front of the dummy.</summary>
    public static readonly Vector2 meleeFeet = new(0.05f, FLOOR_Y);
    public static readonly Vector2 throwGrenadeDirection = new(1.1f, 1.5f);

    public SkeletonAnimation skeletonAnimation = null!;
    public DummyPreview dummy = null!;
    /// <summary>Half the window's size in world units, around <see cref="viewCenter"/>.</summary>
    public Vector2 viewHalfSize;
    public Vector2 viewCenter;

    private readonly BulletPreview[] bullets = new BulletPreview[BULLET_POOL];
    private readonly GrenadePreview[] grenades = new GrenadePreview[GRENADE_POOL];
    /// <summary>The battle guns' own pictures, made on first use and kept for the screen's life, shown one at a time.</summary>
    private readonly Dictionary<int, BaseGun> gunLooks = new();
    private BaseGun? gunLook;
    private Bone muzzleBone = null!;
    private Bone grenadeBone = null!;

    public int gunId { get; private set; } = -1;
    public int grenadeId { get; private set; } = -1;
    public int meleeWeaponId { get; private set; } = -1;
    private int gunLevel, grenadeLevel, meleeLevel;
    private SO_GunStats? gunStats;
    private SO_GrenadeStats? grenadeStats;
    private SO_MeleeWeaponStats? meleeStats;
    private string meleeAttack = SoldierRig.Knife;

    private float timerFire;
    private float timerThrow;
    private float readyTimer = -1f;
    private float clock;
    private float lastTimeMeleeAttack = float.NegativeInfinity;
    public bool isReadyAttack { get; private set; }
    public bool isUsingMeleeWeapon { get; private set; }
    public bool flagMeleeAttack { get; private set; }
    public bool flagThrowGrenade { get; private set; }

    /// <summary>Counts of what the figure did, for the screen's tests and the look.</summary>
    public int shots { get; private set; }
    public int throws { get; private set; }
    public int swings { get; private set; }

    public bool hasGrenade => grenadeStats != null;

    /// <summary>The soldier and the dummy on their floor, under <paramref name="world"/>.</summary>
    public static RedozPreview Create(Transform world)
    {
        var rig = new GameObject("Redoz Preview").AddComponent<SkeletonAnimation>();
        rig.transform.SetParent(world, false);
        rig.transform.localPosition = new Vector3(soldierFeet, 0f);
        rig.Initialize(RigLibrary.Soldier, null, SoldierRig.AimRifle, true);
        var self = rig.gameObject.AddComponent<RedozPreview>();
        self.skeletonAnimation = rig;
        self.muzzleBone = rig.skeleton.FindBone(SoldierRig.MuzzleBone)!;
        self.grenadeBone = rig.skeleton.FindBone(SoldierRig.GrenadeBone)!;
        self.dummy = DummyPreview.Create(world, dummyFeet);
        for (int i = 0; i < BULLET_POOL; i++)
        {
            var bullet = new GameObject("Bullet Preview").AddComponent<BulletPreview>();
            bullet.transform.SetParent(world, false);
            bullet.sortingOrder = 5;
            bullet.gameObject.SetActive(false);
            self.bullets[i] = bullet;
        }
        for (int i = 0; i < GRENADE_POOL; i++)
        {
            var grenade = new GameObject("Grenade Preview").AddComponent<GrenadePreview>();
            grenade.transform.SetParent(world, false);
            grenade.sortingOrder = 6;
            grenade.gameObject.SetActive(false);
            self.grenades[i] = grenade;
        }
        rig.state.Event += self.OnAnimationEvent;
        rig.state.Complete += self.OnAnimationComplete;
        rig.skeleton.SetAttachment(SoldierRig.WeaponSlot, null);
        return self;
    }

    public bool IsInView(Vector2 local) =>
        MathF.Abs(local.X - viewCenter.X) <= viewHalfSize.X && MathF.Abs(local.Y - viewCenter.Y) <= viewHalfSize.Y;

    // ---- equipping ----

    public void EquipGun(int id, int level)
    {
        if (id == gunId && level == gunLevel && !isUsingMeleeWeapon && grenadeStats == null) return;
        CancelThrow();
        gunStats = GameData.staticGunData?.GetBaseStats(id, level);
        if (gunStats == null) Log.Warning($"weapon preview: gun {id} has no stats for level {level}");
        gunId = id;
        gunLevel = level;
        ShowGunLook(null);
        gunLook = GunLook(id);
        grenadeStats = null;
        grenadeId = -1;
        timerFire = 0f;
        isUsingMeleeWeapon = false;
        SetStance(SoldierRig.AimRifle);
        ReadyAttackAfter(READY_DELAY);
    }

    public void EquipMeleeWeapon(int id, int level)
    {
        if (id == meleeWeaponId && level == meleeLevel && isUsingMeleeWeapon) return;
        CancelThrow();
        meleeStats = GameData.staticMeleeWeaponData?.GetBaseStats(id, level);
        if (meleeStats == null) Log.Warning($"weapon preview: melee weapon {id} has no stats for level {level}");
        meleeWeaponId = id;
        meleeLevel = level;
        meleeAttack = id == StaticValue.MELEE_WEAPON_ID_PAN ? SoldierRig.Pan : id == StaticValue.MELEE_WEAPON_ID_GUITAR ? SoldierRig.Guitar : SoldierRig.Knife;
        grenadeStats = null;
        grenadeId = -1;
        isUsingMeleeWeapon = true;
        SetStance(SoldierRig.IdleRifle);
        ReadyAttackAfter(READY_DELAY);
    }

    /// <summary>The grenade is thrown between the bursts of <paramref name="gunIdWhileWaiting"/>, the gun kept from before if there is one.</summary>
    public void EquipGrenade(int id, int level, int gunIdWhileWaiting, int gunLevelWhileWaiting)
    {
        if (id == grenadeId && level == grenadeLevel && grenadeStats != null) return;
        CancelThrow();
        if (gunId < 0 || isUsingMeleeWeapon) EquipGun(gunIdWhileWaiting, gunLevelWhileWaiting);
        grenadeStats = GameData.staticGrenadeData?.GetBaseStats(id, level);
        // A grenade without stats is not thrown at all, instead of failing on every throw.
        if (grenadeStats == null) Log.Warning($"weapon preview: grenade {id} has no stats for level {level}");
        grenadeId = grenadeStats != null ? id : -1;
        grenadeLevel = level;
        timerThrow = THROW_TIMER_START;
    }

    private void SetStance(string animation)
    {
        skeletonAnimation.state.ClearTrack(MELEE_TRACK);
        skeletonAnimation.state.SetAnimation(0, animation, true);
        skeletonAnimation.skeleton.SetAttachment(SoldierRig.WeaponSlot, null);
        ShowGunLook(null);
        isReadyAttack = false;
        flagMeleeAttack = false;
        transform.localPosition = new Vector3(isUsingMeleeWeapon ? meleeFeet : soldierFeet, 0f);
    }

    /// <summary>A throw under way stops with the weapon change: no grenade leaves a hand that now holds something else.</summary>
    private void CancelThrow()
    {
        if (!flagThrowGrenade) return;
        flagThrowGrenade = false;
        skeletonAnimation.state.ClearTrack(MELEE_TRACK);
        // The hand that was about to throw takes up its weapon again.
        ReadyAttackAfter(READY_DELAY);
    }

    private void ReadyAttackAfter(float seconds) => readyTimer = seconds;

    private void ReadyAttack()
    {
        readyTimer = -1f;
        bool ownLook = !isUsingMeleeWeapon && gunLook != null;
        string? shown = isUsingMeleeWeapon ? SoldierRig.WeaponFor(meleeAttack) : ownLook ? null : WeaponArt.Rifle;
        skeletonAnimation.skeleton.SetAttachment(SoldierRig.WeaponSlot, shown);
        ShowGunLook(ownLook ? gunLook : null);
        isReadyAttack = true;
    }

    /// <summary>
    /// The battle gun of <paramref name="id"/> as a picture only: made from its template once, held in the
    /// hand by a bone follower, and never told to fire (it holds no ammunition of the player's).
    /// </summary>
    private BaseGun? GunLook(int id)
    {
        if (gunLooks.TryGetValue(id, out var look)) return look;
        var template = GameResourcesUtils.GetGunPrefab(id);
        look = template != null ? Instantiate<BaseGun>(template, transform) : null;
        if (look == null) return null;
        look.enabled = false;
        var follower = look.AddComponent<BoneFollower>();
        follower.followRotation = false;
        follower.followFlip = false;
        follower.SetBone(skeletonAnimation, SoldierRig.GunBone);
        look.gameObject.SetActive(false);
        gunLooks[id] = look;
        return look;
    }

    private void ShowGunLook(BaseGun? shown)
    {
        foreach (var look in gunLooks.Values) look.gameObject.SetActive(look == shown);
    }

    // ---- each frame ----

    protected override void Update()
    {
        float dt = Time.deltaTime;
        clock += dt;
        if (readyTimer >= 0f)
        {
            readyTimer -= dt;
            if (readyTimer <= 0f) ReadyAttack();
        }
        if (isUsingMeleeWeapon) UpdateMelee();
        else UpdateGun(dt);
    }

    private void UpdateGun(float dt)
    {
        if (gunStats == null || !isReadyAttack) return;
        timerFire += dt;
        float rate = gunStats.AttackTimePerSecond;
        if (rate > 0f && timerFire >= 1f / rate)
        {
            timerFire = 0f;
            Fire();
        }
        if (grenadeStats == null) return;
        timerThrow += dt;
        if (timerThrow < THROW_EVERY) return;
        timerThrow = 0f;
        isReadyAttack = false;
        flagThrowGrenade = true;
        skeletonAnimation.skeleton.SetAttachment(SoldierRig.WeaponSlot, null);
        ShowGunLook(null);
        skeletonAnimation.state.SetAnimation(MELEE_TRACK, SoldierRig.ThrowGrenade, false);
        throws++;
    }

    private void UpdateMelee()
    {
        if (meleeStats == null || !isReadyAttack || flagMeleeAttack || flagThrowGrenade) return;
        float rate = meleeStats.AttackTimePerSecond;
        if (rate <= 0f || clock - lastTimeMeleeAttack <= 1f / rate) return;
        lastTimeMeleeAttack = clock;
        flagMeleeAttack = true;
        skeletonAnimation.state.SetAnimation(MELEE_TRACK, meleeAttack, false);
        swings++;
    }

    private void Fire()
    {
        shots++;
        var state = skeletonAnimation.state;
        state.SetAnimation(0, SoldierRig.ShootRifle, false);
        state.AddAnimation(0, SoldierRig.AimRifle, true, 0f);
        var muzzle = gunLook?.firePoint != null ? WeaponMath.Flat(gunLook.firePoint.position) : skeletonAnimation.GetBoneWorldPosition(muzzleBone);
        var from = Local(muzzle);
        int count = Math.Max(1, gunStats!.BulletPerShoot);
        float speed = gunStats.BulletSpeed > 0f ? gunStats.BulletSpeed : FALLBACK_BULLET_SPEED;
        for (int i = 0; i < count; i++)
        {
            var bullet = FreeBullet();
            if (bullet == null) return;
            bullet.Active(this, from, (i - (count - 1) * 0.5f) * SPREAD_STEP_DEGREES, speed);
        }
    }

    private BulletPreview? FreeBullet()
    {
        for (int i = 0; i < bullets.Length; i++)
            if (!bullets[i].isFlying) return bullets[i];
        return null;
    }

    /// <summary>Live shots of the preview now.</summary>
    public int BulletsInFlight()
    {
        int live = 0;
        for (int i = 0; i < bullets.Length; i++)
            if (bullets[i].isFlying) live++;
        return live;
    }

    private Vector2 Local(Vector2 world)
    {
        var root = transform.parent!.position;
        return new Vector2(world.X - root.X, world.Y - root.Y);
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent e)
    {
        if (e.name == SoldierRig.EventThrowGrenade && flagThrowGrenade && grenadeStats != null) ThrowGrenade();
        else if (e.name == SoldierRig.EventMeleeAttack && flagMeleeAttack) this.PostEvent(EventID.PreviewDummyTakeDamage);
    }

    private void ThrowGrenade()
    {
        for (int i = 0; i < grenades.Length; i++)
        {
            if (grenades[i].gameObject.activeSelf) continue;
            var from = Local(skeletonAnimation.GetBoneWorldPosition(grenadeBone));
            grenades[i].Throw(this, from, throwGrenadeDirection * Rng.Range(THROW_FORCE_MIN, THROW_FORCE_MAX), grenadeStats!.Radius);
            return;
        }
    }

    private void OnAnimationComplete(TrackEntry entry)
    {
        if (entry.trackIndex != MELEE_TRACK) return;
        var state = skeletonAnimation.state;
        if (flagThrowGrenade && entry.animation.name == SoldierRig.ThrowGrenade)
        {
            flagThrowGrenade = false;
            state.ClearTrack(MELEE_TRACK);
            ReadyAttackAfter(AFTER_THROW_DELAY);
        }
        else if (flagMeleeAttack && entry.animation.name == meleeAttack)
        {
            flagMeleeAttack = false;
            state.ClearTrack(MELEE_TRACK);
        }
    }
}
