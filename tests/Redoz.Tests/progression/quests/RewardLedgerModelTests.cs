/*
 * Plays random steps through ProgressWorld and through a small Model of the rules, then compares
 * the two. For each step, Play takes a snapshot of the holdings, lets Apply carry the step out on
 * both sides while it fills a ledger of expected pay, and compares that ledger with the change in
 * holdings. AssertOffersMatch then compares what the game offers with what the model holds due.
 * The model is worked out from the static reward data and its own counters, so a change to a
 * progress rule must be made in Model or Apply too.
 */
using CsCheck;

namespace Redoz.Tests.Progression.Quests;

/// <summary>
/// Random runs of battles, claims, scene loads, day changes and restarts against a small model of what
/// should be claimable: every claim pays exactly what the model expects (so nothing is paid twice), a
/// refused claim pays nothing, and after every step the game offers exactly the rewards the model says
/// are due (so nothing claimable is lost). The runs are drawn from fixed seeds, a bounded number of steps each.
/// </summary>
[Collection("GameData")]
public sealed class RewardLedgerModelTests
{
    /// <summary>
    /// Together these give 24 runs of 70 steps, 1680 steps in all. The stream and the run number
    /// alone pick the steps, so a failing run number plays the same steps again as long as the
    /// generator is unchanged.
    /// </summary>
    public const int RUNS = 24;
    public const int STEPS = 70;
    public const uint STREAM = 20;

    public enum Kind { Kill, Win, SceneLoad, Restart, NextDay, ClaimDaily, ClaimAchievement, CollectGift, FreeGift, Wait, Stars, ClaimBox }

    /// <summary>
    /// The meaning of arg depends on the kind: a count of kills or stars, an index into the day's
    /// quests, the modelled achievements or the boxes, or a free gift number starting at 1. Kinds
    /// that need no argument carry 0.
    /// </summary>
    public readonly record struct Step(Kind kind, int arg);

    /// <summary>
    /// This must stay above the step generator: static fields initialise in textual order, and the
    /// generator reads this array's length while it is being built.
    /// </summary>
    private static readonly AchievementType[] ModelledAchievements = { AchievementType.KILL_ENEMY, AchievementType.GET_FREE_COIN };

    /// <summary>
    /// The first number of each pair is a weight, and the weights add up to 36. A kill step is thus
    /// drawn about once in six steps and a restart about twice in a run of 70. Ranges include both
    /// ends, and many draws are meant to be refused, such as a free gift out of turn or a box
    /// without enough stars.
    /// </summary>
    private static readonly Gen<Step> step = Gen.Frequency(
        (6, Gen.Int[1, 40].Select(n => new Step(Kind.Kill, n))),
        (4, Gen.Const(new Step(Kind.Win, 0))),
        (2, Gen.Const(new Step(Kind.SceneLoad, 0))),
        (1, Gen.Const(new Step(Kind.Restart, 0))),
        (2, Gen.Const(new Step(Kind.NextDay, 0))),
        (6, Gen.Int[0, DailyQuestTracker.dayTypes.Length - 1].Select(i => new Step(Kind.ClaimDaily, i))),
        (3, Gen.Int[0, ModelledAchievements.Length - 1].Select(i => new Step(Kind.ClaimAchievement, i))),
        (3, Gen.Const(new Step(Kind.CollectGift, 0))),
        (4, Gen.Int[1, 6].Select(t => new Step(Kind.FreeGift, t))),
        (2, Gen.Const(new Step(Kind.Wait, 0))),
        (1, Gen.Int[1, 24].Select(n => new Step(Kind.Stars, n))),
        (2, Gen.Int[0, 2].Select(i => new Step(Kind.ClaimBox, i))));

    /// <summary>What the player should be owed, kept beside the game.</summary>
    private sealed class Model
    {
        /// <summary>
        /// Holds today's quest types only. NewDay has to fill it before the first step, because the
        /// kill step reads its entry by index.
        /// </summary>
        public readonly Dictionary<DailyQuestType, (int progress, bool claimed)> daily = new();
        /// <summary>
        /// Kills not yet saved by a win. They join the quest progress on a win and are dropped by a
        /// scene load, a restart or a new day.
        /// </summary>
        public int pendingDailyKills;
        /// <summary>
        /// Here claimed is the number of milestones already paid, which is also the index of the
        /// next one to claim.
        /// </summary>
        public readonly Dictionary<AchievementType, (int progress, int claimed)> achievements = new();
        public int pendingAchievementKills;
        /// <summary>
        /// The next ladder day to collect, starting at 1. After the last gift it stands at DAYS +
        /// 1, where nothing is due until NewDay wraps it.
        /// </summary>
        public int giftDay = 1;
        public bool giftTaken;
        /// <summary>
        /// Once set it stays set, so the rewards of later weeks apply for the rest of the run.
        /// </summary>
        public bool laterWeek;
        public int freeTaken;
        /// <summary>
        /// True from a paid free gift until a wait or a restart. A new day resets the number taken
        /// but leaves this wait running.
        /// </summary>
        public bool freeWaiting;
        public int stars;
        public readonly bool[] boxes = new bool[3];

