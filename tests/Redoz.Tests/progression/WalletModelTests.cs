/*
 * Plays a seeded random sequence of actions on the real controllers and repeats each one on a
 * WalletModel, then compares the two after every step. Step picks the action, runs it on both
 * sides and reports through trade which changes must go together. The model is read once at the
 * start and carried through the run, while fresh snapshots before and after each step show what
 * the game really did. All of it works on static GameData, which MetaWorld sets up for each test
 * case and which Dispose releases through it.
 */
namespace Redoz.Tests.Progression;

/// <summary>
/// Thousands of random purchases, grants, exchanges and battle spending, each checked against a plain
/// model of the wallet and the items: no balance below 0, nothing charged without its goods, no goods
/// without their charge, and every amount exactly as the tables say.
/// </summary>
[Collection("GameData")]
public sealed class WalletModelTests : IDisposable
{
    private const int STEPS = 2500;
    /// <summary>
    /// Includes 0 and -50 so that amounts which are not positive are tried as well.
    /// </summary>
    private static readonly int[] exchangeAmounts = { 50, 100, 250, 500, 1000, 25, 0, 33, 75, 2000, -50 };

    private readonly MetaWorld world = new();
    private readonly UpgradeWeaponController weapons;
    private readonly UpgradeSoldierController soldier;
    private readonly UpgradeSkillController tree;
    private readonly RewardType[] rewardTypes;
    /// <summary>
    /// What Meanwhile spent in the current step. The test clears both before each step and leaves
    /// them out when it decides whether the screen charged anything.
    /// </summary>
    private int spentGems, spentMedals;

    /// <summary>What a step trades, and so what must move together.</summary>
    private enum Trade { None, Purchase, SkillPoint, Exchange }

