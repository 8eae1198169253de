/*
 * Covers the four inventories of guns, grenades, melee weapons and boosters: joining, duplicates,
 * level limits, quantity limits and what the getters answer for items not owned. Tests call the
 * records in GameData and then compare them with the text stored for the profile. Item ids have to
 * be in the loaded tables for an item to join, which is why some ids below are expected to have no
 * effect. The constructor sends the static sound hook to a list, so a test can tell which sounds
 * were requested.
 */
namespace Redoz.Tests;

[Collection("GameData")]
public sealed class WeaponRecordTests : IDisposable
{
    private readonly DataWorld world = new DataWorld().Load();
    private readonly List<string> sounds = new();
    private _PlayerGunData Guns => GameData.playerGuns!;

    public WeaponRecordTests() => PlayerRecordHooks.playSound = sounds.Add;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Serialises the live guns and compares them with the stored text, so it fails whenever a
    /// change was made in memory without being saved.
    /// </summary>
    private void AssertGunsSaved() => Assert.Equal(DataJson.Serialize(Guns), world.StoredPlain(world.Profile.playerGunData));

    [Fact]
    public void A_new_normal_gun_joins_at_level_1_without_ammunition_and_a_new_special_gun_with_its_level_1_ammunition()
    {
        Guns.ReceiveNewGun(1);
        // Gun 100 belongs to the special group and starts with the 60 rounds of its first level,
        // whereas normal gun 1 has its ammunition recorded as 0.
        Guns.ReceiveNewGun(100);
        var m4 = Guns[1];
        var spread = Guns[100];
        Assert.Equal((1, 0, true), (m4.level, m4.ammo, m4.isNew));
        Assert.Equal((1, 60, true), (spread.level, spread.ammo, spread.isNew));
        AssertGunsSaved();
    }

    [Fact]
    public void An_owned_gun_without_a_gem_value_rises_two_levels_but_never_past_its_maximum_and_still_saves()
    {
        // Gun 0 comes with the loaded world, so this is already a duplicate and lifts it two
        // levels to 3. The next duplicate would lead to 5 but stops at 3.
        Guns.ReceiveNewGun(0);
        Assert.Equal(3, Guns.GetGunLevel(0));
        int saves = world.store.SaveCount;
        Guns.ReceiveNewGun(0);
        Assert.Equal(3, Guns.GetGunLevel(0));
        // A save is counted even though the level could not rise.
        Assert.Equal(saves + 1, world.store.SaveCount);
        AssertGunsSaved();
    }

    [Fact]
    public void An_owned_gun_with_a_gem_value_pays_the_gems_and_keeps_its_level()
    {
        Guns.ReceiveNewGun(101);
        // Taken between the two calls, so the 30 gems are those paid for the duplicate. The sound
        // list must hold exactly one entry for both calls together.
        int gems = GameData.playerResources!.gem;
        Guns.ReceiveNewGun(101);
        Assert.Equal(1, Guns.GetGunLevel(101));
        Assert.Equal(gems + 30, GameData.playerResources.gem);
        Assert.Equal(new[] { "sfx_purchase_success" }, sounds);
    }

    [Fact]
    public void A_gun_not_in_the_table_is_ignored()
    {
        int saves = world.store.SaveCount;
        Guns.ReceiveNewGun(8);
        Assert.False(Guns.ContainsKey(8));
        // An unknown id returns without saving as well as without adding an entry.
        Assert.Equal(saves, world.store.SaveCount);
    }

    [Fact]
    public void Ammunition_is_never_stored_below_zero_and_only_owned_guns_change()
    {
        Guns.ReceiveNewGun(100);
        Guns.SetGunAmmo(100, -1);
        Assert.Equal(0, Guns.GetGunAmmo(100));
        Guns.SetGunAmmo(100, 25);
        // Gun 107 is not owned, so neither this call nor the level raise creates it. The getters
        // then answer with 0 rounds and level 1, the values given for a missing gun.
        Guns.SetGunAmmo(107, 25);
        Guns.IncreaseGunLevel(107);
        Guns.SetNew(100, false);
        Assert.Equal(25, Guns.GetGunAmmo(100));
        Assert.False(Guns[100].isNew);
        Assert.Equal(0, Guns.GetGunAmmo(107));
        Assert.Equal(1, Guns.GetGunLevel(107));
        Assert.False(Guns.ContainsKey(107));
        AssertGunsSaved();
    }