        /// <summary>
        /// Achievement kills still pending survive the day change, unlike the daily ones. The
        /// ladder moves on by collected gifts, not by days: a day without a collection leaves
        /// giftDay where it was, and the wrap to day 1 comes only on the day after the last gift
        /// was taken.
        /// </summary>
        public void NewDay()
        {
            daily.Clear();
            foreach (var type in DailyQuestTracker.dayTypes) daily[type] = (0, false);
            pendingDailyKills = 0;
            freeTaken = 0;
            if (giftDay > DailyGiftLadder.DAYS && giftTaken)
            {
                giftDay = 1;
                laterWeek = true;
            }
            giftTaken = false;
        }

        public bool DailyClaimable(DailyQuestType type) =>
            daily.TryGetValue(type, out var q) && !q.claimed && q.progress >= GameData.staticDailyQuestData!.GetData(type)!.value;

        /// <summary>
        /// Progress freezes once the quest is claimed, and a type that is not among today's quests
        /// is ignored.
        /// </summary>
        public void CountDaily(DailyQuestType type, int n)
        {
            if (daily.TryGetValue(type, out var q) && !q.claimed) daily[type] = (q.progress + n, false);
        }

        /// <summary>
        /// A claim does not use up progress, so a count that already covers two requirements makes
        /// two claims due one after the other. The bounds check comes first because claimed equals
        /// the milestone count once everything is paid.
        /// </summary>
        public bool AchievementClaimable(AchievementType type)
        {
            var (progress, claimed) = achievements[type];
            var milestones = GameData.staticAchievementData!.GetData(type)!.milestones;
            return claimed < milestones.Count && progress >= milestones[claimed].requirement;
        }

        public void CountAchievement(AchievementType type, int n)
        {
            var (progress, claimed) = achievements[type];
            if (claimed < GameData.staticAchievementData!.GetData(type)!.milestones.Count) achievements[type] = (progress + n, claimed);
        }
    }

    /// <summary>Every kind of holding a reward can change, as counts by reward type.</summary>
    private static Dictionary<RewardType, long> Holdings()
    {
        // The counts are copied into a new dictionary, so a snapshot taken before a step keeps its
        // values while the game changes. A reward type missing here makes Play fail as unknown as
        // soon as a step expects it.
        var w = GameData.playerResources!;
        var h = new Dictionary<RewardType, long>
        {
            [RewardType.Coin] = w.coin, [RewardType.Gem] = w.gem, [RewardType.Medal] = w.medal, [RewardType.Stamina] = w.stamina,
            [RewardType.TournamentTicket] = w.tournamentTicket, [RewardType.Exp] = GameData.playerProfile!.exp,
            [RewardType.BoosterHp] = GameData.playerBoosters!.GetQuantityHave(BoosterType.Hp),
            [RewardType.BoosterDamage] = GameData.playerBoosters.GetQuantityHave(BoosterType.Damage),
            [RewardType.BoosterCoinMagnet] = GameData.playerBoosters.GetQuantityHave(BoosterType.CoinMagnet),
            [RewardType.BoosterSpeed] = GameData.playerBoosters.GetQuantityHave(BoosterType.Speed),
            [RewardType.BoosterCritical] = GameData.playerBoosters.GetQuantityHave(BoosterType.Critical),
            [RewardType.GrenadeF1] = GameData.playerGrenades!.GetQuantityHave(StaticValue.GRENADE_ID_F1),
            [RewardType.GrenadeTet] = GameData.playerGrenades.GetQuantityHave(StaticValue.GRENADE_ID_TET_HOLIDAY),
        };
        return h;
    }

    /// <summary>
    /// Adds to what the ledger already holds, so two entries of the same type are summed instead of
    /// the later one replacing the first.
    /// </summary>
    private static void Add(Dictionary<RewardType, long> ledger, IEnumerable<RewardData>? rewards)
    {
        if (rewards == null) return;
        foreach (var r in rewards) ledger[r.type] = ledger.GetValueOrDefault(r.type) + r.value;
    }

    private static string Describe(Dictionary<RewardType, long> d) => string.Join(" ", d.Where(p => p.Value != 0).OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}"));

