/*
 * Directs the drops preview through a single timer. Start creates the player, marks the game as
 * running and initialises the support buttons that DropsPreviewScene has assigned; Update then
 * spawns three different drops once, followed by coins at random positions. Drops go through the
 * shared ItemDropController.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The drops preview's director: brings the soldier in, then drops a coin burst, a health pack and a gun
/// pickup from above, and a new coin burst every <see cref="RAIN_INTERVAL"/> seconds; M toggles the coin magnet.
/// </summary>
public sealed class DropsPreviewRain : Component
{
    public const float FIRST_DROP = 0.1f;
    public const float RAIN_INTERVAL = 1.5f;
    public const float DROP_HEIGHT = 3.2f;
    public const float COIN_VALUE = 30f;
    public const float HEALTH_VALUE = 50f;
    public static readonly float[] FIRST_X = { -3f, -1.3f, 0.6f };
    public const float RAIN_MIN_X = -3.5f;
    public const float RAIN_MAX_X = 1.5f;

    public Redoz? soldier;
    public BaseSupportItem[] supports = Array.Empty<BaseSupportItem>();
    private readonly List<ItemDropData> firstDrop = new()
    {
        new ItemDropData(ItemDropType.Coin, COIN_VALUE, 100f),
    };
    private readonly List<ItemDropData> health = new() { new ItemDropData(ItemDropType.Health, HEALTH_VALUE, 100f) };
    private readonly List<ItemDropData> gun = new() { new ItemDropData(ItemDropType.GunLaser, 0f, 100f) };
    private readonly List<ItemDropData> coins = new() { new ItemDropData(ItemDropType.Coin, COIN_VALUE, 100f) };
    private float nextRain;
    private bool firstDone;

    protected override void Start()
    {
        var controller = GameController.Current;
        if (controller == null) return;
        // The cast leaves soldier null if the created player is of another type.
        soldier = controller.CreatePlayer(StaticValue.REDOZ_ID_JOHN, 1, DropsPreviewScene.SOLDIER_START, null) as Redoz;
        controller.IsGameStarted = true;
        controller.IsPaused = false;
        nextRain = Time.time + FIRST_DROP;
        for (int i = 0; i < supports.Length; i++) supports[i].Init();
    }

    protected override void Update()
    {
        // Read before the timer check, since a key press lasts one frame and would be missed on
        // the frames that return early.
        if (Input.GetKeyDown(KeyCode.M)) GameData.isAutoCollectCoin = !GameData.isAutoCollectCoin;
        if (Time.time < nextRain) return;
        var drops = ItemDropController.Instance;
        if (!firstDone)
        {
            firstDone = true;
            // The three drops start at heights 3.2, 3.6 and 4.0, so they don't fall level with one
            // another.
            drops.Spawn(firstDrop, new Vector2(FIRST_X[0], DROP_HEIGHT), null);
            drops.Spawn(health, new Vector2(FIRST_X[1], DROP_HEIGHT + 0.4f), null);
            drops.Spawn(gun, new Vector2(FIRST_X[2], DROP_HEIGHT + 0.8f), null);
        }
        else drops.Spawn(coins, new Vector2(Rng.Range(RAIN_MIN_X, RAIN_MAX_X), DROP_HEIGHT), null);
        // Counts from the current time, so a long frame delays the next drop rather than causing a
        // burst to catch up.
        nextRain = Time.time + RAIN_INTERVAL;
    }
}
