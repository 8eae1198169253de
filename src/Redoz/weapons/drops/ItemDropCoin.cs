using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A dropped coin. It pops up with a random push and falls; left lying it starts flashing after
/// <see cref="FLASH_FROM"/> seconds and vanishes at <see cref="LIFE_TIME"/>. With the coin magnet on it
/// turns into a trigger after <see cref="AUTO_MOVE_DELAY"/> seconds and flies to the soldier's body
/// centre at <see cref="AUTO_MOVE_SPEED"/> units per second; a flying coin never vanishes on its own.
/// </summary>
public sealed class ItemDropCoin : BaseItemDrop
{
    public const float LIFE_TIME = 7f;
    public const float FLASH_FROM = 4f;
    public const float FLASH_INTERVAL = 0.2f;
    public const float AUTO_MOVE_DELAY = 2f;
    public const float AUTO_MOVE_SPEED = 25f;
    public const float PUSH_X = 80f;
    public const float PUSH_Y_MIN = 200f;
    public const float PUSH_Y_MAX = 250f;

    public float timerDisappear;
    public float timerFlash;
    public bool flagFlash;
    public bool isAutoMoveToPlayer;
    /// <summary>Seconds until the magnet takes the coin (below 0: no magnet). A timer rather than a timed call, so a burst allocates nothing.</summary>
    public float timerAutoMove = -1f;

    /// <summary>The coin's own record, refilled by the drop controller on each spawn so a burst of coins allocates nothing.</summary>
    public readonly ItemDropData ownRecord = new(ItemDropType.Coin, 0f, 100f);

    public override void Active(ItemDropData data, Vector2 position)
    {
        base.Active(data, position);
        flagFlash = isAutoMoveToPlayer = false;
        timerDisappear = timerFlash = 0f;
        if (spr != null) spr.color = Color.white;
        if (col != null) col.isTrigger = false;
        if (rigid != null)
        {
            rigid.bodyType = RigidbodyType2D.Dynamic;
            // The push is a force for one physics step: as a velocity that is force × step ÷ mass.
            var push = new Vector2(Rng.Range(-PUSH_X, PUSH_X), Rng.Range(PUSH_Y_MIN, PUSH_Y_MAX));
            rigid.velocity = push * (Time.fixedDeltaTime / rigid.mass);
        }
        timerAutoMove = GameData.isAutoCollectCoin ? AUTO_MOVE_DELAY : -1f;
    }

    /// <summary>The magnet takes over: no more physics pushing the coin about, and it passes through the ground to the soldier.</summary>
    public void ActiveAutoMove()
    {
        if (!IsActive) return;
        if (rigid != null)
        {
            rigid.velocity = Vector2.Zero;
            rigid.bodyType = RigidbodyType2D.Kinematic;
        }
        if (col != null) col.isTrigger = true;
        if (spr != null) spr.color = Color.white;
        isAutoMoveToPlayer = true;
    }

    protected override void Update()
    {
        if (!IsActive) return;
        if (timerAutoMove >= 0f)
        {
            timerAutoMove -= Time.deltaTime;
            if (timerAutoMove <= 0f)
            {
                timerAutoMove = -1f;
                ActiveAutoMove();
            }
        }
        if (isAutoMoveToPlayer)
        {
            var player = GameController.Current?.Player;
            if (player == null || !player.IsAlive()) return;
            var here = new Vector2(transform.position.X, transform.position.Y);
            var next = MoveTowards(here, player.BodyCenterPoint, AUTO_MOVE_SPEED * Time.deltaTime);
            transform.position = new Vector3(next, 0f);
            return;
        }
        PutAwayWhenFallenOut();
        if (!IsActive) return;

        timerDisappear += Time.deltaTime;
        if (timerDisappear >= LIFE_TIME)
        {
            Deactive();
            return;
        }
        if (timerDisappear >= FLASH_FROM) flagFlash = true;
        if (!flagFlash || spr == null) return;
        timerFlash += Time.deltaTime;
        if (timerFlash > FLASH_INTERVAL)
        {
            timerFlash = 0f;
            spr.color = spr.color.a > 0.5f ? Color.white.WithAlpha(0f) : Color.white;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsActive && IsPlayer(other)) Collect();
    }

    public override void Deactive()
    {
        timerAutoMove = -1f;
        base.Deactive();
    }

    protected override void ReturnToPool() => PoolingController.Instance.Release(PoolKind.ItemDropCoin, this);

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var gap = to - from;
        float length = gap.Length();
        return length <= maxStep || length == 0f ? to : from + gap * (maxStep / length);
    }
}
