/*
 * Checks the skill tree's three actions: training a skill with a point, upgrading it with gems,
 * and resetting all points for gems. Tests write soldier and skill levels straight into the player
 * records, then call the tree as its buttons would and compare records, toasts and events.
 * Training and upgrading act on the skill last chosen with SelectSkill, so that call comes first.
 * Resetting needs no selection but asks through the popup before it pays.
 */
namespace Redoz.Tests.Progression;

[Collection("GameData")]
public sealed class UpgradeSkillControllerTests : IDisposable
{
    private readonly MetaWorld world = new();
    private readonly UpgradeSkillController tree;

    public UpgradeSkillControllerTests()
    {
        // The chosen soldier is static state, so it is set before the tree component is created.
        // The helpers below read entry 0, which has to be the same soldier.
        UpgradeSkillController.redozId = StaticValue.REDOZ_ID_JOHN;
        tree = world.Add<UpgradeSkillController>();
    }

    public void Dispose() => world.Dispose();

    private static PlayerRedozSkillData Skills => GameData.playerRedozSkills!.GetRedozSkillProgress(0)!;

    private static void SoldierLevel(int level) => GameData.playerRedozs![0].level = level;

    private static StaticRedozSkillData Info(int id) => GameData.staticRedozSkillData!.GetData(id)!;

    /// <summary>A skill without a prerequisite, and one that needs it.</summary>
    private static (int root, int child) Chain()
    {
        // The search wants a child whose own prerequisite needs nothing further, so training root
        // and then child is enough to complete the chain.
        var child = GameData.staticRedozSkillData!.First(s => s.redozId == 0 && s.isRequirePreviousSkill && !Info(s.requireSkillId).isRequirePreviousSkill);
        return (child.requireSkillId, child.id);
    }

    /// <summary>
    /// A soldier has one point fewer than its level, and a trained skill uses one point whatever
    /// its level. Level 4 gives 3 points, two trained skills leave 1, and the reset costs 30 gems
    /// for each of the two. Skill 1 at level 3 therefore returns a single point.
    /// </summary>
    [Fact]
    public void Level_4_with_two_skills_trained_leaves_1_point_and_resetting_costs_60_gems_and_returns_both()
    {
        SoldierLevel(4);
        Skills[1] = 3;
        Skills[3] = 1;
        world.SetWallet(coin: 0, gem: 100, medal: 0);
        // The records were changed directly, so the tree has to recompute its points and price
        // before they are read.
        tree.Refresh();
        Assert.Equal((1, 60), (tree.remainingPoints, tree.priceReset));
        var resetUi = world.Listen(EventID.ResetUISkillTree);

        tree.ResetPoints();
        Assert.Equal("Use <color=yellow>60 gems</color> to reset skill points?\nGems spent on upgrading are non-refundable", world.Popup.textContent!.text);
        Assert.Equal("reset skill", world.Popup.textTitle!.text);
        Assert.Equal(100, world.Wallet.gem);
        world.Popup.Yes();

        Assert.Equal(40, world.Wallet.gem);
        Assert.All(Skills.Values, level => Assert.Equal(0, level));
        Assert.Equal(3, tree.remainingPoints);
        Assert.Single(resetUi);
    }

    [Fact]
    public void Training_needs_level_0_and_the_prerequisite_even_when_called_directly()
    {
        SoldierLevel(5);
        var (root, child) = Chain();
        string before = world.Records();
        tree.SelectSkill(child);
        tree.TrainSkill();
        Assert.Equal(before, world.Records());
        Assert.False(UpgradeSkillController.CanTrain(child));

        tree.SelectSkill(root);
        tree.TrainSkill();
        Assert.Equal(1, Skills[root]);
        string trained = world.Records();
        tree.TrainSkill();
        Assert.Equal(trained, world.Records());

        tree.SelectSkill(child);
        tree.TrainSkill();
        Assert.Equal(1, Skills[child]);
        // Level 5 gives 4 points, and root and child have used one each.
        Assert.Equal(2, tree.remainingPoints);
    }