    /// <summary>
    /// xUnit builds a new instance for each seed, so every run starts from its own world and the
    /// same wallet.
    /// </summary>
    public WalletModelTests()
    {
        weapons = world.Add<UpgradeWeaponController>();
        soldier = world.Add<UpgradeSoldierController>();
        tree = world.Add<UpgradeSkillController>();
        // The model follows soldier 0, so the skill screen must show the same one.
        UpgradeSkillController.redozId = 0;
        // Two reward guns without a gem value, so gifts of owned guns also take the level path.
        GameData.gunValueGem!.Remove(StaticValue.GUN_ID_M4);
        GameData.gunValueGem.Remove(StaticValue.GUN_ID_LASER);
        // Enum.GetValues lists named members only, so 77 is added by hand; a type the model has no
        // rule for must change nothing.
        rewardTypes = Enum.GetValues<RewardType>().Append((RewardType)77).ToArray();
        world.SetWallet(coin: 20000, gem: 300, medal: 100);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_purchases_grants_and_exchanges_match_the_model(int seed)
    {
        // The seed fixes the whole sequence, so a failure can be replayed from the seed and step
        // in its message. Adding, removing or reordering a random call changes every step after
        // it.
        var random = new Random(seed);
        var model = WalletModel.Read();
        for (int step = 0; step < STEPS; step++)
        {
            var before = WalletModel.Read();
            spentGems = spentMedals = 0;
            string action = Step(random, model, out var trade);
            var after = WalletModel.Read();
            string where = $"seed {seed}, step {step}: {action}";
            Assert.True(after.coin >= 0 && after.gem >= 0 && after.medal >= 0, where + " left a balance below 0");
            // Spending by another screen while a question was open is not the screen's charge.
            bool paidGems = before.gem - spentGems != after.gem, paidMedals = before.medal - spentMedals != after.medal;
            // Coins need no correction because Meanwhile spends gems or medals. For example, with
            // 300 gems, 40 spent meanwhile and 260 left, nothing was charged; if a reset of 4
            // skills then leaves 140, the 120 gems count as a charge.
            bool charged = before.coin != after.coin || paidGems || paidMedals;
            bool delivered = before.Goods != after.Goods;
            switch (trade)
            {
                case Trade.Purchase:
                    // Both or neither must change, so a refused purchase passes too. Equipping
                    // also passes, as slots are not part of Goods.
                    Assert.True(charged == delivered, where + (charged ? " charged without its goods" : " gave goods without their charge"));
                    break;
                case Trade.SkillPoint:
                    Assert.True(before.Wallet == after.Wallet, where + " took money for a skill point");
                    break;
                case Trade.Exchange:
                    bool paid = paidGems || paidMedals;
                    Assert.True(paid == (after.coin != before.coin), where + (paid ? " took the currency without the coins" : " gave coins for nothing"));
                    Assert.True(!delivered, where + " changed items in an exchange");
                    break;
            }
            // The checks above see only that something changed; this one compares exact amounts,
            // levels and slots, and so catches a wrong price or a wrong item.
            Assert.True(model.ToString() == after.ToString(), $"{where}\nexpected\n{model}\nactual\n{after}");
        }
    }

    private string Step(Random random, WalletModel model, out Trade trade)
    {
        // Purchase is the default, so an action that follows another rule has to set trade itself.
        // Out of 10 draws, 4 go to weapons, 2 to battle and 1 each to the soldier, skills, grants
        // and exchanges.
        trade = Trade.Purchase;
        switch (random.Next(10))
        {
            case 0:
            case 1:
            case 2:
            case 3:
                return WeaponPurchase(random, model);
            case 4:
                soldier.UpdateRedozInfomation();
                soldier.UpgradeRedoz();
                model.UpgradeSoldier();
                return "upgrade soldier";
            case 5:
                return SkillAction(random, model, ref trade);
            case 6:
                // A grant gives goods without a charge, so there is no pairing to check, just the
                // comparison with the model.
                trade = Trade.None;
                return Grant(random, model);
            case 7:
                trade = Trade.Exchange;
                return Exchange(random, model);
            default:
                trade = Trade.None;
                return Battle(random, model);
        }
    }

    private string WeaponPurchase(Random random, WalletModel model)
    {
        // The upper bound is exclusive, so this gives tabs 1 to 4.
        var tab = (WeaponTab)random.Next(1, 5);
        weapons.OnSwitchTab(tab);
        var cells = weapons.GetCells(tab);
        int id = cells[random.Next(cells.Count)].id;
        // The purchase methods take no id and act on the current selection, so the tab must be
        // switched and the cell selected first.
        weapons.OnSelectWeaponCellView(id);
        // The action is drawn without regard to the tab or to ownership, so many attempts make no
        // sense, such as refilling a grenade. The screen must refuse them just as the model does.
        switch (random.Next(7))
        {
            case 0: weapons.UnlockWeaponByCoin(); model.Unlock(tab, id, Currency.Coin); return $"unlock {tab} {id} by coins";
            case 1: weapons.UnlockWeaponByGem(); model.Unlock(tab, id, Currency.Gem); return $"unlock {tab} {id} by gems";
            case 2: weapons.UnlockWeaponByMedal(); model.Unlock(tab, id, Currency.Medal); return $"unlock {tab} {id} by medals";
            case 3: weapons.EquipWeapon(); model.Equip(tab, id); return $"equip {tab} {id}";
            case 4: weapons.BuyFullAmmo(); model.FullAmmo(tab, id); return $"refill {tab} {id}";
            case 5: weapons.BuyGrenade(); model.BuyGrenade(tab, id); return $"buy grenade {tab} {id}";
            default: weapons.UpgradeWeapon(); model.Upgrade(tab, id); return $"upgrade {tab} {id}";
        }
    }

    private string SkillAction(Random random, WalletModel model, ref Trade trade)
    {
        // Gives -1 up to and including Count, so ids just past either end of a list numbered from
        // 0 are tried too.
        int id = random.Next(-1, GameData.staticRedozSkillData!.Count + 1);
        tree.SelectSkill(id);
        switch (random.Next(3))
        {
            case 0: tree.TrainSkill(); model.Train(id); trade = Trade.SkillPoint; return $"train skill {id}";
            case 1: tree.UpgradeSkill(); model.UpgradeSkill(id); return $"upgrade skill {id}";
            default:
                tree.ResetPoints();
                // Read before the answer, which may close the popup. The model resets only if a
                // question was really shown and answered with yes.
                bool asked = world.Popup.IsShowing;
                // Gems are spent between question and answer, so the reset may no longer be
                // affordable. The model has lost the same gems by the time ConfirmReset checks its
                // balance.
                int spent = Meanwhile(random, model, gems: true);
                bool yes = random.Next(2) == 0;
                if (yes) world.Popup.Yes(); else world.Popup.No();
                if (asked && yes) model.ConfirmReset();
                return $"reset skills (asked {asked}, spent {spent} meanwhile, yes {yes})";
        }
    }

    private string Grant(Random random, WalletModel model)
    {
        var rewards = new List<RewardData>();
        int count = random.Next(1, 5);
        // Values run from -5 to 2999, so now and then a reward of 0 or less turns up, which must
        // not reduce anything.
        for (int i = 0; i < count; i++)
            rewards.Add(new RewardData(rewardTypes[random.Next(rewardTypes.Length)], random.Next(-5, 3000)));
        RewardUtils.Receive(rewards);
        // Applied in list order, which matters: if the same unowned gun comes twice, the first
        // adds it and the second counts as a repeat.
        foreach (var r in rewards) model.Grant(r);
        // Clears any popup left by the rewards, because later steps read IsShowing to learn
        // whether their own action asked a question.
        world.Popup.Hide();
        return "grant " + string.Join(", ", rewards.Select(r => $"{r.type} {r.value}"));
    }

    private string Exchange(Random random, WalletModel model)
    {
        bool gems = random.Next(2) == 0;
        int amount = exchangeAmounts[random.Next(exchangeAmounts.Length)];
        if (gems) CurrencyExchange.ExchangeGemToCoin(amount);
        else CurrencyExchange.ExchangeMedalToCoin(amount);
        bool asked = world.Popup.IsShowing;
        int spent = Meanwhile(random, model, gems);
        // Answers yes two times out of three, so that most questions lead to a real exchange.
        bool yes = random.Next(3) > 0;
        if (yes) world.Popup.Yes(); else world.Popup.No();
        // The coins come from CurrencyExchange itself, so the model checks that the quoted amount
        // is what gets paid.
        int coins = gems ? CurrencyExchange.GetCoinsForGems(amount) : CurrencyExchange.GetCoinsForMedals(amount);
        if (asked && yes) model.Exchange(gems, amount, coins);
        return $"exchange {amount} {(gems ? "gems" : "medals")} (asked {asked}, spent {spent} meanwhile, yes {yes})";
    }

    /// <summary>Sometimes spends some of the currency while a question is open, as another screen could.</summary>
    private int Meanwhile(Random random, WalletModel model, bool gems)
    {
        int balance = gems ? world.Wallet.gem : world.Wallet.medal;
        // Spends in about one call out of four, and not at all from an empty balance. The callers
        // run it even when no question came up.
        if (random.Next(4) != 0 || balance == 0) return 0;
        int spend = random.Next(1, balance + 1);
        if (gems)
        {
            world.Wallet.ConsumeGem(spend);
            model.gem -= spend;
            // The game, the model and this record must all take the same amount; without the
            // record, the test would see this spending as a charge by the screen.
            spentGems = spend;
        }
        else
        {
            world.Wallet.ConsumeMedal(spend);
            model.medal -= spend;
            spentMedals = spend;
        }
        return spend;
    }

    /// <summary>Spending outside the screens: rounds fired, a grenade thrown, coins paid for a booster.</summary>
    private string Battle(Random random, WalletModel model)
    {
        // Only special guns are fired, as they are the ones whose ammo the model prices and
        // refills.
        var specials = world.Guns.Values.Where(g => GameData.staticGunData!.GetData(g.id)!.isSpecialGun).ToList();
        if (specials.Count > 0 && random.Next(2) == 0)
        {
            var gun = specials[random.Next(specials.Count)];
            // The range includes both 0 and the present ammo, so a gun can be emptied or left as
            // it was.
            int left = random.Next(0, gun.ammo + 1);
            world.Guns.SetGunAmmo(gun.id, left);
            model.guns[gun.id] = (model.guns[gun.id].level, left);
            return $"fire gun {gun.id} down to {left}";
        }
        // Capped at the wallet, so the spending can be covered; with no coins left it comes to 0.
        int coins = Math.Min(world.Wallet.coin, random.Next(1, 3000));
        world.Wallet.ConsumeCoin(coins);
        if (coins > 0) model.coin -= coins;
        return $"spend {coins} coins";
    }
}
