using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The training scene's tools (the mapped buttons reach the soldier through a <see cref="BattleInputBridge"/>
/// beside it): 1 cycles normal guns, 2 special guns, 3 melee weapons, 4 grenades (and refills them);
/// 5–8 toggle the damage, coin-magnet, speed and critical boosters; R revives, F toggles auto-fire.
/// </summary>
public sealed class TrainingControls : Component
{
    public const int GRENADE_REFILL = 5;
    private static readonly int[] normalGuns = { 0, 1, 2, 3, 4, 5, 6, 7, 8 };
    private static readonly int[] specialGuns = { 100, 101, 102, 103, 104, 105, 106, 107, 108 };
    private static readonly int[] meleeWeapons = { StaticValue.MELEE_WEAPON_ID_KNIFE, StaticValue.MELEE_WEAPON_ID_PAN, StaticValue.MELEE_WEAPON_ID_GUITAR };
    private static readonly int[] grenades = { StaticValue.GRENADE_ID_F1, StaticValue.GRENADE_ID_TET_HOLIDAY };
    private static readonly (KeyCode key, BoosterType type)[] boosterKeys =
    {
        (KeyCode.Alpha5, BoosterType.Damage), (KeyCode.Alpha6, BoosterType.CoinMagnet), (KeyCode.Alpha7, BoosterType.Speed), (KeyCode.Alpha8, BoosterType.Critical),
    };

    public Redoz? soldier;
    private int normalIndex, specialIndex, meleeIndex, grenadeIndex;

    protected override void Start()
    {
        var controller = GameController.Current;
        if (controller != null) soldier = TrainingScene.Populate(controller);
    }

    protected override void Update()
    {
        var s = soldier;
        if (s == null) return;
        var bus = EventDispatcher.Instance;
        if (Input.GetKeyDown(KeyCode.F)) bus.PostEvent(EventID.ToggleAutoFire, this, null);
        if (Input.GetKeyDown(KeyCode.R)) bus.PostEvent(EventID.ReviveByGem, this, null);
        if (Input.GetKeyDown(KeyCode.Alpha1)) CycleNormalGun(s);
        if (Input.GetKeyDown(KeyCode.Alpha2)) CycleSpecialGun(s);
        if (Input.GetKeyDown(KeyCode.Alpha3)) CycleMeleeWeapon(s);
        if (Input.GetKeyDown(KeyCode.Alpha4)) CycleGrenade(s);
        for (int i = 0; i < boosterKeys.Length; i++)
            if (Input.GetKeyDown(boosterKeys[i].key)) ToggleBooster(s, boosterKeys[i].type);
    }

    public void CycleNormalGun(Redoz s)
    {
        normalIndex = (normalIndex + 1) % normalGuns.Length;
        var gun = s.arsenal.CreateGun(normalGuns[normalIndex], 1, s.groupWeapon);
        if (gun != null) s.SetNormalGun(gun);
    }

    public void CycleSpecialGun(Redoz s)
    {
        var gun = s.arsenal.CreateGun(specialGuns[specialIndex], 1, s.groupWeapon);
        specialIndex = (specialIndex + 1) % specialGuns.Length;
        if (gun == null) return;
        s.SetSpecialGun(gun);
        s.SwitchWeapon(WeaponType.SpecialGun);
    }

    public void CycleMeleeWeapon(Redoz s)
    {
        meleeIndex = (meleeIndex + 1) % meleeWeapons.Length;
        var weapon = s.arsenal.CreateMeleeWeapon(meleeWeapons[meleeIndex], 1, s.groupWeapon);
        if (weapon != null) s.SetMeleeWeapon(weapon);
    }

    public void CycleGrenade(Redoz s)
    {
        grenadeIndex = (grenadeIndex + 1) % grenades.Length;
        var grenade = s.arsenal.GetGrenade(grenades[grenadeIndex], 1);
        if (grenade != null) s.SetGrenade(grenade);
        s.OnUseSupportGrenade(GRENADE_REFILL);
    }

    public static void ToggleBooster(Redoz s, BoosterType type)
    {
        if (!s.boosters.Remove(type)) s.boosters.Add(type);
        s.ReloadStats();
    }
}
