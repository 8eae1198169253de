using CsCheck;

namespace Redoz.Tests;

/// <summary>
/// Whatever the profile holds (random JSON in any record's slot, wrong types, nulls, huge numbers, texts
/// that do not decrypt, equipped ids from anywhere), loading never throws, the loaded records carry every
/// later settlement and claim without throwing, and the repaired profile reads back as it was saved.
/// </summary>
[Collection("GameData")]
public sealed class RecordLoaderPropertyTests : IDisposable
{
    private const int ITERATIONS = 150;
    private const ulong SEED = 20270103;
    private static readonly string shipped = Path.Combine(AppContext.BaseDirectory, "Resources");

    private static readonly Func<UserProfile, StringProfileData>[] slots =
    {
        p => p.playerProfile, p => p.playerResourcesData, p => p.playerRedozData, p => p.playerRedozSkillData,
        p => p.playerGunData, p => p.playerGrenadeData, p => p.playerMeleeWeaponData, p => p.playerCampaignProgessData,
        p => p.playerCampaignStageProgessData, p => p.playerCampaignRewardProgessData, p => p.playerBoosterData,
        p => p.playerSelectingBooster, p => p.playerDailyQuestData, p => p.playerAchievementData, p => p.playerTutorialData,
    };

    private static readonly Func<UserProfile, IntProfileData>[] equipped =
    {
        p => p.redozId, p => p.gunNormalId, p => p.gunSpecialId, p => p.grenadeId, p => p.meleeWeaponId,
    };

    /// <summary>How a slot's text reaches the store: properly encrypted, or as a stored text that does not decrypt.</summary>
    private enum Planting { Encrypted, Undecryptable }

    private sealed record Damage(int slot, Planting planting, string text)
    {
        public override string ToString() => $"slot {slot} {planting}: {text}";
    }

    private static readonly Gen<Planting> planting = Gen.Frequency<Planting>((5, Gen.Const(Planting.Encrypted)), (1, Gen.Const(Planting.Undecryptable)));

    // Random JSON reaches the loaders' error paths; a played record with a few broken values reaches the records and the game.
    private static readonly Gen<Damage> damage = Gen.Frequency<Damage>(
        (1, Gen.Select(Gen.Int[0, slots.Length - 1], planting, RandomJson.RecordText, (slot, how, text) => new Damage(slot, how, text))),
        (3, DamagedRecords.Any.Select(d => new Damage(d.slot, Planting.Encrypted, d.text))));

    private static readonly Gen<int> anyId = Gen.Frequency<int>((3, Gen.OneOf(-1, 0, 1, 7, 100, 101, 500, 501, 600, 601)), (1, Gen.Int));

    private static readonly Gen<(Damage[] damages, int[] ids)> profiles = Gen.Select(damage.Array[1, 5], anyId.Array[equipped.Length]);

    private readonly DataWorld world = new(resourceRoot: shipped);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Any_stored_profile_loads_plays_on_and_reads_back_as_repaired()
    {
        FixedSeedSampler.Check(profiles, ITERATIONS, SEED, profile =>
        {
            world.store.DeleteAll();
            world.Restart();
            foreach (var d in profile.damages)
            {
                var slot = slots[d.slot](world.Profile);
                if (d.planting == Planting.Encrypted) slot.Set(d.text);
                else world.store.SetString(slot.encryptedTag, d.text);
            }
            for (int i = 0; i < equipped.Length; i++) equipped[i](world.Profile).Set(profile.ids[i]);

            world.Restart();
            world.Load();
            string repaired = Snapshot();

            // The repaired profile was saved: the next start reads it back as it is, with nothing left to mend.
            ReloadWithoutRepairs();
            Assert.Equal(repaired, Snapshot());

            PlayLaterSessions();
            ReloadWithoutRepairs();
        });
    }

    private void ReloadWithoutRepairs()
    {
        world.Restart();
        world.warnings.Clear();
        world.Load();
        Assert.DoesNotContain(world.warnings, w => w.Contains("repaired", StringComparison.Ordinal) || w.Contains("could not be read", StringComparison.Ordinal));
    }

    /// <summary>What later play does with the records: a win settled, rewards of every kind, claims, upgrades.</summary>
    private static void PlayLaterSessions()
    {
        var stage = new StageData(MapUtils.FIRST_STAGE_ID, Difficulty.Normal);
        var rewards = CampaignModeController.WinRewards(stage, 123);
        MapUtils.UnlockCampaignProgress(stage);
        RewardUtils.Receive(rewards);
        var everyKind = Enum.GetValues<RewardType>().Select(t => new RewardData(t, 3)).ToList();
        RewardUtils.Receive(everyKind);
        GameData.playerDailyQuests!.Save();
        GameData.playerAchievements!.Save();
        _ = GameData.playerDailyQuests.GetNumberReadyQuest();
        _ = GameData.playerAchievements.GetNumberReadyAchievement();
        GameData.staticAchievementData!.SortByState();
        GameData.playerProfile!.ReceiveExp(5000);
        foreach (var type in Enum.GetValues<BoosterType>())
        {
            if (type == BoosterType.None) continue;
            GameData.playerBoosters!.Receive(type, 2);
            GameData.playerBoosters.Consume(type, 1);
        }
        var profile = ProfileManager.UserProfile;
        _ = GameData.playerRedozSkills!.GetUnusedSkillPoints(profile.redozId);
        _ = GameData.playerGuns!.GetGunLevel(profile.gunNormalId);
        _ = MapUtils.GetCurrentProgressStageId();
        _ = MapUtils.GetNumberOfStar(MapType.Map_1_Desert);
        GameData.playerCampaignRewardProgress!.ClaimReward(MapType.Map_1_Desert, 0);
        CampaignModeController.WinRewards(new StageData(MapUtils.GetNextStage(stage), Difficulty.Hard), 1);

        // Every owned weapon has its stats at its level: a battle can be fought with it.
        foreach (var (id, gun) in GameData.playerGuns) Assert.NotNull(GameData.staticGunData!.GetBaseStats(id, gun.level));
        foreach (var (id, grenade) in GameData.playerGrenades!) Assert.NotNull(GameData.staticGrenadeData!.GetBaseStats(id, grenade.level));
        foreach (var (id, weapon) in GameData.playerMeleeWeapons!) Assert.NotNull(GameData.staticMeleeWeaponData!.GetBaseStats(id, weapon.level));
        foreach (var (id, soldier) in GameData.playerRedozs!) Assert.InRange(soldier.level, 1, Math.Max(1, GameData.staticRedozData!.GetData(id)!.upgradeInfo.Length));
    }

    private static string Snapshot() => string.Join("\n",
        DataJson.Serialize(GameData.playerProfile), DataJson.Serialize(GameData.playerResources), DataJson.Serialize(GameData.playerRedozs),
        DataJson.Serialize(GameData.playerRedozSkills), DataJson.Serialize(GameData.playerGuns), DataJson.Serialize(GameData.playerGrenades),
        DataJson.Serialize(GameData.playerMeleeWeapons), DataJson.Serialize(GameData.playerCampaignStageProgress),
        DataJson.Serialize(GameData.playerCampaignRewardProgress), DataJson.Serialize(GameData.playerBoosters),
        DataJson.Serialize(GameData.selectingBoosters), DataJson.Serialize(GameData.playerDailyQuests),
        DataJson.Serialize(GameData.playerAchievements), DataJson.Serialize(GameData.playerTutorials),
        string.Join(",", equipped.Select(e => e(ProfileManager.UserProfile).Value)));
}
