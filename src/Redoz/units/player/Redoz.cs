/*
 * Turns stick readings, bus messages and rig callbacks into the soldier's movement, shots, blows,
 * throws, death and revival. Start registers the bus listeners and then calls InitWeapons. After
 * that, Update samples the ground and stick, sets the look flags and attacks, while FixedUpdate
 * applies the forces. SwitchWeapon puts a weapon in hand and ends in ReloadStats, which rebuilds
 * the shared stats from base, weapon, boosters and modifiers in that order. With a rig, a swing or
 * a throw only raises a flag and starts a clip; the clip's event lands it and its completion
 * clears the flag. Death and victory likewise wait for their clips before the game-end message or
 * the revive offer.
 */
using System.Collections;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The player soldier. Each frame it reads the stick ("Horizontal", "Vertical"), runs the five-state
/// machine, aims in four directions (straight, up, diagonal, down in the air), fires the weapon in hand at
/// its rate, swaps to the melee weapon when an enemy is close, and throws grenades with a cooldown. Buttons
/// arrive on the bus. Weapons come from an <see cref="ISoldierArsenal"/>.
/// </summary>
public class Redoz : BaseUnit, ISlowableUnit, IGunShooter
{
    /// <summary>
    /// Dead zone of both stick axes: a reading from -0.25 to 0.25 counts as centred in
    /// ProcessInput.
    /// </summary>
    public const float INPUT_THRESHOLD = 0.25f;
    /// <summary>|v/h| above this reads as straight up or down.</summary>
    public const float STEEP_RATIO = 0.5f;
    /// <summary>|v/h| up to this, with both axes pushed, reads as diagonal (a key pair gives 1).</summary>
    public const float DIAGONAL_MAX_RATIO = 2.414f;
    /// <summary>
    /// Horizontal push needed to turn around. Inside the dead zone the soldier keeps the side he
    /// last faced, so releasing the stick does not flip him.
    /// </summary>
    public const float FLIP_THRESHOLD = 0.25f;
    public const float LOW_HP_PERCENT = 0.2f;
    /// <summary>
    /// Longest gap between shots, in seconds, that still lets a gun release cross bullets when the
    /// aim is raised. Slower guns get none.
    /// </summary>
    public const float CROSS_BULLET_MAX_ATTACK_RATE = 0.2f;
    public const float DEFAULT_REVIVE_IMMORTAL_TIME = 3f;
    public const float DIE_SLOW_MOTION_SECONDS = 3.5f;
    public const float IMMORTAL_BLINK_SECONDS = 0.2f;
    public const float IMMORTAL_BLINK_ALPHA = 0.5f;
    public const float GAME_END_DELAY = 0.5f;
    public const float REVIVE_HP_BY_GEM = 0.5f;
    public const float REVIVE_HP_BY_ADS = 0.3f;
    /// <summary>
    /// A health item gives half of the missing health but at least ITEM_HEAL_FLOOR. With 3000
    /// missing that is 1500; with 200 missing the half is 100, so the floor of 500 applies and the
    /// total is capped at the maximum.
    /// </summary>
    public const float ITEM_HEAL_SHARE = 0.5f;
    public const float ITEM_HEAL_FLOOR = 500f;
    public const float BOOSTER_HP_SHARE = 0.4f;
    /// <summary>
    /// Share added by each campaign booster for damage, speed and critical rate. Survival boosters
    /// use their own shares, held in the Survival modifiers further down.
    /// </summary>
    public const float BOOSTER_STEP = 0.1f;
    /// <summary>
    /// Grenades do not take their damage from the stats, so a damage booster reaches them through
    /// this factor instead.
    /// </summary>
    public const float GRENADE_BUFF = 1.15f;
    public const float TEXT_SIZE = 3.5f;
    public const float ANGULAR_DRAG = 0.05f;
    public const string SFX_THROW_GRENADE = "sfx_throw_grenade";
    public const string SFX_VOICE_VICTORY = "sfx_voice_victory";
    /// <summary>Every pickup, whatever it holds.</summary>
    public string soundGetItemDrop = SoundNames.SFX_COIN;
    /// <summary>How far above a victim its melee kill shows the weapon's text.</summary>
    public const float MELEE_KILL_TEXT_HEIGHT = 2f;
    public string soundKnifeKill = SoundNames.SFX_HIT_FLESH;
    public string soundGrenadeKill = SoundNames.SFX_HIT_METAL;
    /// <summary>Loops on the soldier's own sound player while his health is low.</summary>
    public string soundLowHp = SoundNames.SFX_LOW_HP;
    /// <summary>Health coming back: a revive, a health item, a heal.</summary>
    public string soundRevive = SoundNames.SFX_REVIVE;
    public string soundChangeWeapon = SoundNames.SFX_CHANGE_WEAPON;

    // Status effects riding with the soldier (made in Awake when the template has none).
    public ParticleEffect? effectRestoreHP;
    public ParticleEffect? effectStun;
    public ParticleEffect? effectImmortal;

    /// <summary>
    /// Body box as centre offset and full height. Standing spans 0.63 ± 0.545, about 0.085 to
    /// 1.175; crouching spans 0.4 ± 0.3, so 0.1 to 0.7. The bottom stays almost in place while the
    /// top drops, which keeps the feet on the ground; change an offset and its height together.
    /// </summary>
    public const float STAND_OFFSET_Y = 0.63f;
    public const float STAND_HEIGHT = 1.09f;
    public const float CROUCH_OFFSET_Y = 0.4f;
    public const float CROUCH_HEIGHT = 0.6f;

    /// <summary>
    /// Animation tracks, where a higher number plays over a lower one. The body loop runs on 0
    /// while shots, swings and throws lie over it on 1, so an action can play without stopping the
    /// run below it.
    /// </summary>
    public const int TRACK_BODY = 0;
    public const int TRACK_ACTION = 1;
    public const int TRACK_AIM = 2;
    public const int TRACK_LOOK_DOWN = 3;

    public const string TEXT_BLOCK = "BLOCK";
    public static readonly Color TEXT_BLOCK_COLOR = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color TEXT_HEAL_COLOR = new(0f, 1f, 0f, 1f);

    /// <summary>Where soldiers get weapons when nothing else is wired.</summary>
    public static ISoldierArsenal DefaultArsenal { get; set; } = new LiveArsenal();

    // Scene points.
    public Transform spawnCrossBulletPoint = null!;
    public Transform throwGrenadePoint = null!;
    public Transform groundCheck = null!;
    public Transform groupWeapon = null!;
    public Transform groupTransformFlip = null!;
    public BoxCollider2D colliderBody = null!;

    // Physics.
    public Vector2 moveForce = new(5f, 0f);
    public Vector2 jumpForce = new(0f, 7.5f);
    public Vector2 throwGrenadeDirection = new(0.6f, 0.8f);
    public float throwForceValue = 6f;
    public float fallForceValue = 4f;
    public Vector2 lastDiePosition;

    // Aim points (children of the flip group, so they mirror with the facing).
    public Transform straightAimPoint = null!;
    public Transform crossAimPoint = null!;
    public Transform upAimPoint = null!;
    public Transform downAimPoint = null!;
    public Transform crouchAimPoint = null!;

    // Weapons.
    public ISoldierArsenal arsenal = DefaultArsenal;
    /// <summary>
    /// The weapon shown in hand, melee included. Keep it in step with currentWeaponType:
    /// SwitchWeapon sets both, and code that clears the type to None does so to force the next
    /// switch through.
    /// </summary>
    public ISoldierWeapon? currentWeapon;
    public WeaponType currentWeaponType = WeaponType.None;
    public ISoldierWeapon? normalGun;
    public ISoldierWeapon? specialGun;
    /// <summary>The special gun is the player's own (equipped from the profile), so its rounds left are theirs to keep.</summary>
    public bool isSpecialGunOwned;
    /// <summary>
    /// A gun picked up in battle. While it is held it takes the place of the special gun in
    /// TrySwitchGun and EndMeleeSwing, and it is discarded when its ammunition runs out.
    /// </summary>
    public ISoldierWeapon? dropGun;
    public ISoldierMeleeWeapon? meleeWeapon;
    public ISoldierGrenade? grenadePrefab;
    /// <summary>
    /// Grenades usable in this battle. It starts from the owned quantity but can rise above it,
    /// because support grenades are added here and not to the owned record.
    /// </summary>
    public int numberOfGrenade;
    public int grenadeLevel = 1;
    /// <summary>
    /// Seconds between swings, used to decide when an enemy in reach may bring out the melee
    /// weapon. It is kept apart from stats.AttackRate, which describes the weapon in hand, usually
    /// a gun at that moment.
    /// </summary>
    public float meleeAttackRate = 1f;

    // Animation names; idle, shoot and aim follow the gun in hand, meleeAttack the melee weapon.
    public string idle = SoldierRig.IdleRifle;
    public string shoot = SoldierRig.ShootRifle;
    public string aim = SoldierRig.AimRifle;
    public string meleeAttack = SoldierRig.Knife;
    public string[] dieAnimationNames = SoldierRig.DieAnimations;

    // Capability switches.
    public bool enableAttack = true;
    public bool enableMoving = true;
    public bool enableJumping = true;
    public bool enableAiming = true;
    public bool enableCrouching = true;
    public bool enableFlipX = true;

    public PlayerState state = PlayerState.Idle;
    public bool isGrounded;

    public float inputHorizontalValue;
    public float inputVerticalValue;
    /// <summary>
    /// Negative infinity makes the time since the last shot infinite, so the first shot of a battle
    /// never waits for the rate.
    /// </summary>
    public float lastTimeShoot = float.NegativeInfinity;
    public float lastTimeMeleeAttack = float.NegativeInfinity;
    public float defaultReviveImmortalTime = DEFAULT_REVIVE_IMMORTAL_TIME;

    /// <summary>
    /// These four are worked out afresh by ProcessInput from the two axes. Up and cross exclude
    /// each other; cross needs the horizontal axis pushed too.
    /// </summary>
    public bool isUsingHorizontal;
    public bool isUsingVerticalUp;
    public bool isUsingVerticalDown;
    public bool isUsingVerticalCross;

