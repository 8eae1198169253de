using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Puts the items a dying enemy rolled into the world as pickups, each from its kind's pool. A scene
/// needs nothing but this component (it is made on first use and brings its own templates): coins
/// burst into two to four coins, health packs and gun pickups drop whole, ammunition drops nothing,
/// and guns drop only in survival or on a campaign stage played on Normal.
/// </summary>
public sealed class ItemDropController : Singleton<ItemDropController>
{
    public const int MIN_COINS = 2;
    public const int MAX_COINS = 4;
    public const float COIN_DROP_RATE = 100f;

    public Template itemHealthPrefab = ItemDropTemplates.Health;
    public Template itemCoinPrefab = ItemDropTemplates.Coin;
    public Template itemDropGunPrefab = ItemDropTemplates.Gun;

    public static ItemDropController? Current => Exists() || FindObjectOfType<ItemDropController>() != null ? Instance : null;

    /// <summary>
    /// Drops <paramref name="items"/> in list order at <paramref name="position"/> (the dying unit's body centre).
    /// <paramref name="unitDrop"/> is the dying unit; the pickups need only where it fell.
    /// </summary>
    public void Spawn(List<ItemDropData> items, Vector2 position, BaseUnit? unitDrop)
    {
        if (items == null) return;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item == null) continue;
            switch (item.type)
            {
                case ItemDropType.Coin:
                    SpawnCoins(item.value, position);
                    break;
                case ItemDropType.Health:
                    PoolingController.Instance.Take<ItemDropHealth>(PoolKind.ItemDropHealth, itemHealthPrefab, transform).Active(item, position);
                    break;
                case ItemDropType.Ammo:
                    break;
                default:
                    if (item.type.IsGun() && AreGunsDropped())
                        PoolingController.Instance.Take<ItemDropGun>(PoolKind.ItemDropGun, itemDropGunPrefab, transform).Active(item, position);
                    break;
            }
        }
    }

    /// <summary>Survival always; a campaign stage only on Normal (a stage not yet known counts as Normal, the default).</summary>
    public static bool AreGunsDropped() =>
        GameData.mode == GameMode.Survival || (GameData.currentStage?.difficulty ?? Difficulty.Normal) == Difficulty.Normal;

    /// <summary>
    /// How many coins <paramref name="value"/> bursts into for a drawn count: the count, or the value's whole
    /// part when the value is smaller (so less than one coin drops nothing).
    /// </summary>
    public static int CoinCount(float value, int drawn) => value < drawn ? Math.Max(0, (int)value) : drawn;

    /// <summary>What each of <paramref name="count"/> coins carries: an even share, rounded half to even, so together they may hold a little more or less.</summary>
    public static float CoinShare(float value, int count) => MathF.Round(value / count, MidpointRounding.ToEven);

    private void SpawnCoins(float value, Vector2 position)
    {
        int count = CoinCount(value, Rng.Range(MIN_COINS, MAX_COINS + 1));
        if (count <= 0) return;
        float share = CoinShare(value, count);
        var pools = PoolingController.Instance;
        for (int i = 0; i < count; i++)
        {
            var coin = pools.Take<ItemDropCoin>(PoolKind.ItemDropCoin, itemCoinPrefab, transform);
            var record = coin.ownRecord;
            record.type = ItemDropType.Coin;
            record.value = share;
            record.dropRate = COIN_DROP_RATE;
            coin.Active(record, position);
        }
    }
}
