using Redoz.Engine;

namespace Redoz.Tests.units.player;

/// <summary>
/// A special or picked-up gun that runs dry in the soldier's hands hands back to the normal gun, whatever
/// its kind; the soldier fires it at the training dummies the way the player does (trigger held).
/// </summary>
[Collection("GameData")]
public sealed class SoldierAmmunitionTests
{
    private const int ROUNDS_LEFT = 2;
    private const int FRAMES_TO_RUN_DRY = 60 * 20;

    public static TheoryData<int, WeaponType> EverySpecialGunInBothSlots()
    {
        var cases = new TheoryData<int, WeaponType>();
        foreach (var id in TrainingControls.specialGuns)
        {
            cases.Add(id, WeaponType.SpecialGun);
            cases.Add(id, WeaponType.DropGun);
        }
        return cases;
    }

    private static BaseGun GunOf(ISoldierWeapon? weapon) => Assert.IsType<LiveGun>(weapon).gun;

    [Theory]
    [MemberData(nameof(EverySpecialGunInBothSlots))]
    public void AGunThatRunsDryWhileFiring_HandsBackToTheNormalGun(int gunId, WeaponType slot)
    {
        // The showcase holds the trigger and stands close enough for the short guns to reach the dummies.
        using var world = new TrainingWorld(gunId);
        var soldier = world.Soldier;
        Assert.True(world.host.RunUntil(() => soldier.currentWeaponType == WeaponType.SpecialGun && soldier.isFiring, 120), "the showcase fires the special gun");
        if (slot == WeaponType.DropGun)
        {
            EventDispatcher.Instance.PostEvent(EventID.GetGunDrop, soldier, gunId);
            Assert.Equal(WeaponType.DropGun, soldier.currentWeaponType);
            Assert.True(soldier.dropGun!.Ammo > ROUNDS_LEFT, $"a picked-up gun {gunId} comes with its own clip, not the player's stored rounds");
            // The flame and the charged shot start on a press, as a player picking one up presses again.
            EventDispatcher.Instance.PostEvent(EventID.ClickButtonShoot, soldier, false);
            EventDispatcher.Instance.PostEvent(EventID.ClickButtonShoot, soldier, true);
        }
        var inHand = soldier.currentWeapon!;
        GunOf(inHand).ammo = ROUNDS_LEFT;
        int handBacks = 0;
        EventDispatcher.Instance.RegisterListener(EventID.OutOfAmmo, (_, _) => handBacks++);

        bool handedBack = world.host.RunUntil(() => soldier.currentWeaponType == WeaponType.NormalGun, FRAMES_TO_RUN_DRY);

        Assert.True(handedBack, $"gun {gunId} in the {slot} slot should hand back when dry (ammo {GunOf(inHand).ammo}, in hand {soldier.currentWeaponType})");
        Assert.Equal(0, inHand.Ammo);
        Assert.True(handBacks >= 1);
        Assert.Same(soldier.normalGun, soldier.currentWeapon);
        if (slot == WeaponType.DropGun) Assert.Null(soldier.dropGun);
        else Assert.Same(inHand, soldier.specialGun);
    }

    [Fact]
    public void ADryGunTakenOutAgain_GoesStraightBackToTheNormalGun()
    {
        using var world = new TrainingWorld(StaticValue.GUN_ID_FAMAS);
        var soldier = world.Soldier;
        Assert.True(world.host.RunUntil(() => soldier.currentWeaponType == WeaponType.SpecialGun && soldier.isFiring, 120));
        GunOf(soldier.specialGun).ammo = 0;
        Assert.True(world.host.RunUntil(() => soldier.currentWeaponType == WeaponType.NormalGun, 60));

        EventDispatcher.Instance.PostEvent(EventID.ToggleSwitchGun, soldier, null);
        Assert.Equal(WeaponType.SpecialGun, soldier.currentWeaponType);
        EventDispatcher.Instance.PostEvent(EventID.ClickButtonShoot, soldier, true);

        Assert.True(world.host.RunUntil(() => soldier.currentWeaponType == WeaponType.NormalGun, 60), "a dry special gun fires nothing and hands back");
    }
}
