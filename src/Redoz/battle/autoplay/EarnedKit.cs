namespace Redoz;

/// <summary>
/// The kit of a player who has won every stage before the one played, each once on Normal, and spent the coins as
/// he went: after each win he takes the stage's completion coins, its first-win coins and half the coins its
/// enemies drop, is given its first-win items, then shops. Shopping buys the cheaper of the hand gun's and the
/// soldier's next level (the gun on a tie) while he can pay, then Med Kits up to <see cref="MED_KITS"/>. The hand
/// gun is the newest normal gun a stage gave. Prices come from the gun, soldier and booster tables.
/// </summary>
public static class EarnedKit
{
    /// <summary>Share of the dropped coins a player picks up: some fall where he never walks back.</summary>
    public const int DROP_SHARE_PERCENT = 50;
    public const int MED_KITS = 3;
    public const Difficulty DIFFICULTY = Difficulty.Normal;

    /// <summary>
    /// The kit the loaded profile grows into by <paramref name="stageId"/> (static and player data loaded first):
    /// the stages it has already won on Normal paid it before, so only the others are counted.
    /// </summary>
    public static EarnedKitPlan Plan(string stageId)
    {
        var plan = new EarnedKitPlan
        {
            coinsOwned = GameData.playerResources?.coin ?? 0,
            handGunId = ProfileManager.UserProfile.gunNormalId.Value,
            soldierLevel = SoldierLevelNow(),
        };
        if (GameData.playerGuns != null)
            foreach (var (id, gun) in GameData.playerGuns) plan.gunLevels[id] = gun.level;
        int medKitsHeld = GameData.playerBoosters?.GetQuantityHave(BoosterType.Hp) ?? 0;
        var stages = GameData.staticCampaignStageData;
        if (stages == null) return plan;
        foreach (var stage in stages)
        {
            string id = stage.stageNameId;
            if (id == stageId) break;
            if (plan.stagesWon.Contains(id) || MapUtils.IsStagePassed(id, DIFFICULTY)) continue;
            plan.stagesWon.Add(id);
            Win(plan, stages, id);
            Shop(plan, medKitsHeld);
        }
        return plan;
    }

    /// <summary>
    /// Writes the plan into the loaded profile as the reward and upgrade screens would, the stages counted among its
    /// wins, and saves it; a second apply finds them won and changes nothing.
    /// </summary>
    public static EarnedKitPlan Apply(string stageId)
    {
        var plan = Plan(stageId);
        foreach (var won in plan.stagesWon) MapUtils.UnlockCampaignProgress(new StageData(won, DIFFICULTY));
        RewardUtils.Receive(plan.itemRewards);
        if (GameData.playerGuns != null)
        {
            foreach (var (id, level) in plan.gunLevels) KitUpgrades.RaiseGun(id, level);
            KitUpgrades.PutInHand(plan.handGunId);
        }
        KitUpgrades.RaiseSoldier(plan.soldierLevel);
        if (plan.medKitsBought > 0) GameData.playerBoosters?.Receive(BoosterType.Hp, plan.medKitsBought);
        var wallet = GameData.playerResources;
        if (wallet != null)
        {
            wallet.coin = plan.coinsOwned - plan.coinsSpent;
            wallet.Save();
        }
        ProfileManager.SaveAll();
        return plan;
    }

    private static int SoldierLevelNow()
    {
        var soldiers = GameData.playerRedozs;
        return soldiers?.GetRedozLevel(ProfileManager.UserProfile.redozId) ?? 1;
    }

    /// <summary>A stage's first win on Normal: its coins, then its items (a gun already owned adds nothing here).</summary>
    private static void Win(EarnedKitPlan plan, _StaticCampaignStageData stages, string stageId)
    {
        plan.coinsOwned += stages.GetCoinCompleteStage(stageId, DIFFICULTY);
        plan.coinsOwned += stages.GetCoinDrop(stageId, DIFFICULTY) * DROP_SHARE_PERCENT / 100;
        var rewards = stages.GetFirstTimeRewards(stageId, DIFFICULTY);
        if (rewards == null) return;
        foreach (var reward in rewards)
        {
            if (reward.type == RewardType.Coin)
            {
                plan.coinsOwned += reward.value;
                continue;
            }
            if (!IsItem(reward.type)) continue;
            int gunId = RewardUtils.GetGunId(reward.type);
            if (gunId >= 0)
            {
                var info = GameData.staticGunData?.GetData(gunId);
                if (info == null || plan.gunLevels.ContainsKey(gunId)) continue;
                plan.gunLevels[gunId] = 1;
                if (!info.isSpecialGun) plan.handGunId = gunId;
            }
            plan.itemRewards.Add(new RewardData(reward.type, reward.value));
        }
    }

    /// <summary>Gems, experience, medals and the like buy nothing in this kit, so they are left out.</summary>
    private static bool IsItem(RewardType type) =>
        RewardUtils.GetGunId(type) >= 0 || RewardUtils.GetMeleeWeaponId(type) >= 0 || RewardUtils.GetGrenadeId(type) >= 0
        || RewardUtils.GetBoosterType(type) != BoosterType.None;

    private static void Shop(EarnedKitPlan plan, int medKitsHeld)
    {
        var gunInfo = GameData.staticGunData?.GetData(plan.handGunId);
        var soldierInfo = GameData.staticRedozData?.GetData(ProfileManager.UserProfile.redozId);
        while (true)
        {
            int gunPrice = gunInfo == null ? 0 : NextPrice(gunInfo.upgradeInfo, plan.gunLevels.GetValueOrDefault(plan.handGunId, 1));
            int soldierPrice = soldierInfo == null ? 0 : NextPrice(soldierInfo.upgradeInfo, plan.soldierLevel);
            bool gun = gunPrice > 0 && (soldierPrice == 0 || gunPrice <= soldierPrice);
            int price = gun ? gunPrice : soldierPrice;
            if (price == 0 || plan.coinsOwned - plan.coinsSpent < price) break;
            plan.coinsSpent += price;
            if (gun) plan.gunLevels[plan.handGunId]++;
            else plan.soldierLevel++;
        }
        int medKitPrice = GameData.staticBoosterData?.GetData(BoosterType.Hp)?.price ?? 0;
        while (medKitPrice > 0 && medKitsHeld + plan.medKitsBought < MED_KITS && plan.coinsOwned - plan.coinsSpent >= medKitPrice)
        {
            plan.coinsSpent += medKitPrice;
            plan.medKitsBought++;
        }
    }

    /// <summary>The coins from <paramref name="level"/> to the next; 0 at the top level.</summary>
    private static int NextPrice(int[] upgradeInfo, int level) => level >= 1 && level < upgradeInfo.Length ? upgradeInfo[level] : 0;
}
