/*
 * Drives real pickups in a headless game world and checks their whole life, from the burst and the
 * landing to the pick-up or the return to the pool. The first test calls the controller's static
 * arithmetic directly; the others start a fresh TrainingWorld, spawn through ItemDropController
 * and advance time by running the host. Spawn places one item, ActiveDrops reads back what is
 * live, and pool counts and posted GetItemDrop events show how a pickup ended. Game switches such
 * as the mode or the magnet are set after the world starts and before the item is spawned.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;
using Redoz.Tests.units.player;

namespace Redoz.Tests.weapons.drops;

/// <summary>
/// Pickups on the training range with the real soldier: how coin items burst, when guns drop, being
/// picked up, the coin's life and flashing, and the coin magnet.
/// </summary>
[Collection("GameData")]
public class ItemDropTests
{
    /// <summary>Far right of the range, well away from the soldier (he stands near x = -4).</summary>
    private static readonly Vector2 FarAway = new(9f, 1.5f);

    /// <summary>
    /// The ToList call takes a snapshot, so a test can hold the coins it spawned and still check
    /// the same objects after they have gone inactive and dropped out of the live query.
    /// </summary>
    private static List<T> ActiveDrops<T>() where T : BaseItemDrop => GameTestHost.Live<T>().Where(d => d.IsActive).ToList();

    /// <summary>
    /// Wraps a single item in the list that the controller expects, with 100 as the item's third
    /// value, so a test names just the type, the value and the place.
    /// </summary>
    private static void Spawn(ItemDropType type, float value, Vector2 at) =>
        ItemDropController.Instance.Spawn(new List<ItemDropData> { new(type, value, 100f) }, at, null);

    /// <summary>
    /// The whole part of the value caps the drawn count, and the share is the value divided by the
    /// final count, rounded. So 3 with 4 drawn gives 3 coins of 1, 1.9 with 2 drawn gives one coin
    /// of 2, and 0.5 gives none.
    /// </summary>
    [Theory]
    [InlineData(3f, 2, 2, 2f)]
    [InlineData(3f, 3, 3, 1f)]
    [InlineData(3f, 4, 3, 1f)]
    [InlineData(7f, 2, 2, 4f)]   // 3.5 rounds to the even 4
    [InlineData(10f, 4, 4, 2f)]  // 2.5 rounds to the even 2
    [InlineData(10f, 3, 3, 3f)]
    [InlineData(1.9f, 2, 1, 2f)]
    [InlineData(0.5f, 4, 0, 0f)]
    public void ACoinItem_BurstsIntoTheDrawnCount_OrItsWholePart_EachCarryingAnEvenShare(float value, int drawn, int coins, float share)
    {
        int count = ItemDropController.CoinCount(value, drawn);
        Assert.Equal(coins, count);
        // With no coins there is nothing to divide among, so the share is checked just for a
        // positive count.
        if (count > 0) Assert.Equal(share, ItemDropController.CoinShare(value, count));
    }

    [Fact]
    public void AValueOfThree_DropsTwoOrThreeCoins_AndTwoCoinsCarryTwoEach()
    {
        using var world = new TrainingWorld();
        var seen = new HashSet<int>();
        // The count is drawn at random, so the burst is repeated 24 times to let both possible
        // outcomes turn up; the last assertion fails if either 2 or 3 was not seen.
        for (int burst = 0; burst < 24; burst++)
        {
            // No frame runs inside the loop, so earlier coins stay where they are and the burst's
            // size is the growth of the active list. Skip(before) below relies on new coins being
            // listed after the older ones.
            int before = ActiveDrops<ItemDropCoin>().Count;
            Spawn(ItemDropType.Coin, 3f, FarAway);
            var coins = ActiveDrops<ItemDropCoin>();
            int count = coins.Count - before;
            Assert.InRange(count, 2, 3);
            seen.Add(count);
            // Two coins carry 3 / 2 = 1.5, rounded to 2 each, so they pay 4 in total; three coins
            // carry exactly 1 each.
            float expected = count == 2 ? 2f : 1f;
            Assert.All(coins.Skip(before), c => Assert.Equal(expected, c.data.value));
            Assert.All(coins.Skip(before), c => Assert.Equal(ItemDropType.Coin, c.data.type));
        }
        Assert.Equal(new[] { 2, 3 }, seen.OrderBy(n => n).ToArray());
    }

    [Fact]
    public void HalfACoin_DropsNothing_AndAmmoDropsNothing()
    {
        using var world = new TrainingWorld();
        Spawn(ItemDropType.Coin, 0.5f, FarAway);
        Spawn(ItemDropType.Ammo, 10f, FarAway);
        world.host.RunFrame();
        // Asking for the base type covers pickups of any kind, so neither the half coin nor the
        // ammo may have left an object behind.
        Assert.Empty(ActiveDrops<BaseItemDrop>());
    }

    [Theory]
    [InlineData(GameMode.Campaign, Difficulty.Normal, true)]
    [InlineData(GameMode.Campaign, Difficulty.Hard, false)]
    [InlineData(GameMode.Campaign, Difficulty.Crazy, false)]
    [InlineData(GameMode.Survival, Difficulty.Crazy, true)]
    [InlineData(GameMode.Survival, Difficulty.Normal, true)]
    public void GunItems_DropOnlyInSurvivalOrOnNormal_WhileHealthAlwaysDrops(GameMode mode, Difficulty difficulty, bool gunDrops)
    {
        using var world = new TrainingWorld();
        GameData.mode = mode;
        GameData.currentStage = new StageData("1.1", difficulty);
        // The health item sits between two guns, so a refused gun must not stop the rest of the
        // list from being handled.
        ItemDropController.Instance.Spawn(new List<ItemDropData>
        {
            new(ItemDropType.GunSpread, 0f, 100f), new(ItemDropType.Health, 20f, 100f), new(ItemDropType.GunFlame, 0f, 100f),
        }, FarAway, null);
        Assert.Equal(gunDrops ? 2 : 0, ActiveDrops<ItemDropGun>().Count);
        Assert.Single(ActiveDrops<ItemDropHealth>());
    }

    [Fact]
    public void AGunPickup_ShowsThePictureOfItsGun_AndLeavesWhenTheWaveEnds()
    {
        using var world = new TrainingWorld();
        Spawn(ItemDropType.GunTesla, 0f, FarAway);
        var gun = Assert.Single(ActiveDrops<ItemDropGun>());
        Assert.Same(GameResourcesUtils.GetGunImage(StaticValue.GUN_ID_TESLA), gun.gunImage!.sprite);
        world.host.RunSeconds(1f);
        Assert.True(gun.IsActive, "it lies there until something happens");
        // The event is posted by hand, with no wave running, to show that the event alone sends
        // the gun back to its pool.
        EventDispatcher.Instance.PostEvent(EventID.CompleteWave, gun, null);
        Assert.False(gun.IsActive);
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.ItemDropGun));
    }

    [Theory]
    [InlineData(ItemDropType.Health, PoolKind.ItemDropHealth)]
    [InlineData(ItemDropType.GunFamas, PoolKind.ItemDropGun)]
    [InlineData(ItemDropType.Coin, PoolKind.ItemDropCoin)]
    public void APickupDroppedOverAPit_GoesBackToItsPool_InsteadOfFallingForEver(ItemDropType type, PoolKind pool)
    {
        using var world = new TrainingWorld();
        // Past the end of the range's floor.
        Spawn(type, 1f, new Vector2(TrainingScene.FLOOR_HALF_LENGTH + 4f, 1f));
        // A coin value of 1 has a whole part of 1, so it bursts into a single coin whatever count
        // is drawn, and Assert.Single holds for all three kinds.
        var drop = Assert.Single(ActiveDrops<BaseItemDrop>());
        Assert.True(world.host.RunUntil(() => !drop.IsActive, 240), $"still falling at y {drop.transform.position.Y}");
        Assert.Equal(1, PoolingController.Instance.Count(pool));
    }

    [Theory]
    [InlineData(ItemDropType.Health, 30f, PoolKind.ItemDropHealth)]
    [InlineData(ItemDropType.Coin, 1f, PoolKind.ItemDropCoin)]
    [InlineData(ItemDropType.GunLaser, 0f, PoolKind.ItemDropGun)]
    public void TheSoldierWalkingIntoAPickup_PostsItOnce_AndThePickupEntersItsPoolOnce(ItemDropType type, float value, PoolKind pool)
    {
        using var world = new TrainingWorld();
        var log = new EventLog(EventID.GetItemDrop);
        var soldier = world.Soldier;
        // The offset puts the pickup to the soldier's right and above the floor, so it must fall
        // first and he can then reach it by walking right.
        Spawn(type, value, soldier.BodyCenterPoint + new Vector2(1.6f, 0.8f));
        var drop = Assert.Single(ActiveDrops<BaseItemDrop>());
        // Long enough to land, yet short of the four seconds at which a coin starts to flash, so
        // the coin row is still a plain lying coin.
        world.host.RunSeconds(2.5f);
        Assert.True(drop.IsActive, "it landed beside the soldier without touching him");
        Assert.True(drop.transform.position.Y < 0.3f, $"it lies on the floor, not at y {drop.transform.position.Y}");

        world.Hold(KeyCode.D, true);
        Assert.True(world.host.RunUntil(() => !drop.IsActive, 180), "the soldier walked into it");
        world.Hold(KeyCode.D, false);
        // The extra half second gives a repeated contact time to show up as a second post.
        world.host.RunSeconds(0.5f);
        // A second put-away of a pickup that is already inactive must change nothing: the pool
        // count below has to stay at 1, or the same object could later be handed out twice.
        drop.Deactive();

        var posted = Assert.Single(log.Payloads<ItemDropData>(EventID.GetItemDrop));
        // The event carries the pickup's own data object, so the check is for the same reference
        // and not for equal values.
        Assert.Same(drop.data, posted);
        Assert.Equal(type, posted.type);
        Assert.Equal(1, PoolingController.Instance.Count(pool));
        Assert.False(drop.spr!.enabled, "put away, it is hidden");
        Assert.False(drop.rigid!.simulated, "and out of the physics world");
    }

    [Fact]
    public void TheSoldierAppliesWhatHePicksUp_HealthHealsHim_AndAGunGoesIntoHisHands()
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        // Starting at a fifth of full health leaves room for the heal to show.
        soldier.stats.hp = soldier.stats.maxHp * 0.2f;
        float hurt = soldier.stats.hp;
        // Posting the event directly tests the soldier's reaction apart from the physics contact
        // covered by the test above.
        EventDispatcher.Instance.PostEvent(EventID.GetItemDrop, soldier, new ItemDropData(ItemDropType.Health, 30f, 100f));
        Assert.True(soldier.stats.hp > hurt, "the health pack healed him");

        EventDispatcher.Instance.PostEvent(EventID.GetItemDrop, soldier, new ItemDropData(ItemDropType.GunSpread, 0f, 100f));
        Assert.NotNull(soldier.dropGun);
        Assert.Equal(StaticValue.GUN_ID_SPREAD, soldier.dropGun!.Id);
        Assert.Equal(WeaponType.DropGun, soldier.currentWeaponType);
    }

    [Fact]
    public void ALyingCoin_FlashesFromFourSeconds_AndVanishesAtSeven()
    {
        using var world = new TrainingWorld();
        Spawn(ItemDropType.Coin, 1f, FarAway);
        var coin = Assert.Single(ActiveDrops<ItemDropCoin>());
        float start = Time.time;
        bool flashedEarly = false, sawHidden = false, sawShown = false;
        // The limit of 8 s lies one second past the expected life, so a coin that does not vanish
        // ends the loop and fails the checks below instead of hanging the test.
        while (coin.IsActive && Time.time - start < 8f)
        {
            world.host.RunFrame();
            float age = Time.time - start;
            float alpha = coin.spr!.color.a;
            // Frames within 0.05 s of the flash point are not judged, because the frame on which
            // the flashing starts may fall to either side of it.
            if (age < ItemDropCoin.FLASH_FROM - 0.05f) flashedEarly |= coin.flagFlash || alpha < 1f;
            else if (coin.IsActive && age > ItemDropCoin.FLASH_FROM + 0.05f)
            {
                Assert.True(coin.flagFlash, $"flashing at {age:0.00} s");
                sawHidden |= alpha == 0f;
                sawShown |= alpha == 1f;
            }
        }
        // Time moves in whole frames, so the measured life may miss the constant slightly; the
        // range below allows 0.05 s each way.
        float life = Time.time - start;
        Assert.False(flashedEarly, "no flashing before four seconds");
        Assert.True(sawHidden && sawShown, "while flashing it turns invisible and visible again");
        Assert.False(coin.IsActive);
        Assert.InRange(life, ItemDropCoin.LIFE_TIME - 0.05f, ItemDropCoin.LIFE_TIME + 0.05f);
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.ItemDropCoin));
    }

    [Fact]
    public void WithTheMagnet_CoinsFlyToTheSoldierAfterTwoSeconds_AndAllArePickedUp()
    {
        using var world = new TrainingWorld();
        GameData.isAutoCollectCoin = true;
        var log = new EventLog(EventID.GetItemDrop);
        Spawn(ItemDropType.Coin, 12f, FarAway);
        // The list is taken before the flight, so its count is the number of posts to wait for: 2
        // to 4 coins for a value of 12.
        var coins = ActiveDrops<ItemDropCoin>();
        Assert.InRange(coins.Count, 2, 4);

        // Stops 0.1 s before the magnet's delay ends, when no coin may have set off or been
        // collected yet.
        world.host.RunSeconds(ItemDropCoin.AUTO_MOVE_DELAY - 0.1f);
        Assert.All(coins, c => Assert.False(c.isAutoMoveToPlayer));
        Assert.Empty(log.posts);

        Assert.True(world.host.RunUntil(() => log.posts.Count == coins.Count, 120), $"{log.posts.Count} of {coins.Count} coins reached the soldier");
        Assert.All(coins, c => Assert.False(c.IsActive));
        Assert.Equal(coins.Count, PoolingController.Instance.Count(PoolKind.ItemDropCoin));
    }

    [Fact]
    public void TheCoinMagnetBooster_TurnsTheMagnetOnForTheCoins_AndOffAgain()
    {
        using var world = new TrainingWorld();
        var log = new EventLog(EventID.GetItemDrop);
        // The range's 6 key toggles the coin-magnet booster on the soldier.
        world.Hold(KeyCode.Alpha6, true);
        // The key is held for one frame and released for the next, so the range sees one complete
        // press and toggles the booster once.
        world.host.RunFrame();
        world.Hold(KeyCode.Alpha6, false);
        world.host.RunFrame();
        Assert.Contains(BoosterType.CoinMagnet, world.Soldier.boosters);
        Assert.True(GameData.isAutoCollectCoin);
        Spawn(ItemDropType.Coin, 1f, FarAway);
        Assert.True(world.host.RunUntil(() => log.posts.Count == 1, 200), "the coin flew to him");

        world.Hold(KeyCode.Alpha6, true);
        world.host.RunFrame();
        world.Hold(KeyCode.Alpha6, false);
        world.host.RunFrame();
        Assert.False(GameData.isAutoCollectCoin);
        Spawn(ItemDropType.Coin, 1f, FarAway);
        var coin = Assert.Single(ActiveDrops<ItemDropCoin>());
        // Waits half a second past the magnet's delay; with the booster off the coin must still be
        // lying there, and the log must hold just the post of the first coin.
        world.host.RunSeconds(ItemDropCoin.AUTO_MOVE_DELAY + 0.5f);
        Assert.False(coin.isAutoMoveToPlayer);
        Assert.Single(log.posts);
    }

    [Fact]
    public void WithTheMagnet_ACoinThatCannotReachTheSoldier_NeverVanishesOnItsOwn()
    {
        using var world = new TrainingWorld();
        GameData.isAutoCollectCoin = true;
        // His body leaves the physics world (he stays where he stands): the coins have nothing to touch and hover at his centre.
        world.Soldier.Rigid!.simulated = false;
        Spawn(ItemDropType.Coin, 4f, FarAway);
        var coins = ActiveDrops<ItemDropCoin>();
        // Two seconds past a lying coin's life: a coin under the magnet must outlast that limit
        // and must not flash, which the full alpha below confirms.
        world.host.RunSeconds(ItemDropCoin.LIFE_TIME + 2f);
        Assert.All(coins, c =>
        {
            Assert.True(c.IsActive);
            Assert.True(c.isAutoMoveToPlayer);
            Assert.Equal(1f, c.spr!.color.a);
            Assert.True(Vector2.Distance(new Vector2(c.transform.position.X, c.transform.position.Y), world.Soldier.BodyCenterPoint) < 0.01f, "it waits at the soldier");
        });
    }
}
