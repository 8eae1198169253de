/*
 * Fires a gun in a campaign battle, leaves for the menu and checks the rounds in the player's gun
 * records. EquipOwnedSpecialGun runs as the beforeSetUp step so that the battle is set up with the
 * gun, and Deliver brings the soldier into play before input events are posted. One test follows
 * the spent rounds through the profile store and into a second battle; the other fires a picked-up
 * gun and expects the owned count untouched.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle.modes;

/// <summary>The special gun's rounds left at the end of a battle are the player's, in the profile, for the next battle.</summary>
[Collection("GameData")]
public class CampaignAmmunitionTests
{
    private const int GUN = StaticValue.GUN_ID_SPREAD;
    private const int OWNED_ROUNDS = 40;
    private const int ROUNDS_TO_FIRE = 5;

    private static void Post(EventID id, object? param) => EventDispatcher.Instance.PostEvent(id, EventDispatcher.Instance, param);

    /// <summary>
    /// Both writes are needed: the record gives the gun its 40 rounds, and the profile entry
    /// selects it as the special gun.
    /// </summary>
    private static void EquipOwnedSpecialGun()
    {
        GameData.playerGuns![GUN] = new PlayerGunData { id = GUN, level = 1, ammo = OWNED_ROUNDS };
        ProfileManager.UserProfile.gunSpecialId.Set(GUN);
    }

    /// <summary>Takes the special gun out, holds the trigger until some rounds are gone, lets go; returns the rounds left.</summary>
    private static int FireSomeRounds(CampaignWorld world)
    {
        var soldier = world.Soldier;
        Post(EventID.ToggleSwitchGun, null);
        Assert.Equal(WeaponType.SpecialGun, soldier.currentWeaponType);
        Post(EventID.ClickButtonShoot, true);
        // Waits up to 600 frames for the count to reach 35 or less. The exact number is left open,
        // so the caller works with the returned count.
        Assert.True(world.host.RunUntil(() => soldier.currentWeapon!.Ammo <= OWNED_ROUNDS - ROUNDS_TO_FIRE, 60 * 10), "the held trigger spends rounds");
        Post(EventID.ClickButtonShoot, false);
        world.host.RunFrame();
        return soldier.currentWeapon!.Ammo;
    }

    [Fact]
    public void RoundsLeftWhenTheBattleIsLeft_AreSaved_AndTheNextBattleStartsWithThem()
    {
        int left;
        MemoryKeyValueStore store;
        using (var world = CampaignWorld.Start("1.1", Difficulty.Normal, beforeSetUp: EquipOwnedSpecialGun))
        {
            store = world.store;
            world.Deliver();
            left = FireSomeRounds(world);
            Assert.InRange(left, 0, OWNED_ROUNDS - ROUNDS_TO_FIRE);
            // While the battle runs, the spent rounds show on the weapon alone; the record still
            // holds 40 until the scene is left.
            Assert.Equal(OWNED_ROUNDS, GameData.playerGuns!.GetGunAmmo(GUN));

            // Quitting to the menu leaves the battle scene.
            SceneManager.LoadScene(StaticValue.SCENE_MENU);
            world.host.RunFrame();
            Assert.Equal(left, GameData.playerGuns!.GetGunAmmo(GUN));

            // What a later session reads back from the profile store.
            ProfileManager.Close();
            // Reopening the profile on the same store and reloading the records makes the count
            // come from what was written, not from memory.
            ProfileManager.Init(store);
            GameDataLoader.LoadPlayerRecords();
            Assert.Equal(left, GameData.playerGuns!.GetGunAmmo(GUN));
        }

        using var next = CampaignWorld.Start("1.1", Difficulty.Normal, beforeSetUp: () =>
        {
            GameData.playerGuns![GUN] = new PlayerGunData { id = GUN, level = 1, ammo = left };
            ProfileManager.UserProfile.gunSpecialId.Set(GUN);
        });
        next.Deliver();
        Assert.Equal(left, next.Soldier.specialGun!.Ammo);
    }

    [Fact]
    public void AGunPickedUpInBattle_LeavesTheOwnedGunsRoundsAsTheyWere()
    {
        using var world = CampaignWorld.Start("1.1", Difficulty.Normal, beforeSetUp: EquipOwnedSpecialGun);
        world.Deliver();
        var soldier = world.Soldier;
        Post(EventID.GetGunDrop, GUN);
        Assert.Equal(WeaponType.DropGun, soldier.currentWeaponType);
        int clip = soldier.dropGun!.Ammo;
        Post(EventID.ClickButtonShoot, true);
        Assert.True(world.host.RunUntil(() => soldier.dropGun!.Ammo <= clip - ROUNDS_TO_FIRE, 60 * 10), "the held trigger spends the picked-up gun's rounds");
        Post(EventID.ClickButtonShoot, false);

        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        world.host.RunFrame();

        // The special gun was equipped but not fired, so its record must still hold all 40 rounds.
        Assert.Equal(OWNED_ROUNDS, GameData.playerGuns!.GetGunAmmo(GUN));
    }
}