    [Fact]
    public void Without_a_point_left_training_is_refused_with_the_toast()
    {
        SoldierLevel(2);
        var (root, _) = Chain();
        // The only point of a level 2 soldier goes to a different skill, so root stays at level 0
        // and the missing point is the sole reason for refusal.
        Skills[root == 0 ? 1 : 0] = 1;
        tree.SelectSkill(root);
        string before = world.Records();
        tree.TrainSkill();
        Assert.Equal("not enough skill point", world.TakeToast());
        Assert.Equal(before, world.Records());
    }

    [Fact]
    public void Upgrading_a_trained_skill_costs_the_gems_of_its_level_up_to_its_maximum()
    {
        var (root, _) = Chain();
        var info = Info(root);
        Skills[root] = 1;
        world.SetWallet(coin: 0, gem: 100000, medal: 0);
        var upgraded = world.Listen(EventID.UpgradeSkillSuccess);
        tree.SelectSkill(root);
        // The price at index level pays for the step from that level to the next. Index 0 is not
        // used here, because the first level is bought with a skill point.
        for (int level = 1; level < info.maxLevel; level++)
        {
            Assert.Equal(info.upgradePrice[level], tree.priceUpgrade);
            int gems = world.Wallet.gem;
            tree.UpgradeSkill();
            Assert.Equal((level + 1, gems - info.upgradePrice[level]), (Skills[root], world.Wallet.gem));
        }
        Assert.Equal(Enumerable.Repeat<object?>(root, info.maxLevel - 1), upgraded);
        // At the maximum the price reads 0, yet the upgrade is refused with the gem toast rather
        // than given away.
        Assert.Equal(0, tree.priceUpgrade);
        string before = world.Records();
        tree.UpgradeSkill();
        Assert.Equal("Not enough gems", world.TakeToast());
        Assert.Equal(before, world.Records());
    }

    [Theory]
    [InlineData(0, 100000)]
    [InlineData(1, -1)]
    public void An_untrained_skill_or_one_gem_short_is_refused_with_the_toast(int level, int gems)
    {
        var (root, _) = Chain();
        Skills[root] = level;
        tree.SelectSkill(root);
        // The skill must be selected by now, because a negative gems value asks for one gem less
        // than the price the tree shows.
        world.SetWallet(coin: 0, gem: gems < 0 ? tree.priceUpgrade - 1 : gems, medal: 0);
        string before = world.Records();
        tree.UpgradeSkill();
        Assert.Equal("Not enough gems", world.TakeToast());
        Assert.Equal(before, world.Records());
    }

    [Theory]
    [InlineData(0, 1000, "you did not spend any skill points")]
    [InlineData(2, 59, "Not enough gems")]
    public void A_reset_with_nothing_to_reset_or_too_few_gems_is_refused_without_a_question(int trained, int gems, string toast)
    {
        SoldierLevel(4);
        // Two trained skills cost 60 gems to reset, so the row with 59 is one short.
        for (int i = 0; i < trained; i++) Skills[i] = 1;
        world.SetWallet(coin: 0, gem: gems, medal: 0);
        string before = world.Records();
        tree.ResetPoints();
        Assert.False(world.Popup.IsShowing);
        Assert.Equal(toast, world.TakeToast());
        Assert.Equal(before, world.Records());
    }

    [Fact]
    public void A_reset_answered_no_or_after_the_gems_are_gone_changes_nothing()
    {
        SoldierLevel(4);
        Skills[0] = 1;
        world.SetWallet(coin: 0, gem: 30, medal: 0);
        string before = world.Records();
        tree.ResetPoints();
        world.Popup.No();
        Assert.Equal(before, world.Records());

        tree.ResetPoints();
        // One trained skill costs 30 gems to reset, so 29 fails the second balance check made on
        // Yes.
        world.Wallet.gem = 29;
        string spent = world.Records();
        world.Popup.Yes();
        Assert.Equal(spent, world.Records());
    }
}
