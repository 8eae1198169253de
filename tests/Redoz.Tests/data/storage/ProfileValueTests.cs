/*
 * Checks the typed holders of UserProfile, which cache a value and keep it encrypted, under an
 * encrypted key, in an IKeyValueStore. Constructing a profile reads the store and writes a default
 * where a key is missing; Set then writes only when the value differs from the cached one. Tests
 * therefore play a restart by building a second UserProfile on the same store with the same
 * encryption, and plant odd or older texts by writing to the store behind the holders.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz.Tests;

/// <summary>The typed profile values: first-run defaults, write-through on change, reading back across restarts and locales.</summary>
public class ProfileValueTests
{
    /// <summary>
    /// Shared by the profiles a test opens: a second profile finds the first one's entries only if
    /// it encrypts the key names to the same text.
    /// </summary>
    private readonly DataEncryption encryption = new("abc", "saltsalt");

    /// <summary>
    /// Reads past the holder's cached Value, to show what the store itself holds.
    /// </summary>
    private string? Plain<T>(IKeyValueStore store, BaseProfileDataType<T> holder) => encryption.Decrypt(store.GetString(holder.encryptedTag));

    [Fact]
    public void First_run_writes_every_default_and_the_next_run_reads_them_back_without_writing()
    {
        var store = new CountingStore();
        var first = new UserProfile(encryption, store);
        // Counts public fields by the ending of their type's name, so adding a holder to
        // UserProfile means raising 48 below. Equal counts of holders, keys and writes show that
        // no two holders share a key and that no default is written twice.
        int holders = typeof(UserProfile).GetFields().Count(f => f.FieldType.Name.EndsWith("ProfileData"));
        Assert.Equal(48, holders);
        Assert.Equal(holders, store.inner.Values.Count);
        Assert.Equal(holders, store.writes);

        store.writes = 0;
        var second = new UserProfile(encryption, store);
        Assert.Equal(0, store.writes);
        Assert.Equal(first.GetRawUserProfileJsonString(), second.GetRawUserProfileJsonString());
        Assert.Equal(0, second.redozId.Value);
        Assert.Equal(-1, second.gunSpecialId.Value);
        Assert.Equal(500, second.grenadeId.Value);
        Assert.Equal(600, second.meleeWeaponId.Value);
        Assert.Equal(1, second.getDailyGiftDay.Value);
        Assert.Equal(1f, second.musicVolume.Value);
        Assert.Equal(new DateTime(1991, 11, 9), second.dateGetGift.Value);
        Assert.Equal("", second.playerGunData.Value);
        Assert.Equal("", Plain(store, second.playerGunData));
    }

    [Fact]
    public void Set_with_the_cached_value_writes_nothing_and_a_new_value_is_written_at_once()
    {
        var store = new CountingStore();
        var profile = new UserProfile(encryption, store);
        store.writes = 0;

        profile.gunNormalId.Set(0);
        profile.playerGunData.Set("");
        Assert.Equal(0, store.writes);

        profile.gunNormalId.Set(3);
        Assert.Equal(1, store.writes);
        Assert.Equal("3", Plain(store, profile.gunNormalId));
        Assert.Equal(3, (int)profile.gunNormalId);
    }

    [Fact]
    public void A_value_whose_hash_part_was_altered_reads_as_its_default()
    {
        var store = new MemoryKeyValueStore();
        var profile = new UserProfile(encryption, store);
        profile.gunSpecialId.Set(105);
        string stored = store.GetString(profile.gunSpecialId.encryptedTag);
        // Picks a first character that surely differs from the stored one. The profile above still
        // has 105 cached, so a reopened one has to do the reading.
        store.SetString(profile.gunSpecialId.encryptedTag, (stored[0] == 'a' ? "b" : "a") + stored[1..]);

        var reopened = new UserProfile(encryption, store);
        Assert.Equal(-1, reopened.gunSpecialId.Value);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void A_volume_of_one_half_is_stored_as_0_5_and_reads_back_whatever_the_locale(string culture)
    {
        var store = new MemoryKeyValueStore();
        using (new CultureScope(culture))
        {
            new UserProfile(encryption, store).soundVolume.Set(0.5f);
            Assert.Equal("0.5", encryption.Decrypt(store.GetString(encryption.Encrypt("sound_volume")!)));
        }
        // Reads under a different locale from the one that wrote. For the en-US row that is
        // German, where a locale-bound parse would take the point in 0.5 as a group separator and
        // return 5.
        using (new CultureScope(culture == "de-DE" ? "en-US" : "de-DE"))
            Assert.Equal(0.5f, new UserProfile(encryption, store).soundVolume.Value);
    }

    [Fact]
    public void Dates_are_stored_in_the_invariant_round_trip_form_so_a_locale_change_never_swaps_day_and_month()
    {
        var store = new MemoryKeyValueStore();
        // Day and month are both 12 or less, so a swapped reading would be the valid date 2 March
        // and not an error.
        var thirdOfFebruary = new DateTime(2024, 2, 3, 17, 4, 5);
        using (new CultureScope("en-US"))
        {
            var profile = new UserProfile(encryption, store);
            profile.dateLastLogin.Set(thirdOfFebruary);
            Assert.Equal("2024-02-03T17:04:05.0000000", Plain(store, profile.dateLastLogin));
        }
        using (new CultureScope("en-GB"))
            Assert.Equal(thirdOfFebruary, new UserProfile(encryption, store).dateLastLogin.Value);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void Dates_an_older_store_holds_in_the_locale_form_are_still_read(string culture)
    {
        // One locale stays in force for writing and reading, since the locale form planted below
        // can mean something else in another. That form has no fractions of a second, hence the
        // whole seconds in the date.
        using var scope = new CultureScope(culture);
        var store = new MemoryKeyValueStore();
        var profile = new UserProfile(encryption, store);
        var date = new DateTime(2023, 12, 24, 8, 30, 0);
        store.SetString(profile.dateGetGift.encryptedTag, encryption.Encrypt(date.ToString(CultureInfo.CurrentCulture))!);
        Assert.Equal(date, new UserProfile(encryption, store).dateGetGift.Value);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("FALSE", false)]
    [InlineData("yes", false)]
    public void Booleans_read_back_ignoring_case_and_fall_back_to_the_default(string text, bool expected)
    {
        var store = new MemoryKeyValueStore();
        var profile = new UserProfile(encryption, store);
        store.SetString(profile.isPassFirstWeek.encryptedTag, encryption.Encrypt(text)!);
        Assert.Equal(expected, new UserProfile(encryption, store).isPassFirstWeek.Value);
    }

    /// <summary>
    /// The default of getDailyGiftDay is 1, so 1.5 giving 1 is the fallback and not a rounding;
    /// 99999999999 is above int.MaxValue and falls back as well.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("-4", -4)]
    [InlineData("1.5", 1)]
    [InlineData("many", 1)]
    [InlineData("99999999999", 1)]
    public void Numbers_that_do_not_parse_read_as_the_default(string text, int expected)
    {
        var store = new MemoryKeyValueStore();
        var profile = new UserProfile(encryption, store);
        store.SetString(profile.getDailyGiftDay.encryptedTag, encryption.Encrypt(text)!);
        Assert.Equal(expected, new UserProfile(encryption, store).getDailyGiftDay.Value);
    }

    [Fact]
    public void A_string_that_does_not_decrypt_reads_as_null_and_a_null_string_is_never_written()
    {
        var store = new CountingStore();
        var profile = new UserProfile(encryption, store);
        store.inner.SetString(profile.weekLastLogin.encryptedTag, "garbage");
        Assert.Null(new UserProfile(encryption, store).weekLastLogin.Value);

        store.writes = 0;
        // A null changes only the cached value; the store keeps the text written at first run.
        profile.tournamentGunProfile.Set(null);
        Assert.Equal(0, store.writes);
        Assert.Null(profile.tournamentGunProfile.Value);
        Assert.Equal("", Plain(store, profile.tournamentGunProfile));
    }

    [Fact]
    public void Delete_all_keeps_the_cached_values_so_an_unchanged_set_does_not_bring_a_key_back()
    {
        var store = new MemoryKeyValueStore();
        var profile = new UserProfile(encryption, store);
        profile.gunNormalId.Set(4);
        // Empties the store behind the profile's back: the holder still has 4 cached, so only a
        // different value such as 5 reaches the store again.
        store.DeleteAll();

        profile.gunNormalId.Set(4);
        Assert.Empty(store.Values);
        Assert.Equal(4, profile.gunNormalId.Value);
        profile.gunNormalId.Set(5);
        Assert.Equal("5", Plain(store, profile.gunNormalId));
    }

    [Fact]
    public void Bit_masks_change_bits_0_to_31_only()
    {
        var store = new MemoryKeyValueStore();
        var mask = new IntBitMaskProfileData("flags", 0, encryption, store);
        mask.turnOn(3);
        mask.turnOn(31);
        Assert.True(mask.isOn(3));
        Assert.True(mask.isOn(31));
        Assert.Equal((1 << 3) | int.MinValue, mask.Value);
        mask.turnOff(3);
        // C# uses the low five bits of an int shift count, so without a range check 1 << 32 would
        // be bit 0 and 1 << -1 would be bit 31. Only bit 31, which is int.MinValue, may be left at
        // the end.
        mask.turnOn(32);
        mask.turnOn(-1);
        Assert.False(mask.isOn(3));
        Assert.False(mask.isOn(32));
        Assert.Equal(int.MinValue, new IntBitMaskProfileData("flags", 0, encryption, store).Value);
    }

    [Fact]
    public void Long_and_double_values_round_trip()
    {
        var store = new MemoryKeyValueStore();
        // A second holder with the same name reads the store, not the first one's cache.
        // long.MaxValue would lose digits if it passed through a double.
        new LongProfileData("big", 0, encryption, store).Set(long.MaxValue);
        new DoubleProfileData("ratio", 0, encryption, store).Set(0.1);
        Assert.Equal(long.MaxValue, new LongProfileData("big", 0, encryption, store).Value);
        Assert.Equal(0.1, new DoubleProfileData("ratio", 0, encryption, store).Value);
    }

    [Fact]
    public void The_snapshot_copies_every_value_and_its_json_leaves_out_the_device_settings()
    {
        var source = new UserProfile(encryption, new MemoryKeyValueStore());
        source.gunSpecialId.Set(104);
        source.playerGunData.Set("{\"0\":{}}");
        source.dateGetGift.Set(new DateTime(2025, 1, 2));
        source.isClaimedRank6.Set(true);
        source.soundVolume.Set(0.25f);

        var targetStore = new MemoryKeyValueStore();
        var target = new UserProfile(encryption, targetStore);
        // The target has its own store, and reopening it shows that ResetTo wrote the values
        // through and did not only cache them. soundVolume does travel this way; the exclusions
        // below concern the JSON alone.
        target.ResetTo(source.GetRawUserProfile());
        var reopened = new UserProfile(encryption, targetStore);
        Assert.Equal(104, reopened.gunSpecialId.Value);
        Assert.Equal("{\"0\":{}}", reopened.playerGunData.Value);
        Assert.Equal(new DateTime(2025, 1, 2), reopened.dateGetGift.Value);
        Assert.True(reopened.isClaimedRank6.Value);
        Assert.Equal(0.25f, reopened.soundVolume.Value);

        string json = source.GetRawUserProfileJsonString();
        Assert.Contains("\"gunSpecialId\":104", json);
        Assert.Contains("\"isClaimedRank6\":true", json);
        foreach (string excluded in new[] { "soundVolume", "musicVolume", "isNoLongerRate", "isShowRateMap1", "isShowRateMap2", "isShowRateMap3" })
            Assert.DoesNotContain(excluded, json);
    }
}