    /// <summary>
    /// A jump asked for but not yet applied. TryJump raises it and the next Jump in FixedUpdate
    /// uses it up, so a press between two physics steps is not lost.
    /// </summary>
    public bool flagJump;
    public bool flagLookDown;
    public bool flagLookUp;
    public bool flagLookCross;
    /// <summary>
    /// Marks that the current raising of the aim has had its one chance of cross bullets. It clears
    /// only when the stick leaves both up and diagonal, so rolling between those two gives no
    /// second release.
    /// </summary>
    public bool flagSpawnCrossBullet;
    /// <summary>
    /// A swing is running. It blocks Attack, empties the aim track and lets the rig's strike event
    /// and completion through; when it is false, those callbacks are ignored.
    /// </summary>
    public bool flagMeleeAttack;
    public bool flagThrowGrenade;
    public bool flagAnimVictory;

    public bool isFiring;
    public bool isAutoFire;
    public bool isCooldownGrenade;
    /// <summary>
    /// Which kind of gun was last in hand. Drawing the melee weapon leaves it alone, and that is
    /// how EndMeleeSwing knows what to bring back. A dropped gun counts as not normal.
    /// </summary>
    public bool isUsingNormalGun = true;
    public bool isDamageBuffed;
    public bool isCriticalBuffed;
    public bool isSpeedBuffed;
    public bool isCoinMagnet;
    /// <summary>
    /// Asks the next ReloadStats to fill health to the maximum. Renew sets it, and ReloadStats
    /// clears it so that later reloads, such as those from a weapon switch, do not heal.
    /// </summary>
    public bool isRenew;
    public bool isVictory;
    public bool isLowHpAlarm;
    /// <summary>Dead in a campaign stage with the revive still unused: the save-me offer is up.</summary>
    public bool isWaitingRevive;

    /// <summary>
    /// Revives used so far. Zero at death in a campaign stage opens the save-me offer, and zero at
    /// victory posts the message for a stage completed without reviving.
    /// </summary>
    public int countRevive;
    public int countComboKill;
    public int countComboKillBySpecialGun;

    // Room for a crowd up front, so the first enemies in reach do not grow the lists mid-fight.
    public readonly List<BaseUnit> nearbyEnemies = new(16);
    public readonly List<BaseUnit> meleeWeaponVictims = new(16);
    public readonly List<ModifierData> listModifier = new();
    /// <summary>The boosters picked for this battle (campaign), read by <see cref="ReloadStats"/>.</summary>
    public readonly List<BoosterType> boosters = new();

    private static readonly int groundMask = BattleLayers.GroundMask;

    /// <summary>How far above the feet the ground check starts.</summary>
    public const float GROUND_CHECK_LIFT = 0.12f;
    /// <summary>
    /// Name of the clip last put on the aim track, empty when the track was cleared.
    /// UpdateAimAnimation compares against it so that a looping aim is not restarted each frame.
    /// </summary>
    private string currentAimAnimation = "";
    /// <summary>
    /// Seconds run since the last throw. It means something only while isCooldownGrenade is set and
    /// is reset to 0 at each start.
    /// </summary>
    private float grenadeCooldownElapsed;
    private float grenadeCooldown;
    private bool isFacingRight = true;
    private BoneOverride? aimBone;
    private Coroutine? immortalBlink;
    /// <summary>The battle HUD the soldier writes its displays to; null where there is none (training).</summary>
    protected UIController? hud;

    public override bool IsFacingRight => isFacingRight;
    public bool IsMeleeWeaponInHand => currentWeaponType == WeaponType.MeleeWeapon;
    /// <summary>Share of the grenade cooldown that has run (1 when ready).</summary>
    public float GrenadeCooldownProgress => isCooldownGrenade && grenadeCooldown > 0f ? Math.Clamp(grenadeCooldownElapsed / grenadeCooldown, 0f, 1f) : 1f;
    public bool IsLookingDown => flagLookDown;
    public bool IsLookingUp => flagLookUp;
    public bool IsLookingCross => flagLookCross;

    // ---- creation ----

    protected override void Awake()
    {
        base.Awake();
        // Without a valid rig aimBone stays null, and TrackAimPoint then skips the bone but still
        // turns the weapon.
        if (skeletonAnimation != null && skeletonAnimation.isValid) aimBone = skeletonAnimation.GetBoneOverride(SoldierRig.AimBone);
        effectRestoreHP ??= SoldierEffectRecipes.RestoreHp(transform);
        effectStun ??= SoldierEffectRecipes.Stun(transform);
        effectImmortal ??= SoldierEffectRecipes.Immortal(transform);
    }

    /// <summary>Starts a status effect, or stops it and clears what it showed.</summary>
    protected static void ShowEffect(ParticleEffect? effect, bool shown)
    {
        if (effect == null) return;
        if (shown) effect.Play();
        else effect.Stop(ParticleStopBehavior.StopEmittingAndClear);
    }

    protected override void Start()
    {
        // The listeners come before InitWeapons because that method may post ToggleAutoFire, which
        // must find its listener here. Handlers that need a payload test its type first, so a
        // message with the wrong kind of payload is ignored or falls back to a default.
        var bus = EventDispatcher.Instance;
        bus.RegisterListener(EventID.ClickButtonJump, (_, _) => TryJump());
        // A payload that is not a bool counts as the button being released, so a malformed message
        // cannot leave the trigger held.
        bus.RegisterListener(EventID.ClickButtonShoot, (_, p) => OnClickShoot(p is bool held && held));
        bus.RegisterListener(EventID.ClickButtonThrowGrenade, (_, _) => TryThrowGrenade());
        bus.RegisterListener(EventID.ToggleSwitchGun, (_, _) => TrySwitchGun());
        bus.RegisterListener(EventID.ToggleAutoFire, (_, _) => OnToggleAutoFire());
        bus.RegisterListener(EventID.OutOfAmmo, (_, _) => OnSpecialGunOutOfAmmo());
        bus.RegisterListener(EventID.UnitDie, (_, p) => { if (p is UnitDieData data) OnKillUnit(data); });
        bus.RegisterListener(EventID.TimeOutComboKill, (_, _) => countComboKill = countComboKillBySpecialGun = 0);
        bus.RegisterListener(EventID.GetItemDrop, (_, p) => { if (p is ItemDropData item) OnGetItemDrop(item); });
        bus.RegisterListener(EventID.GetGunDrop, (_, p) => { if (p is int gunId) GetGunDrop(gunId); });
        bus.RegisterListener(EventID.ReviveByGem, (_, _) => OnRevive(REVIVE_HP_BY_GEM));
        bus.RegisterListener(EventID.ReviveByAds, (_, _) => OnRevive(REVIVE_HP_BY_ADS));
        // Without a float payload the delay is 0, and the victory is then started with no timed
        // wait.
        bus.RegisterListener(EventID.FinishStage, (_, p) => OnFinishStage(p is float delay ? delay : 0f));
        bus.RegisterListener(EventID.UseSupportItemHP, (_, _) => RestoreHP(stats.maxHp - stats.hp, false));
        bus.RegisterListener(EventID.UseSupportItemGrenade, (_, p) => { if (p is int n) OnUseSupportGrenade(n); });
        // Both forms must be tested: a boxed enum value does not match "is int", so a sender
        // passing BoosterType itself would be missed by the first test alone.
        bus.RegisterListener(EventID.UseSupportItemBooster, (_, p) => { if (p is int t) OnUseSupportBooster((BoosterType)t); else if (p is BoosterType b) OnUseSupportBooster(b); });
        bus.RegisterListener(EventID.CompleteWave, (_, _) => OnCompleteSurvivalWave());
        bus.RegisterListener(EventID.UseBoosterHP, (_, _) => RestoreHP(stats.maxHp * BOOSTER_HP_SHARE, false));
        RegisterOwnListeners(bus);
        // Before the rig block, since SwitchWeapon inside it chooses the idle clip (pistol or
        // rifle) that is then started on the body track.
        InitWeapons();
        if (skeletonAnimation != null && skeletonAnimation.isValid)
        {
            skeletonAnimation.state.Start += HandleAnimationStart;
            skeletonAnimation.state.Complete += HandleAnimationCompleted;
            skeletonAnimation.state.Event += HandleAnimationEvent;
            skeletonAnimation.state.SetAnimation(TRACK_BODY, idle, true);
        }
    }

    /// <summary>Kinds add the listeners of their own skills here.</summary>
    protected virtual void RegisterOwnListeners(EventDispatcher bus) { }

