using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The training scene's tools (the mapped buttons reach the soldier through a <see cref="BattleInputBridge"/>
/// beside it). Keyboard: 1 cycles normal guns, 2 special guns (refilled), 3 melee weapons, 4 grenades (and
/// refills them); 5–8 toggle the damage, coin-magnet, speed and critical boosters; R revives, F toggles
/// auto-fire. Gamepad: left and right bumper cycle normal and special guns, the left and right stick
/// buttons melee weapons and grenades, Back toggles auto-fire.
/// <para>With a <see cref="showcaseWeaponId"/> the scene shows that one weapon at work without input: a gun
/// fires at the dummies, a grenade is thrown again and again, a melee weapon swings at a dummy beside the soldier.</para>
/// </summary>
public sealed class TrainingControls : Component
{
    public const int GRENADE_REFILL = 5;
    public const int NO_SHOWCASE = -1;
    /// <summary>Seconds between two grenades of the showcase, short enough that a blast is nearly always on screen.</summary>
    public const float SHOWCASE_THROW_INTERVAL = 0.7f;
    /// <summary>Where the melee showcase puts the soldier: just before the first dummy.</summary>
    public const float SHOWCASE_MELEE_GAP = 0.7f;
    /// <summary>The short guns (a blast, a flame) show from this far before the first dummy, inside their reach.</summary>
    public const float SHOWCASE_CLOSE_GAP = 2f;
    private static readonly int[] closeRangeGuns = { StaticValue.GUN_ID_SHOTGUN, StaticValue.GUN_ID_FLAME };

    public static readonly int[] normalGuns = { 0, 1, 2, 3, 4, 5, 6, 7, 8 };
    public static readonly int[] specialGuns = { 100, 101, 102, 103, 104, 105, 106, 107, 108 };
    public static readonly int[] meleeWeapons = { StaticValue.MELEE_WEAPON_ID_KNIFE, StaticValue.MELEE_WEAPON_ID_PAN, StaticValue.MELEE_WEAPON_ID_GUITAR };
    public static readonly int[] grenades = { StaticValue.GRENADE_ID_F1, StaticValue.GRENADE_ID_TET_HOLIDAY };
    private static readonly (KeyCode key, BoosterType type)[] boosterKeys =
    {
        (KeyCode.Alpha5, BoosterType.Damage), (KeyCode.Alpha6, BoosterType.CoinMagnet), (KeyCode.Alpha7, BoosterType.Speed), (KeyCode.Alpha8, BoosterType.Critical),
    };

    public Redoz? soldier;
    public int showcaseWeaponId = NO_SHOWCASE;
    /// <summary>Tells the player what is in hand (optional).</summary>
    public TrainingHelpPanel? help;
    private int normalIndex, specialIndex = -1, meleeIndex, grenadeIndex;
    private float showcaseThrowTimer;
    private bool showcaseBegun;
    private ISoldierWeapon? shownWeapon;
    private int shownGrenades;

    protected override void Start()
    {
        var controller = GameController.Current;
        if (controller != null) soldier = TrainingScene.Populate(controller);
        Refresh();
    }

    protected override void Update()
    {
        var s = soldier;
        if (s == null) return;
        if (s.currentWeapon != shownWeapon || s.numberOfGrenade != shownGrenades) Refresh();
        if (showcaseWeaponId != NO_SHOWCASE)
        {
            // The soldier arms himself in his own Start, after this one: the showcase waits for his gun.
            if (!showcaseBegun && s.currentWeapon != null)
            {
                showcaseBegun = true;
                BeginShowcase(s, showcaseWeaponId);
            }
            else if (showcaseBegun) KeepShowing(s);
            return;
        }
        var bus = EventDispatcher.Instance;
        if (Input.GetKeyDown(KeyCode.F) || Input.GetGamepadButtonDown(GamepadButton.Back)) bus.PostEvent(EventID.ToggleAutoFire, this, null);
        if (Input.GetKeyDown(KeyCode.R)) bus.PostEvent(EventID.ReviveByGem, this, null);
        if (Input.GetKeyDown(KeyCode.Alpha1) || Input.GetGamepadButtonDown(GamepadButton.LeftBumper)) CycleNormalGun(s);
        if (Input.GetKeyDown(KeyCode.Alpha2) || Input.GetGamepadButtonDown(GamepadButton.RightBumper)) CycleSpecialGun(s);
        if (Input.GetKeyDown(KeyCode.Alpha3) || Input.GetGamepadButtonDown(GamepadButton.LeftStick)) CycleMeleeWeapon(s);
        if (Input.GetKeyDown(KeyCode.Alpha4) || Input.GetGamepadButtonDown(GamepadButton.RightStick)) CycleGrenade(s);
        for (int i = 0; i < boosterKeys.Length; i++)
            if (Input.GetKeyDown(boosterKeys[i].key)) ToggleBooster(s, boosterKeys[i].type);
    }

    public void CycleNormalGun(Redoz s)
    {
        normalIndex = (normalIndex + 1) % normalGuns.Length;
        EquipNormalGun(s, normalGuns[normalIndex]);
    }

