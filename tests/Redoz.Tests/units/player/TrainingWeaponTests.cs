/*
 * Checks the weapons of the training scene from two sides: the scene shows one at work until it
 * has killed a dummy, and simulated keys and pad buttons cycle through the weapon lists. The lists
 * of TrainingControls drive both, so a weapon added there is tested without a change here. The
 * input tests go through Press, except for the held fire button.
 */
using Redoz.Engine;

namespace Redoz.Tests.units.player;

/// <summary>Every weapon of the training scene can be picked with keys and pad buttons, and each one, shown at work, kills a dummy.</summary>
[Collection("GameData")]
public sealed class TrainingWeaponTests
{
    public static TheoryData<int> AllWeapons()
    {
        var ids = new TheoryData<int>();
        foreach (var id in TrainingControls.normalGuns) ids.Add(id);
        foreach (var id in TrainingControls.specialGuns) ids.Add(id);
        foreach (var id in TrainingControls.meleeWeapons) ids.Add(id);
        foreach (var id in TrainingControls.grenades) ids.Add(id);
        return ids;
    }

    [Theory]
    [MemberData(nameof(AllWeapons))]
    public void EachWeaponShownAtWork_KillsADummy_WithItsOwnHits(int weaponId)
    {
        using var world = new TrainingWorld(weaponId);
        var killers = new List<int>();
        // Notes the weapon id in the record that killed, for dummies only. The listener is added
        // after the world has run its first 30 frames, so a kill during those would not be noted.
        EventDispatcher.Instance.RegisterListener(EventID.UnitDie, (_, p) => { if (p is UnitDieData d && d.unit is TrainingDummy) killers.Add(d.attackData.weaponId); });
        // The charged shot and the flame carry the plain record of their shooter, which names no weapon.
        bool plain = weaponId is StaticValue.GUN_ID_KAME_POWER or StaticValue.GUN_ID_FLAME;
        // For these two guns the kill is looked for under the id that stands for no weapon.
        int expected = plain ? AttackData.NO_WEAPON_ID : weaponId;
        // Beside a dummy the soldier also shoots between swings: the melee weapon need not kill first.
        bool killed = world.host.RunUntil(() => killers.Contains(expected), 60 * 30);
        Assert.True(killed, $"weapon {weaponId} should kill a dummy within 30 s (in hand: {world.Soldier.currentWeapon?.Id}, type {world.Soldier.currentWeaponType}, kills by {string.Join(",", killers)})");
        // A kill without a weapon id does not tell which gun made it, so the gun in hand is
        // checked as well.
        if (plain) Assert.Equal(weaponId, world.Soldier.currentWeapon!.Id);
    }

    [Theory]
    [InlineData(KeyCode.Alpha1, GamepadButton.LeftBumper, WeaponType.NormalGun)]
    [InlineData(KeyCode.Alpha2, GamepadButton.RightBumper, WeaponType.SpecialGun)]
    public void KeysAndPadButtons_CycleThroughEveryGun(KeyCode key, GamepadButton pad, WeaponType slot)
    {
        using var world = new TrainingWorld();
        world.host.input.GamepadConnected = true;
        var list = slot == WeaponType.NormalGun ? TrainingControls.normalGuns : TrainingControls.specialGuns;
        var seen = new List<int>();
        // Key and pad take turns, the key on even steps. Both must move the same cycle on by one,
        // or the guns seen would not match the list.
        for (int i = 0; i < list.Length; i++)
        {
            bool usePad = i % 2 == 1;
            Press(world, usePad ? null : key, usePad ? pad : null);
            var soldier = world.Soldier;
            Assert.Equal(slot, soldier.currentWeaponType);
            seen.Add(soldier.currentWeapon!.Id);
            if (slot == WeaponType.SpecialGun) Assert.True(soldier.currentWeapon.Ammo > 0, $"special gun {soldier.currentWeapon.Id} comes with a full clip");
        }
        // Sorted lists keep duplicates, so with as many presses as guns a repeated gun fails the
        // test; only the starting point of the cycle is left open.
        Assert.Equal(list.OrderBy(x => x), seen.OrderBy(x => x));
    }

    [Theory]
    [InlineData(KeyCode.Alpha3, GamepadButton.LeftStick)]
    [InlineData(KeyCode.Alpha4, GamepadButton.RightStick)]
    public void KeysAndPadButtons_CycleMeleeWeaponsAndGrenades(KeyCode key, GamepadButton pad)
    {
        using var world = new TrainingWorld();
        world.host.input.GamepadConnected = true;
        bool melee = key == KeyCode.Alpha3;
        var list = melee ? TrainingControls.meleeWeapons : TrainingControls.grenades;
        var seen = new HashSet<int>();
        // Two rounds through the list, gathered in a set: each entry must turn up at least once
        // and nothing else may, but a repeat is allowed.
        for (int i = 0; i < list.Length * 2; i++)
        {
            bool usePad = i % 2 == 1;
            Press(world, usePad ? null : key, usePad ? pad : null);
            seen.Add(melee ? world.Soldier.meleeWeapon!.Id : world.Soldier.grenadePrefab!.Id);
        }
        Assert.Equal(list.OrderBy(x => x), seen.OrderBy(x => x));
        if (!melee) Assert.True(world.Soldier.numberOfGrenade >= TrainingControls.GRENADE_REFILL, "picking a grenade refills them");
    }

    [Fact]
    public void ThePadsButtons_FireTheGun_AndThrowAGrenade()
    {
        using var world = new TrainingWorld();
        world.host.input.GamepadConnected = true;
        var soldier = world.Soldier;
        // The time of the last shot is the baseline; any later shot raises it.
        float shot = soldier.lastTimeShoot;
        world.host.input.SetGamepadButton(GamepadButton.X, true);
        world.host.RunFrames(10);
        Assert.True(soldier.lastTimeShoot > shot, "X fires");
        world.host.input.SetGamepadButton(GamepadButton.X, false);
        // Read only after X has been let go, so the count is the one right before the throw.
        int grenades = soldier.numberOfGrenade;
        Press(world, null, GamepadButton.B);
        Assert.True(world.host.RunUntil(() => soldier.numberOfGrenade == grenades - 1, 120), "B throws a grenade");
    }

    /// <summary>
    /// Holds the given key or button for one frame and releases it for another, so that the game
    /// sees the release and a later press counts as new. A null key or button is left out.
    /// </summary>
    private static void Press(TrainingWorld world, KeyCode? key, GamepadButton? pad)
    {
        if (key is KeyCode k) world.Hold(k, true);
        if (pad is GamepadButton b) world.host.input.SetGamepadButton(b, true);
        world.host.RunFrame();
        if (key is KeyCode k2) world.Hold(k2, false);
        if (pad is GamepadButton b2) world.host.input.SetGamepadButton(b2, false);
        world.host.RunFrame();
    }
}
