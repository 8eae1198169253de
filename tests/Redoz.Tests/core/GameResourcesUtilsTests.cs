/*
 * Checks which Resources path each icon or template look-up uses and which results are remembered.
 * A gun icon is cached once found but looked up again after a miss, a reward icon is cached even
 * when missing, and templates are looked up on each call. The caches are static, so the icon tests
 * call ClearCaches before their first look-up to avoid sprites from an earlier test.
 */
using Redoz.Engine;

namespace Redoz.Tests.core;

[Collection("GameData")]
public class GameResourcesUtilsTests
{
    /// <summary>
    /// Each call makes a distinct object, so Assert.Same can tell which registration an icon came
    /// from.
    /// </summary>
    private static Sprite NewSprite() => new(new Image(2, 2), new Rect(0, 0, 2, 2), new System.Numerics.Vector2(0.5f, 0.5f));

    [Fact]
    public void IconsComeFromTheirPaths_AndStayCachedOnceFound()
    {
        using var host = new HeadlessHost();
        GameResourcesUtils.ClearCaches();
        var gun = NewSprite();
        Resources.Register("Sprites/Gun/3", gun);
        Assert.Same(gun, GameResourcesUtils.GetGunImage(3));
        // A different sprite now sits under the same path; still getting gun back shows that the
        // answer came from the cache.
        Resources.Register("Sprites/Gun/3", NewSprite());
        Assert.Same(gun, GameResourcesUtils.GetGunImage(3));

        var enemy = NewSprite();
        Resources.Register("Sprites/Enemy Icon/2-1", enemy);
        Assert.Same(enemy, GameResourcesUtils.GetEnemyImage(2, 1));
    }

    [Fact]
    public void AMissingGunIcon_IsLookedUpAgain_ButARewardWithoutIconIsCachedAsNone()
    {
        using var host = new HeadlessHost();
        GameResourcesUtils.ClearCaches();
        // This miss must not be remembered, or the sprite registered next would not be found.
        Assert.Null(GameResourcesUtils.GetGunImage(7));
        var late = NewSprite();
        Resources.Register("Sprites/Gun/7", late);
        Assert.Same(late, GameResourcesUtils.GetGunImage(7));

        Assert.Null(GameResourcesUtils.GetRewardImage(RewardType.Stamina));
        var coin = NewSprite();
        Resources.Register("Sprites/Reward Icon/reward_coin", coin);
        Assert.Same(coin, GameResourcesUtils.GetRewardImage(RewardType.Coin));
        // This miss is remembered as null, so registering the medal sprite afterwards changes
        // nothing until the caches are cleared.
        Assert.Null(GameResourcesUtils.GetRewardImage(RewardType.Medal));
        Resources.Register("Sprites/Reward Icon/reward_medal", NewSprite());
        Assert.Null(GameResourcesUtils.GetRewardImage(RewardType.Medal));
    }

    [Fact]
    public void TheGamesArt_HasAnIconForEveryRewardThatShouldHaveOne()
    {
        using var host = new HeadlessHost();
        GameResourcesUtils.ClearCaches();
        ArtLibrary.RegisterAll(host.context);
        foreach (RewardType type in Enum.GetValues<RewardType>())
        {
            var icon = GameResourcesUtils.GetRewardImage(type);
            // Stamina is the one reward expected to have no icon; a new RewardType value without
            // art fails here with its name in the message.
            if (type == RewardType.Stamina) Assert.Null(icon);
            else Assert.True(icon != null, $"no icon for {type}");
        }
        // Drops the cached game art so that later tests don't receive it.
        GameResourcesUtils.ClearCaches();
    }

    [Fact]
    public void TemplatesAreLookedUpByTheirPathsEveryTime()
    {
        using var host = new HeadlessHost();
        var first = new Template("Gun/gun_3", () => new GameObject("gun"));
        Resources.Register(first);
        Assert.Same(first, GameResourcesUtils.GetGunPrefab(3));
        var second = new Template("Gun/gun_3", () => new GameObject("gun"));
        Resources.Register(second);
        Assert.Same(second, GameResourcesUtils.GetGunPrefab(3));
        // No template is registered for id 0, and the look-up answers null instead of throwing.
        Assert.Null(GameResourcesUtils.GetRedozPrefab(0));
    }
}