    [Fact]
    public void Random_runs_pay_every_reward_exactly_once_and_lose_none()
    {
        for (int run = 0; run < RUNS; run++)
        {
            var pcg = new PCG(STREAM, (ulong)run + 1);
            var steps = new List<Step>();
            // The size that the generator reports is dropped because runs are not shrunk; a
            // failure prints the whole trace instead.
            for (int i = 0; i < STEPS; i++) steps.Add(step.Generate(pcg, null!, out _));
            Play(run, steps);
        }
    }

    private static void Play(int run, List<Step> steps)
    {
        using var world = new ProgressWorld();
        // The first day check runs before any snapshot, so whatever it pays is not held against
        // the first step.
        world.CheckDay();
        var model = new Model();
        model.NewDay();
        foreach (var type in ModelledAchievements) model.achievements[type] = (0, 0);
        var trace = new List<string>();
        foreach (var s in steps)
        {
            trace.Add(s.ToString());
            // Holdings and level must both be read before Apply, since the step changes them in
            // place.
            var before = Holdings();
            int levelBefore = GameData.playerProfile!.level;
            var expected = new Dictionary<RewardType, long>();
            Apply(world, model, s, expected);
            // Experience from a claim or a win can rank the player up; each rank reached pays its own rewards.
            foreach (var reward in RankRewards.Between(levelBefore, GameData.playerProfile!.level))
                expected[reward.type] = expected.GetValueOrDefault(reward.type) + reward.value;
            var after = Holdings();
            var paid = after.Keys.ToDictionary(k => k, k => after[k] - before[k]);
            // The next loop walks only the tracked holdings, so without this check an expected
            // reward of an untracked type would go unnoticed.
            foreach (var k in expected.Keys) Assert.True(paid.ContainsKey(k), $"run {run}: unknown reward {k}");
            // Holdings with no expected entry are compared with zero, which catches pay that no
            // rule called for.
            foreach (var k in paid.Keys)
                Assert.True(paid[k] == expected.GetValueOrDefault(k),
                    $"run {run}: paid {Describe(paid)}, expected {Describe(expected)} after {string.Join(", ", trace)}");
            AssertOffersMatch(world, model, run, trace);
        }
    }

    /// <summary>
    /// Each claim follows one order: decide from the model whether it is due, add the expected
    /// rewards, call the game, check that it granted exactly when due, and only then advance the
    /// model. Advancing earlier would look up the wrong milestone or gift day.
    /// </summary>
    private static void Apply(ProgressWorld world, Model model, Step s, Dictionary<RewardType, long> expected)
    {
        switch (s.kind)
        {
            case Kind.Kill:
                for (int i = 0; i < s.arg; i++) world.KillEnemy();
                if (!model.daily[DailyQuestType.KILL_ENEMY].claimed) model.pendingDailyKills += s.arg;
                model.pendingAchievementKills += s.arg;
                break;
            case Kind.Win:
                // Saving after the finish event is what turns pending kills into progress: steps
                // of 12 and 5 kills followed by a win add 17 to both kill counters.
                world.Post(EventID.FinishStage);
                ProgressTrackers.Save();
                model.CountDaily(DailyQuestType.KILL_ENEMY, model.pendingDailyKills);
                model.CountDaily(DailyQuestType.COMPLETE_STAGE, 1);
                model.CountAchievement(AchievementType.KILL_ENEMY, model.pendingAchievementKills);
                model.pendingDailyKills = model.pendingAchievementKills = 0;
                break;
            case Kind.SceneLoad:
                world.LoadScene();
                model.pendingDailyKills = model.pendingAchievementKills = 0;
                break;
            case Kind.Restart:
                world.Restart();
                model.pendingDailyKills = model.pendingAchievementKills = 0;
                model.freeWaiting = false;
                break;
            case Kind.NextDay:
                // Worked out before the day changes, because it depends on the tickets held now.
                // The day check tops them up to the free number and takes none away when the
                // player holds more.
                expected[RewardType.TournamentTicket] = Math.Max(0, StaticValue.TOURNAMENT_FREE_ENTRANCE - world.Wallet.tournamentTicket);
                world.NextDay();
                model.NewDay();
                break;
            case Kind.ClaimDaily:
                ClaimDaily(model, DailyQuestTracker.dayTypes[s.arg], expected);
                break;
            case Kind.ClaimAchievement:
            {
                var type = ModelledAchievements[s.arg];
                bool due = model.AchievementClaimable(type);
                var (progress, claimed) = model.achievements[type];
                if (due) Add(expected, GameData.staticAchievementData!.GetData(type)!.milestones[claimed].rewards);
                var granted = AchievementRewards.Claim(type);
                Assert.Equal(due, granted != null);
                if (due) model.achievements[type] = (progress, claimed + 1);
                break;
            }
            case Kind.CollectGift:
            {
                bool due = !model.giftTaken && model.giftDay <= DailyGiftLadder.DAYS;
                if (due)
                {
                    Add(expected, DailyGiftLadder.RewardsOf(model.giftDay, model.laterWeek));
                    int gun = DailyGiftLadder.GunOf(model.giftDay, model.laterWeek);
                    // A gun the player already owns is paid as its gem value, on top of any gems
                    // in the gift itself. Ownership is read before Collect so that it reflects the
                    // state the claim starts from.
                    if (gun != DailyGiftLadder.NO_GUN && GameData.playerGuns!.ContainsKey(gun) && GameData.gunValueGem!.TryGetValue(gun, out int gems))
                        expected[RewardType.Gem] = expected.GetValueOrDefault(RewardType.Gem) + gems;
                }
                Assert.Equal(due, DailyGift.Collect() != null);
                if (due)
                {
                    model.giftTaken = true;
                    model.giftDay++;
                }
                break;
            }
            case Kind.FreeGift:
            {
                // Free gifts go strictly in order with a wait between them: with two taken and no
                // wait running, only number 3 is paid.
                bool due = s.arg == model.freeTaken + 1 && s.arg <= FreeGifts.Count && !model.freeWaiting;
                if (due) Add(expected, GameData.staticFreeGiftData!.GetRewards(s.arg));
                List<RewardData>? granted = null;
                FreeGifts.Watch(s.arg, g => granted = g);
                Assert.Equal(due, granted != null);
                if (!due) break;
                model.freeTaken++;
                model.freeWaiting = true;
                model.CountDaily(DailyQuestType.GET_FREE_COIN, 1);
                model.CountAchievement(AchievementType.GET_FREE_COIN, 1);
                break;
            }
            case Kind.Wait:
                world.host.RunSeconds(FreeGifts.WAIT_SECONDS + 1);
                model.freeWaiting = false;
                break;
            case Kind.Stars:
                // Stars only grow in the model, so a draw at or below the current count is
                // skipped; SetMapOneStars would otherwise rewrite the map with fewer.
                if (s.arg <= model.stars) break;
                model.stars = s.arg;
                ProgressWorld.SetMapOneStars(s.arg);
                break;
            case Kind.ClaimBox:
            {
                bool due = !model.boxes[s.arg] && model.stars >= CampaignBoxes.RequireStar(s.arg);
                if (due) Add(expected, GameData.staticCampaignBoxRewardData!.GetRewards(MapType.Map_1_Desert, s.arg));
                Assert.Equal(due, CampaignBoxes.Claim(MapType.Map_1_Desert, s.arg) != null);
                if (due) model.boxes[s.arg] = true;
                break;
            }
        }
    }