    public void CycleSpecialGun(Redoz s)
    {
        specialIndex = (specialIndex + 1) % specialGuns.Length;
        EquipSpecialGun(s, specialGuns[specialIndex]);
    }

    public void CycleMeleeWeapon(Redoz s)
    {
        meleeIndex = (meleeIndex + 1) % meleeWeapons.Length;
        EquipMeleeWeapon(s, meleeWeapons[meleeIndex]);
    }

    public void CycleGrenade(Redoz s)
    {
        grenadeIndex = (grenadeIndex + 1) % grenades.Length;
        EquipGrenade(s, grenades[grenadeIndex]);
    }

    public void EquipNormalGun(Redoz s, int gunId)
    {
        var gun = s.arsenal.CreateGun(gunId, 1, s.groupWeapon);
        if (gun != null) s.SetNormalGun(gun);
        if (s.currentWeaponType != WeaponType.NormalGun) s.SwitchWeapon(WeaponType.NormalGun);
        Refresh();
    }

    /// <summary>A special gun with the full clip of its asset: the training profile owns no ammunition.</summary>
    public void EquipSpecialGun(Redoz s, int gunId)
    {
        var gun = s.arsenal.CreateGun(gunId, 1, s.groupWeapon);
        if (gun == null) return;
        gun.RefillAmmo();
        s.SetSpecialGun(gun);
        s.SwitchWeapon(WeaponType.SpecialGun);
        Refresh();
    }

    public void EquipMeleeWeapon(Redoz s, int meleeId)
    {
        var weapon = s.arsenal.CreateMeleeWeapon(meleeId, 1, s.groupWeapon);
        if (weapon != null) s.SetMeleeWeapon(weapon);
        Refresh();
    }

    public void EquipGrenade(Redoz s, int grenadeId)
    {
        var grenade = s.arsenal.GetGrenade(grenadeId, 1);
        if (grenade != null) s.SetGrenade(grenade);
        s.OnUseSupportGrenade(GRENADE_REFILL);
        Refresh();
    }

    public static void ToggleBooster(Redoz s, BoosterType type)
    {
        if (!s.boosters.Remove(type)) s.boosters.Add(type);
        s.ReloadStats();
    }

    // ---- showcase ----

    private void BeginShowcase(Redoz s, int weaponId)
    {
        if (Array.IndexOf(closeRangeGuns, weaponId) >= 0) PlaceBeforeFirstDummy(s, SHOWCASE_CLOSE_GAP);
        if (Array.IndexOf(normalGuns, weaponId) >= 0) EquipNormalGun(s, weaponId);
        else if (Array.IndexOf(specialGuns, weaponId) >= 0) EquipSpecialGun(s, weaponId);
        else if (Array.IndexOf(meleeWeapons, weaponId) >= 0)
        {
            EquipMeleeWeapon(s, weaponId);
            PlaceBeforeFirstDummy(s, SHOWCASE_MELEE_GAP);
        }
        else if (Array.IndexOf(grenades, weaponId) >= 0)
        {
            EquipGrenade(s, weaponId);
            return;
        }
        else return;
        SetTrigger(true);
    }

    private static void PlaceBeforeFirstDummy(Redoz s, float gap)
    {
        var at = new Vector2(TrainingScene.DUMMY_X[0] - gap, TrainingScene.SOLDIER_START.Y);
        s.transform.position = new Vector3(at, 0f);
        var body = s.GetComponent<Rigidbody2D>();
        if (body != null) body.position = at;
    }

    private void KeepShowing(Redoz s)
    {
        if (Array.IndexOf(grenades, showcaseWeaponId) >= 0) KeepThrowing(s);
        else if (Array.IndexOf(meleeWeapons, showcaseWeaponId) >= 0) KeepSwinging(s);
        // A revive or a dry special gun lets go of the trigger: hold it again.
        else if (!s.isFiring) SetTrigger(true);
    }

    private void KeepThrowing(Redoz s)
    {
        showcaseThrowTimer -= Time.deltaTime;
        if (showcaseThrowTimer > 0f) return;
        showcaseThrowTimer = SHOWCASE_THROW_INTERVAL;
        if (s.numberOfGrenade < 1) s.OnUseSupportGrenade(GRENADE_REFILL);
        // Past the cooldown on purpose: the showcase wants a blast in every picture.
        s.isCooldownGrenade = false;
        s.TryThrowGrenade();
    }

    /// <summary>The trigger only while a swing is due or running, so the gun does not fire between swings.</summary>
    private void KeepSwinging(Redoz s)
    {
        bool due = s.flagMeleeAttack || Time.time - s.lastTimeMeleeAttack > s.meleeAttackRate;
        if (due != s.isFiring) SetTrigger(due);
    }

    private void SetTrigger(bool held) => EventDispatcher.Instance.PostEvent(EventID.ClickButtonShoot, this, held);

    private void Refresh()
    {
        if (soldier == null) return;
        shownWeapon = soldier.currentWeapon;
        shownGrenades = soldier.numberOfGrenade;
        help?.Show(soldier);
    }
}