    [Fact]
    public void Owned_guns_are_counted_by_group_and_ids_the_table_lacks_are_not_counted()
    {
        Guns.ReceiveNewGun(1);
        Guns.ReceiveNewGun(100);
        // Adds directly to the record because ReceiveNewGun would refuse id 8. The totals count
        // guns 0 and 1 as normal and gun 100 as special.
        Guns.Add(8, new PlayerGunData { id = 8, level = 1 });
        Guns.Add(108, new PlayerGunData { id = 108, level = 1 });
        Assert.Equal(2, Guns.GetNumberOfNormalGun());
        Assert.Equal(1, Guns.GetNumberOfSpecialGun());
    }

    [Fact]
    public void Grenades_add_and_consume_within_zero_and_the_integer_maximum()
    {
        var grenades = GameData.playerGrenades!;
        // Five grenades of type 500 are there from the start, hence 5 + 3 = 8.
        grenades.Receive(500, 3);
        Assert.Equal(8, grenades.GetQuantityHave(500));
        grenades.Receive(501, 2);
        // Unlike a gun, a grenade type that joins through Receive is not marked as new.
        Assert.Equal((1, 2, false), (grenades[501].level, grenades[501].quantity, grenades[501].isNew));
        grenades.Receive(502, 2);
        Assert.False(grenades.ContainsKey(502));
        grenades.Receive(500, 0);
        grenades.Receive(500, -4);
        // A negative charge must be ignored, since subtracting -4 would add four grenades.
        grenades.Consume(500, -4);
        Assert.Equal(8, grenades.GetQuantityHave(500));
        grenades.Consume(500, 20);
        Assert.Equal(0, grenades.GetQuantityHave(500));
        // Two are already held, so the sum would overflow; the quantity stops at the integer
        // maximum.
        grenades.Receive(501, int.MaxValue);
        Assert.Equal(int.MaxValue, grenades.GetQuantityHave(501));
        grenades.IncreaseGrenadeLevel(501);
        // Removal drops the entry. Level 1 and quantity 0 below are the answers for a missing
        // grenade, and the final comparison shows that the removal was saved too.
        grenades.RemoveGrenade(500);
        Assert.Equal(2, grenades.GetGrenadeLevel(501));
        Assert.Equal(1, grenades.GetGrenadeLevel(500));
        Assert.Equal(0, grenades.GetQuantityHave(500));
        Assert.Equal(DataJson.Serialize(grenades), world.StoredPlain(world.Profile.playerGrenadeData));
    }

    [Fact]
    public void Melee_weapons_join_at_level_1_and_rise_two_levels_up_to_their_maximum()
    {
        var melee = GameData.playerMeleeWeapons!;
        melee.ReceiveNewMeleeWeapon(601);
        Assert.Equal((1, true), (melee[601].level, melee[601].isNew));
        // The duplicate raises the weapon from 1 to 3, and a further one leaves it at its maximum
        // of 3. Id 699 adds nothing, and 602, which is not owned, still reports level 1.
        melee.ReceiveNewMeleeWeapon(601);
        Assert.Equal(3, melee.GetMeleeWeaponLevel(601));
        melee.ReceiveNewMeleeWeapon(601);
        Assert.Equal(3, melee.GetMeleeWeaponLevel(601));
        melee.ReceiveNewMeleeWeapon(699);
        Assert.False(melee.ContainsKey(699));
        Assert.Equal(1, melee.GetMeleeWeaponLevel(602));
        Assert.Equal(DataJson.Serialize(melee), world.StoredPlain(world.Profile.playerMeleeWeaponData));
    }

    [Fact]
    public void Boosters_add_and_consume_within_zero_and_the_integer_maximum()
    {
        var boosters = GameData.playerBoosters!;
        boosters.Receive(BoosterType.Speed, 2);
        boosters.Receive(BoosterType.Speed, 0);
        // Hp is owned, so an excessive charge leaves its entry in place with 0. Critical is not
        // owned and the Damage amount is negative, so neither of them gains an entry.
        boosters.Consume(BoosterType.Hp, 5);
        boosters.Consume(BoosterType.Critical, 1);
        boosters.Receive(BoosterType.Damage, -3);
        Assert.Equal(2, boosters.GetQuantityHave(BoosterType.Speed));
        Assert.Equal(0, boosters.GetQuantityHave(BoosterType.Hp));
        Assert.False(boosters.ContainsKey(BoosterType.Critical));
        Assert.False(boosters.ContainsKey(BoosterType.Damage));
        boosters.Receive(BoosterType.Speed, int.MaxValue);
        Assert.Equal(int.MaxValue, boosters.GetQuantityHave(BoosterType.Speed));
        // Keys are stored under the names of the enum members, so renaming one would change the
        // stored form.
        Assert.Equal("{\"Hp\":0,\"Speed\":2147483647}", world.StoredPlain(world.Profile.playerBoosterData));
    }
}