    protected override void LoadScriptableObject() =>
        baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_REDOZ, id, level);

    /// <summary>The profile's guns, melee weapon and grenades from the arsenal, then the normal gun in hand.</summary>
    public void InitWeapons()
    {
        // The order below matters: the HUD is looked up before anything writes to it, and the
        // boosters are filled before SwitchWeapon, whose ReloadStats reads them. Missing level
        // records fall back to level 1 and a missing grenade record to a count of 0.
        var profile = ProfileManager.UserProfile;
        hud = UIController.Current;
        normalGun = arsenal.CreateGun(profile.gunNormalId, GameData.playerGuns?.GetGunLevel(profile.gunNormalId) ?? 1, groupWeapon);
        // Weapons start hidden because only the one in hand is shown; SwitchWeapon reveals it.
        normalGun?.SetShown(false);
        specialGun = arsenal.CreateGun(profile.gunSpecialId, GameData.playerGuns?.GetGunLevel(profile.gunSpecialId) ?? 1, groupWeapon);
        specialGun?.SetShown(false);
        // Only a special gun that came from the profile is marked as owned, which later allows its
        // remaining rounds to be written back.
        isSpecialGunOwned = specialGun != null;
        int meleeId = profile.meleeWeaponId;
        meleeWeapon = arsenal.CreateMeleeWeapon(meleeId, GameData.playerMeleeWeapons?.GetMeleeWeaponLevel(meleeId) ?? 1, groupWeapon);
        meleeWeapon?.SetShown(false);
        meleeAttack = MeleeAnimationFor(meleeId);
        meleeAttackRate = MeleeAttackRateOf(meleeWeapon);
        int grenadeId = profile.grenadeId;
        grenadeLevel = GameData.playerGrenades?.GetGrenadeLevel(grenadeId) ?? 1;
        grenadePrefab = arsenal.GetGrenade(grenadeId, grenadeLevel);
        numberOfGrenade = GameData.playerGrenades?.GetQuantityHave(grenadeId) ?? 0;
        hud?.UpdateGrenadeText(numberOfGrenade);
        hud?.ActiveButtonGrenade(numberOfGrenade > 0);
        // With no special gun there is nothing to switch to. GetGunDrop enables the button again
        // when a gun is picked up.
        if (specialGun == null) hud?.buttonSwitchGun?.Disable();
        ShowSkillOnHud();
        boosters.Clear();
        if (GameData.mode == GameMode.Campaign && GameData.selectingBoosters != null) boosters.AddRange(GameData.selectingBoosters);
        SwitchWeapon(WeaponType.NormalGun);
        // The saved setting is restored by a toggle message rather than by setting the field. As
        // it is a toggle, the check on isAutoFire is needed: a second call would otherwise turn
        // the setting off.
        if (GameData.isAutoFire && !isAutoFire) EventDispatcher.Instance.PostEvent(EventID.ToggleAutoFire, this, null);
    }

    /// <summary>The HUD's skill button: kinds with an active skill show it; the plain soldier has none.</summary>
    protected virtual void ShowSkillOnHud() => hud?.ActiveSkillButton(false);

    /// <summary>Puts a melee weapon in the hand slot (the training scene cycles them).</summary>
    public void SetMeleeWeapon(ISoldierMeleeWeapon weapon)
    {
        // Ends the swing while the old weapon is still in its slot, so that its EndSwing runs and
        // a gun returns to the hand before the weapon is discarded. It also has to precede the
        // change of meleeAttack, the clip name by which the completion of a swing is recognised.
        if (IsMeleeWeaponInHand) EndMeleeSwing();
        meleeWeapon?.Discard();
        meleeWeapon = weapon;
        weapon.SetShown(false);
        meleeAttack = MeleeAnimationFor(weapon.Id);
        // A weapon whose swing rate is zero or less leaves the previous interval in place, which
        // avoids a division by zero. Two swings per second give 0.5 seconds.
        meleeAttackRate = MeleeAttackRateOf(weapon);
    }

    /// <summary>Seconds between two swings: one over the weapon's swings per second.</summary>
    private float MeleeAttackRateOf(ISoldierMeleeWeapon? weapon) =>
        weapon != null && weapon.AttacksPerSecond > 0f ? 1f / weapon.AttacksPerSecond : meleeAttackRate;

    /// <summary>Replaces the normal gun (the training scene cycles them).</summary>
    public void SetNormalGun(ISoldierWeapon gun)
    {
        bool inHand = currentWeaponType == WeaponType.NormalGun;
        // SwitchWeapon returns at once when asked for the type already in hand. Clearing the type
        // first makes it take the new gun, show it and reload the stats.
        if (inHand) currentWeaponType = WeaponType.None;
        normalGun?.Discard();
        normalGun = gun;
        gun.SetShown(false);
        if (inHand) SwitchWeapon(WeaponType.NormalGun);
    }

    /// <summary>Replaces the special gun.</summary>
    public void SetSpecialGun(ISoldierWeapon gun)
    {
        bool inHand = currentWeaponType == WeaponType.SpecialGun;
        if (inHand) currentWeaponType = WeaponType.None;
        specialGun?.Discard();
        specialGun = gun;
        // A gun set this way is not the player's own, so StoreSpecialGunAmmo leaves the saved
        // count untouched.
        isSpecialGunOwned = false;
        gun.SetShown(false);
        if (inHand) SwitchWeapon(WeaponType.SpecialGun);
    }

    /// <summary>
    /// The rounds left in the player's own special gun go back to their gun records and are saved, so the
    /// ammunition runs down from battle to battle. A gun put in the hand for training keeps nothing.
    /// </summary>
    public void StoreSpecialGunAmmo()
    {
        if (!isSpecialGunOwned || specialGun == null) return;
        int left = specialGun.Ammo;
        // An unlimited gun has no count worth saving; writing the marker value would overwrite the
        // record with something that is not a number of rounds.
        if (left == ISoldierWeapon.UNLIMITED_AMMO) return;
        GameData.playerGuns?.SetGunAmmo(specialGun.Id, left);
    }

    /// <summary>Changes the grenade kind, keeping the count.</summary>
    public void SetGrenade(ISoldierGrenade grenade) => grenadePrefab = grenade;

    private static string MeleeAnimationFor(int meleeId) => meleeId switch
    {
        StaticValue.MELEE_WEAPON_ID_PAN => SoldierRig.Pan,
        StaticValue.MELEE_WEAPON_ID_GUITAR => SoldierRig.Guitar,
        _ => SoldierRig.Knife,
    };

    // ---- every frame ----

    protected override void Update()
    {
        // Before the early return: the cooldown runs on while the soldier cannot act.
        TickGrenadeCooldown();
        // Dead, victorious or disabled soldiers keep their last ground state, stick reading and
        // flags until this lets them through again.
        if (isDead || isVictory || IsDisableAction) return;
        // From a little above the feet: they may sit a hair inside the ground, where a cast that starts
        // at them would miss a thin edge.
        var feet = Flat(transform.position);
        // The line runs from 0.12 above the feet down to groundCheck, and a ground collider
        // anywhere on it counts as standing. The result decides crouch against look down, and
        // whether TryJump may act.
        isGrounded = Physics2D.Linecast(feet + new Vector2(0f, GROUND_CHECK_LIFT), Flat(groundCheck.position), groundMask).collider != null;
        AvoidSlideOnInclinedPlane();
        // Input first, then the steps that read its flags: Attack needs the look flags for the
        // shot direction, and the aim clip and aim point follow whatever Attack changed, such as a
        // switch to the melee weapon.
        ProcessInput();
        Attack();
        UpdateAimAnimation();
        UpdateDirection();
        TrackAimPoint();
    }

    /// <summary>
    /// Forces belong to the physics step. Move reads the stick values and state left by the latest
    /// Update, and Jump uses up the flag set by TryJump.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (isDead || isVictory || IsDisableAction) return;
        Move();
        Jump();
    }

    /// <summary>
    /// Holds the body's X position while he stands with the stick centred, since gravity would
    /// otherwise pull him down a slope. Any horizontal push or leaving the ground frees X again;
    /// rotation stays frozen in both cases. In Update this runs before ProcessInput, so the push it
    /// tests is the one read on the previous frame.
    /// </summary>
    public override void AvoidSlideOnInclinedPlane()
    {
        if (rigid == null) return;
        rigid.constraints = isGrounded && !isUsingHorizontal && !IsDisableAction
            ? RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation
            : RigidbodyConstraints2D.FreezeRotation;
    }

    private void ProcessInput()
    {
        // Input is skipped only when both moving and aiming are off, because the stick serves
        // both. With just one of them off, the methods that act on the input check their own
        // switch.
        if (!enableMoving && !enableAiming) return;
        if (IsDisableAction)
        {
            inputHorizontalValue = inputVerticalValue = 0f;
            isUsingHorizontal = false;
            return;
        }
        float h = InputMap.GetAxis(InputNames.Horizontal);
        float v = InputMap.GetAxis(InputNames.Vertical);
        inputHorizontalValue = h;
        inputVerticalValue = v;
        isUsingHorizontal = h > INPUT_THRESHOLD || h < -INPUT_THRESHOLD;
        // Steepness of the push, with a centred horizontal axis taken as infinitely steep to avoid
        // dividing by zero. Stick (1, 1) gives 1 and reads as diagonal; (0.3, 1) gives 3.33, above
        // 2.414, and reads as up; (1, -0.4) gives 0.4, too flat to count as down.
        float ratio = h != 0f ? MathF.Abs(v / h) : float.PositiveInfinity;
        bool steep = ratio > STEEP_RATIO;
        isUsingVerticalCross = v > INPUT_THRESHOLD && isUsingHorizontal && ratio <= DIAGONAL_MAX_RATIO;
        // Tested after the diagonal and excluding it. A push of (0.2, 0.3) has a ratio of only
        // 1.5, yet it reads as up because 0.2 is inside the horizontal dead zone and so cannot be
        // diagonal.
        isUsingVerticalUp = v > INPUT_THRESHOLD && steep && !isUsingVerticalCross;
        isUsingVerticalDown = v < -INPUT_THRESHOLD && steep;

        if (isUsingVerticalDown)
        {
            // The same push means two things: on the ground he crouches, in the air he aims down.
            if (isGrounded) SwitchState(PlayerState.Crouch);
            else LookDown();
        }
        else
        {
            // With the melee weapon in hand the aim is not raised, since a blow goes straight to
            // the side.
            if (!IsMeleeWeaponInHand && isUsingVerticalUp) LookUp();
            else if (isUsingVerticalCross)
            {
                StopLookDown();
                flagLookUp = false;
                flagLookCross = true;
            }
            if (isGrounded) SwitchState(isUsingHorizontal ? PlayerState.Move : PlayerState.Idle);
        }
        // Comes after the choices above so that being in the air wins over them. LookDown may
        // already have been set on this frame; it is a flag beside the state, so both hold
        // together.
        if (!isGrounded) SwitchState(PlayerState.Jump);
        // Lowers the aim once the stick asks for neither up nor diagonal, except while down is
        // held in the air. Landing with down still held also passes this test, so the downward aim
        // ends and the crouch takes over.
        if (!isUsingVerticalUp && !isUsingVerticalCross && (isGrounded || !isUsingVerticalDown))
        {
            StopLookDown();
            flagLookUp = flagLookCross = flagSpawnCrossBullet = false;
        }
    }

    private void LookUp()
    {
        StopLookDown();
        flagLookUp = true;
        flagLookCross = false;
        // The rest runs only on the first frame of a raised aim. The mark is set even if he is not
        // firing, so pressing fire later in the same raise releases no cross bullets.
        if (flagSpawnCrossBullet) return;
        flagSpawnCrossBullet = true;
        // A rate of zero shots per second is ruled out before the interval is compared. Only a gun
        // firing at gaps of 0.2 seconds or less gets the extra bullets.
        if (isFiring && currentWeapon != null && !IsMeleeWeaponInHand && stats.attackTimePerSecond > 0f && stats.AttackRate <= CROSS_BULLET_MAX_ATTACK_RATE)
            currentWeapon.ReleaseCrossBullets(GetGunAttackData(), Flat(spawnCrossBulletPoint.position), isFacingRight);
    }

    private void LookDown()
    {
        if (!enableAiming || isOnVehicle) return;
        flagLookUp = flagLookCross = false;
        // Called on each airborne frame while down is held; returning here keeps the looping clip
        // from starting over each time.
        if (flagLookDown) return;
        flagLookDown = true;
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.state.SetAnimation(TRACK_LOOK_DOWN, SoldierRig.LookDown, true);
    }

    private void StopLookDown()
    {
        if (!flagLookDown) return;
        flagLookDown = false;
        // The whole track is cleared so that the clips on the tracks below show again.
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.state.ClearTrack(TRACK_LOOK_DOWN);
    }

    /// <summary>
    /// Enters a state once: starts its body clip, stops movement where needed and fits the
    /// collider. Repeating the current state does nothing, which lets ProcessInput call it on each
    /// frame without restarting loops. The state and the collider change even when the matching
    /// enable switch is off; only the clip, and for a crouch the stop, are skipped.
    /// </summary>
    public void SwitchState(PlayerState newState)
    {
        if (state == newState) return;
        state = newState;
        var anim = skeletonAnimation != null && skeletonAnimation.isValid ? skeletonAnimation.state : null;
        switch (newState)
        {
            case PlayerState.Idle:
                anim?.SetAnimation(TRACK_BODY, idle, true);
                StopMoving();
                break;
            case PlayerState.Move:
                if (enableMoving) anim?.SetAnimation(TRACK_BODY, SoldierRig.Move, true);
                break;
            case PlayerState.Crouch:
                if (enableCrouching)
                {
                    anim?.SetAnimation(TRACK_BODY, SoldierRig.Crouch, true);
                    StopMoving();
                }
                break;
            case PlayerState.Jump:
                if (enableJumping) anim?.SetAnimation(TRACK_BODY, SoldierRig.Jump, false);
                break;
            case PlayerState.Die:
                anim?.SetAnimation(TRACK_BODY, dieAnimationNames[Rng.Range(0, dieAnimationNames.Length)], false);
                break;
        }
        bool crouch = newState == PlayerState.Crouch;
        // Reset on each change, so leaving a crouch for any other state, death included, brings
        // back the standing box.
        colliderBody.offset = new Vector2(colliderBody.offset.X, crouch ? CROUCH_OFFSET_Y : STAND_OFFSET_Y);
        colliderBody.size = new Vector2(colliderBody.size.X, crouch ? CROUCH_HEIGHT : STAND_HEIGHT);
    }

    private void UpdateAimAnimation()
    {
        if (skeletonAnimation == null || !skeletonAnimation.isValid) return;
        // A swing or throw wants no aim clip, as the aim track lies over the action track and
        // would cover the arms. Otherwise the flags are taken in the order up, diagonal, down, and
        // then the default for the gun in hand, so a change from rifle to pistol is picked up here
        // too.
        string wanted = flagMeleeAttack || flagThrowGrenade ? ""
            : flagLookUp ? SoldierRig.AimUp
            : flagLookCross ? SoldierRig.AimCross
            : flagLookDown ? SoldierRig.AimDown
            : aim;
        if (wanted == currentAimAnimation) return;
        currentAimAnimation = wanted;
        if (wanted.Length == 0) skeletonAnimation.state.ClearTrack(TRACK_AIM);
        else skeletonAnimation.state.SetAnimation(TRACK_AIM, wanted, true);
    }

    public override void UpdateDirection()
    {
        if (!enableFlipX) return;
        if (inputHorizontalValue > FLIP_THRESHOLD) SetLookDir(true);
        else if (inputHorizontalValue < -FLIP_THRESHOLD) SetLookDir(false);
    }

    /// <summary>Faces right or left: the rig flips and the point group mirrors.</summary>
    public void SetLookDir(bool isFacingRight)
    {
        this.isFacingRight = isFacingRight;
        // The skeleton and the point group are mirrored separately, and both are needed: the first
        // turns the picture, the second moves the aim points to the same side.
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.skeleton.flipX = !isFacingRight;
        groupTransformFlip.localScale = new Vector3(isFacingRight ? 1f : -1f, 1f, 1f);
    }

    /// <summary>
    /// The first matching flag wins, and the crouch height applies only to a straight aim. A
    /// crouched soldier aiming up therefore uses the up point.
    /// </summary>
    private Transform CurrentAimPoint =>
        flagLookUp ? upAimPoint : flagLookDown ? downAimPoint : flagLookCross ? crossAimPoint : state == PlayerState.Crouch ? crouchAimPoint : straightAimPoint;

    private void TrackAimPoint()
    {
        aimBone?.SetWorldPosition(Flat(CurrentAimPoint.position));
        currentWeapon?.AimAlong(AimDirection);
    }

    /// <summary>Which way a shot goes now.</summary>
    public Vector2 AimDirection
    {
        get
        {
            float side = isFacingRight ? 1f : -1f;
            if (IsMeleeWeaponInHand) return new Vector2(side, 0f);
            if (flagLookUp) return Vector2.UnitY;
            if (flagLookDown) return -Vector2.UnitY;
            // Normalised to (0.707, 0.707), mirrored to the left, so that a diagonal shot is no
            // faster or longer than a straight one.
            if (flagLookCross) return Vector2.Normalize(new Vector2(side, 1f));
            return new Vector2(side, 0f);
        }
    }

    /// <summary>Where a shot leaves: the rig's muzzle when there is a rig, else the aim point.</summary>
    public Vector2 MuzzlePosition
    {
        get
        {
            if (skeletonAnimation != null && skeletonAnimation.isValid)
            {
                var muzzle = skeletonAnimation.skeleton.FindBone(SoldierRig.MuzzleBone);
                if (muzzle != null) return skeletonAnimation.GetBoneWorldPosition(muzzle);
            }
            return BodyCenterPoint;
        }
    }

    // ---- physics ----

    public override void Move()
    {
        if (!enableMoving || rigid == null) return;
        // Only running and airborne states are driven by the stick; in a crouch, for example, a
        // sideways push adds no force.
        if (state != PlayerState.Move && state != PlayerState.Jump) return;
        float input = inputHorizontalValue;
        float speed = stats.moveSpeed;
        // The product is positive when he moves the way the stick points, so he is pushed while
        // below the limit and always when turning back. With speed 3 and stick 1, velocity 2 gives
        // 2 and is pushed, and -3 gives -3 and is pushed as well.
        if (isUsingHorizontal && input * rigid.velocity.X < speed) rigid.AddForce(moveForce * input, ForceMode2D.Impulse);
        // Caps the horizontal speed and leaves the vertical one alone. The sign comes from the
        // stick when it is pushed, so a capped body takes the direction asked for at once; with
        // the stick centred it keeps its own direction.
        if (MathF.Abs(rigid.velocity.X) > speed)
            rigid.velocity = new Vector2(MathF.Sign(isUsingHorizontal ? input : rigid.velocity.X) * speed, rigid.velocity.Y);
    }

    public override void Jump()
    {
        if (!flagJump || !enableJumping) return;
        flagJump = false;
        rigid?.AddForce(jumpForce, ForceMode2D.Impulse);
    }

    public void TryJump()
    {
        if (isDead || IsDisableAction || !isGrounded || isOnVehicle || rigid == null) return;
        // Removes any vertical speed first so that the jump impulse gives the same height whether
        // he was going up or down a slope.
        rigid.velocity = new Vector2(rigid.velocity.X, 0f);
        flagJump = true;
    }

    // ---- attack ----

    private void OnClickShoot(bool held)
    {
        isFiring = held;
        // Letting go while idle puts the idle loop back over a shot clip still playing on the body
        // track. In other states shots play on the action track, so the body needs nothing.
        if (!held && state == PlayerState.Idle && skeletonAnimation != null && skeletonAnimation.isValid && !isDead)
            skeletonAnimation.state.SetAnimation(TRACK_BODY, idle, true);
    }

    /// <summary>
    /// Runs on each frame and decides whether a shot or swing starts now. A throw or swing under
    /// way blocks it, as they share one action track. An enemy in reach takes precedence over the
    /// gun as soon as the swing interval has passed, and the end of the swing brings the gun back.
    /// </summary>
    public override void Attack()
    {
        if (!enableAttack || flagThrowGrenade || flagMeleeAttack) return;
        // Auto-fire holds the trigger only for the normal gun, so limited ammunition is not spent
        // without a press. TrySwitchGun clears the trigger, which keeps it from carrying over to
        // the other gun.
        if (isAutoFire && currentWeaponType == WeaponType.NormalGun) isFiring = true;
        if (!isFiring) return;
        float now = Time.time;
        if (nearbyEnemies.Count > 0 && meleeWeapon != null && now - lastTimeMeleeAttack > meleeAttackRate)
        {
            // The switch reloads the stats, so the rate test below already uses the melee weapon's
            // values. Taking stats.AttackRate before this point would measure the swing by the
            // gun's rate.
            SwitchWeapon(WeaponType.MeleeWeapon);
            // A blow goes sideways, so a raised aim is dropped at once.
            flagLookUp = flagLookCross = false;
        }
        // Shots and swings keep separate clocks, so a swing does not delay the next shot by the
        // gun's interval, nor a shot the next swing.
        float last = IsMeleeWeaponInHand ? lastTimeMeleeAttack : lastTimeShoot;
        // A weapon with no attack rate never fires. Otherwise more than the interval must have
        // passed: at 0.2 seconds, a shot at 10.0 allows the next one only after 10.2.
        if (stats.attackTimePerSecond <= 0f || now - last <= stats.AttackRate) return;
        if (IsMeleeWeaponInHand)
        {
            lastTimeMeleeAttack = now;
            PlayMeleeSwing();
            return;
        }
        if (currentWeapon == null) return;
        lastTimeShoot = now;
        PlayShootAnimation();
        currentWeapon.Attack(GetGunAttackData(), new ShotAim(MuzzlePosition, AimDirection));
    }

    private void PlayShootAnimation()
    {
        if (skeletonAnimation == null || !skeletonAnimation.isValid) return;
        // Standing still, the shot takes the body track and the idle loop is queued behind it. In
        // motion it goes on the action track so that the legs keep running or jumping.
        if (state == PlayerState.Idle) skeletonAnimation.state.SetAnimation(TRACK_BODY, shoot, false);
        else if (!flagThrowGrenade) skeletonAnimation.state.SetAnimation(TRACK_ACTION, shoot, false);
        if (state == PlayerState.Idle) skeletonAnimation.state.AddAnimation(TRACK_BODY, idle, true, 0f);
    }

    private void PlayMeleeSwing()
    {
        if (flagMeleeAttack) return;
        flagMeleeAttack = true;
        // The victims are fixed when the swing starts. The blow lands later, and in between
        // enemies may enter or leave nearbyEnemies; a copy also keeps the strike loop apart from a
        // list that a dying enemy may change.
        meleeWeaponVictims.Clear();
        meleeWeaponVictims.AddRange(nearbyEnemies);
        // The swing's own record, kept: the melee weapon only starts its swing with it, and each victim gets its blow later.
        var swing = (swingRecord ??= new AttackData(this, 0f)).Set(this, stats.damage, 0f, false,
            isUsingNormalGun ? WeaponType.NormalGun : WeaponType.SpecialGun, AttackData.NO_WEAPON_ID, null);
        meleeWeapon?.Attack(swing, new ShotAim(BodyCenterPoint, AimDirection));
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.state.SetAnimation(TRACK_ACTION, meleeAttack, false);
        else StrikeMeleeVictims();
    }

    /// <summary>The swing lands: each victim still alive and tagged "Enemy" takes its own melee record.</summary>
    private void StrikeMeleeVictims()
    {
        for (int i = 0; i < meleeWeaponVictims.Count; i++)
        {
            var victim = meleeWeaponVictims[i];
            // A victim may have died or been deactivated between the start of the swing and the
            // blow, so each is checked again here.
            if (victim.isDead || victim.IsDeactivated || !victim.gameObject.CompareTag(BattleTags.ENEMY)) continue;
            victim.TakeDamage(GetMeleeWeaponAttackData());
        }
    }

    private void EndMeleeSwing()
    {
        flagMeleeAttack = false;
        meleeWeaponVictims.Clear();
        // The weapon is told the swing is over before SwitchWeapon hides it.
        meleeWeapon?.EndSwing();
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.state.ClearTrack(TRACK_ACTION);
        // isUsingNormalGun still names the gun held before the swing. If that was not the normal
        // gun, a dropped gun comes before the special one, the same preference as in TrySwitchGun.
        SwitchWeapon(isUsingNormalGun ? WeaponType.NormalGun : dropGun != null ? WeaponType.DropGun : WeaponType.SpecialGun);
    }

    public void OnEnemyEnterNearby(BaseUnit unit)
    {
        // An enemy is listed once however often its entry is reported. A duplicate would take two
        // blows from one swing and would stay behind after a single exit.
        if (!nearbyEnemies.Contains(unit)) nearbyEnemies.Add(unit);
    }

    public void OnEnemyExitNearby(BaseUnit unit) => nearbyEnemies.Remove(unit);

    // ---- attack records ----

    private AttackData? meleeRecord;
    public readonly ShotRecords shotRecords = new();

    /// <summary>
    /// The record of a shot, rolled afresh into one no projectile in flight holds (the projectiles of this
    /// shot will share it; beams use it at once), so shooting allocates nothing.
    /// </summary>
    public virtual AttackData GetGunAttackData()
    {
        // A dropped gun is recorded as SpecialGun, because only normal and not normal are told
        // apart. Its kills therefore count towards the special gun combo in OnKillUnit. With no
        // weapon in hand the record gets no bonus and no weapon id.
        var gun = currentWeapon;
        return CriticalHit.Fill(shotRecords.Free(this), this, stats.damage, gun?.CriticalDamageBonus ?? 0f,
            isUsingNormalGun ? WeaponType.NormalGun : WeaponType.SpecialGun, gun?.Id ?? AttackData.NO_WEAPON_ID);
    }

    private AttackData? swingRecord;

    /// <summary>The record of a blow, rolled afresh into one record the soldier keeps (the victim takes it at once).</summary>
    public virtual AttackData GetMeleeWeaponAttackData() =>
        CriticalHit.Fill(meleeRecord ??= new AttackData(this, 0f), this, stats.damage, meleeWeapon?.CriticalDamageBonus ?? 0f,
            WeaponType.MeleeWeapon, meleeWeapon?.Id ?? AttackData.NO_WEAPON_ID);

    /// <summary>
    /// Damage comes from the grenade itself, not from the soldier's stats; a booster turns 100 into
    /// 115. Each throw gets a new record, so a grenade still in flight keeps its own values
    /// whatever is thrown next.
    /// </summary>
    public virtual AttackData GetGrenadeAttackData(ISoldierGrenade grenade)
    {
        float damage = grenade.Damage * (isDamageBuffed ? GRENADE_BUFF : 1f);
        return new AttackData(this, damage, grenade.Radius, false, WeaponType.Grenade, grenade.Id);
    }

    /// <summary>The guns ask whether the button is still held (a beam comes back on when its gun is taken out again).</summary>
    public bool IsFiring => isFiring;

    public override AttackData GetCurentAttackData() =>
        new(this, stats.damage, 0f, false, isUsingNormalGun ? WeaponType.NormalGun : WeaponType.SpecialGun, AttackData.NO_WEAPON_ID);

    // ---- weapons ----

    public void SwitchWeapon(WeaponType type)
    {
        // Asking for the weapon already in hand does nothing. Callers that must force a reload of
        // the same slot set currentWeaponType to None beforehand.
        if (type == currentWeaponType) return;
        var next = type switch
        {
            WeaponType.NormalGun => normalGun,
            WeaponType.SpecialGun => specialGun,
            WeaponType.MeleeWeapon => meleeWeapon,
            WeaponType.DropGun => dropGun,
            _ => null,
        };
        // An empty slot leaves the present weapon in hand and its stats in force; nothing has been
        // changed before this point.
        if (next == null) return;
        currentWeapon?.SetShown(false);
        // Melee is left out on purpose of the logic: the flag must go on naming the gun to return
        // to.
        if (type == WeaponType.NormalGun) isUsingNormalGun = true;
        else if (type == WeaponType.SpecialGun || type == WeaponType.DropGun) isUsingNormalGun = false;
        // A switch cancels a swing or throw under way. With the flags down, a strike or release
        // event that still arrives from the old clip is ignored.
        flagMeleeAttack = false;
        flagThrowGrenade = false;
        currentWeapon = next;
        currentWeaponType = type;
        next.SetShown(true);
        if (type != WeaponType.MeleeWeapon)
        {
            // The clips and the HUD text follow guns only, so after a swing the idle, shoot and
            // aim names are still those of the gun.
            hud?.UpdateGunTypeText(type == WeaponType.NormalGun, next.Ammo);
            idle = next.IsPistol ? SoldierRig.IdlePistol : SoldierRig.IdleRifle;
            shoot = next.IsPistol ? SoldierRig.ShootPistol : SoldierRig.ShootRifle;
            aim = next.IsPistol ? SoldierRig.AimPistol : SoldierRig.AimRifle;
        }
        // Last, because it applies the options of currentWeapon, which has just changed.
        ReloadStats();
    }

    public void TrySwitchGun()
    {
        if (isDead) return;
        // From any other weapon the button leads back to the normal gun. From the normal gun it
        // leads to a dropped gun if there is one, else to the special gun; with neither he keeps
        // what he has.
        if (currentWeaponType != WeaponType.NormalGun) SwitchWeapon(WeaponType.NormalGun);
        else if (dropGun != null) SwitchWeapon(WeaponType.DropGun);
        else if (specialGun != null) SwitchWeapon(WeaponType.SpecialGun);
        isFiring = false;
        SoundManager.Instance?.PlaySfx(soundChangeWeapon);
    }

    public void GetGunDrop(int gunId)
    {
        // Only ids within these two ranges are guns that can be picked up, each range including
        // both its ends; other ids are ignored.
        bool isGun = gunId is >= StaticValue.GUN_ID_UZI and <= StaticValue.GUN_ID_TESLA_MINI or >= StaticValue.GUN_ID_SPREAD and <= StaticValue.GUN_ID_FLAME;
        if (!isGun) return;
        // Only one dropped gun is carried at a time. A further pickup refills the one he has,
        // whatever id arrives, and does not change the weapon in hand.
        if (dropGun != null)
        {
            dropGun.RefillAmmo();
            return;
        }
        dropGun = arsenal.CreateGun(gunId, 1, groupWeapon);
        if (dropGun == null) return;
        // A picked-up gun comes loaded with its level-1 clip, not with what the player keeps of that kind.
        dropGun.RefillAmmo();
        hud?.buttonSwitchGun?.Enable();
        dropGun.SetShown(false);
        SwitchWeapon(WeaponType.DropGun);
    }

    public void OnSpecialGunOutOfAmmo()
    {
        if (currentWeaponType == WeaponType.DropGun && dropGun != null)
        {
            var spent = dropGun;
            // The slot and the hand are emptied before the gun is discarded, so neither still
            // points at it when SwitchWeapon hides the current weapon.
            dropGun = null;
            currentWeapon = null;
            currentWeaponType = WeaponType.None;
            spent.Discard();
            if (specialGun == null) hud?.buttonSwitchGun?.Disable();
            SwitchWeapon(WeaponType.NormalGun);
        }
        else if (currentWeaponType == WeaponType.SpecialGun) SwitchWeapon(WeaponType.NormalGun);
    }

    public void OnToggleAutoFire()
    {
        isAutoFire = !isAutoFire;
        // Auto-fire may have been holding the trigger, so turning it off has to release it;
        // otherwise he would go on firing with no button pressed.
        if (!isAutoFire) isFiring = false;
        GameData.isAutoFire = isAutoFire;
    }

    // ---- grenades ----

    public void TryThrowGrenade()
    {
        // flagThrowGrenade covers the time from the press to the end of the clip, and the cooldown
        // starts only when the grenade leaves the hand, so both are needed to stop a second throw.
        if (isDead || IsDisableAction || isCooldownGrenade || numberOfGrenade <= 0 || flagThrowGrenade || grenadePrefab == null) return;
        flagThrowGrenade = true;
        // The throw clip replaces a swing on the shared action track, so the swing's flag is
        // dropped and a late strike event hits nobody.
        flagMeleeAttack = false;
        EventDispatcher.Instance.PostEvent(EventID.UseGrenade, this, null);
        SoundManager.Instance?.PlaySfx(SFX_THROW_GRENADE);
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.state.SetAnimation(TRACK_ACTION, SoldierRig.ThrowGrenade, false);
        else ReleaseGrenade();
    }

    /// <summary>The grenade leaves the hand.</summary>
    public void ReleaseGrenade()
    {
        if (grenadePrefab == null || numberOfGrenade <= 0) return;
        float side = isFacingRight ? 1f : -1f;
        // With the starting values (0.6, 0.8) and force 6 this gives (3.6, 4.8); facing left only
        // X changes sign, so the arc has the same shape on both sides.
        var force = new Vector2(throwGrenadeDirection.X * throwForceValue * side, throwGrenadeDirection.Y * throwForceValue);
        grenadePrefab.Throw(Flat(throwGrenadePoint.position), force, GetGrenadeAttackData(grenadePrefab));
        numberOfGrenade--;
        hud?.UpdateGrenadeText(numberOfGrenade);
        // After the last grenade no cooldown is started; the button is switched off instead, and
        // OnUseSupportGrenade can bring it back.
        if (numberOfGrenade > 0) StartGrenadeCooldown(GetGrenadeCooldown(grenadePrefab));
        else hud?.ActiveButtonGrenade(false);
        var owned = GameData.playerGrenades;
        // The owned stock falls only while it has something in it. Owning 2 and receiving 3
        // support grenades gives 5 throws, of which the first 2 are taken from the stock.
        if (owned != null && owned.GetQuantityHave(grenadePrefab.Id) > 0)
        {
            owned.Consume(grenadePrefab.Id, 1);
        }
    }

    protected virtual float GetGrenadeCooldown(ISoldierGrenade grenade) => grenade.Cooldown;

    /// <summary>
    /// Starts or restarts the timer that TickGrenadeCooldown runs. The HUD receives the share still
    /// to go, which is 1 at this moment for any cooldown above 0.
    /// </summary>
    private void StartGrenadeCooldown(float cooldown)
    {
        isCooldownGrenade = true;
        grenadeCooldown = cooldown;
        grenadeCooldownElapsed = 0f;
        hud?.SetCooldownButtonGrenade(false);
        hud?.UpdateCooldownGrenade(1f - GrenadeCooldownProgress, cooldown);
    }

    /// <summary>The grenade cooldown, a plain timer counted down in Update rather than a routine started per throw, so a throw allocates nothing.</summary>
    private void TickGrenadeCooldown()
    {
        if (!isCooldownGrenade) return;
        grenadeCooldownElapsed += Time.deltaTime;
        if (grenadeCooldownElapsed < grenadeCooldown)
        {
            // Passes the remaining share and the remaining seconds. After 2 of 5 seconds the
            // progress is 0.4, so the HUD gets 0.6 and 3.
            hud?.UpdateCooldownGrenade(1f - GrenadeCooldownProgress, grenadeCooldown - grenadeCooldownElapsed);
            return;
        }
        isCooldownGrenade = false;
        hud?.SetCooldownButtonGrenade(numberOfGrenade > 0);
    }

    public void OnUseSupportGrenade(int quantity)
    {
        bool wasEmpty = numberOfGrenade <= 0;
        // A negative quantity adds nothing, so the count cannot be lowered here. The button is
        // switched on only if the count was empty before and no cooldown is running, as the timer
        // restores it by itself.
        numberOfGrenade += Math.Max(0, quantity);
        if (wasEmpty && numberOfGrenade > 0 && !isCooldownGrenade) hud?.ActiveButtonGrenade(true);
        hud?.UpdateGrenadeText(numberOfGrenade);
    }

    // ---- stats ----

    public override void ReloadStats()
    {
        stats.ResetToBaseStats();
        currentWeapon?.ApplyOptions(stats);
        // Picked boosters count only in the campaign. In survival the boosters arrive as entries
        // of listModifier and are applied further down.
        if (GameData.mode == GameMode.Campaign) CalculateBaseStatsIncrease();
        if (isRenew)
        {
            // Cleared here so that one Renew gives one refill. It follows the campaign gains, so
            // skills that raise the maximum health are part of what is filled.
            isRenew = false;
            stats.hp = stats.maxHp;
        }
        ApplyModifier();
    }

    private void CalculateBaseStatsIncrease()
    {
        // The flags are derived from the booster list on each reload, so they are cleared first
        // and set again only for boosters still in it.
        isCoinMagnet = isDamageBuffed = isCriticalBuffed = isSpeedBuffed = false;
        for (int i = 0; i < boosters.Count; i++)
        {
            switch (boosters[i])
            {
                case BoosterType.Damage:
                    isDamageBuffed = true;
                    // A tenth of the damage reached so far, weapon included: 100 becomes 110.
                    // Speed below instead takes a tenth of the base value, so earlier speed
                    // changes do not enlarge it.
                    stats.AdjustStats(stats.damage * BOOSTER_STEP, StatsType.Damage);
                    break;
                case BoosterType.CoinMagnet:
                    isCoinMagnet = true;
                    break;
                case BoosterType.Speed:
                    isSpeedBuffed = true;
                    stats.AdjustStats(BaseMoveSpeed * BOOSTER_STEP, StatsType.MoveSpeed);
                    break;
                case BoosterType.Critical:
                    isCriticalBuffed = true;
                    // A tenth of the present rate and not ten points: a rate of 0.2 becomes 0.22.
                    stats.AdjustStats(stats.criticalRate * BOOSTER_STEP, StatsType.CriticalRate);
                    break;
            }
        }
        // The dropped coins read the magnet from here when they land.
        GameData.isAutoCollectCoin = isCoinMagnet;
        CalculateSkillStatsIncrease();
    }

    /// <summary>Kinds add their skills' stat gains here (campaign).</summary>
    protected virtual void CalculateSkillStatsIncrease() { }

    protected float BaseMoveSpeed => baseStats?.MoveSpeed ?? 0f;
    protected float BaseHp => baseStats?.HP ?? 0f;

    private void ApplyModifier()
    {
        for (int i = 0; i < listModifier.Count; i++)
        {
            var m = listModifier[i];
            // Hit points are the running health and not a stat to rebuild. Applied here, such a
            // modifier would heal or hurt again on each reload.
            if (m.stats == StatsType.Hp) continue;
            // Damage and critical percentages act on the running value and so compound: 100 with
            // +15% and +10% gives 115, then 126.5. Speed and maximum health use the base and so
            // add up: speed 5 with +20% and -50% gives 5 + 1 - 2.5 = 3.5.
            float amount = m.type == ModifierType.AddPoint ? m.value : m.value * PercentBase(m.stats);
            stats.AdjustStats(amount, m.stats);
        }
    }

    private float PercentBase(StatsType type) => type switch
    {
        StatsType.Damage => stats.damage,
        StatsType.AttackTimePerSecond => stats.attackTimePerSecond,
        StatsType.CriticalRate => stats.criticalRate,
        StatsType.CriticalDamageBonus => stats.criticalDamageBonus,
        StatsType.MaxHp => BaseHp,
        StatsType.MoveSpeed => BaseMoveSpeed,
        _ => 0f,
    };

    /// <summary>
    /// Only stores the modifier; it takes effect at the next ReloadStats. The same holds for
    /// RemoveModifier, so callers reload after either.
    /// </summary>
    public void AddModifier(ModifierData modifier) => listModifier.Add(modifier);

    public void RemoveModifier(ModifierData modifier)
    {
        // Removes one matching entry, so two equal slows need two removals. A modifier that is not
        // in the list is ignored.
        int at = listModifier.IndexOf(modifier);
        if (at >= 0) listModifier.RemoveAt(at);
    }

    /// <summary>An enemy flame slows him while he stands in it: a move-speed modifier of −<paramref name="percent"/> of his base.</summary>
    public void AddMoveSpeedSlow(float percent)
    {
        AddModifier(new ModifierData(StatsType.MoveSpeed, ModifierType.AddPercentBase, -percent));
        ReloadStats();
    }

    public void RemoveMoveSpeedSlow(float percent)
    {
        // The entry is found by building an equal one, so the percent must be exactly the one
        // passed to AddMoveSpeedSlow, and ModifierData has to compare by value.
        RemoveModifier(new ModifierData(StatsType.MoveSpeed, ModifierType.AddPercentBase, -percent));
        ReloadStats();
    }

    /// <summary>Survival: one booster as a modifier until the wave ends.</summary>
    public void OnUseSupportBooster(BoosterType type)
    {
        if (GameData.mode != GameMode.Survival) return;
        GameData.survivalUsingBooster = type;
        // Takes off the previous booster before adding the new one, so only one is in force at a
        // time; using the same kind twice does not double it.
        ClearSurvivalBuffs();
        switch (type)
        {
            case BoosterType.Damage: isDamageBuffed = true; AddModifier(SurvivalDamage); break;
            case BoosterType.Critical: isCriticalBuffed = true; AddModifier(SurvivalCritical); break;
            case BoosterType.Speed: isSpeedBuffed = true; AddModifier(SurvivalSpeed); break;
        }
        ReloadStats();
        hud?.ActiveBoosters();
    }

    public void OnCompleteSurvivalWave()
    {
        // The modifiers go first and the stats are rebuilt after, so the next wave starts without
        // the booster.
        ClearSurvivalBuffs();
        ReloadStats();
        GameData.survivalUsingBooster = BoosterType.None;
        hud?.ActiveBoosters();
    }

    /// <summary>
    /// One shared instance for each booster, so the value that ClearSurvivalBuffs removes is the
    /// very one that was added.
    /// </summary>
    private static readonly ModifierData SurvivalDamage = new(StatsType.Damage, ModifierType.AddPercentBase, 0.15f);
    private static readonly ModifierData SurvivalCritical = new(StatsType.CriticalRate, ModifierType.AddPercentBase, 0.1f);
    private static readonly ModifierData SurvivalSpeed = new(StatsType.MoveSpeed, ModifierType.AddPercentBase, 0.2f);

    private void ClearSurvivalBuffs()
    {
        // The flags tell which modifier was added, so they must stay as they are until the
        // removals are done.
        if (isDamageBuffed) RemoveModifier(SurvivalDamage);
        if (isCriticalBuffed) RemoveModifier(SurvivalCritical);
        if (isSpeedBuffed) RemoveModifier(SurvivalSpeed);
        isDamageBuffed = isCriticalBuffed = isSpeedBuffed = false;
    }

    // ---- damage and healing ----

    public override void TakeDamage(AttackData attackData)
    {
        // A hit whose attacker is missing or already dead is dropped, so a shot still in the air
        // does nothing once its shooter has been killed. The overload that takes a plain number
        // has no attacker to ask and skips this test.
        if (isDead || attackData.attacker == null || attackData.attacker.isDead && attackData.attacker != this) return;
        if (isImmortal)
        {
            ShowText(TEXT_BLOCK, TEXT_BLOCK_COLOR);
            return;
        }
        ApplyDamage(attackData.damage);
    }

    public override void TakeDamage(float damage)
    {
        if (isDead) return;
        if (isImmortal)
        {
            ShowText(TEXT_BLOCK, TEXT_BLOCK_COLOR);
            return;
        }
        ApplyDamage(damage);
    }

    /// <summary>Hit points go down by <paramref name="damage"/>; at 0 the soldier dies.</summary>
    protected void ApplyDamage(float damage)
    {
        PlayHurtTint();
        hud?.PlayTakeDamage();
        ShowTextDamageTaken(damage);
        stats.AdjustStats(-damage, StatsType.Hp);
        hud?.UpdatePlayerHpBar(HpPercent);
        // Comes before Die, which turns the alarm off again; in the other order a killing blow
        // would leave the loop sounding.
        ActiveSoundLowHp(HpPercent < LOW_HP_PERCENT);
        if (stats.hp <= 0f) Die();
    }

    /// <summary>The low-health alarm: its sound loops on the soldier's own player (started once, not restarted by every hit) and the HUD's warning follows it.</summary>
    public void ActiveSoundLowHp(bool isOn)
    {
        isLowHpAlarm = isOn;
        hud?.ActiveAlarmRedScreen(isOn);
        if (audioSource == null) return;
        if (isOn)
        {
            // A clip set on the player marks the loop as running, so further hits at low health
            // return here. Switching off sets the clip to null, which allows the next start.
            if (audioSource.clip != null) return;
            var clip = SoundManager.Instance?.GetAudioClip(soundLowHp);
            if (clip == null) return;
            audioSource.clip = clip;
            audioSource.loop = true;
            audioSource.Play();
        }
        else if (audioSource.clip != null)
        {
            audioSource.Stop();
            audioSource.clip = null;
        }
    }

    public virtual void RestoreHP(float value, bool isFromItemDrop)
    {
        if (isDead) return;
        // For an item the amount passed in is replaced by one worked out from the missing health,
        // and a kind of soldier may then scale it.
        if (isFromItemDrop) value = ItemHealValue(MathF.Max(ITEM_HEAL_SHARE * (stats.maxHp - stats.hp), ITEM_HEAL_FLOOR));
        // Health stops at the maximum, but the text shows the amount offered: with 200 missing and
        // a heal of 500, health rises by 200 and the text is made from 500.
        stats.hp = MathF.Min(stats.maxHp, stats.hp + value);
        hud?.UpdatePlayerHpBar(HpPercent);
        ActiveSoundLowHp(HpPercent < LOW_HP_PERCENT);
        int shown = (int)MathF.Round(value * DAMAGE_DISPLAY_SCALE, MidpointRounding.ToEven);
        ShowText(PickupText.PlusHp(shown), TEXT_HEAL_COLOR);
        ShowEffect(effectRestoreHP, true);
        SoundManager.Instance?.PlaySfx(soundRevive);
    }

    /// <summary>Kinds scale what a health item gives.</summary>
    protected virtual float ItemHealValue(float value) => value;

    public void RestoreFullHp() => RestoreHP(stats.maxHp - stats.hp, false);

    protected void ShowText(string text, Color color)
    {
        EffectController.Instance?.SpawnTextTMP(BodyCenterPoint, color, text, TEXT_SIZE, null);
    }

    private void OnGetItemDrop(ItemDropData item)
    {
        switch (item.type)
        {
            case ItemDropType.Health: RestoreHP(item.value, true); break;
            case ItemDropType.Coin: ShowText(PickupText.Plus(item.value), TEXT_BLOCK_COLOR); break;
            default:
                // Any other type is looked up as a gun. The pickup is passed on as a GetGunDrop
                // message, which this soldier's own listener handles, so other listeners learn of
                // it too.
                int gunId = item.type.GunId();
                if (gunId != StaticValue.GUN_ID_NONE) EventDispatcher.Instance.PostEvent(EventID.GetGunDrop, this, gunId);
                break;
        }
        SoundManager.Instance?.PlaySfx(soundGetItemDrop);
    }

    private void OnKillUnit(UnitDieData data)
    {
        // Combos count ordinary enemies only; bosses, mini bosses, units that are not enemies and
        // deaths without an attack record are left out.
        if (data.unit is not BaseEnemy enemy || enemy.isMiniBoss || enemy.isFinalBoss || data.attackData == null) return;
        var bus = EventDispatcher.Instance;
        countComboKill++;
        bus.PostEvent(EventID.GetComboKill, this, BoxedInt.Get(countComboKill));
        var weapon = data.attackData.weapon;
        if (weapon == WeaponType.SpecialGun)
        {
            countComboKillBySpecialGun++;
            bus.PostEvent(EventID.GetComboKillBySpecialGun, this, BoxedInt.Get(countComboKillBySpecialGun));
            bus.PostEvent(EventID.KillEnemyBySpecialGun, this, null);
        }
        else countComboKillBySpecialGun = 0;
        if (weapon == WeaponType.MeleeWeapon)
        {
            if (data.attackData.weaponId == StaticValue.MELEE_WEAPON_ID_KNIFE) SoundManager.Instance?.PlaySfx(soundKnifeKill);
            bus.PostEvent(EventID.KillEnemyByKnife, this, null);
            meleeWeapon?.ShowKillText(Flat(enemy.transform.position) + new Vector2(0f, MELEE_KILL_TEXT_HEIGHT));
        }
        if (weapon == WeaponType.Grenade)
        {
            SoundManager.Instance?.PlaySfx(soundGrenadeKill);
            bus.PostEvent(EventID.KillEnemyByGrenade, this, null);
        }
    }

    // ---- status ----

    public override void GetStun(float duration)
    {
        if (isDead) return;
        isStun = true;
        ShowEffect(effectStun, true);
        StopMoving();
        // Clears the vertical speed as well, so a stun in the middle of a jump also takes away the
        // rise or fall he had.
        if (rigid != null) rigid.velocity = Vector2.Zero;
        StartCoroutine(DelayAction(EndStun, new WaitForSeconds(duration)));
    }

    private void EndStun()
    {
        isStun = false;
        ShowEffect(effectStun, false);
    }

    public override void FallBackward(float duration)
    {
        if (isDead) return;
        isKnockBack = true;
        // Pushes him against the way he faces: facing right gives -4 with the starting value. The
        // direction the hit came from is not considered.
        rigid?.AddForce(new Vector2(isFacingRight ? -fallForceValue : fallForceValue, 0f), ForceMode2D.Impulse);
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.state.SetAnimation(TRACK_BODY, SoldierRig.FallBackward, false);
        // The weapon is hidden for the fall and shown again by EndFallBackward, when the time is
        // up.
        currentWeapon?.SetShown(false);
        StartCoroutine(DelayAction(EndFallBackward, new WaitForSeconds(duration)));
    }

    private void EndFallBackward()
    {
        isKnockBack = false;
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.state.SetAnimation(TRACK_BODY, idle, true);
        // Set directly, as the idle clip has just been started above; the next ProcessInput then
        // changes the state if the stick or the ground asks for it.
        state = PlayerState.Idle;
        currentWeapon?.SetShown(true);
    }

    // ---- the transport intro ----

    public void PlayAnimationIdleInJet() => PlayBodyAnimation(SoldierRig.IdleInJet);

    public void PlayAnimationParachute() => PlayBodyAnimation(SoldierRig.Parachute);

    /// <summary>Back to standing with the gun in hand (after the parachute).</summary>
    public void PlayAnimationIdle()
    {
        state = PlayerState.Idle;
        PlayBodyAnimation(idle);
    }

    private void PlayBodyAnimation(string animationName)
    {
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.state.SetAnimation(TRACK_BODY, animationName, true);
    }

    // ---- death, revive, victory ----

    public override void Die()
    {
        // Health can be reported at or below 0 more than once; this keeps the death message, the
        // slow motion and the ending to one for each life.
        if (isDead) return;
        base.Die();
        isFiring = false;
        // A revive sounds it again by the same rule; the screens after a death are no place for a beeping loop.
        ActiveSoundLowHp(false);
        CameraFollow.Current?.slowMotion?.Show(DIE_SLOW_MOTION_SECONDS, null);
        var controller = GameController.Current;
        controller?.SetActiveAllUnits(false);
        // The battle only notes the death: neither mode takes part in it (both refuse OnPlayerDie).
        if (controller != null) controller.IsPlayerDead = true;
        // OnRevive stands him up here, so the place is kept before the body can move any further.
        lastDiePosition = Flat(transform.position);
        SwitchState(PlayerState.Die);
        EventDispatcher.Instance.PostEvent(EventID.PlayerDie, this, null);
        // With a rig, the completion of the death clip calls this. Without one nothing would, and
        // the battle would never reach its end or the revive offer.
        if (skeletonAnimation == null || !skeletonAnimation.isValid) OnDeathAnimationDone();
    }

    private void OnDeathAnimationDone()
    {
        // The first death in a campaign stage opens the offer and posts no result yet. A later
        // death, or one in another mode, ends the game as lost.
        if (GameData.mode == GameMode.Campaign && countRevive == 0)
        {
            isWaitingRevive = true;
            hud?.hudSaveMe?.Open(MapProgress.Of(FindObjectOfType<Map>(), transform.position.X));
        }
        else EventDispatcher.Instance.PostEvent(EventID.GameEnd, this, false);
    }

    private void OnRevive(float hpPercent)
    {
        // A revive message is ignored while he lives, so a repeated one neither moves him nor
        // counts as a second revive.
        if (!isDead) return;
        countRevive++;
        isWaitingRevive = false;
        Revive(hpPercent, lastDiePosition);
        var camera = CameraFollow.Current;
        camera?.ResetCameraToPlayer();
        // He may stand up away from where the body lay (a death over a pit): no camera sweep across the map.
        camera?.SnapToTarget();
    }

    public void Revive(float hpPercent, Vector2 position)
    {
        // Clears flags, modifiers and nearby enemies and fills health. It has to come first, since
        // the steps below set the weapon, health and protection that it would otherwise wipe out.
        Renew();
        enabled = true;
        // SwitchState ignores a change to the state he is already in. Starting from another state
        // makes sure that the idle clip and the standing collider are set.
        state = PlayerState.Jump;
        SwitchState(PlayerState.Idle);
        // For the same reason the type is cleared: had he died with the normal gun in hand,
        // SwitchWeapon would return without showing it.
        currentWeaponType = WeaponType.None;
        currentWeapon?.SetShown(false);
        SwitchWeapon(WeaponType.NormalGun);
        // Must follow Renew, whose reload fills health to the maximum. With a maximum of 1000, a
        // gem gives 500 and an ad 300, both above the 20% alarm limit.
        stats.hp = stats.maxHp * hpPercent;
        hud?.UpdatePlayerHpBar(HpPercent);
        ActiveSoundLowHp(HpPercent < LOW_HP_PERCENT);
        transform.position = new Vector3(position, 0f);
        if (rigid != null)
        {
            rigid.position = position;
            // A body that fell while he lay dead must not carry that speed into the ground he stands up on.
            rigid.velocity = Vector2.Zero;
        }
        isFiring = false;
        ShowText(PickupText.PlusPercentHp((int)MathF.Round(hpPercent * 100f, MidpointRounding.ToEven)), TEXT_HEAL_COLOR);
        SoundManager.Instance?.PlaySfx(soundRevive);
        var controller = GameController.Current;
        controller?.SetActiveAllUnits(true);
        if (controller != null) controller.IsPlayerDead = false;
        GameData.isUseRevive = true;
        // Last, because Renew turned immortality off; started any earlier, the protection would be
        // lost.
        BlinkImmortal(GetReviveImmortalDuration());
    }

    public virtual float GetReviveImmortalDuration() => defaultReviveImmortalTime;

    /// <summary>Takes no damage for <paramref name="seconds"/> and blinks meanwhile; a blink still running is replaced, so the earlier one cannot end the new one early.</summary>
    public void BlinkImmortal(float seconds)
    {
        StopCoroutine(immortalBlink);
        immortalBlink = StartCoroutine(Immortal(seconds));
    }

    private IEnumerator Immortal(float duration)
    {
        isImmortal = true;
        ShowEffect(effectImmortal, true);
        float elapsed = 0f;
        bool dim = false;
        var blink = new WaitForSeconds(IMMORTAL_BLINK_SECONDS);
        // Time is counted in whole blinks of 0.2 seconds, so the protection is rounded up: a
        // duration of 0.5 takes three waits and lasts about 0.6.
        while (elapsed < duration)
        {
            dim = !dim;
            SetBodyColor(new Color(1f, 1f, 1f, dim ? IMMORTAL_BLINK_ALPHA : 1f));
            yield return blink;
            elapsed += IMMORTAL_BLINK_SECONDS;
        }
        // Protection, effect and tint end together. If this coroutine is stopped early these lines
        // do not run, and the one that replaces it takes over the cleanup.
        isImmortal = false;
        ShowEffect(effectImmortal, false);
        SetBodyColor(Color.white);
    }

    public void OnFinishStage(float delay)
    {
        // Protects him from the moment the stage is finished, so that he cannot die while the
        // victory is being delayed.
        isImmortal = true;
        StartCoroutine(DelayAction(PlayVictory, delay > 0f ? new WaitForSeconds(delay) : null));
    }

    protected virtual void PlayVictory()
    {
        isVictory = true;
        isFiring = false;
        SoundManager.Instance?.PlaySfx(SFX_VOICE_VICTORY);
        // The clip loops until the battle is left. The end of a pass is reported to
        // HandleAnimationCompleted, which moves on to the win; without a rig that step is taken
        // directly.
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.state.SetAnimation(TRACK_BODY, SoldierRig.Victory, true);
        else OnVictoryAnimationDone();
    }

    private void OnVictoryAnimationDone()
    {
        // The looping victory clip completes again and again, so only the first completion may
        // post the messages and start the ending.
        if (flagAnimVictory) return;
        flagAnimVictory = true;
        if (countRevive == 0) EventDispatcher.Instance.PostEvent(EventID.CompleteStageWithoutReviving, this, null);
        // The alarm and its warning end with the fight; the win screen opens in quiet.
        ActiveSoundLowHp(false);
        StartCoroutine(DelayAction(PostWin, new WaitForSeconds(GAME_END_DELAY)));
    }

    private void PostWin() => EventDispatcher.Instance.PostEvent(EventID.GameEnd, this, true);

    /// <summary>
    /// Brings the soldier back to a fresh state for another life. countRevive is left as it is,
    /// since it must last over the whole battle, and so are the guns and the grenade count.
    /// </summary>
    public override void Renew()
    {
        base.Renew();
        isRenew = true;
        listModifier.Clear();
        isImmortal = false;
        flagJump = flagLookDown = flagLookUp = flagLookCross = flagSpawnCrossBullet = false;
        flagMeleeAttack = flagThrowGrenade = flagAnimVictory = false;
        isVictory = false;
        countComboKill = countComboKillBySpecialGun = 0;
        nearbyEnemies.Clear();
        ActiveSoundLowHp(false);
        ShowEffect(effectStun, false);
        ShowEffect(effectImmortal, false);
        if (skeletonAnimation != null && skeletonAnimation.isValid)
        {
            skeletonAnimation.skeleton.SetToSetupPose();
            // The pose was reset, so the remembered aim clip is forgotten too; UpdateAimAnimation
            // then sees a difference and starts it again.
            currentAimAnimation = "";
        }
        // Comes after isRenew is set and the modifiers are cleared, so it fills health and builds
        // stats without the old slows and boosts.
        ReloadStats();
    }

    /// <summary>
    /// Releases the trigger both on pause and on return, because the button's release may not be
    /// reported while the application is away.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => isFiring = false;

    /// <summary>Leaving the battle, however it ends (won, lost, quit from the pause menu or the window closed).</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        StoreSpecialGunAmmo();
    }

    protected override void OnDisable()
    {
        if (rigid == null) return;
        rigid.angularDrag = 0f;
        rigid.velocity = Vector2.Zero;
    }

    // ---- the rig's callbacks ----

    public override void HandleAnimationStart(TrackEntry entry) { }

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        // The clip decides when a blow lands or a grenade leaves the hand. The flags guard against
        // an event from an action that was cancelled in the meantime.
        if (e.name == SoldierRig.EventMeleeAttack && flagMeleeAttack) StrikeMeleeVictims();
        else if (e.name == SoldierRig.EventThrowGrenade && flagThrowGrenade) ReleaseGrenade();
    }

    /// <summary>
    /// Finishes whatever the ended clip belonged to. Names are tested together with the flags, and
    /// only the first match runs, so a clip left over from a cancelled action does not end a newer
    /// one of another kind.
    /// </summary>
    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        string name = entry.animation.name;
        if (flagMeleeAttack && name == meleeAttack) EndMeleeSwing();
        else if (flagThrowGrenade && name == SoldierRig.ThrowGrenade)
        {
            // Clearing the flag lets Attack run again and the aim clip return; the track is
            // cleared so that the last pose of the throw does not stay on the arms.
            flagThrowGrenade = false;
            skeletonAnimation?.state.ClearTrack(TRACK_ACTION);
        }
        else if (isDead && entry.trackIndex == TRACK_BODY && Array.IndexOf(dieAnimationNames, name) >= 0) OnDeathAnimationDone();
        else if (isVictory && name == SoldierRig.Victory) OnVictoryAnimationDone();
        else if (name == SoldierRig.FallBackward) StopMoving();
    }
}
