/*
 * Follows the static ProfileManager through its life: Init opens a profile over a key-value store,
 * later calls work on that profile, and Close lets the next Init open another. Because this state
 * outlives a test, the class closes it both before and after each test and belongs to the
 * "GameData" collection.
 */
using Redoz.Engine;

namespace Redoz.Tests;

[Collection("GameData")]
public sealed class ProfileManagerTests : IDisposable
{
    public ProfileManagerTests() => ProfileManager.Close();

    public void Dispose() => ProfileManager.Close();

    [Fact]
    public void Init_opens_one_profile_for_the_process_and_later_calls_keep_it()
    {
        var store = new MemoryKeyValueStore();
        ProfileManager.Init(store);
        var first = ProfileManager.UserProfile;
        first.gunNormalId.Set(2);

        // A different store and different cipher strings are passed while a profile is open, and
        // both must be ignored. The single save counted on the first store confirms that SaveAll
        // still goes there.
        ProfileManager.Init(new MemoryKeyValueStore(), "xyz", "otherslt");
        Assert.Same(first, ProfileManager.UserProfile);
        ProfileManager.SaveAll();
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void The_profile_is_not_there_before_init()
    {
        Assert.False(ProfileManager.IsInitialised);
        Assert.Throws<InvalidOperationException>(() => ProfileManager.UserProfile);
    }

    [Fact]
    public void A_store_written_under_the_built_in_strings_opens_again_and_under_others_reads_as_defaults()
    {
        var store = new MemoryKeyValueStore();
        ProfileManager.Init(store);
        ProfileManager.UserProfile.gunNormalId.Set(6);
        // Without this Close the next Init would keep the open profile and its cached 6, and
        // nothing would be read from the store.
        ProfileManager.Close();

        ProfileManager.Init(store, new ProfileCipherSettings());
        Assert.Equal(6, ProfileManager.UserProfile.gunNormalId.Value);
        ProfileManager.Close();

        // Key names are encrypted as well as values, so another salt looks for other keys and
        // finds none of the earlier ones. The result is the default 0.
        ProfileManager.Init(store, new ProfileCipherSettings { SaltKey = "12345678" });
        Assert.Equal(0, ProfileManager.UserProfile.gunNormalId.Value);
    }

    [Fact]
    public void Loading_a_snapshot_sets_every_value_and_delete_all_empties_the_store()
    {
        var store = new MemoryKeyValueStore();
        ProfileManager.Init(store);
        var snapshot = ProfileManager.UserProfile.GetRawUserProfile();
        snapshot.meleeWeaponId = 602;
        snapshot.weekLastLogin = "2025-W03";
        ProfileManager.Load(snapshot);
        // Loading null is accepted and leaves the values of the previous snapshot in place.
        ProfileManager.Load((RawUserProfile?)null);
        Assert.Equal(602, ProfileManager.UserProfile.meleeWeaponId.Value);
        Assert.Equal("2025-W03", ProfileManager.UserProfile.weekLastLogin.Value);

        ProfileManager.DeleteAll();
        Assert.Empty(store.Values);
        // Only the store is emptied; the open profile goes on answering from its cached value.
        Assert.Equal(602, ProfileManager.UserProfile.meleeWeaponId.Value);
    }
}
