/*
 * Runs the walking boss as a chain of timed steps in which each finished step schedules the next.
 * The entrance ends in StartFight, which makes the body hittable and begins the first shooting
 * round. An attack is prepared by Prepare, which waits and then raises one flag together with
 * isReadyAttack; BossAttack uses up that flag and starts the move. From there, animation events
 * and completions drive the shots and smashes, while timed moves drive the leap once its animation
 * event starts it. Each attack ends by picking one of the other two at random, so no kind of
 * attack directly follows itself.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The walking machine. It drops into its arena (in the campaign its briefing shows first and the fight starts when
/// the player closes it), then picks among three attacks: one or two cannon shots, one or two hammer smashes after
/// walking up to the player, and a leap that lands where a marker glows on the ground. Hits on its feet count for
/// 80 %; its plating shows the damage (two worn looks at a half and a quarter of its hit points).
/// </summary>
public sealed class BossMegatron : BaseBoss
{
    public const string FORMAT_PATH_STATS = "Scriptable Object/Boss/Boss Megatron/boss_megatron_lv{0}";
    public const float ENTRANCE_DELAY = 0.5f;
    public const float DROP_SECONDS = 0.4f;
    public const float LANDING_SHAKE = 1.2f;
    public const float LANDING_SHAKE_SECONDS = 1f;
    public const float INFO_DELAY = 1f;
    public const float ACTION_DELAY = 1f;
    /// <summary>
    /// Measured along x only; the walk ends once the player is this near, whatever the height
    /// between them.
    /// </summary>
    public const float SMASH_REACH = 3.5f;
    /// <summary>
    /// Added to the base height, not to the current one, so each leap tops out at the same level.
    /// </summary>
    public const float JUMP_HEIGHT = 8f;
    public const float RISE_SECONDS = 2f;
    /// <summary>
    /// The landing is moved by a random amount of up to this much to either side of the target.
    /// </summary>
    public const float LANDING_SPREAD = 2f;
    /// <summary>The landing stays this far inside the camera's edges.</summary>
    public const float LANDING_EDGE_MARGIN = 2f;
    /// <summary>
    /// The marker glows for this time before the fall begins, so with FALL_SECONDS the player has
    /// 0.85 + 0.4 = 1.25 seconds to get clear.
    /// </summary>
    public const float LANDING_WARNING_SECONDS = 0.85f;
    public const float FALL_SECONDS = 0.4f;
    public const float FOOT_DAMAGE_SHARE = 0.8f;
    public const float SKIN_50 = 0.5f;
    public const float SKIN_25 = 0.25f;
    public const float KNOCK_DOWN_SECONDS = 1.5f;
    public const float STEP_SHAKE = 0.3f;
    public const float STEP_SHAKE_SECONDS = 0.5f;

    public Template bulletPrefab = ProjectileTemplates.BulletBossMegatron;
    public Collider2D? head;
    public BossMegatronFoot? foot;
    public BossMegatronWeapon? hammer;
    public BossMegatronColliderGround? colliderCheckGround;
    public Transform? muzzlePoint;
    /// <summary>
    /// The muzzle's offset on the body; muzzlePoint is placed from it again before each shot, so
    /// moving that transform by hand does not last.
    /// </summary>
    public Vector2 muzzleLocal;
    public string idleToShoot = BossMegatronRig.IdleToShoot;
    public string shootAnimation = BossMegatronRig.Shoot;
    public string smashAnimation = BossMegatronRig.Smash;
    public string jumpAttack = BossMegatronRig.JumpAttack;
    public string jumpToIdle = BossMegatronRig.JumpToIdle;
    public string landing = BossMegatronRig.Landing;
    public string skin25 = BossMegatronRig.Skin25;
    public string skin50 = BossMegatronRig.Skin50;
    public string skin100 = BossMegatronRig.Skin100;
    public string eventCannon = BossMegatronRig.EventShoot;
    public string eventFly = BossMegatronRig.EventFly;
    public string eventFootStep = BossMegatronRig.EventFootStep;
    public AudioClip? soundAppear;
    public AudioClip? soundShoot;
    public AudioClip? soundPreSmash;
    public AudioClip? soundSmash;
    public AudioClip? soundJump;
    public AudioClip? soundGrounded;

    public bool flagSmash;
    public bool flagShoot;
    public bool flagJump;
    public bool isWalkingToSmash;
    public bool isWaitingBriefing;
    public int countShoot;
    /// <summary>
    /// Counts plays of the shoot animation in this round, not bullets: a play still counts when
    /// ShootOnce had no target.
    /// </summary>
    public int totalBulletShoot;
    public int countSmash;
    public int totalSmash;
    /// <summary>
    /// Chosen once at the top of the leap and kept through the warning and the fall, so that the
    /// machine comes down on its marker even if the player moves on.
    /// </summary>
    public float landingX;
    /// <summary>Counts for tests and tuning.</summary>
    public int shots;
    public int smashes;
    public int jumps;

    private SO_BossMegatronStats? megatronStats;
    /// <summary>
    /// The look last put on the rig, so that UpdateSkin touches the skeleton only when the look
    /// changes.
    /// </summary>
    private string currentSkin = "";
    private readonly ReusableHit shotHit = new();
    private readonly ReusableHit smashHit = new();
    private readonly ReusableHit jumpHit = new();
    private readonly Action startDrop;
    private readonly Action dropped;
    private readonly Action showBriefing;
    private readonly Action readyShoot;
    private readonly Action readySmash;
    private readonly Action readyJump;
    private readonly Action risen;
    private readonly Action startFall;
    private readonly Action landed;

    /// <summary>
    /// The callbacks are built once and reused, since passing a method or lambda that uses the
    /// instance would otherwise create a new delegate for each timer or move. The three ready
    /// callbacks raise isReadyAttack and their own flag together, so BossAttack has a move to start
    /// when the attack becomes ready.
    /// </summary>
    public BossMegatron()
    {
        startDrop = StartDrop;
        dropped = Dropped;
        showBriefing = () => EventDispatcher.Instance.PostEvent(EventID.ShowInfoBossMegatron, this, null);
        readyShoot = () => { isReadyAttack = true; flagShoot = true; };
        readySmash = () => { isReadyAttack = true; flagSmash = true; };
        readyJump = () => { isReadyAttack = true; flagJump = true; };
        risen = Risen;
        startFall = StartFall;
        landed = Landed;
    }

    /// <summary>
    /// True from the start of a swing until its animation completes; OnWeaponHit ignores contacts
    /// outside that time.
    /// </summary>
    public bool IsSmashing { get; private set; }
    public string CurrentSkin => currentSkin;

    protected override void LoadScriptableObject()
    {
        // Kept in its own type as well, because the smash and jump damage are read from it; while
        // it is null, hammer and landing hits do nothing.
        megatronStats = StatsAssetLoader.Load<SO_BossMegatronStats>(FORMAT_PATH_STATS, level);
        baseStats = megatronStats;
    }

    protected override void Start()
    {
        base.Start();
        // The flag lets the event start the fight only while the briefing is awaited; StartFight
        // clears it, so a repeated event has no effect.
        this.RegisterListener(EventID.ShowInfoBossDone, (_, _) => { if (isWaitingBriefing) StartFight(); });
    }

    /// <summary>
    /// Puts the machine back to its state before the entrance, with its colliders off until
    /// StartFight. The shot and smash counters of a round are left alone, because ActiveShoot and
    /// ActiveSmash set them anew.
    /// </summary>
    public override void Renew()
    {
        base.Renew();
        canMove = true;
        flagShoot = flagSmash = flagJump = isWalkingToSmash = isWaitingBriefing = false;
        IsSmashing = false;
        shots = smashes = jumps = 0;
        SetFightColliders(false);
        hammer?.SetOn(false);
        colliderCheckGround?.SetOn(false);
        // Forgets the last look first, or UpdateSkin could take the rig for already dressed and
        // leave it as it was.
        currentSkin = "";
        UpdateSkin();
    }

    private void SetFightColliders(bool on)
    {
        if (head != null) head.enabled = on;
        if (bodyCollider != null) bodyCollider.enabled = on;
        foot?.SetOn(on);
    }

    // ---- entrance ----

    protected override void StartEntrance() => After(ENTRANCE_DELAY, startDrop);

    private void StartDrop()
    {
        PlayOnce(TRACK_ACTION, landing);
        MoveLinear(basePosition, DROP_SECONDS, dropped);
    }

    private void Dropped()
    {
        PlayOnce(TRACK_ACTION, jumpToIdle);
        Shake(LANDING_SHAKE, LANDING_SHAKE_SECONDS);
        PlaySound(soundGrounded);
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.GroundSmoke, Flat(transform.position));
        if (GameData.mode == GameMode.Campaign)
        {
            // From here the chain stops: only ShowInfoBossDone leads on to StartFight, and until
            // then the head, body and feet stay switched off.
            isWaitingBriefing = true;
            After(INFO_DELAY, showBriefing);
        }
        else StartFight();
    }

    /// <summary>The fight begins: its body can be hit, it shoots first and announces the fight.</summary>
    public void StartFight()
    {
        isWaitingBriefing = false;
        SetFightColliders(true);
        EntranceDone(postFightStart: true);
        PlaySound(soundAppear);
        ActiveShoot();
    }

    protected override void UpdateBoss(float dt)
    {
        FaceTarget();
        if (isWalkingToSmash) WalkToSmash(dt);
    }

    // ---- actions ----

    public void ActiveShoot()
    {
        countShoot = 0;
        // The upper bound is exclusive, so this gives one or two.
        totalBulletShoot = Rng.Range(1, 3);
        Prepare(readyShoot);
    }

    public void ActiveSmash()
    {
        countSmash = 0;
        totalSmash = Rng.Range(1, 3);
        Prepare(readySmash);
    }

    public void ActiveJump() => Prepare(readyJump);

    /// <summary>
    /// Shared start of the three attacks. Readiness is dropped before the wait, so nothing new is
    /// due until the callback raises it again with its flag.
    /// </summary>
    private void Prepare(Action ready)
    {
        isReadyAttack = false;
        StopMoving();
        PlayAnimationIdle();
        After(ACTION_DELAY, ready);
    }

    protected override void BossAttack()
    {
        if (flagShoot)
        {
            // Lowered as the move starts, because isReadyAttack stays true until the next Prepare;
            // a further call then finds no flag and does not restart the animation.
            flagShoot = false;
            PlayOnce(TRACK_BODY, idleToShoot);
        }
        else if (flagSmash)
        {
            flagSmash = false;
            isWalkingToSmash = true;
            PlayLoop(TRACK_BODY, move);
        }
        else if (flagJump)
        {
            flagJump = false;
            PlayOnce(TRACK_ACTION, jumpAttack);
        }
    }

    /// <summary>
    /// Called by the cannon event inside the shoot animation. Without a target it fires nothing,
    /// yet the round goes on, as ShotDone waits for the animation and not for a bullet.
    /// </summary>
    private void ShootOnce()
    {
        if (target == null || muzzlePoint == null) return;
        var from = FacingPoint(muzzleLocal);
        // The fire point must be placed and turned toward the body's centre before the bullet is
        // activated, since the bullet is launched from it.
        PlaceFirePoint(muzzlePoint, muzzleLocal, WeaponMath.Angle(target.BodyCenterPoint - from));
        var bullet = PoolingController.Instance.Take<BulletBossMegatron>(PoolKind.BulletBossMegatron, bulletPrefab);
        bullet.Active(shotHit.Plain(this, stats.damage), muzzlePoint, BulletSpeed, null);
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeMedium, from);
        PlaySound(soundShoot);
        shots++;
    }

    private void ShotDone()
    {
        countShoot++;
        // With a total of 2, the first completion makes the count 1 and plays the animation again;
        // the second makes it 2 and the next attack is drawn.
        if (countShoot < totalBulletShoot) PlayOnce(TRACK_ACTION, shootAnimation);
        else if (Rng.Range(0, 2) == 0) ActiveSmash();
        else ActiveJump();
    }

    private void WalkToSmash(float dt)
    {
        if (target == null) return;
        float dx = target.transform.position.X - transform.position.X;
        if (MathF.Abs(dx) > SMASH_REACH)
        {
            // Moves along x only, by speed times frame time. With the player 5 to the left, dx is
            // -5 and the sign steps it left until the gap is 3.5 or less.
            PlaceAt(new Vector2(transform.position.X + MathF.Sign(dx) * stats.moveSpeed * dt, transform.position.Y));
            return;
        }
        isWalkingToSmash = false;
        PlayAnimationIdle();
        Smash();
    }

    /// <summary>
    /// Also called straight from SmashDone for a second swing, which therefore happens where the
    /// machine stands, without another walk up to the player.
    /// </summary>
    private void Smash()
    {
        IsSmashing = true;
        hammer?.SetOn(true);
        PlaySound(soundPreSmash);
        PlayOnce(TRACK_ACTION, smashAnimation);
    }

    private void SmashDone()
    {
        IsSmashing = false;
        // Switched off between swings; if another follows, Smash arms the hammer again, so each
        // swing can land its own hit.
        hammer?.SetOn(false);
        if (HasRig) skeletonAnimation!.state.ClearTrack(TRACK_ACTION);
        PlaySound(soundSmash);
        smashes++;
        countSmash++;
        if (countSmash < totalSmash) Smash();
        else if (Rng.Range(0, 2) == 0) ActiveShoot();
        else ActiveJump();
    }

    /// <summary>The hammer met the player during a smash.</summary>
    public void OnWeaponHit(BaseUnit unit)
    {
        if (isDead || !IsSmashing || megatronStats == null || !ContactVictims.IsHittable(unit)) return;
        unit.TakeDamage(smashHit.Plain(this, megatronStats.SmashDamage));
        // One hit per swing: the hammer goes cold at once, though IsSmashing stays true until the
        // animation ends.
        hammer?.SetOn(false);
    }

    // ---- the leap ----

    private void Fly()
    {
        Shake(STEP_SHAKE, STEP_SHAKE_SECONDS);
        PlaySound(soundJump);
        jumps++;
        MoveLinear(new Vector2(transform.position.X, basePosition.Y + JUMP_HEIGHT), RISE_SECONDS, risen);
    }

    private void Risen()
    {
        // The collider goes live at the top of the leap and stays on until it hits the player or
        // the machine lands.
        colliderCheckGround?.SetOn(true);
        landingX = LandingX(target != null ? target.transform.position.X : transform.position.X, Rng.Range(-LANDING_SPREAD, LANDING_SPREAD));
        PlaceAt(new Vector2(landingX, transform.position.Y));
        // Zero seconds means the marker has no time limit, so Landed has to hide it.
        marker?.Show(new Vector2(landingX, basePosition.Y), 0f);
        After(LANDING_WARNING_SECONDS, startFall);
    }

    /// <summary>Where a leap lands: the target's x plus <paramref name="spread"/>, kept <see cref="LANDING_EDGE_MARGIN"/> inside the camera's edges.</summary>
    public static float LandingX(float targetX, float spread)
    {
        float x = targetX + spread;
        var cam = CameraFollow.Current;
        if (cam == null) return x;
        float lo = cam.left.position.X + LANDING_EDGE_MARGIN;
        float hi = cam.right.position.X - LANDING_EDGE_MARGIN;
        // When the view is too narrow for both margins, the middle is used, as Math.Clamp throws
        // if its minimum exceeds its maximum. Edges at 0 and 3 give lo 2 and hi 1, so x is 1.5;
        // edges at 10 and 30 turn an x of 30.5 into 28.
        return lo > hi ? (lo + hi) / 2f : Math.Clamp(x, lo, hi);
    }

    private void StartFall()
    {
        PlayOnce(TRACK_ACTION, landing);
        MoveLinear(new Vector2(landingX, basePosition.Y), FALL_SECONDS, landed);
    }

    private void Landed()
    {
        colliderCheckGround?.SetOn(false);
        marker?.Hide();
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.GroundSmoke, Flat(transform.position));
        PlayOnce(TRACK_ACTION, jumpToIdle);
        Shake(LANDING_SHAKE, LANDING_SHAKE_SECONDS);
        PlaySound(soundGrounded);
        if (Rng.Range(0, 2) == 0) ActiveShoot();
        else ActiveSmash();
    }

    /// <summary>The player was under it as it came down: a heavy hit and a knock-down; once per landing.</summary>
    public void OnLandingHit(BaseUnit unit)
    {
        if (isDead || megatronStats == null || !ContactVictims.IsHittable(unit)) return;
        unit.TakeDamage(jumpHit.Plain(this, megatronStats.JumpDamage));
        // Checked after the damage, so a player killed by the landing is not also knocked down.
        if (!unit.isDead) unit.FallBackward(KNOCK_DOWN_SECONDS);
        colliderCheckGround?.SetOn(false);
    }

    // ---- damage and looks ----

    /// <summary>A hit on a foot: four fifths of its damage reach the machine.</summary>
    public void TakeFootHit(AttackData attackData)
    {
        // A copy: the shooter's record is shared by its other shots.
        footRecord ??= new AttackData(attackData.attacker, 0f);
        // The record is reused, so its fields are copied again for each hit; a field left out
        // would keep the value of an earlier one. A hit of 20 goes on as 16.
        footRecord.attacker = attackData.attacker;
        footRecord.damage = attackData.damage * FOOT_DAMAGE_SHARE;
        footRecord.radiusDealDamage = attackData.radiusDealDamage;
        footRecord.isCritical = attackData.isCritical;
        footRecord.weapon = attackData.weapon;
        footRecord.weaponId = attackData.weaponId;
        footRecord.debuffs = attackData.debuffs;
        TakeDamage(footRecord);
    }

    /// <summary>
    /// Made at the first foot hit and overwritten by each later one, so its contents hold only for
    /// the hit being handled.
    /// </summary>
    private AttackData? footRecord;

    public override void TakeDamage(AttackData attackData)
    {
        base.TakeDamage(attackData);
        UpdateSkin();
    }

    public override void TakeDamage(float damage)
    {
        base.TakeDamage(damage);
        UpdateSkin();
    }

    /// <summary>The plating follows the hit points: worn below half, wrecked below a quarter.</summary>
    private void UpdateSkin()
    {
        float hp = HpPercent;
        string skin = hp < SKIN_25 ? skin25 : hp > SKIN_25 && hp < SKIN_50 ? skin50 : skin100;
        // Without a rig the name is not stored, so a later call still applies the look once there
        // is one.
        if (skin == currentSkin || !HasRig) return;
        currentSkin = skin;
        skeletonAnimation!.skeleton.SetSkin(skin);
        skeletonAnimation.skeleton.SetSlotsToSetupPose();
    }

    // ---- the rig ----

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        base.HandleAnimationEvent(trackEntry, e);
        if (isDead) return;
        if (e.name == eventCannon) ShootOnce();
        else if (e.name == eventFly) Fly();
        else if (e.name == eventFootStep) Shake(STEP_SHAKE, STEP_SHAKE_SECONDS);
    }

    /// <summary>
    /// Moves the shooting and smashing on. The raise of the cannon plays on the body track, then
    /// the body returns to idle while the shot plays on the action track; the track is checked with
    /// the name so that the same clip elsewhere does not advance the round. The leap has no branch
    /// here, as its moves and timers carry it.
    /// </summary>
    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead) return;
        string name = entry.animation.name;
        if (name == idleToShoot && entry.trackIndex == TRACK_BODY)
        {
            PlayAnimationIdle();
            PlayOnce(TRACK_ACTION, shootAnimation);
        }
        else if (name == shootAnimation && entry.trackIndex == TRACK_ACTION) ShotDone();
        else if (name == smashAnimation && entry.trackIndex == TRACK_ACTION) SmashDone();
    }

    public override void StartDie()
    {
        // The walk and the attack colliders are stopped before the base class handles the death,
        // so a dying machine neither walks on nor strikes.
        isWalkingToSmash = false;
        IsSmashing = false;
        hammer?.SetOn(false);
        colliderCheckGround?.SetOn(false);
        foot?.SetOn(false);
        if (head != null) head.enabled = false;
        base.StartDie();
    }
}