    private static void ClaimDaily(Model model, DailyQuestType type, Dictionary<RewardType, long> expected)
    {
        bool due = model.DailyClaimable(type);
        if (due) Add(expected, GameData.staticDailyQuestData!.GetData(type)!.rewards);
        Assert.Equal(due, DailyQuestRewards.Claim(type) != null);
        if (!due) return;
        model.daily[type] = (model.daily[type].progress, true);
        if (type == DailyQuestType.COMPLETE_ALL_QUEST) return;
        // The quest for completing all the others gains its single count when the last of them is
        // claimed, not when it is merely finished. Claiming that quest itself returns earlier and
        // so never counts towards it.
        bool allOthers = model.daily.Where(p => p.Key != DailyQuestType.COMPLETE_ALL_QUEST).All(p => p.Value.claimed);
        if (allOthers) model.CountDaily(DailyQuestType.COMPLETE_ALL_QUEST, 1);
    }


    private static void AssertOffersMatch(ProgressWorld world, Model model, int run, List<string> trace)
    {
        string where = $"run {run} after {string.Join(", ", trace)}";
        foreach (var type in DailyQuestTracker.dayTypes)
            Assert.True(model.DailyClaimable(type) == DailyQuestRewards.IsClaimable(type), $"{type} claimable: {where}");
        foreach (var type in ModelledAchievements)
            Assert.True(model.AchievementClaimable(type) == AchievementRewards.IsClaimable(type), $"{type} claimable: {where}");
        Assert.True((!model.giftTaken && model.giftDay <= DailyGiftLadder.DAYS) == DailyGift.CanCollect, $"daily gift: {where}");
        Assert.True(model.freeTaken == FreeGifts.TakenToday, $"free gifts: {where}");
        for (int i = 0; i < 3; i++)
        {
            // Opened is tested first because the stars remain after a claim and would otherwise
            // still read as Ready.
            var state = model.boxes[i] ? CampaignBoxes.State.Opened : model.stars >= CampaignBoxes.RequireStar(i) ? CampaignBoxes.State.Ready : CampaignBoxes.State.Closed;
            Assert.True(state == CampaignBoxes.StateOf(MapType.Map_1_Desert, i), $"box {i}: {where}");
        }
    }
}
