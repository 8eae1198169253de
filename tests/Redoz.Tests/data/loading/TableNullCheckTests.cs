/*
 * Plants a single null in the loaded static tables and checks that the null finder reports it by
 * file and path. The constructor loads a fresh world before each case and Dispose releases it, so
 * a case damages tables of its own loading. The second test runs the finder directly on one object
 * to separate optional members from required ones.
 */
namespace Redoz.Tests;

/// <summary>The data check's null finder: a null the game would throw on is named by its file and path; a value declared optional is not.</summary>
[Collection("GameData")]
public sealed class TableNullCheckTests : IDisposable
{
    private readonly DataWorld world = new();

    public TableNullCheckTests() => world.Load();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The plants are lambdas because these rows are built before the constructor has loaded the
    /// tables. Add puts the null rank last, so index 3 relies on three ranks being loaded.
    /// </summary>
    public static TheoryData<string, Action, string> Planted => new()
    {
        { "a null gun entry", () => GameData.staticGunData![0] = null!, "JSON/Static Data/static_gun_data.json at [\"0\"]: null" },
        { "a null rank", () => GameData.staticRankData!.Add(null!), $"at [{3}]: null" },
        { "a rank without rewards", () => GameData.staticRankData![1].rewards = null!, "static_rank_data.json at [1].rewards: null" },
        { "a null milestone", () => GameData.staticAchievementData![0].milestones.Add(null!), "static_achievement_data.json at [0].milestones[" },
        { "a null reward in a milestone", () => GameData.staticAchievementData![1].milestones[0].rewards.Add(null!), ".milestones[0].rewards[" },
        { "a null upgrade price list", () => GameData.staticRedozData![0].upgradeInfo = null!, "static_redoz_data.json at [\"0\"].upgradeInfo: null" },
    };

    [Theory]
    [MemberData(nameof(Planted))]
    public void A_null_table_entry_is_named_by_file_and_path(string label, Action plant, string expected)
    {
        // An empty result beforehand proves that the one problem found later comes from the plant.
        Assert.Empty(StaticTableLoader.FindNulls());
        plant();
        var problems = StaticTableLoader.FindNulls();
        Assert.True(problems.Count == 1 && problems[0].Contains(expected, StringComparison.Ordinal), $"{label}: got [{string.Join("; ", problems)}]");
    }

    [Fact]
    public void A_value_declared_optional_may_be_null()
    {
        var data = new MapData { bossData = null };
        Assert.Empty(NullFinder.Find(data));
        // bossData is still null here, yet only the list entry is reported.
        data.enemyData.Add(null!);
        Assert.Equal(new[] { "enemyData[0]" }, NullFinder.Find(data));
    }
}
